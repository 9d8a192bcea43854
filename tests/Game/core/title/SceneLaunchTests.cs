/*
 * Starts the game with a scene id instead of going through the title, and checks what the player
 * sees against the save in Current. The scene is built over several frames, so each test waits for
 * a visible sign of it before asserting. The three cases are a side view, a close-up and an id
 * that matches no scene.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core.Title;

/// <summary>A launch that names a scene opens it in place of the title, on a fresh save in its chapter.</summary>
public sealed class SceneLaunchTests
{
    private static MainManager Hub => MainManager.instance;

    [Fact]
    public void A_side_view_opens_with_her_at_its_start_holding_its_tools_and_leads_back_to_the_title()
    {
        using var game = new TestGame(scene: "0_1");
        // The scene's name alone is not enough: the position check below needs the player active
        // in it as well.
        game.WaitUntil(() => Hub.Scene?.Name == "Scene_0_1(Clone)" && Hub.Player is { ActiveInTree: true });

        // The slot is written on a frame after the scene is built.
        game.WaitUntil(() => game.SlotFiles.Length > 0);

        Assert.Equal((ConstPara.GameMode.hor, "0"), (Current.Save.sceneType, Current.Save.chacpter));
        Assert.Equal(Hub.Scene!.Find("Other/OrginPos")!.Position.X, Hub.Player!.Position.X, 2);
        Assert.Equal(["1", "2"], Current.Player.hasTools);
        Assert.Single(game.SlotFiles);
        Assert.False(game.Title.ActiveInTree);
        Assert.False(game.Canvas.titleBackdrop!.Active);
        game.Shot("launch-hall");

        game.Player.Press(Key.Escape);
        game.Player.ClickText("回到标题");
        game.WaitUntil(() => game.TitleIsUp);
        // The backdrop was off during the scene, so this shows that the way back restores it along
        // with the title.
        Assert.True(game.Canvas.titleBackdrop.Active);
    }

    [Fact]
    public void A_close_up_opens_as_the_main_view_with_no_player_in_sight()
    {
        using var game = new TestGame(scene: "2_1");
        game.WaitUntil(() => Hub.Scene?.Name == "Scene_2_1(Clone)");

        Assert.Equal((ConstPara.GameMode.firstPerson, "2"), (Current.Save.sceneType, Current.Save.chacpter));
        // Passes both when there is no player at all and when one exists but is hidden.
        Assert.False(Hub.Player?.ActiveInTree ?? false);
        Assert.Equal("Ambient_3", Current.Save.BGM);
    }

    [Fact]
    public void An_unknown_scene_says_so_and_leaves_the_title_up_with_no_save()
    {
        using var game = new TestGame(scene: "0_77");
        game.WaitUntil(() => game.Player.Sees("没有这个场景。"));

        Assert.True(game.TitleIsUp);
        // The refused launch must leave nothing behind, neither a save in memory nor a slot file
        // on disk.
        Assert.False(Current.HasSave);
        Assert.Empty(game.SlotFiles);
        Assert.Contains(game.LogLines, line => line.Contains("There is no scene 0_77", StringComparison.Ordinal));
    }
}
