/*
 * Checks how the hidden settings panel's toggles choose the voice style and language, and how the
 * choice reaches the sound service and the save. The tests build the shell themselves, because
 * settings, save or toggles must be prepared before its components start. Start does this and
 * collects the toggles, whose order in the panel gives the indexes used here.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class VoiceStyleTests : IDisposable
{
    /// <summary>
    /// In panel order: 0 is the default sound, 1 the wooden fish, 2 the voiced talks.
    /// </summary>
    private readonly List<Toggle> styles = [];
    private readonly List<Toggle> languages = [];
    private ShellHost? game;

    private AudioManager Audio => game!.Audio;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// A stored language of 7 matches no toggle, so none is on and the search gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, null)]
    public void At_start_the_panel_switches_on_the_voiced_talks_and_the_stored_language(int stored, int? shown)
    {
        Start(() => Settings.Set("language", stored));
        Assert.Equal([false, false, true], styles.Select(toggle => toggle.IsOn));
        Assert.Equal((true, "0"), (Audio.isdub, Audio.soundEffect));
        Assert.Equal(languages.FindIndex(toggle => toggle.IsOn), shown ?? -1);
    }

    [Fact]
    public void Without_toggles_the_service_starts_with_no_style_chosen()
    {
        game = new ShellHost(() => Panel.TalkingTransform = Panel.LanguageTransform = null);
        Assert.Equal((true, null), (Audio.isdub, Audio.soundEffect));
    }

    [Fact]
    public void The_wooden_fish_is_refused_until_its_tool_is_gained_and_each_choice_is_saved()
    {
        // A save has to be loaded first, since each choice is written to it and the gained tools
        // are read from it.
        Start(() => Assert.True(DataManager.Instance.TryReadPlayerData(DataHost.Slot, DataManager.NewGameData(), out _)));
        styles[0].IsOn = true;
        Assert.Equal((false, "0", ConstPara.TalkingAudioType.defaultAudio), (Audio.isdub, Audio.soundEffect, Current.Save.talkingAudioType));

        styles[1].IsOn = true;
        game!.Step();
        // The refusal shows a message and puts the selection back on the first toggle, leaving
        // style and save as they were.
        Assert.True(game.Player.Sees("还没有木鱼"));
        Assert.Equal([true, false, false], styles.Select(toggle => toggle.IsOn));
        Assert.Equal(("0", ConstPara.TalkingAudioType.defaultAudio), (Audio.soundEffect, Current.Save.talkingAudioType));

        Current.Player.gainedTools.Add("23");
        styles[1].IsOn = true;
        Assert.Equal((false, "1", ConstPara.TalkingAudioType.MuYuAudio), (Audio.isdub, Audio.soundEffect, Current.Save.talkingAudioType));

        styles[2].IsOn = true;
        Assert.Equal((true, "0", ConstPara.TalkingAudioType.PersonAudio), (Audio.isdub, Audio.soundEffect, Current.Save.talkingAudioType));
    }

    private static SetManager Panel => World.Find<SetManager>(includeInactive: true)!;

    /// <summary>The shell, whose hidden settings panel holds the voice-style and language toggles.</summary>
    private void Start(Action before) => game = new ShellHost(() =>
    {
        // Runs before the shell's first step, so the components start with these settings and this
        // save in place.
        before();
        DataManager.Instance.InitGameData();
        styles.AddRange(Panel.TalkingTransform!.Children.Select(child => child.Get<Toggle>()));
        languages.AddRange(Panel.LanguageTransform!.Children.Select(child => child.Get<Toggle>()));
    });
}
