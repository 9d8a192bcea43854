namespace Lampkeeper.Game;

/// <summary>The data hub: the configuration tables, the language of texts, and the loaded save.</summary>
public sealed partial class DataManager : Util.Singleton<DataManager>
{
    private const string LanguageSetting = "language";
    private const int FirstChapterTitleRow = 200;

    public ConstPara.Language language;

    public Dictionary<string, LanguageModle> languageModles = [];
    public Dictionary<string, TalkModle> talks = [];
    public Dictionary<string, ToolModle> tools = [];
    public Dictionary<string, InteractiveModle> interacts = [];
    public Dictionary<string, SceneItemModle> sceneItems = [];
    public Dictionary<string, NPCModle> npcItems = [];
    public Dictionary<string, ShopItemModle> shopItems = [];
    public Dictionary<string, IntroductionSpriteModle> itdSpriteItems = [];

    /// <summary>Whether a chapter's content is loaded.</summary>
    public bool isLoadedAbRes;

    public string loadedChacpter = "";

    /// <summary>Raised by a language switch, before the tools' and NPCs' texts are looked up again.</summary>
    public MainManager.VoidFanction? exchangeLanguageSuccess;

    public void InitGameData() => InitConfigerData();

    public void InitConfigerData()
    {
        // The order matters: rows look up their texts, and goods their tools, as they are built.
        languageModles = ConfigTable.ById("LanguageConfig", row => new LanguageModle(row));
        talks = ConfigTable.ById("TalkConfig", row => new TalkModle(row));
        tools = ConfigTable.ById("ToolConfig", row => new ToolModle(row));
        interacts = ConfigTable.ById("InteractiveConfig", row => new InteractiveModle(row));
        sceneItems = ConfigTable.ById("SceneItemConfig", row => new SceneItemModle(row));
        npcItems = ConfigTable.ById("NpcConfig", row => new NPCModle(row));
        shopItems = ConfigTable.ById("ShopConfig", row => new ShopItemModle(row));
        itdSpriteItems = ConfigTable.ById("IntroductionSpriteConfig", row => new IntroductionSpriteModle(row));
    }

    /// <summary>A language row's text with its escapes as written; empty when there is no such row.</summary>
    public string getTextByLanguage(string lid) =>
        Enum.IsDefined(language) && languageModles.TryGetValue(lid, out var row) ? row.Column(language) : "";

    /// <summary>A language row's text as it is shown; null when there is no such row.</summary>
    public string? FindText(string lid) => languageModles.GetValueOrDefault(lid)?.getContent(language);

    /// <summary>A chapter's title; empty when there is no such chapter.</summary>
    public string getChacpterNameByCid(string cid) =>
        Numbers.TryInt(cid, out var chapter) ? Current.Text(Numbers.Text(FirstChapterTitleRow + chapter)) : "";

    public void setLanguageBySystemLanguage() => exchangeLanguage((int)ConstPara.Language.SimplifiedChinese);

    /// <summary>The game ships in Simplified Chinese only, whichever language is asked for.</summary>
    public void exchangeLanguage(int l)
    {
        language = ConstPara.Language.SimplifiedChinese;
        Settings.Set(LanguageSetting, (int)language);
        exchangeLanguageSuccess?.Invoke(null);
        foreach (var tool in tools.Values)
        {
            tool.init(tool._json);
        }

        foreach (var npc in npcItems.Values)
        {
            npc.init(npc._json);
        }
    }
}
