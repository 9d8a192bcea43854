namespace Lampkeeper.Game;

/// <summary>What the loaded save must show for each achievement. The ids are those known to the platform's service.</summary>
public static class AchievementRules
{
    private const string EndingPoint = "466";
    private const string WoodenFish = "23";

    // An achievement's number is its place in this list.
    private static readonly Func<bool>[] Conditions =
    [
        Stage("92", "0"),
        Stage("150", "2"),
        Stage("395", "0"),
        Stage("567", "0"),
        Stage(EndingPoint, "0"),
        Stage(EndingPoint, "0"), // In either difficulty, and there are only two.
        () => Current.HasFinished(EndingPoint, "0")
            && Current.Save is { difficulty: ConstPara.difficultyMode.chenjin, isExchangeDifficult: false },
        () => Current.Save.isKilledByCY,
        () => Current.Player.gainedTools.Contains(WoodenFish),
        Stage("418", "0"),
        Stage("421", "0"),
        Stage("529", "2"),
        Stage("572", "0"),
        () => Current.Save.isPassKMQ_0,
        () => Current.Save.isPassKMQ_1,
        () => Current.Save.isPassKMQ_2,
        Stage("87", "6"),
        Stage("214", "1"),
        Stage("313", "0"),
        Stage("495", "5"),
        () => Current.Save.isBuyAllMes,
    ];

    private static readonly string[] Names = [.. Conditions.Select((_, number) => $"story_achievements_{number}")];

    public static IReadOnlyList<string> Ids => Names;

    /// <summary>False for an unknown id, and with no save.</summary>
    public static bool IsEarned(string id) => Current.HasSave && Array.IndexOf(Names, id) is >= 0 and var number && Conditions[number]();

    private static Func<bool> Stage(string point, string stage) => () => Current.HasFinished(point, stage);
}
