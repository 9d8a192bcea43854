namespace Lampkeeper.Game;

/// <summary>The settings panel's save, load and save-as lists, on the slot panel of its own.</summary>
public sealed partial class SetManager
{
    private const string NoSaveMessage = "没有载入的存档";

    /// <summary>The slot panel, the parent of its tiles, the tile template ("Chapter" and "Time") and the new-slot button.</summary>
    public Node? loadPanle;
    public Node? saveRoot;
    public Template? savePrefab;
    public Node? NewSaveBtn;

    /// <summary>Autosaves the running game.</summary>
    public void SaveProgressDown()
    {
        if (!HasGame())
        {
            return;
        }

        MainManager.instance.autoSaveData();
        loadPanle?.SetActive(false);
        Node.SetActive(false);
    }

    /// <summary>The save-as list: a tile overwrites its slot with the running game; the new-slot button adds one.</summary>
    public void SaveAsProgressDown() => ListSlots(saving: true);

    /// <summary>The load list: a tile leaves the running game and continues that slot.</summary>
    public void ReadProgressDown() => ListSlots(saving: false);

    private static bool HasGame()
    {
        if (Current.HasSave && MainManager.instance.IsAlive())
        {
            return true;
        }

        Log.Warning(NoSaveMessage);
        return false;
    }

    private void ListSlots(bool saving)
    {
        if (!HasGame())
        {
            return;
        }

        loadPanle?.SetActive(true);
        NewSaveBtn?.SetActive(saving);
        if (Camera.MainOrNull is { } camera)
        {
            Sound(camera.Node, "click_addtive");
        }

        if (saveRoot == null || savePrefab == null)
        {
            return;
        }

        saveRoot.DestroyChildren();
        foreach (var name in SaveSlots.Names())
        {
            // A file that does not read as a save is logged and left where it is; the rest still show.
            if (SaveSlots.Summary(name) is not { } slot)
            {
                continue;
            }

            var tile = savePrefab.Instantiate(saveRoot, setUp: node => node.Name = name);
            tile.Find("Chapter")?.TryGet<Text>()?.Value = slot.Chapter;
            tile.Find("Time")?.TryGet<Text>()?.Value = slot.Time;
            tile.Get<Button>().Click.Add(saving ? () => OverWrite(name) : () => Run(Load(name)));
        }
    }

    private void OverWrite(string name)
    {
        if (!HasGame())
        {
            return;
        }

        if (!DataManager.Instance.overWritePlayerData(name))
        {
            Canvas_Main.Existing?.OpenHintLine(Current.Text(SaveMessages.NotWritten), "");
        }

        Sound(Canvas_Main.Existing?.Node ?? Node, "click_addtive");
        ListSlots(saving: true);
    }

    private IEnumerator<Wait> Load(string name)
    {
        // Loaded over a death, the game must not stand behind its ending.
        GameOverManager.instance.IfAlive()?.HideEnding();
        MainManager.instance.GameOver();

        // The old game's scene goes at the end of a frame; the loaded one must not meet it.
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        DataManager.Instance.LoadPlayerData(name, false, null);
        Sound(Canvas_Main.Existing?.Node ?? Node, "click_addtive");
        loadPanle?.SetActive(false);
        Node.SetActive(false);
    }
}
