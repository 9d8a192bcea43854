/*
 * Checks the sound service's effects, voice lines, cross-fades and listener controls on a started
 * shell that each test gets for itself. An effect becomes a child node of its item, named after
 * the request, and is found again by that name; when it is done, or recycled, it moves to the pool
 * under the name of its kind. Later requests take idle objects from there, so several tests follow
 * one object through more than one use. Time passes only through Wait, which is what lets
 * one-shots and fades run out.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class SoundServiceTests : IDisposable
{
    /// <summary>
    /// The kind most tests ask for: its sources have a spatial blend of 0, and its idle objects are
    /// kept in the pool under "effect_2D".
    /// </summary>
    private const ConstPara.AudioType Flat = ConstPara.AudioType.effect_2D;

    private readonly ShellHost game = new();

    private AudioManager Audio => game.Audio;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The style is tried as a suffix: "talkingPanle" with style "1" gives "talkingPanle_1", while
    /// "click_passive" has no such variant and plays under its plain name. With a null style, or a
    /// name that matches nothing, no clip is set.
    /// </summary>
    [Theory]
    [InlineData("1", "talkingBk", "talkingBk_1")]
    [InlineData("1", "click_passive", "click_passive")]
    [InlineData("1", "talkingPanle", "talkingPanle_1")]
    [InlineData("0", "talkingBk", "talkingBk")]
    [InlineData("0", "talkingPanle", "talkingPanle_0")]
    [InlineData(null, "talkingPanle", null)]
    [InlineData("0", "no such sound", null)]
    public void The_voice_style_picks_a_variant_where_the_shipped_sounds_have_one(string? style, string request, string? played)
    {
        Audio.soundEffect = style;
        Audio.PlayAudio(Flat, game.Camera, request, false, 1);
        // The object is named after the request and not after the variant played, and it is there
        // even when no clip was found.
        var source = ShellHost.Playing(game.Camera, request);
        Assert.Equal(played, source.Clip?.Name);
        Assert.Equal(played != null, source.IsPlaying);
    }

    [Fact]
    public void Of_two_clips_with_one_name_the_later_plays()
    {
        SoundClip first = new() { Name = "knock" }, second = new() { Name = "knock" };
        Audio.sounds = [first, new() { Name = "knock_1" }, second];
        Audio.soundEffect = "1";
        // The variant wins over both plain clips; under style "0" there is no "knock_0", so the
        // plain name is used and the last match in the list is taken.
        Assert.Equal("knock_1", Audio.GetSound("knock")?.Name);
        Audio.soundEffect = "0";
        Assert.Same(second, Audio.GetSound("knock"));
        Audio.sounds = null;
        Assert.Null(Audio.GetSound("knock"));
    }

    [Fact]
    public void A_one_shot_goes_back_to_the_pool_after_its_length_and_is_taken_again_by_its_kind()
    {
        var item = new Node("Item", game.Camera);
        Audio.PlayAudio(Flat, item, "click_addtive", false, 2);
        var source = ShellHost.Playing(item, "click_addtive");
        // Kept now because the object is about to be renamed and moved, after which a search under
        // the item by the sound's name would fail.
        var (obj, length) = (source.Node, source.Clip!.Length);
        Assert.Equal((2f, 0f, false), (source.Pitch, source.Spatial, source.Loop));

        // At pitch 2 the sound has ended halfway, but the object waits out the clip's length.
        game.Wait(length - 0.1);
        Assert.False(source.IsPlaying);
        Assert.Same(item, obj.Parent);
        game.Wait(0.2);
        // The wait now totals length + 0.1, so the object is back: under the pool, inactive, and
        // named after its kind.
        Assert.Equal((game.Pool, "effect_2D", false), (obj.Parent, obj.Name, obj.Active));
        Assert.Contains(obj, Audio.pool!["effect_2D"]);

        // An idle 2D object is waiting, but a 3D request must not take it; the 2D request after it
        // does, which empties that list.
        Audio.PlayAudio(ConstPara.AudioType.effect_3D, item, "bossKill", true, 1);
        Audio.PlayAudio(Flat, item, "click_passive", false, 1);
        Assert.NotSame(obj, ShellHost.Playing(item, "bossKill").Node);
        Assert.Same(obj, ShellHost.Playing(item, "click_passive").Node);
        Assert.True(obj.Active);
        Assert.Empty(Audio.pool!["effect_2D"]);
    }

    [Fact]
    public void A_loop_plays_until_it_is_recycled_and_a_positional_one_stands_at_its_item()
    {
        var item = new Node("Lamp") { LocalPosition = new(3, 1, 0) };
        Audio.PlayAudio(ConstPara.AudioType.effect_3D, item, "shLightOff", true, 1);
        var source = ShellHost.Playing(item, "shLightOff");
        Assert.Equal((new Vector3(3, 1, 0), 1f, true), (source.Node.Position, source.Spatial, source.Loop));
        // Three clip lengths would have sent a one-shot back to the pool; a loop has to outlast
        // them.
        game.Wait(source.Clip!.Length * 3);
        Assert.True(source.IsPlaying);

        // A name that is not playing on the item, or a null item, recycles nothing.
        Audio.RecycleObj(item, "click_addtive");
        Audio.RecycleObj(null, "shLightOff");
        Assert.True(source.IsPlaying);
        Audio.RecycleObj(item, "shLightOff");
        Assert.Equal((game.Pool, Vector3.Zero, "effect_3D", false), (source.Node.Parent, source.Node.Position, source.Node.Name, source.IsPlaying));
    }

    [Fact]
    public void A_sound_under_a_destroyed_item_is_not_played_and_one_destroyed_with_it_never_returns()
    {
        var item = new Node("Doomed");
        Audio.PlayAudio(Flat, item, "click_addtive", false, 1);
        item.DestroyNow();
        // The item is already destroyed, so this request must be dropped without creating an
        // object.
        Audio.PlayAudio(Flat, item, "click_passive", false, 1);
        game.Wait(2);
        Assert.Empty(game.Pool.Children);
        // The list for a kind may not exist yet, so a missing key counts as empty.
        Assert.Empty(Audio.pool!.GetValueOrDefault("effect_2D") ?? []);
    }

    [Fact]
    public void A_voice_line_plays_once_on_one_voice_object_and_a_missing_one_is_reported()
    {
        // A voice line is looked up by name in Dubbings; when the name is absent the service logs
        // it and creates no voice object.
        Audio.PlayDubbing(Flat, null, "dug_missing", false, 1);
        Assert.Contains("查无配音", game.LogLines);
        Assert.Null(game.Camera.Find("dugClip"));

        Audio.Dubbings.AddRange([Assets.Load<SoundClip>("shell/sounds/talkingBk"), Assets.Load<SoundClip>("shell/sounds/shLightOff")]);
        // Although a loop is asked for, the source does not loop. With a null item the voice goes
        // under the camera, as "dugClip".
        Audio.PlayDubbing(Flat, null, "talkingBk", true, 1);
        var voice = ShellHost.Playing(game.Camera, "dugClip");
        Assert.Same(voice.Node, Audio.currentDugAudio);
        Assert.Equal(("talkingBk", false, 0f), (voice.Clip?.Name, voice.Loop, voice.Spatial));

        game.Wait(0.5);
        Audio.PlayDubbing(Flat, null, "shLightOff", false, 1);
        // The second line cuts into the first on the same source, so two voices never overlap.
        Assert.Same(voice, ShellHost.Playing(game.Camera, "dugClip"));
        Assert.Equal("shLightOff", voice.Clip?.Name);
        game.Wait(voice.Clip!.Length + 0.1);
        Assert.False(voice.IsPlaying);
        // Unlike a one-shot effect, the voice object stays under the camera when its clip ends and
        // is not pooled.
        Assert.Same(game.Camera, voice.Node.Parent);
    }

    [Fact]
    public void A_cross_fade_turns_one_sound_into_another_and_a_recycled_object_is_left_alone()
    {
        // A cross-fade from a sound that is not playing has no effect and must not throw.
        Audio.AudioTOAudio(game.Camera, "nothing here", "bossKill", 1);
        Audio.PlayAudio(Flat, game.Camera, "shLightOff", true, 1);
        var source = ShellHost.Playing(game.Camera, "shLightOff");
        Audio.AudioTOAudio(game.Camera, "shLightOff", "bossKill", 1);
        game.Wait(1);
        // After one second the new clip and name are in place at half volume; full volume comes
        // after the second.
        Assert.Equal((0.5f, "bossKill", "bossKill"), (source.Volume, source.Node.Name, source.Clip?.Name));
        Assert.True(source.IsPlaying);
        game.Wait(1);
        Assert.Equal(1, source.Volume);

        // Recycled halfway through a fade, the object comes back whole and stays as its next user left it.
        Audio.AudioTOAudio(game.Camera, "bossKill", "shLightOff", 1);
        game.Wait(0.5);
        // Half a second in, the object still has its old name, so it is recycled by that one.
        Audio.RecycleObj(game.Camera, "bossKill");
        Audio.PlayAudio(Flat, game.Camera, "talkingBk", true, 1);
        // Longer than the abandoned fade had left to run: if it were still alive, it would change
        // the volume or clip of the new sound.
        game.Wait(2);
        Assert.Same(source, ShellHost.Playing(game.Camera, "talkingBk"));
        Assert.Equal((1f, "talkingBk"), (source.Volume, source.Clip?.Name));
    }

    [Fact]
    public void The_master_volume_pause_and_pitch_reach_the_listener_and_the_item()
    {
        Audio.ALLAudioChange(0.35f);
        Audio.AllAudioPush(true);
        Assert.Equal((0.35f, true), (AudioListener.Volume, AudioListener.Paused));
        Audio.AllAudioPush(false);
        Assert.False(AudioListener.Paused);

        var steps = new Node("Steps").Add<AudioSource>();
        Audio.PitchChange(steps.Node, 1.4f);
        // A node without an audio source is accepted and ignored.
        Audio.PitchChange(new Node("Silent"), 2);
        Assert.Equal(1.4f, steps.Pitch);
    }
}
