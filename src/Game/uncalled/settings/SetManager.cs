namespace Lampkeeper.Game;

/// <summary>Building the panel's two toggle lists from their templates: the shipped panel has its toggles laid out.</summary>
public sealed partial class SetManager
{
    /// <summary>One voice-style toggle per style, in the order of <see cref="ConstPara.TalkingAudioType"/>; the first is chosen.</summary>
    public void InsProfab() => Build<Game.Talking, ConstPara.TalkingAudioType>(TalkingTransform, TalkingPrefab, (toggle, style) =>
    {
        toggle.talkingAudioType = style;
        return () =>
        {
            toggle.TextValue(style);
            toggle.OnToggleValueChange(true);
        };
    });

    /// <summary>One language toggle per language, in the order of <see cref="ConstPara.Language"/>; the first is chosen.</summary>
    public void LanguageInsProfab() => Build<Game.Language, ConstPara.Language>(LanguageTransform, LanguagePrefab, (toggle, language) =>
    {
        toggle.languageType = language;
        return () => toggle.OnToggleValueChange(true);
    });

    /// <summary>Replaces the list's toggles by one a member; <paramref name="fill"/> gives what choosing the first does.</summary>
    private static void Build<TToggle, TMember>(Node? list, Template? template, Func<TToggle, TMember, Action> fill)
        where TToggle : Component, new()
        where TMember : struct, Enum
    {
        if (list == null || template == null)
        {
            return;
        }

        list.DestroyChildren();
        Action? chooseFirst = null;
        foreach (var member in Enum.GetValues<TMember>())
        {
            Action choose = () => { };
            var node = template.Instantiate(list, made => choose = fill(made.TryGet<TToggle>() ?? made.Add<TToggle>(), member));
            chooseFirst ??= () =>
            {
                node.Get<Toggle>().IsOn = true;
                choose();
            };
        }

        chooseFirst?.Invoke();
    }
}
