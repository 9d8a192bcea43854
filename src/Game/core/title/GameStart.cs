namespace Lampkeeper.Game;

/// <summary>The opening poem of a new game. Its animation ends by starting interact point "0".</summary>
public sealed class GameStart : Component
{
    /// <summary>Shown only with English.</summary>
    public Node? Subtitle;

    public Text? Text0;

    public Text? Text1;

    public Text? Text2;

    public Text? Text3;

    public Text? Text4;

    /// <summary>Fills the poem for a language; any other value leaves it as it is.</summary>
    public void TextChange(ConstPara.Language language)
    {
        string[]? lines = language switch
        {
            ConstPara.Language.SimplifiedChinese or ConstPara.Language.English => ["旧栖新垅两依依", "空床卧听南窗雨", "谁复挑灯夜补衣"],
            ConstPara.Language.TraditionalChinese => ["舊棲新壟兩依依", "空床臥聽南窗雨", "誰複挑燈夜補衣"],
            _ => null,
        };
        if (lines == null)
        {
            return;
        }

        Text0?.Value = "原上草";
        Text1?.Value = "露初晞";
        Text2?.Value = lines[0];
        Text3?.Value = lines[1];
        Text4?.Value = lines[2];
        Subtitle?.SetActive(language == ConstPara.Language.English);
    }

    /// <summary>The poem animation's last event.</summary>
    public void loadStartCartoon()
    {
        MainManager.instance.additiveTriggerInteractivePoint("0");
        Node.SetActive(false);
    }

    protected override void OnEnable() => TextChange(DataManager.Instance.language);
}
