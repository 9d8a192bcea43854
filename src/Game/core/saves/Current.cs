namespace Lampkeeper.Game;

/// <summary>Shorthands for the loaded save and the language table.</summary>
public static class Current
{
    public static bool HasSave => DataManager.Instance is { save: not null, player: not null };

    /// <summary>The world record, for code that only runs during play.</summary>
    public static SaveModle Save => DataManager.Instance.save ?? throw NoSave();

    /// <summary>The progress record, for code that only runs during play.</summary>
    public static PlayerModle Player => DataManager.Instance.player ?? throw NoSave();

    /// <summary>A language row's text as it is shown. A missing row is reported and gives an empty text.</summary>
    public static string Text(string row)
    {
        var text = DataManager.Instance.FindText(row);
        if (text == null)
        {
            Log.Error($"There is no language row \"{row}\".");
        }

        return text ?? "";
    }

    /// <summary>Whether an interact point has finished a stage; false with no save.</summary>
    public static bool HasFinished(string point, string stage) =>
        DataManager.Instance.player?.finishedInteractPoint.GetValueOrDefault(point)?.Contains(stage) ?? false;

    private static InvalidOperationException NoSave() => new("No save is loaded.");
}
