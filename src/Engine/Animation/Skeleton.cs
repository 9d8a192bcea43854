namespace Lampkeeper.Engine;

/// <summary>What a skeleton's clip announces with <c>Emit(name value)</c>; the value may be "".</summary>
public readonly record struct SkeletonEvent(string Name, string Value);

/// <summary>
/// A cut-out figure whose joints are nodes: this node's own children, or a copy of <see cref="Rig"/>. Joints that a
/// clip does not drive go back to rest. While it is not running it waits where it is; it can be told to play even then.
/// </summary>
public sealed class Skeleton : Component
{
    /// <summary>For <see cref="Play"/>: loop without end.</summary>
    public const int Forever = 0;

    /// <summary>For <see cref="Play"/>: as many passes as the clip's own <c>loop</c> says.</summary>
    public const int AsStored = -1;

    private const string RigName = "(Rig)";

    /// <summary>Raised with the clip's name at the end of every pass.</summary>
    public readonly Signal<string> Completed = new();

    public readonly Signal<SkeletonEvent> Emitted = new();

    /// <summary>Read once, on waking. When null, the clips of the skeleton on the root of <see cref="Rig"/>.</summary>
    [Main]
    public ClipSet? Clips;

    /// <summary>Played, as stored, when the skeleton wakes.</summary>
    public string? StartClip;

    public float TimeScale = 1;

    /// <summary>The seconds over which one clip blends into the next.</summary>
    public float Fade = 0.12f;

    private ClipPlayer? player;
    private Node? joints;

    /// <summary>The template of the joints. Setting another stops the clip and replaces the figure at once.</summary>
    public Template? Rig
    {
        get;
        set
        {
            var isSwap = value != field && player != null;
            field = value;
            if (isSwap)
            {
                Assemble();
            }
        }
    }

    /// <summary>Mirrors <see cref="Joints"/> by the sign of its scale.</summary>
    public bool FlipX
    {
        get;
        set
        {
            field = value;
            ShowFlips();
        }
    }

    public bool FlipY
    {
        get;
        set
        {
            field = value;
            ShowFlips();
        }
    }

    /// <summary>The node that tracks start from: the copy of the rig, or else this one.</summary>
    public Node Joints
    {
        get
        {
            _ = Player;
            return joints!;
        }
    }

    /// <summary>The clips in force: its own, or its rig's.</summary>
    public ClipSet AllClips => Clips ?? Rig?.Root.TryGet<Skeleton>()?.Clips ?? ClipSet.Empty;

    public IReadOnlyList<string> ClipNames => AllClips.Names;

    /// <summary>The name of the clip last started on this rig, or "".</summary>
    public string LastPlayed => player?.Clip?.Name ?? "";

    public bool IsPlaying => player?.IsPlaying == true;

    /// <summary>The last clip has played to its end, rather than being stopped.</summary>
    public bool IsCompleted => player?.IsCompleted == true;

    private ClipPlayer Player => player ?? Assemble();

    public bool Has(string name) => AllClips.Find(name) != null;

    /// <summary>Plays a clip from its start, so many times. An unknown name is logged and changes nothing.</summary>
    public void Play(string name, int loops = AsStored)
    {
        if (Player.Clips.Find(name) is not { } clip)
        {
            Log.Warning($"{this} has no clip \"{name}\".");
            return;
        }

        Player.Start(clip, loops < 0 ? clip.Loops : loops, Player.Clip != null && IsRunning && HasStarted ? Fade : 0);
        KeepFlips();
    }

    /// <summary>Holds the present pose. With a name, only if that is the clip playing.</summary>
    public void Stop(string? name = null)
    {
        if (name == null || name == Player.Clip?.Name)
        {
            Player.Stop();
        }
    }

    /// <summary>For a clip's events: raises <see cref="Emitted"/> with a name and, after a space, a value.</summary>
    public void Emit(string nameAndValue)
    {
        var words = nameAndValue.Split(' ', 2);
        Emitted.Invoke(new(words[0], words.Length > 1 ? words[1] : ""));
    }

    protected internal override void OnWake() => _ = Player;

    protected internal override void OnAnimate()
    {
        Player.Advance(Time.Delta * TimeScale, Fade);
        KeepFlips();
    }

    protected internal override IEnumerable<string> Problems()
    {
        // A rig's own clips are checked with the rig.
        var problems = Clips?.ProblemsOn(Rig?.Root ?? Node) ?? [];
        return StartClip is null or "" || Has(StartClip) ? problems : [.. problems, $"there is no clip \"{StartClip}\""];
    }

    // Done on first use rather than on waking, so that the order in which neighbours wake does not matter.
    private ClipPlayer Assemble()
    {
        var isFirst = player == null;
        player?.Stop();

        // By name, because a clone is born with a copy of its original's rig.
        Node.Find(RigName)?.DestroyNow();
        joints = Rig?.Instantiate(Node, rig =>
        {
            rig.Name = RigName;
            if (rig.TryGet<Skeleton>() is { } own)
            {
                rig.Remove(own);
            }
        }) ?? Node;
        if (joints != Node)
        {
            joints.SiblingIndex = 0;
        }

        player = new(this, joints, AllClips) { ReturnsToRest = true, PassEnded = clip => Completed.Invoke(clip.Name) };
        if (isFirst)
        {
            var scale = joints.LocalScale;
            (FlipX, FlipY) = (FlipX || scale.X < 0, FlipY || scale.Y < 0);
            if (StartClip is { Length: > 0 })
            {
                Play(StartClip);
            }
        }

        ShowFlips();
        return player;
    }

    // A track on the root's own scale would otherwise undo the mirroring.
    private void KeepFlips()
    {
        if (FlipX || FlipY)
        {
            ShowFlips();
        }
    }

    private void ShowFlips() =>
        joints?.LocalScale = Vector3.CopySign(joints.LocalScale, new(FlipX ? -1 : 1, FlipY ? -1 : 1, 1));
}
