namespace Lampkeeper.Tests;

/// <summary>Writes down the calls it gets, and has a field of each kind for templates to bind.</summary>
public sealed class Probe : Component
{
    public readonly Signal Fired = new();
    public readonly Signal<float> Changed = new();

    [Main]
    public string Label = "";

    public Node? Target;
    public Probe? Peer;
    public List<Node> Nodes = [];
    public Picture[] Pictures = [];
    public Template? Piece;
    public Dictionary<Key, Vector2> Map = [];
    public Color Tint;
    public Action? EachFrame;

    // Assignable, so that it starts empty with each host.
    public static List<string> Calls { get; private set; } = [];

    public static Probe? Instance { get; set; }

    /// <summary>The calls since this was last asked.</summary>
    public static string Drain()
    {
        var text = string.Join(' ', Calls);
        Calls.Clear();
        return text;
    }

    public void Note(string what) => Calls.Add($"{Node.Name.Replace(Node.CloneSuffix, "")}.{what}");

    public void Take(float value) => Note(FormattableString.Invariant($"took{value}"));

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => EachFrame?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");
}

public sealed class Needy : Component
{
    public required Node Partner;

    protected override IEnumerable<string> Problems() => Partner == Node ? ["it is its own partner"] : [];
}
