namespace Lampkeeper.Game;

/// <summary>A star of the rating prompt; its place among the stars is its rating less one.</summary>
public sealed class GameMark : Component
{
    public void ButDown() => GameMarkManager.instance?.Mark(Node.SiblingIndex);

    protected override void OnWake() => Node.TryGet<Button>()?.Click.Add(ButDown);

    /// <summary>A star shows empty whenever it is shown again.</summary>
    protected override void OnEnable() => Node.TryGet<Image>()?.Picture = GameMarkManager.instance?.MarkSprites.ElementAtOrDefault(0) ?? Node.TryGet<Image>()?.Picture;
}
