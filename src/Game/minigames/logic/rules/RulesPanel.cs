namespace Lampkeeper.Game;

/// <summary>The rules panel of a mini-game: the first text under it shows the game's rules row.</summary>
public static class RulesPanel
{
    public static void Open(Node? panel, ConstPara.smallGame game)
    {
        if (panel == null)
        {
            return;
        }

        panel.SetActive(true);
        if (panel.FindAllBelow<Text>().FirstOrDefault() is { } text && ConstPara.smallGameTipsContent.TryGetValue(game, out var row))
        {
            text.Value = DataManager.Instance.FindText(row) ?? "";
        }
    }
}
