namespace Lampkeeper.Game;

/// <summary>
/// What the shipped settings panel leaves out: building its two toggle lists from templates (its toggles are laid
/// out), and the agreement documents, whose section the panel hides.
/// </summary>
public sealed partial class SetManager
{
    /// <summary>The in-app texts of the user agreement, the privacy policy and the children's privacy page.</summary>
    public List<string> xieYiContent = [];

    private static readonly string[] AgreementPages =
        [BuildSettings.UserAgreementPage, BuildSettings.PrivacyPage, BuildSettings.ChildrenPrivacyPage];

    public void OpenUrl(string url) => App.Window.OpenUrl(url);

    /// <summary>An agreement: its page when it can be reached, else its text in the game.</summary>
    public void OpenAndroidPersion(int type)
    {
        if (type < 0 || type >= AgreementPages.Length)
        {
            return;
        }

        if (BuildSettings.Channel != "huawei" && App.IsOnline)
        {
            App.Window.OpenUrl(AgreementPages[type]);
        }
        else
        {
            Canvas_Main.Existing?.openXieYiPanle(xieYiContent.ElementAtOrDefault(type) ?? "");
        }
    }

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
