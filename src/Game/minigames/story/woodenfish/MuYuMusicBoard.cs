namespace Lampkeeper.Game;

/// <summary>
/// The hit zone of the wooden fish's track. A note whose span along the track comes to overlap the zone's is reported
/// as come in, and the panel takes it as the note in the zone, in place of any other; a note leaving, or destroyed in
/// it, reports that the zone is empty, even while a later one is still inside.
/// </summary>
public sealed class MuYuMusicBoard : Component
{
    private const string NoteTag = "UI";

    public MuYuPanle? panle;

    private readonly HashSet<Node> inside = [];

    protected override void OnUpdate()
    {
        if (panle?.MuteBoard is not { } board)
        {
            return;
        }

        // A note destroyed in the zone has left it.
        if (inside.RemoveWhere(note => !note.IsAlive()) > 0)
        {
            panle.NoteLeft();
        }

        foreach (var note in board.Children.Where(note => note.Tag == NoteTag && note.Active).ToList())
        {
            var now = Overlaps(board, note);
            if (now && inside.Add(note))
            {
                panle.NoteEntered(note);
            }
            else if (!now && inside.Remove(note))
            {
                panle.NoteLeft();
            }
        }
    }

    /// <summary>The note and the zone overlap along the track, both measured in the track's own coordinates.</summary>
    private bool Overlaps(Node board, Node note)
    {
        var x = board.LocalPosition.X + note.LocalPosition.X;
        return MathF.Abs(x - Node.LocalPosition.X) <= (Node.Size.X + note.Size.X) / 2;
    }
}
