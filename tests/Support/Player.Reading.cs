namespace Lampkeeper.Tests;

public sealed partial class Player
{
    /// <summary>The texts that are drawn on the screen, in tree order.</summary>
    public List<Text> VisibleTexts => World.FindAll<Text>().FindAll(text => text.LetterCount > 0 && Reach.IsVisible(text));

    /// <summary>Whether a visible text contains these words, markup aside.</summary>
    public bool Sees(string words) => VisibleTexts.Exists(text => text.PlainText.Contains(words, StringComparison.Ordinal));

    /// <summary>Clicks the visible text that reads exactly so; of several, the only one within reach.</summary>
    public void ClickText(string words)
    {
        host.Step();
        var matches = VisibleTexts.Where(text => text.PlainText.Trim() == words).Select(text => text.Node).ToList();
        var shown = string.Join(" | ", VisibleTexts.Select(text => text.PlainText));
        Assert.True(matches.Count > 0, $"No text reads \"{words}\". On screen: {shown}");
        var reachable = matches.FindAll(node => Reach.Obstacle(node, Reach.CentreOf(node), evenIfTransparent: false) == null);
        Assert.True(reachable.Count <= 1, $"\"{words}\" is ambiguous: {string.Join(", ", reachable)}.");
        Click(reachable.FirstOrDefault() ?? matches[0]);
    }

    /// <summary>Fails if any visible text needs more room than its rectangle has.</summary>
    public void AssertTextsFit()
    {
        var spilling = VisibleTexts.Where(text => text.Overflows)
            .Select(text => $"{text.Node} (\"{text.PlainText}\") does not fit {text.Node.Size}")
            .ToList();
        Assert.True(spilling.Count == 0, string.Join('\n', spilling));
    }
}
