using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The market's people keep their hours: outside them each leaves a note or a card with the hours, which she reads
/// with Z; inside them they stand at their place.
/// </summary>
public sealed class ChapterThreeMarketHours
{
    public static TheoryData<string, int, string, string, string> Absences => new()
    {
        // Room, the clock in minutes, who is away (their note's point), who is in at the same hour, and the note's words.
        { "3_1", 120, "130110", "200100", "卯时到酉时" },
        { "3_3", 120, "130310", "201400", "午时到亥时" },
        { "3_3", 780, "130311", "200700", "申时到寅时" },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void WhoeverIsAwayLeavesTheirHoursAndTheOthersStayAtTheirPlace(string room, int minute, string note, string present, string hours)
    {
        using var game = SavedGame.Continue("3", room, ConstPara.GameMode.hor, $$"""{"virtuallyGameTimeMinite":{{minute}}}""");
        var hub = MainManager.instance;
        Assert.True(hub.interactPoints[present].Node.ActiveInTree);
        game.Shot($"market-hours-{room}-{minute}");
        var walk = new HouseWalk(game);
        walk.WalkUntil(note, () => hub.Player!.Get<PlayerManager>().curInteractModle?.iid == note);
        game.Player.Press(Key.Z);
        game.WaitUntil(() => game.Player.Sees(hours), 5);
        walk.PlayOut();
        walk.AssertCleanLog();
    }
}
