namespace Lampkeeper.Engine;

/// <summary>Plays one clip at a time on a tree of nodes: its clock, passes, events and fade from the clip before.</summary>
/// <param name="owner">Playing halts at the event that stops this from running.</param>
/// <param name="root">The node from which tracks and calls find their targets.</param>
/// <param name="clips">What can be played.</param>
internal sealed class ClipPlayer(Component owner, Node root, ClipSet clips)
{
    /// <summary>Sixty frames must make one second despite rounding.</summary>
    public const float Tolerance = 1e-4f;

    private readonly Poser poser = new(root, clips);
    private double time;
    private int nextEvent;
    private int passesLeft;
    private float fadeLength;
    private float fadeLeft;
    private bool isReturning;

    // Raised by every start and stop, so that a frame can tell that a handler took over.
    private int run;

    public ClipSet Clips => clips;

    /// <summary>The clip that was last started.</summary>
    public KeyframeClip? Clip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip has played its last pass.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>Whether what a new clip does not drive goes back to rest, or stays where it is.</summary>
    public bool ReturnsToRest { get; init; }

    public Action<KeyframeClip>? PassEnded { get; init; }

    /// <summary>Shows the first pose now; events at time 0 wait for <see cref="Advance"/>. 0 passes is without end.</summary>
    public void Start(KeyframeClip clip, int passes, float fade = 0)
    {
        run++;
        (Clip, passesLeft, time, nextEvent) = (clip, passes, 0, 0);
        (IsPlaying, IsCompleted, isReturning) = (true, false, ReturnsToRest);

        // A fade that outlasted its clip would never arrive.
        fadeLeft = fadeLength = clip.Length > 0 ? Math.Min(fade, clip.Length) : fade;
        if (fadeLength > 0)
        {
            poser.BeginFade();
        }

        ShowAt(0);
    }

    /// <summary>Starts a clip as though none had been played before.</summary>
    public void StartAfresh(KeyframeClip clip, int passes)
    {
        poser.ShowRest(except: clip);
        Start(clip, passes);
    }

    public void Stop()
    {
        run++;
        (IsPlaying, fadeLeft) = (false, 0);
    }

    /// <param name="seconds">How far to play on.</param>
    /// <param name="fade">The fade into a clip that follows this one.</param>
    public void Advance(float seconds, float fade = 0)
    {
        var (left, wasFading) = ((double)Math.Max(seconds, 0), fadeLeft > 0);
        fadeLeft = Math.Max(fadeLeft - (float)left, 0);
        if (!IsPlaying && wasFading)
        {
            ShowAt(time);
        }

        while (IsPlaying && Clip is { } clip)
        {
            var until = time + left;
            if (!FireEvents(clip, until))
            {
                return;
            }

            if (until < clip.Length - Tolerance)
            {
                ShowAt(until);
                return;
            }

            left = Math.Max(until - clip.Length, 0);

            // Clips of no length take a frame each, or a ring of them would never end.
            if (!EndPass(clip, fade) || clip.Length == 0)
            {
                return;
            }
        }
    }

    private bool FireEvents(KeyframeClip clip, double until)
    {
        var (events, mine) = (clip.Events, run);
        while (nextEvent < events.Count && events[nextEvent].Time <= until + Tolerance)
        {
            var (first, moment) = (nextEvent, events[nextEvent].Time);
            while (nextEvent < events.Count && events[nextEvent].Time == moment)
            {
                nextEvent++;
            }

            // The calls of one moment all go out, so that "hide, then hand back" works in either order.
            var end = nextEvent;
            ShowAt(moment);
            for (var i = first; i < end && root.IsAlive(); i++)
            {
                events[i].Call.Invoke(root);
            }

            if (mine != run || !owner.IsRunning)
            {
                return false;
            }
        }

        return true;
    }

    private bool EndPass(KeyframeClip clip, float fade)
    {
        var mine = run;
        if (clip.Events.Count == 0 || clip.Events[^1].Time < clip.Length)
        {
            // After an event at the very end the pose is there already, and its handler has the last word.
            ShowAt(clip.Length);
        }

        if (mine != run)
        {
            return false;
        }

        if (clip.Length == 0 || (passesLeft > 0 && --passesLeft == 0))
        {
            (IsPlaying, IsCompleted) = (false, true);
        }
        else
        {
            (time, nextEvent) = (0, 0);
        }

        PassEnded?.Invoke(clip);
        if (mine != run)
        {
            return false;
        }

        if (IsCompleted && clips.Find(clip.Next) is { } next)
        {
            Start(next, next.Loops, fade);
        }

        return owner.IsRunning;
    }

    private void ShowAt(double moment)
    {
        time = moment;
        var weight = fadeLeft > 0 ? 1 - (fadeLeft / fadeLength) : 1;
        if (isReturning)
        {
            isReturning = weight < 1;
            poser.ShowRest(except: Clip, weight);
        }

        poser.Show(Clip!, (float)moment, weight);
    }
}
