namespace Lampkeeper.Game;

/// <summary>On a button: opens one of the agreement documents, or another page, in the system browser.</summary>
public sealed class Agreement : Component
{
    /// <summary>The documents whose addresses are settings of the build.</summary>
    public enum DocumentType { none, userAgreement, privacyPolicy, childrenPrivacy }

    /// <summary>The page; empty takes the address of <see cref="Document"/>, and with none the button does nothing.</summary>
    public string URL = "";

    public DocumentType Document;

    public void ButDown()
    {
        var url = URL != "" ? URL : Document switch
        {
            DocumentType.userAgreement => BuildSettings.UserAgreementPage,
            DocumentType.privacyPolicy => BuildSettings.PrivacyPage,
            DocumentType.childrenPrivacy => BuildSettings.ChildrenPrivacyPage,
            _ => "",
        };
        if (url != "")
        {
            App.Window.OpenUrl(url);
        }
    }

    protected override void OnStart() => Node.TryGet<Button>()?.Click.Add(ButDown);
}
