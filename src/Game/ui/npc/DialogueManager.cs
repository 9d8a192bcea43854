namespace Lampkeeper.Game;

/// <summary>The NPC panel, where the player talks with a story character.</summary>
public partial class DialogueManager : Component
{
    public static DialogueManager? instance;

    /// <summary>Closes the panel and stops its fade, so that nothing of it reaches the next game.</summary>
    public void clear() => StopRoutines();

    protected override void OnWake() => instance = this;
}
