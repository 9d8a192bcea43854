namespace Lampkeeper.Game;

/// <summary>
/// The difficulty chooser, offered on the desktop over the opening poem: immersion (no skipping) or the story
/// difficulty. While it is open the poem waits.
/// </summary>
public sealed class DifficultyManager : Component
{
    private const string ChenjinRow = "1738";
    private const string JuqingRow = "1739";
    private const string ClickSound = "click_passive";

    private static DifficultyManager? _instance;

    /// <summary>Confirms the choice and lets the poem go on.</summary>
    public Button? TypeBut;

    /// <summary>The chooser panel.</summary>
    public Node? Difficulty;

    /// <summary>What the highlighted difficulty means.</summary>
    public Text? TypeText;

    /// <summary>Closes the chooser without choosing.</summary>
    public Button? returnBut;

    /// <summary>The chooser's toggles, each with a <see cref="Game.Difficulty"/>.</summary>
    public Node? Difficultytransform;

    /// <summary>The difficulty highlighted.</summary>
    public ConstPara.difficultyMode difficultyType;

    /// <summary>The button on the poem's screen that opens the chooser.</summary>
    public Button? OpenBut;

    /// <summary>The opening poem, which the chooser is offered over and holds still.</summary>
    public Node? Poem;

    public static DifficultyManager? instance => _instance.IfAlive();

    /// <summary>Opens the chooser on the save's difficulty. Only the desktop offers it.</summary>
    public void ChangeType()
    {
        if (!App.IsWindows)
        {
            return;
        }

        Difficulty?.SetActive(true);
        HoldPoem(true);
        var current = Current.HasSave ? Current.Save.difficulty : difficultyType;
        foreach (var toggle in Toggles())
        {
            if (toggle.difficultyType == current && toggle.Node.TryGet<Toggle>() is { } box)
            {
                box.IsOn = true;
                toggle.OnToggleValueChange(true);
            }
        }
    }

    public void TypeDown()
    {
        Click();
        if (Current.HasSave)
        {
            Current.Save.difficulty = difficultyType;
        }
        else
        {
            Log.Error("存档数据还未读取");
        }

        Close();
        Canvas_Main.instance.PlayAnim("GameStart");
    }

    public void returnDown()
    {
        Close();
        TypeText?.Value = "";
        Click();
    }

    /// <summary>Describes a difficulty; any other value changes nothing.</summary>
    public void typeTextChange(ConstPara.difficultyMode type)
    {
        var row = type switch
        {
            ConstPara.difficultyMode.juqing => JuqingRow,
            ConstPara.difficultyMode.chenjin => ChenjinRow,
            _ => null,
        };
        if (row != null)
        {
            TypeText?.Value = Current.Text(row);
        }
    }

    internal IEnumerable<Difficulty> Toggles() =>
        (Difficultytransform?.Children ?? []).Select(child => child.TryGet<Difficulty>()).OfType<Difficulty>();

    internal void Click() => AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, ClickSound, false, 1);

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        Difficulty?.SetActive(false);
        TypeBut?.Click.Add(TypeDown);
        returnBut?.Click.Add(returnDown);
        OpenBut?.Click.Add(ChangeType);
    }

    /// <summary>The open button shows on the desktop while the poem does and the chooser does not.</summary>
    protected override void OnUpdate() =>
        OpenBut?.Node.SetActive(App.IsWindows && Poem is { ActiveInTree: true } && Difficulty is not { Active: true });

    /// <summary>Closes the chooser, as the game it was offered for is left.</summary>
    public void Dismiss() => Close();

    private void Close()
    {
        Difficulty?.SetActive(false);
        HoldPoem(false);
    }

    private void HoldPoem(bool hold)
    {
        if (Poem?.TryGet<Animator>() is { } animator)
        {
            animator.Enabled = !hold;
        }
    }
}
