/*
 * Loads four config tables into dictionaries at start, can empty them, and hands file writing to
 * DataManager. Waking publishes the component as the static instance, and the dictionaries stay
 * empty until OnStart has run.
 */
namespace Lampkeeper.Game;

/// <summary>The language-editing tool's own copies of the tables.</summary>
public sealed class ReadWriteJson : Component
{
    public static ReadWriteJson instance = null!;

    public Dictionary<string, LanguageModle> languageModles = [];
    public Dictionary<string, TalkModle> talks = [];
    public Dictionary<string, InteractiveModle> interacts = [];
    public Dictionary<string, SceneItemModle> sceneItems = [];

    public void DesInitGameData()
    {
        // Clearing empties the dictionary objects in place, so whoever holds a reference to one
        // sees it emptied too.
        languageModles.Clear();
        talks.Clear();
        interacts.Clear();
        sceneItems.Clear();
    }

    /// <summary>Makes one line the whole content of a file.</summary>
    public void Createfile(string path, string info) => DataManager.Instance.Createfile(path, info + Environment.NewLine);

    /// <summary>
    /// The last component to wake wins.
    /// </summary>
    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        languageModles = ConfigTable.ById("LanguageConfig2", row => new LanguageModle(row));
        talks = ConfigTable.ById("TalkConfig", row => new TalkModle(row));
        interacts = ConfigTable.ById("InteractiveConfig", row => new InteractiveModle(row));
        sceneItems = ConfigTable.ById("SceneItemConfig", row => new SceneItemModle(row));
    }
}
