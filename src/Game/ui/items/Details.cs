namespace Lampkeeper.Game;

/// <summary>The details text of a tool, which scrolls; closing the details of a few tools moves the story on.</summary>
public sealed class Details : Component
{
    /// <summary>The interact point that reading a tool's details starts, by tool.</summary>
    private static readonly Dictionary<string, string> ReadingStarts = new() { ["57"] = "189", ["98"] = "373" };

    /// <summary>The tool whose details are shown.</summary>
    public string tid = "";

    /// <summary>The scrolled text's rectangle; its first text is the details.</summary>
    public Node? TextCount;

    public Text? Body() => TextCount?.FindBelow<Text>(includeInactive: true);

    public void DownBut()
    {
        if (ReadingStarts.TryGetValue(tid, out var iid))
        {
            MainManager.instance.additiveTriggerInteractivePoint(iid);
        }

        Acquire.Sound(Node.Parent ?? Node, "click_passive");
        Node.SetActive(false);
    }

    protected override void OnStart() => Node.TryGet<Button>()?.Click.Add(DownBut);

    protected override void OnEnable() => TextCount?.LocalPosition = Vector3.Zero;
}
