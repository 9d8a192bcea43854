namespace Lampkeeper.Game;

/// <summary>Events of the going-home comic that our comic does not place: her voice, and entering the world at its end.</summary>
public sealed partial class CartoonGohome
{
    private const string Voice = "dug_chapter0_0";

    public void PlayDubbing() => AudioManager.instance()?.PlayDubbing(ConstPara.AudioType.effect_2D, Node, Voice, false, 1);

    /// <summary>Builds the saved scene and hides the comic: for a comic that ends by entering the world.</summary>
    public void loadScene()
    {
        MainManager.instance.IfAlive()?.InitScene(true);
        Node.SetActive(false);
    }
}
