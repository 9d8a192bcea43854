namespace Lampkeeper.Game;

/// <summary>Shows the comics and cut-scene animations; a comic's end hands the stage back.</summary>
public partial class CartoonsManager : Component
{
    public static CartoonsManager? instance;

    /// <summary>The comic templates, named "Cartoon_" + id.</summary>
    public List<Template> cartoons = [];

    /// <summary>Opens a comic.</summary>
    public void GetCartoon(int id) =>
        cartoons.Find(cartoon => cartoon.Name == "Cartoon_" + Numbers.Text(id))?.Instantiate(Node);

    protected override void OnWake() => instance = this;
}
