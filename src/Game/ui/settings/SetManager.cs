namespace Lampkeeper.Game;

/// <summary>The settings panel.</summary>
public sealed class SetManager : Component
{
    /// <summary>The settings key of the chosen language toggle.</summary>
    private const string LanguageKey = "language";

    /// <summary>The parent of the voice-style toggles, in the order of <see cref="ConstPara.TalkingAudioType"/>.</summary>
    public Node? TalkingTransform;

    /// <summary>The parent of the language toggles.</summary>
    public Node? LanguageTransform;

    /// <summary>Switches on the voiced talks and the stored language, where the panel has those toggles.</summary>
    public void DefaultSet()
    {
        // A stored index that no toggle has is left alone rather than trusted.
        if (TalkingTransform?.Children.ElementAtOrDefault((int)ConstPara.TalkingAudioType.PersonAudio) is { } voiced)
        {
            voiced.Get<Toggle>().IsOn = true;
            voiced.Get<Talking>().OnToggleValueChange(true);
        }

        if (LanguageTransform?.Children.ElementAtOrDefault(Settings.GetInt(LanguageKey, 0)) is { } language)
        {
            language.Get<Toggle>().IsOn = true;
        }
    }
}
