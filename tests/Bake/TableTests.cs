/*
 * Bakes rows scattered over two files and compares the finished JSON tables as text. That pins
 * down the order of rows, the filling in of omitted fields and the translation of short forms.
 */
using System.Text;

namespace Lampkeeper.Tests.Baking;

public sealed class TableTests
{
    [Fact]
    public void RowsFromManyFilesBecomeCompleteTablesInOrderOfId()
    {
        // The talk refers to language row 9, which stands in the other file. Ids 9 and 10 also
        // tell numeric order from text order, which would put 10 first.
        using var content = new ContentFolder()
            .Write("chapters/0/a.rows.yaml", """
                LanguageConfig:
                  10: [上\n下, "上\n下", 'say "up"']
                TalkConfig:
                  1: [9, none, xiao, none, sad]
                InteractiveConfig:
                  31: { terms: [times*1, ""], cmds: [[a*1, b*2], c*3], type: passive }
                ShopConfig:
                  0: [4, 25]
                """)
            .Write("b.rows.yaml", "LanguageConfig: { 9: [灯, 燈, Lamp, hum] }\nToolConfig: { 4: { name: 9 } }");
        content.Bake();

        // Removes the line breaks between rows; a break inside a value is written as an escape and
        // survives.
        string Table(string name) => Encoding.UTF8.GetString(content.Read($"Config/{name}.json")).Replace("\n", "");
        // Unquoted YAML keeps the backslash and the n as two characters, hence the doubled
        // backslash; in double quotes they become a real line break.
        Assert.Equal(
            """[{"id":"9","chinese":"灯","traditionalChinese":"燈","english":"Lamp","dubFileName":"hum"},""" +
            """{"id":"10","chinese":"上\\n下","traditionalChinese":"上\n下","english":"say \"up\"","dubFileName":""}]""",
            Table("LanguageConfig"));
        Assert.Equal(
            """[{"id":"1","languageID":"9","name":"none","imageName":"xiao","imagePos":-1,"imageEmoji":2}]""",
            Table("TalkConfig"));
        // A nested list of commands becomes one entry joined by %, while a single command stays an
        // entry of its own.
        Assert.Equal(
            """[{"id":"31","terms":[{"term":"times*1"},{"term":""}],"cmds":[{"cmd":"a*1%b*2"},{"cmd":"c*3"}],""" +
            "\"desTerms\":null,\"remarks\":\"\",\"type\":1}]",
            Table("InteractiveConfig"));
        Assert.Equal("""[{"id":"0","tid":"4","cost":"25","showTerm":""}]""", Table("ShopConfig"));
        // A table without rows is still written, as an empty list.
        Assert.Equal("[]", Table("NpcConfig"));
    }
}
