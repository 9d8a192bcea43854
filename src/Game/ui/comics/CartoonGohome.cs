namespace Lampkeeper.Game;

/// <summary>The sounds of the going-home comic: the bus that drives and stops, and her voice.</summary>
public sealed class CartoonGohome : Component
{
    private const string BusMoving = "BigCarMove";
    private const string BusStopping = "BigCarStop";
    private const string Voice = "dug_chapter0_0";

    public void BigCarMove() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, BusMoving, true, 1);

    public void BigCarStop()
    {
        if (Node.Children.Any(child => child.Name == BusMoving))
        {
            AudioManager.instance()?.RecycleObj(Node, BusMoving);
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, BusStopping, false, 1);
    }

    public void PlayDubbing() => AudioManager.instance()?.PlayDubbing(ConstPara.AudioType.effect_2D, Node, Voice, false, 1);

    /// <summary>Builds the saved scene and hides the comic: for a comic that ends by entering the world.</summary>
    public void loadScene()
    {
        MainManager.instance.IfAlive()?.InitScene(true);
        Node.SetActive(false);
    }
}
