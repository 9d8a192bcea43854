namespace Lampkeeper.Game;

/// <summary>A peg of the solitaire board, with the highlight it shows while selected.</summary>
public sealed class CrossChess : Component
{
    public const string Tag = "chess";

    public Vector2 crossRange;

    public Node? CheckedObject;

    /// <summary>Selects the peg: its markers and its highlight, in place of any other's.</summary>
    public void Checked()
    {
        CrossChessManager.instance?.DropCross(this, crossRange);
        Highlight(true);
    }

    public void Highlight(bool on) => CheckedObject?.SetActive(on);

    /// <summary>Once the game is skipped the peg can no longer be taken up.</summary>
    public void Freeze()
    {
        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    protected override void OnStart() => Highlight(false);
}
