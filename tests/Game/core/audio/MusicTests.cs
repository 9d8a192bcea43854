/*
 * Checks how the sound service plays a background theme: the fades of each pass, changing and
 * removing a theme, the dip under a voice line, and pausing. Each test gets its own started shell,
 * calls the service directly and moves game time on with Wait before it reads volume and clip. The
 * Music property looks the source up under the camera at each read, so it throws once the object
 * has been recycled.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class MusicTests : IDisposable
{
    private readonly ShellHost game = new();

    private AudioManager Audio => game.Audio;

    private AudioSource Music => game.Music ?? throw new InvalidOperationException("There is no music object.");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_pass_of_a_theme_fades_in_over_its_first_ten_seconds_and_out_over_its_last()
    {
        Audio.PlayBGM("Ambient_1");
        var length = Music.Clip!.Length;
        Assert.Equal(("Ambient_1", true, 0f), (Music.Clip.Name, Music.Loop, Music.Spatial));
        game.Wait(5);
        Assert.InRange(Music.Volume, 0.3f, 0.99f);
        game.Wait(5);
        Assert.Equal(1, Music.Volume);
        // Ten seconds have already passed, so this stops at length - 5, halfway through the
        // closing fade.
        game.Wait(length - 15);
        Assert.InRange(Music.Volume, 0.01f, 0.99f);

        // The next pass begins at the loop's seam, in silence.
        game.Wait(5.1);
        // From length - 5, another 5.1 seconds lands 0.1 into the next pass, where a ten-second
        // fade-in has reached only about 0.01.
        Assert.InRange(Music.Volume, 0f, 0.05f);
        Assert.True(Music.IsPlaying);
        game.Wait(10);
        Assert.Equal(1, Music.Volume);
    }

    [Fact]
    public void A_new_theme_takes_the_same_object_and_none_leaves_it_silent()
    {
        Audio.PlayBGM("Ambient_2");
        // Held so that the later lookup can be compared with it: a change of theme must swap the
        // clip and reset the volume on this same source.
        var music = Music;
        game.Wait(3);
        Audio.PlayBGM("Ambient_7");
        Assert.Same(music, Music);
        Assert.Equal(("Ambient_7", 0f), (music.Clip?.Name, music.Volume));
        Assert.Single(game.Camera.Children, child => child.Name == "BGM");

        Audio.PlayBGM("none");
        Assert.Equal((null, false), (music.Clip, music.IsPlaying));
        // With no clip loaded, the request to lower the music does not even set the talking flag.
        Audio.setBgmVolum(true);
        Assert.False(Audio.isTalking);

        Audio.RecycleBGM();
        game.Step();
        Assert.Null(game.Music);
        // With the object gone, the call logs a line and does not throw.
        Audio.setBgmVolum(true);
        Assert.Contains("BGM不存在", game.LogLines);
    }

    [Theory]
    [InlineData("Ambient_6", 0.2f)]
    [InlineData("Ambient_1", 1f)]
    public void A_voice_line_lowers_only_the_themes_that_ask_for_it_and_stops_the_loop_fades(string theme, float lowered)
    {
        Audio.PlayBGM(theme);
        // Lets the fade-in finish, so that the volume is 1 before the voice line begins.
        game.Wait(10);
        Audio.setBgmVolum(true);
        game.Wait(0.5);
        Assert.Equal((lowered, true), (Music.Volume, Audio.isTalking));

        // No fade-out at the end of the pass, and a theme started meanwhile keeps the volume it finds.
        game.Wait(Music.Clip!.Length);
        Assert.Equal(lowered, Music.Volume);
        Audio.PlayBGM(theme);
        game.Wait(1);
        Assert.Equal(lowered, Music.Volume);

        Audio.setBgmVolum(false);
        game.Wait(0.5);
        Assert.Equal((1f, false), (Music.Volume, Audio.isTalking));
    }

    [Fact]
    public void Pausing_holds_the_music_and_the_rooms_ambience_and_resuming_goes_on()
    {
        Audio.PauseBGM(false);
        Audio.PlayBGM("Ambient_4");
        var room = new Node("chacpter3_Room2", game.Camera).Add<AudioSource>(source => (source.Clip, source.Loop) = (Assets.Load<SoundClip>("common/music/Ambient_8"), true));
        // Like the room's source this is a loop under the camera, but with another node name and
        // clip, and the pause must leave it playing.
        var other = new Node("Stream", game.Camera).Add<AudioSource>(source => (source.Clip, source.Loop) = (Assets.Load<SoundClip>("common/music/Ambient_3"), true));
        room.Play();
        other.Play();

        Audio.PauseBGM(false);
        Assert.Equal((false, false, true), (Music.IsPlaying, room.IsPlaying, other.IsPlaying));
        game.Wait(1);
        Audio.PauseBGM(true);
        Audio.PauseBGM(true);
        Assert.True(Music.IsPlaying && room.IsPlaying);
    }
}
