namespace Lampkeeper.Game;

/// <summary>Holds the comics as its children, in order (child 0 is comic 0), and shows the one a stage asks for.</summary>
public partial class CartoonsManager : Component
{
    public static CartoonsManager? instance;

    /// <summary>Shows comic <paramref name="id"/>. An unknown one is logged and the stage goes on, as it would wait for ever.</summary>
    public void GetCartoon(int id)
    {
        if (id >= 0 && id < Node.Children.Count)
        {
            Node.Children[id].SetActive(true);
            return;
        }

        Log.Error($"There is no comic {id}.");
        StageManager.instance.IfAlive()?.PlayNextCmd();
    }

    protected override void OnWake() => instance = this;
}
