namespace Lampkeeper.Game;

/// <summary>A numbered button of the notebook: its place among its siblings is the tab it shows.</summary>
public sealed class BookPagination : Component
{
    public void OpenTags() => BookManager.instance.IfAlive()?.OpenTags(Node.SiblingIndex);

    protected override void OnStart() => Node.TryGet<Button>()?.Click.Add(OpenTags);
}
