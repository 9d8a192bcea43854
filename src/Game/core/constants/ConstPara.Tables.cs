namespace Lampkeeper.Game;

public sealed partial class ConstPara
{
    /// <summary>The language row of each note page that has a text.</summary>
    public static readonly Dictionary<string, string> noteContent = new()
    {
        ["UINote_0"] = "1500",
        ["UINote_1"] = "1501",
        ["UINote_2"] = "1502",
        ["UINote_3"] = "1503",
        ["UINote_4"] = "1504",
    };

    /// <summary>The language row of the rules of each mini-game that has an explain panel.</summary>
    public static readonly Dictionary<smallGame, string> smallGameTipsContent = new()
    {
        [smallGame.waterConnection] = "1550",
        [smallGame.airGunGame] = "1551",
        [smallGame.sudoKu] = "1552",
        [smallGame.kaleidoscopeGame] = "1553",
        [smallGame.openLock] = "1554",
    };

    /// <summary>The solved turning step of each stone disc.</summary>
    public static readonly int[] tianmajitanAnser = [0, 2, 3, 5];

    /// <summary>Scenes with their own rule for placing the boss.</summary>
    public static readonly string[] spawnBossSpMapName =
        ["Scene_1_2", "Scene_1_3", "Scene_1_4", "Scene_1_5", "Scene_3_16", "Scene_3_17", "Scene_3_18", "Scene_3_19"];

    /// <summary>Scenes with their own rule for placing traps.</summary>
    public static readonly string[] spawnTrapSpMapName = ["Scene_3_16", "Scene_3_17", "Scene_3_18", "Scene_3_19"];

    public static readonly string[] cannotTakeMaskMapName = ["Scene_3_0", "Scene_3_1", "Scene_3_2", "Scene_3_3", "Scene_3_4"];

    /// <summary>By tool id less 106: one use of the herb weighs 10 divided by this, rounded down.</summary>
    public static readonly int[] yaoCaiAddtiveTenCoinM = [2, 1, 1, 2, 3, 2, 1, 2, 3, 2, 1, 3];

    // Each ordering answer is a list of slots (gid) and the tool that belongs in each (tid): tablets, porcelain, mural.
    public static readonly string[] lwOrderAnser_gid = ["14", "15", "5", "4", "3", "9", "17"];
    public static readonly string[] lwOrderAnser_tid = ["90", "104", "82", "95", "99", "85", "105"];
    public static readonly string[] cqOrderAnser_gid = ["1", "4", "5", "7"];
    public static readonly string[] cqOrderAnser_tid = ["83", "91", "92", "87"];
    public static readonly string[] spOrderAnser_gid = ["0", "1", "2", "3"];
    public static readonly string[] spOrderAnser_tid = ["123", "125", "124", "126"];

    /// <summary>[target, paid] by <see cref="currencyType"/>: how much of the paid currency buys one of the target.</summary>
    public static readonly float[,] currencyExchangeRate =
    {
        { 1, 10, 20, 100 },
        { 0.1f, 1, 2, 10 },
        { 0.05f, 0.5f, 1, 5 },
        { 0.01f, 0.1f, 0.2f, 1 },
    };
}
