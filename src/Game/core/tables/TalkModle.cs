using System.Text.Json;

namespace Lampkeeper.Game;

/// <summary>One line of a talk.</summary>
public sealed class TalkModle : TableRow
{
    public string languageID;

    /// <summary>The speaker's name, already looked up; empty for narration.</summary>
    public string name;

    public string imageName;
    public ImagePos imagePos;
    public ImageEmoji imageEmoji;
    public string dubFileName;

    public TalkModle(JsonElement json)
        : base(json)
    {
        var data = DataManager.Instance;
        var row = JsonFields.OfRow(json);
        languageID = row.Text("languageID");
        name = row.Text("name") is not ("" or "none") and var speaker ? data.getTextByLanguage(speaker) : "";
        imageName = row.Text("imageName");
        imagePos = row.Choice<ImagePos>("imagePos");
        imageEmoji = row.Choice<ImageEmoji>("imageEmoji");
        dubFileName = data.languageModles.GetValueOrDefault(languageID)?.dubFileName
            ?? throw new FormatException($"There is no language row \"{languageID}\".");
    }

    /// <summary>The side on which the portrait stands.</summary>
    public enum ImagePos { none = -1, left, right }

    /// <summary>The portrait's expression.</summary>
    public enum ImageEmoji { none = -1, nor, happy, sad, scare, anger }
}
