namespace Lampkeeper.Engine;

/// <summary>
/// Plays clips as states. Each activation of its node starts it afresh in its initial state; disabling it only
/// pauses it. Values that the current clip does not drive, or has finished driving, stay where they are.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>The state entered on activation; the first clip when null.</summary>
    public string? Initial;

    /// <summary>
    /// Triggers that do not simply lead to the clip of their name. The key "State/trigger" holds in that state
    /// only, and a trigger that leads to null is ignored.
    /// </summary>
    public Dictionary<string, string?> Triggers = [];

    public float Speed = 1;

    /// <summary>The seconds over which one state blends into the next.</summary>
    public float Fade;

    private ClipPlayer? player;
    private string? waitingTrigger;
    private int activation;

    /// <summary>The states. Setting others starts the animator afresh.</summary>
    [Main]
    public ClipSet Clips
    {
        get;
        set
        {
            var clips = value ?? ClipSet.Empty;
            if (clips != field)
            {
                player?.Stop();
                (field, player) = (clips, null);
                if (IsRunning)
                {
                    OnEnable();
                }
            }
        }
    } = ClipSet.Empty;

    /// <summary>The name of the current clip, also once it has ended; "" before the first activation.</summary>
    public string State => player?.Clip?.Name ?? "";

    /// <summary>The current clip has not reached its end.</summary>
    public bool IsPlaying => player?.IsPlaying == true;

    /// <summary>The clip that activation starts.</summary>
    public KeyframeClip? InitialClip => Clips.Find(Initial ?? Clips.Names.FirstOrDefault());

    /// <summary>
    /// Starts the trigger's clip now, from its beginning even if it is the current one. An animator that is not
    /// running keeps its last trigger until it is. An unknown trigger is ignored.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        if (!IsRunning || player == null)
        {
            waitingTrigger = HasTrigger(trigger) ? trigger : waitingTrigger;
        }
        else if (ClipFor(trigger, State) is { } clip)
        {
            player.Start(clip, clip.Loops, Fade);
        }
    }

    public bool HasTrigger(string trigger) =>
        ClipFor(trigger) != null || Clips.Names.Any(state => ClipFor(trigger, state) != null);

    /// <summary>The clip that a trigger leads to from a state, or from any state that has no rule of its own.</summary>
    public KeyframeClip? ClipFor(string trigger, string state = "") => Clips.Find(
        Triggers.Count > 0 && (Triggers.TryGetValue($"{state}/{trigger}", out var name) || Triggers.TryGetValue(trigger, out name))
            ? name
            : trigger);

    protected internal override void OnEnable()
    {
        // The epoch moves whenever the node is deactivated, which a disabled component is not otherwise told.
        if (player == null || activation != RoutineEpoch)
        {
            activation = RoutineEpoch;
            player ??= new(this, Node, Clips);
            if (InitialClip is { } clip)
            {
                player.StartAfresh(clip, clip.Loops);
            }
        }

        if (waitingTrigger is { } trigger)
        {
            waitingTrigger = null;
            SetTrigger(trigger);
        }
    }

    protected internal override void OnAnimate() => player?.Advance(Time.Delta * Speed, Fade);

    protected internal override IEnumerable<string> Problems()
    {
        var states = Triggers.Keys.Where(key => key.Contains('/')).Select(key => key.Split('/')[0]);
        var unknown = states.Concat(Triggers.Values).Append(Initial).Where(name => name != null && Clips.Find(name) == null);
        return [.. unknown.Select(name => $"there is no clip \"{name}\""), .. Clips.ProblemsOn(Node)];
    }
}
