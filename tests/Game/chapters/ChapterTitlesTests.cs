using System.Globalization;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// Each act opens on its panel: the title in the act's colour fades in over the arrival, fades out by itself and
/// hands the stage back to the arrival's first line, and the act's own music plays.
/// </summary>
public sealed class ChapterTitlesTests
{
    public static TheoryData<string, string, string, string, string> Openings => new()
    {
        { "1", "0_13", """{"finishedInteractPoint":["92*0"]}""", "第一折 · 雪路", "影窗背面" },
        { "2", "0_13", """{"finishedInteractPoint":["92*0","101300*0","150*2"]}""", "第二折 · 寒衣", "第二折了" },
        { "3", "3_0", "{}", "第三折 · 鬼市", "鬼市。三更不散" },
        { "4", "4_0", """{"finishedInteractPoint":["567*0"]}""", "第四折 · 归灯", "鼓响了三通" },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void TheActOpensOnItsPanel_ThenItsFirstLine(string chapter, string scene, string player, string title, string firstLine)
    {
        using var game = SavedGame.Continue(chapter, scene, ConstPara.GameMode.hor, player: player);
        var panel = game.Canvas.GetAnim("ChapterTitle_" + chapter)!;
        game.WaitUntil(() => panel.ActiveInTree);
        Assert.False(game.Player.Sees(firstLine));
        game.Wait(2.6);
        Assert.True(game.Player.Sees(title));
        game.Shot("chapter-title-" + chapter);

        game.WaitUntil(() => game.Player.Sees(firstLine), 10);
        Assert.False(panel.ActiveInTree);
        new HouseWalk(game).PlayOut();
        Assert.Null(StageManager.instance.stage);
        Assert.Equal($"Ambient_{int.Parse(chapter, CultureInfo.InvariantCulture) + 1}", Current.Save.BGM);
        new HouseWalk(game).AssertCleanLog();
    }
}
