namespace Lampkeeper.Game;

/// <summary>A voice-style toggle of the settings panel: how talks sound.</summary>
public sealed class Talking : Component
{
    /// <summary>The wooden fish's voice comes with this tool.</summary>
    private const string WoodenFishTool = "23";

    public ConstPara.TalkingAudioType talkingAudioType;

    /// <summary>Chooses this toggle's style when it is switched on; the wooden fish only once the player has it.</summary>
    public void OnToggleValueChange(bool ison)
    {
        if (!ison || AudioManager.instance() is not { } audio)
        {
            return;
        }

        switch (talkingAudioType)
        {
            case ConstPara.TalkingAudioType.defaultAudio:
                (audio.isdub, audio.soundEffect) = (false, "0");
                break;
            case ConstPara.TalkingAudioType.MuYuAudio when Current.HasSave && Current.Player.gainedTools.Contains(WoodenFishTool):
                (audio.isdub, audio.soundEffect) = (false, "1");
                break;
            case ConstPara.TalkingAudioType.MuYuAudio:
                SwitchBackToSaved();
                return;
            default:
                (audio.isdub, audio.soundEffect) = (true, "0");
                break;
        }

        if (Current.HasSave)
        {
            Current.Save.talkingAudioType = talkingAudioType;
        }
    }

    private void SwitchBackToSaved()
    {
        if (Current.HasSave && Node.Parent?.Children
                .FirstOrDefault(sibling => sibling.TryGet<Talking>()?.talkingAudioType == Current.Save.talkingAudioType)
                ?.TryGet<Toggle>() is { } saved)
        {
            saved.IsOn = true;
        }
    }
}
