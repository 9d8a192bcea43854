namespace Lampkeeper.Game;

/// <summary>The popup of a mini-game's text hint on the desktop. A click hides it; hidden, it forgets its text.</summary>
public sealed class GameHintManager : Component
{
    public Text? TextValue;

    public void ButDown() => Node.SetActive(false);

    protected override void OnStart() => TryGet<Button>()?.Click.Add(ButDown);

    protected override void OnDisable() => TextValue?.Value = "";
}
