namespace Lampkeeper.Engine;

/// <summary>
/// Shows a video: a template, laid out in pixels, with an <see cref="Animator"/> on its root. The video fills this
/// node's rectangle, behind its other children, and lasts from the initial clip to the end of the last that follows.
/// </summary>
public sealed class VideoPlayer : Component
{
    public readonly Signal Prepared = new();

    /// <summary>Raised at the end of the video, also each time round a loop.</summary>
    public readonly Signal Ended = new();

    /// <summary>Raised with the reason when the video cannot be played.</summary>
    public readonly Signal<string> Failed = new();

    public bool PlayOnEnable = true;

    public bool Loop;

    private VideoScreen? screen;
    private int? askedInFrame;
    private bool wantsToPlay;
    private bool isAtStart = true;

    /// <summary>Setting another video rewinds; a player that was playing goes on with it once it is prepared.</summary>
    [Main]
    public Template? Video
    {
        get;
        set
        {
            if (value != field)
            {
                (field, IsPrepared, isAtStart) = (value, false, true);
                screen?.Player.Stop();
            }
        }
    }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying => wantsToPlay && IsPrepared;

    /// <summary>Gets the video ready; <see cref="Prepared"/> or <see cref="Failed"/> follows in the next frame.</summary>
    public void Prepare() => askedInFrame ??= IsPrepared ? null : Time.Frame;

    /// <summary>Plays on from a pause, or else from the start, preparing first if need be.</summary>
    public void Play()
    {
        wantsToPlay = true;
        Prepare();
    }

    public void Pause() => wantsToPlay = false;

    /// <summary>Stops and rewinds. The last frame stays in view.</summary>
    public void Stop()
    {
        (wantsToPlay, isAtStart) = (false, true);
        screen?.Player.Stop();
    }

    /// <summary>Takes the picture away until the video next plays a frame.</summary>
    public void Clear() => screen?.Hide();

    protected internal override void OnWake() => VideoScreen.RemoveCopied(Node);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        screen?.Close();
        (screen, IsPrepared, askedInFrame) = (null, false, null);
    }

    protected internal override void OnAnimate()
    {
        if (wantsToPlay)
        {
            Prepare();
        }

        if (Time.Frame > askedInFrame)
        {
            FinishPreparing();
        }

        if (IsPlaying)
        {
            PlayFrame();
        }
    }

    protected internal override IEnumerable<string> Problems() => Video != null && Fault() is { } fault ? [fault] : [];

    private string? Fault()
    {
        try
        {
            return Video == null ? "there is no video to play"
                : Video.Bundle.IsDisposed ? $"the video {Video} is no longer loaded"
                : Video.Root.TryGet<Animator>()?.InitialClip == null ? $"the video {Video} has no Animator with a clip on its root"
                : null;
        }
        catch (ContentException problem)
        {
            return problem.Message;
        }
    }

    private void FinishPreparing()
    {
        askedInFrame = null;
        if (Fault() is { } fault)
        {
            wantsToPlay = false;
            Failed.Invoke(fault);
        }
        else
        {
            IsPrepared = true;
            Prepared.Invoke();
        }
    }

    private void PlayFrame()
    {
        if (isAtStart)
        {
            isAtStart = false;
            screen?.Close();
            screen = new(this, Video!, OnPassEnded);
        }

        screen!.Show();
        screen.Player.Advance(Time.Delta);
    }

    private void OnPassEnded(KeyframeClip clip)
    {
        if (clip.Next != null && clip.Loops != 0)
        {
            return;
        }

        if (Loop)
        {
            screen!.Rewind();
        }
        else
        {
            Stop();
        }

        Ended.Invoke();
    }
}
