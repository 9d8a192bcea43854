namespace Lampkeeper.Game;

/// <summary>
/// A paper figure hidden in the scene that shows itself once for each waking of this component: waking clears
/// the settings flag "isplay", showing the figure sets it.
/// </summary>
public partial class PaperMan : Component
{
    public const string ShownKey = "isplay";

    private static PaperMan? _instance;

    /// <summary>The figure, hidden until shown.</summary>
    public Node? Paperman;

    protected override void OnWake()
    {
        _instance = this;
        Settings.Set(ShownKey, 0);
    }

    /// <summary>Bound in the scene, to a trigger or an animation event.</summary>
    public void PapermanStart()
    {
        if (Settings.GetInt(ShownKey) > 0)
        {
            return;
        }

        Paperman?.SetActive(true);
        Settings.Set(ShownKey, 1);
    }
}
