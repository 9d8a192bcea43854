namespace Lampkeeper.Game;

/// <summary>
/// The sickroom door: it opens once three given tools have been used on it, in any order. A tool used there shows on
/// the thing it was used on. A refused tool brings the voice behind the door, also once it is open.
/// </summary>
public sealed class XuanGuanManager : MiniGame
{
    /// <summary>The point a refused tool starts.</summary>
    private const string WrongToolPoint = "362";

    private static readonly string[] Needed = ["77", "78", "97"];

    /// <summary>The door is open.</summary>
    public bool isGameOver;

    /// <summary>A check is due, once the use that asked for it has settled.</summary>
    public bool isContainTools;

    protected override bool TakesTools => true;

    protected override SkipOffer Skip => SkipOffer.Never;

    /// <summary>Once no stage plays, the door opens if all three tools have been used.</summary>
    public void GameOverCharge()
    {
        if (StageManager.instance.stage != null)
        {
            return;
        }

        isContainTools = false;
        if (Needed.All(Current.Player.usedTools.Contains))
        {
            isGameOver = true;
            PlayEnd();
        }
    }

    /// <summary>A refused tool: the voice behind the door.</summary>
    public void UseToolFault(List<object>? p) => MainManager.instance.additiveTriggerInteractivePoint(WrongToolPoint);

    protected override void Build(bool solved)
    {
        isGameOver = solved;
        ShowUsed();
    }

    protected override void Solve() => ShowUsed();

    /// <summary>Any accepted use asks for a check, once the frame after next has ended, so that its stage has begun.</summary>
    protected override void ToolUsed(string tid, Node? on)
    {
        ShowUsed();
        Run(Settle());
    }

    protected override void OnStart()
    {
        base.OnStart();
        MainManager.instance.useItemFaultDelegate += UseToolFault;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (MainManager.instance.IfAlive() is { } hub)
        {
            hub.useItemFaultDelegate -= UseToolFault;
        }
    }

    protected override void OnUpdate()
    {
        if (!isGameOver && isContainTools)
        {
            GameOverCharge();
        }
    }

    private IEnumerator<Wait> Settle()
    {
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        isContainTools = true;
    }

    /// <summary>Each tool already used hangs, stands or sits where it went: a child of the door named by the tool.</summary>
    private void ShowUsed()
    {
        var nodes = Node.Tree();
        foreach (var tid in Needed)
        {
            nodes.Find(node => node.Name == "Used" + tid)?.SetActive(Current.Player.usedTools.Contains(tid));
        }
    }
}
