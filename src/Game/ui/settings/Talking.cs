namespace Lampkeeper.Game;

/// <summary>A voice-style toggle of the settings panel: how talks sound.</summary>
public sealed class Talking : Component
{
    /// <summary>The wooden fish's voice comes with this tool.</summary>
    private const string WoodenFishTool = "23";

    /// <summary>The hint that the wooden fish's voice is not to be had yet.</summary>
    private const string NoWoodenFishRow = "346";

    public ConstPara.TalkingAudioType talkingAudioType;

    private Color? unlockedInk;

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

    /// <summary>Greys the wooden fish's label until the player has the fish; the other styles read in white.</summary>
    public void TextValue(ConstPara.TalkingAudioType type)
    {
        if (Node.Find("Label")?.TryGet<Text>() is not { } label || !Enum.IsDefined(type))
        {
            return;
        }

        // The labels stand on light buttons: a style that can be had reads in the label's own ink rather than white.
        unlockedInk ??= label.Color;
        var locked = type == ConstPara.TalkingAudioType.MuYuAudio && !(Current.HasSave && Current.Player.gainedTools.Contains(WoodenFishTool));
        label.Color = locked ? new Color(0.4f, 0.4f, 0.4f, 1) : unlockedInk.Value;
    }

    private void SwitchBackToSaved()
    {
        Canvas_Main.Existing?.OpenHintLine(Current.Text(NoWoodenFishRow), "");
        if (Current.HasSave && Node.Parent?.Children
                .FirstOrDefault(sibling => sibling.TryGet<Talking>()?.talkingAudioType == Current.Save.talkingAudioType)
                is { } saved)
        {
            saved.TryGet<Toggle>()?.IsOn = true;
            saved.Get<Talking>().OnToggleValueChange(true);
        }
    }
}
