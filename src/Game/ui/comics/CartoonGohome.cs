namespace Lampkeeper.Game;

/// <summary>The sounds of the going-home comic: the bus that drives and stops, and her voice.</summary>
public sealed partial class CartoonGohome : Component
{
    private const string BusMoving = "BigCarMove";
    private const string BusStopping = "BigCarStop";

    public void BigCarMove() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, BusMoving, true, 1);

    public void BigCarStop()
    {
        if (Node.Children.Any(child => child.Name == BusMoving))
        {
            AudioManager.instance()?.RecycleObj(Node, BusMoving);
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, BusStopping, false, 1);
    }
}
