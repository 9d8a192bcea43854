using System.Text.Json;
using System.Text.RegularExpressions;

namespace Lampkeeper.Game;

/// <summary>One text in every language.</summary>
public sealed class LanguageModle : TableRow
{
    /// <summary>The voice clip spoken with the text; empty for none.</summary>
    public string dubFileName;

    public string chinese;
    public string english;
    public string traditionalChinese;

    public LanguageModle(JsonElement json)
        : base(json)
    {
        var row = JsonFields.OfRow(json);
        dubFileName = row.Text("dubFileName");
        chinese = row.Text("chinese");
        english = row.Text("english");
        traditionalChinese = row.Text("traditionalChinese");
    }

    /// <summary>The text with its escapes as written.</summary>
    public string Column(ConstPara.Language language) => language switch
    {
        ConstPara.Language.English => english,
        ConstPara.Language.TraditionalChinese => traditionalChinese,
        _ => chinese,
    };

    /// <summary>The text as it is shown. Escapes are resolved twice: once for JSON's, once for the author's.</summary>
    public string getContent(ConstPara.Language language) => Unescape(Unescape(Column(language)));

    private string Unescape(string text)
    {
        try
        {
            return Regex.Unescape(text);
        }
        catch (ArgumentException)
        {
            Log.Error($"Language row {id} holds an unknown escape.");
            return text;
        }
    }
}
