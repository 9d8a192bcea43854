/*
 * Opens the settings panel both ways, from play with Escape and from the title by its button, and
 * checks that the two show different controls. A change made on the panel is followed through to
 * where it takes effect: the audio listener, the stored settings and the number beside the slider.
 * Other tests build the toggle lists straight from their enums and walk through the about panel.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui;

/// <summary>The settings panel from play and from the title, its sliders, its language toggles and the way back to the title.</summary>
public sealed class SettingsPanelTests
{
    [Fact]
    public void EscapeInPlayOpensSettingsWhoseVolumeIsKeptAndWhoseReturnLeadsToTheTitle()
    {
        using var game = new TestGame();
        game.StartNewGame();
        game.Shot("hud-windows");

        game.Player.Press(Key.Escape);
        game.Wait(0.2);
        Assert.True(game.Player.Sees("设 置"));
        Assert.True(game.Player.Sees("回到标题") && game.Player.Sees("另存") && game.Player.Sees("读档") && game.Player.Sees("人声"));
        // In play the panel offers the voices and the save buttons, but no choice of language.
        Assert.False(game.Player.Sees("简体中文"));
        Assert.False(game.Player.Sees("摇杆速度"));
        game.Player.AssertTextsFit();

        // The wooden fish's voice is not to be had yet: its label is greyed, the others keep their ink.
        var labels = game.Canvas.SetPanle!.Get<SetManager>().TalkingTransform!.Children.Select(child => child.Find("Label")!.Get<Text>().Color).ToList();
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1), labels[1]);
        Assert.Equal(labels[0], labels[2]);
        Assert.NotEqual(labels[0], labels[1]);

        var slider = game.Canvas.SetPanle!.Get<SetManager>().setAudio!;
        // Rect.X is the slider's left edge, so the click lands a quarter of the way along. The
        // value should come out near 0.25, and the range below allows 0.03 either way.
        game.Player.Click(slider.Node.LocalToScreen(new Vector2(slider.Node.Rect.X + (slider.Node.Size.X * 0.25f), 0)));
        Assert.InRange(slider.Value, 0.22f, 0.28f);
        Assert.Equal(slider.Value, AudioListener.Volume);
        Assert.Equal(slider.Value, Settings.GetFloat("ALLAudio"));
        // The number shown is the value as a whole percentage: 0.25 reads 25.
        Assert.True(game.Player.Sees(((int)MathF.Round(slider.Value * 100)).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        game.Shot("settings-play");

        game.Player.ClickText("回到标题");
        game.Step(2);
        Assert.True(game.TitleIsUp);
        // Going back to the title lets go of the save as well as hiding the panel and the play
        // view.
        Assert.False(Current.HasSave);
        Assert.False(game.Canvas.SetPanle.Active);
        Assert.False(game.Canvas.playPanle!.ActiveInTree);
    }

    [Fact]
    public void TheTitlesSettingsStartFromTheStoredValuesAndTheLanguageAlwaysSettlesOnSimplifiedChinese()
    {
        // The stored values have to be in the folder before the game starts. Numbers are kept as
        // strings in this file.
        using var game = new TestGame(prepare: folder =>
            File.WriteAllText(Path.Combine(folder, "settings.json"), """{"ALLAudio":"0.3","Luminance":"0.5"}"""));
        game.ReachTitle();
        // The stored volume already applies on the title, before the panel has been opened.
        Assert.Equal(0.3f, AudioListener.Volume);

        game.Player.ClickText("设置");
        game.Wait(0.2);
        game.Shot("settings-title");
        game.Player.AssertTextsFit();
        Assert.True(game.Player.Sees("30") && game.Player.Sees("50"));
        Assert.False(game.Player.Sees("回到标题") || game.Player.Sees("人声") || game.Player.Sees("存档"));

        var choices = game.Canvas.SetPanle!.Get<SetManager>().LanguageTransform!.Children.Select(child => child.Get<Toggle>()).ToList();
        Assert.Equal([true, false, false], choices.Select(toggle => toggle.IsOn));
        game.Player.ClickText("English");
        // The clicked toggle stays on, although the language in use remains Simplified Chinese, as
        // the lines below show.
        Assert.True(choices[2].IsOn);
        Assert.Contains(Camera.Main.Node.Children, child => child.Name == "click_addtive");
        Assert.Equal(ConstPara.Language.SimplifiedChinese, DataManager.Instance.language);
        // The fallback of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0, Settings.GetInt("language", -1));
        Assert.True(game.Player.Sees("设 置"));

        game.Player.ClickText("合上");
        Assert.False(game.Canvas.SetPanle.Active);
        Assert.True(game.TitleIsUp);
    }

    [Fact]
    public void TheToggleListsBuildOneToggleAMemberWithTheFirstChosen()
    {
        using var game = new TestGame();
        game.ReachTitle();
        var settings = game.Canvas.SetPanle!.Get<SetManager>();
        // Both builders run on the same template here, so the prefabs have to be set before they
        // are called.
        settings.TalkingPrefab = settings.LanguagePrefab = Assets.Load<Template>("shell/settings/choice");
        settings.InsProfab();
        settings.LanguageInsProfab();
        game.Step();

        var styles = settings.TalkingTransform!.Children.Select(child => child.Get<Game.Talking>()).ToList();
        // Comparing with the enum's values fixes the number and the order of the toggles. A member
        // added to either enum also needs another false in the list of three states.
        Assert.Equal(Enum.GetValues<ConstPara.TalkingAudioType>(), styles.Select(style => style.talkingAudioType));
        Assert.Equal([true, false, false], styles.Select(style => style.Get<Toggle>().IsOn));
        var languages = settings.LanguageTransform!.Children.Select(child => child.Get<Game.Language>()).ToList();
        Assert.Equal(Enum.GetValues<ConstPara.Language>(), languages.Select(language => language.languageType));
        Assert.Equal([true, false, false], languages.Select(language => language.Get<Toggle>().IsOn));
    }

    [Fact]
    public void TheAboutPanelOpensFromTheTitleAndTellsTheDesktopKeys()
    {
        using var game = new TestGame();
        game.ReachTitle();

        game.Player.ClickText("关于");
        Assert.True(game.Player.Sees("守灯 · Lampkeeper"));
        Assert.True(game.Player.Sees("Esc"));
        // The desktop's text names the Esc key and must not speak of the lower left corner.
        Assert.False(game.Player.Sees("左下角"));
        game.Shot("about");
        game.Player.AssertTextsFit();

        game.Player.ClickText("玩家群");
        Assert.Contains(BuildSettings.ChatGroupPage, game.Window.OpenedUrls);
        game.Player.ClickText("合上");
        Assert.False(game.Canvas.RegardPanle!.Active);
        Assert.True(game.TitleIsUp);
    }
}
