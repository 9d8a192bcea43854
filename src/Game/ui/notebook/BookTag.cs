namespace Lampkeeper.Game;

/// <summary>A notebook entry: a press shows its page.</summary>
public sealed class BookTag : Component
{
    public string BookName = "";

    public void TagInit(string name) => BookName = name;

    public void OpenBook() => BookManager.instance.IfAlive()?.OpenBookToName(BookName);

    protected override void OnStart() => Node.TryGet<Button>()?.Click.Add(OpenBook);
}
