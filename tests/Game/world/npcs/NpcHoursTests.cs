using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The stage's two players keep their hours: whoever is away leaves a sign that gives them.</summary>
public sealed class NpcHoursTests
{
    public static TheoryData<int, bool, bool> Hours => new()
    {
        // Midnight: 桂姨 (0 to 6, 20 to 24) is here, 老奎 (4 to 14) is not.
        { 0, true, false },

        // Five in the morning: both.
        { 300, true, true },

        // Ten: only 老奎.
        { 600, false, true },

        // Three in the afternoon: neither; nine at night: 桂姨 again.
        { 900, false, false },
        { 1260, true, false },
    };

    [Theory]
    [MemberData(nameof(Hours))]
    public void EachShowsOnlyInHerHoursAndOtherwiseTheSignDoes(int minute, bool gui, bool kui)
    {
        using var game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, $$"""{"virtuallyGameTimeMinite":{{minute}}}""");
        var room = Gate.Hub.Scene!;
        Assert.Equal((gui, !gui, kui, !kui), (room.Find("Npcs/GuiPlace/Gui")!.Active, room.Find("Npcs/GuiPlace/GuiSign")!.Active, room.Find("Npcs/KuiPlace/Kui")!.Active, room.Find("Npcs/KuiPlace/KuiSign")!.Active));
        if (minute == 300)
        {
            game.Shot("stage-both-here");
        }
        else if (minute == 900)
        {
            game.Shot("stage-both-away");
        }
    }

    [Fact]
    public void SheMeetsGuiByNightAndFindsOnlyHerSignByDay()
    {
        using (var night = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, """{"virtuallyGameTimeMinite":60}"""))
        {
            WalkTo(night, "200210");
            night.Player.Click(Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!);
            night.WaitUntil(() => night.Player.Sees("还不睡"), 5);
            night.Shot("stage-gui-by-night");
            night.ReadTalks();
        }

        using var day = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor, """{"virtuallyGameTimeMinite":600}""");
        WalkTo(day, "130410");
        day.Player.Click(Gate.Hub.Player!.Find("Canvas_HUD/HUDImage")!);
        day.WaitUntil(() => day.Player.Sees("戌时以后也在"), 5);
        day.ReadTalks();
    }

    private static void WalkTo(TestGame game, string iid)
    {
        game.Host.Input.SetKey(Key.D, true);
        game.WaitUntil(() => Gate.Xiao.curInteractModle?.iid == iid, 15);
        game.Host.Input.SetKey(Key.D, false);
        game.Step();
    }
}
