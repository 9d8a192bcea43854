namespace Lampkeeper.Engine;

/// <summary>One showing of a video: a live copy of its template, scaled to cover the player's rectangle and cut to it.</summary>
internal sealed class VideoScreen
{
    private const string Name = "(Video)";

    private readonly Node frame;
    private readonly Vector2 videoSize;
    private readonly KeyframeClip first;

    public VideoScreen(Component owner, Template video, Action<KeyframeClip> passEnded)
    {
        var animator = video.Root.Get<Animator>();
        (first, videoSize) = (animator.InitialClip!, OrScreen(video.Root.Size));
        frame = new(Name, owner.Node) { SiblingIndex = 0 };
        frame.Add<Clip>();
        if (frame.FindAbove<Canvas>() == null)
        {
            frame.Add<Canvas>(canvas => canvas.InWorld = true);
        }

        Show();

        // The player keeps the time, so the copy goes without its own animator.
        var copy = video.Instantiate(frame, root => root.Remove(root.Get<Animator>()));
        Player = new(owner, copy, animator.Clips) { PassEnded = passEnded };
        Rewind();
    }

    public ClipPlayer Player { get; }

    /// <summary>A clone is born with a copy of what its original was showing.</summary>
    public static void RemoveCopied(Node node) => node.Find(Name)?.DestroyNow();

    public void Rewind() => Player.StartAfresh(first, first.Loops);

    public void Show()
    {
        var place = frame.Parent!;
        var size = OrScreen(place.Size);
        var scale = Math.Max(size.X / videoSize.X, size.Y / videoSize.Y);
        (frame.LocalPosition, frame.LocalScale, frame.Size) = (place.Rect.Centre.WithZ(), new(scale, scale, 1), size / scale);
        frame.SetActive(true);
    }

    public void Hide() => frame.SetActive(false);

    // Not destroyed at once: the calls of the video's last moment may still be going out.
    public void Close()
    {
        Hide();
        frame.Destroy();
    }

    private static Vector2 OrScreen(Vector2 size) => size is { X: > 0, Y: > 0 } ? size : Screen.Size;
}
