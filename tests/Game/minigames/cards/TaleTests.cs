/*
 * Tells the tale by dragging character cards into scene frames and checks the line shown, the
 * cards left in the row and the record. Open fills the game field, and Tell passes a scene to
 * TaleSolver, which first waits for the frames to give back the cards of the scene before. Scenes
 * build on each other: the forest and battlefield bring new cards, a wedding must come before its
 * baby, and the restaurant takes whole families. Row lists the cards in child order, those on a
 * hidden page included.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.CardsSkill;

/// <summary>白先生's tale: character cards dragged into five scenes until two families sit at the restaurant.</summary>
public sealed class TaleTests : IDisposable
{
    private TestGame? game;

    public void Dispose() => game?.Dispose();

    private static TaleRetoldManager Tale => TaleRetoldManager.instance!;

    private static bool Recorded => Current.Player.finishedSmallGame.Contains("39");

    private static List<int> Row => [.. Tale.AtlasParent!.Children.Select(card => card.Get<TaleAtlas>().Aid)];

    private TestGame Open(string solved = "[]", Platform platform = Platform.Windows)
    {
        game = CloseUp.Open("3", "3_36", solved, () => TaleRetoldManager.instance is { Node.ActiveInTree: true }, platform);
        game.Wait(0.3);
        return game;
    }

    private void Tell(string frame, params int[] aids) => new TaleSolver(game!).Tell(frame, aids);

    /// <summary>
    /// Takes the id of a text row, not the words, so a change of wording does not break the tests.
    /// </summary>
    private void Says(string row) => Assert.True(game!.Player.Sees(Current.Text(row)), $"\"{Current.Text(row)}\" is not shown.");

    [Fact]
    public void TheVerseToldSceneByScenePutsTwoFamiliesAtTheRestaurantAndWins()
    {
        var play = Open();
        play.Shot("tale");
        // Read before play, so that the win is measured as a gain of 2000 and not as a total.
        var dao = Current.Save.daoCurrency.getValue();
        Assert.Equal([1, 2, 3], Row);

        Tell("Forest", 1);
        Says("1675");
        Tell("Forest", 3);
        Says("1677");
        Tell("Battlefield", 4);
        Says("1676");
        // Cards 1 and 4 have left the row for good, while 5 and 6 have joined it as the partners
        // for 3 and 2.
        Assert.Equal([2, 3, 5, 6], Row);

        Tell("Wedding", 6, 2);
        Tell("Baby", 6, 2);
        Tell("Wedding", 3, 5);
        Tell("Baby", 3, 5);
        // A baby's number joins its parents' numbers, the lower first: 6 and 2 give 26, 3 and 5
        // give 35. Both parents stay in the row, since the restaurant needs all three.
        Assert.Equal([2, 3, 5, 6, 26, 35], Row);

        // Six cards are more than a page: the sixth is turned to with the arrow, and back.
        var sixth = Tale.AtlasParent!.Children[5];
        // A disabled collider means that a card off the page cannot be picked up, although it is
        // still a child of the row.
        Assert.False(sixth.Get<Collider>().Enabled);
        play.Shot("tale-paged");
        play.Player.Click(Tale.RightBut!);
        play.Wait(1.2);
        Assert.True(sixth.Get<Collider>().Enabled && Tale.LeftBut!.ActiveInTree);
        play.Player.Click(Tale.LeftBut);
        play.Wait(1.2);

        Tell("Restaurant", 2, 6, 26);
        Says("1683");
        // The first family only moves TaleIndex to 1; the second one records the game and pays
        // out.
        Assert.Equal(1, Tale.TaleIndex);
        Assert.False(Recorded);
        Tell("Restaurant", 3, 5, 35);
        Assert.True(Recorded);
        Assert.Equal(dao + 2000, Current.Save.daoCurrency.getValue());
        Assert.False(Tale.Node.Find("HUD/Reset")!.ActiveInTree);
        play.Shot("tale-won");
    }

    [Theory]
    [InlineData(Platform.Windows)]
    [InlineData(Platform.Android)]
    public void EveryCardOfAPageShowsWithItsNameInsideTheRunnerAndNoneOfTheNextPage(Platform platform)
    {
        var play = Open(platform: platform);
        // Both families are told first because only then does the row hold six cards, enough to
        // fill a second page.
        new TaleSolver(play).TellTheFamilies();
        play.Wait(1.2);
        var name = platform.ToString().ToLowerInvariant();
        play.Shot($"tale-{name}-first-page");
        AssertPageInsideTheWindow(0);

        play.Player.Click(Tale.RightBut!);
        play.Wait(1.2);
        play.Shot($"tale-{name}-second-page");
        // MaxAtlasIndex is the number of cards to a page, so it is also the index of the first
        // card on the second page.
        AssertPageInsideTheWindow(Tale.MaxAtlasIndex);
        play.Player.AssertTextsFit();
    }

    /// <summary>The cards of the page from <paramref name="first"/> show, names and all, inside the window clear of the arrows; the others not at all.</summary>
    private static void AssertPageInsideTheWindow(int first)
    {
        var window = Tale.Node.Find("Row/Window")!;
        // The mask is centred on its node, so its edges lie half its width to either side. They
        // are turned into world positions to compare with the labels, which have other parents.
        var half = window.Get<SpriteMask>().Size!.Value.X / 2;
        var (left, right) = (window.ToWorld(new(-half, 0, 0)).X, window.ToWorld(new(half, 0, 0)).X);
        var arrows = new[] { Tale.LeftBut!, Tale.RightBut! }.Where(arrow => arrow.ActiveInTree).Select(arrow => arrow.Position.X).ToList();
        // With no arrow in the list, the overlap check below would pass without testing anything.
        Assert.NotEmpty(arrows);
        var cards = Tale.AtlasParent!.Children;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var label = card.Find("Canvas/Name")!;
            var onPage = i >= first && i < first + Tale.MaxAtlasIndex;
            // A card counts as showing when its picture is enabled and its name is active, and
            // that has to agree with onPage.
            Assert.True(onPage == (card.Get<Sprite>().Enabled && label.ActiveInTree), $"Card {i} of the row shows as it would {(onPage ? "off" : "on")} the page.");
            if (!onPage)
            {
                continue;
            }

            var (from, to) = (label.ToWorld(new(label.Rect.X, 0, 0)).X, label.ToWorld(new(label.Rect.Right, 0, 0)).X);
            var text = label.Get<Text>().PlainText;
            Assert.True(from >= left && to <= right, $"\"{text}\" spans {from:0.00} to {to:0.00}, past the window's {left:0.00} to {right:0.00}.");
            // Each arrow is taken as reaching half a unit to both sides. For a name from 1 to 2,
            // an arrow at 2.4 overlaps it (1.9 is below 2) and one at 2.6 does not.
            Assert.DoesNotContain(arrows, x => x + 0.5f > from && x - 0.5f < to);
        }
    }

    [Fact]
    public void StoriesThatDoNotHoldAreRefusedAndTheBattlefieldCostsACardUntilReset()
    {
        var play = Open();
        Tell("Wedding", 1, 2);
        Says("1684");
        Tell("Forest", 2);
        Says("1684");

        // Two who are not wed have no baby; a couple the verse does not know does, but the restaurant does not take them.
        Tell("Baby", 2, 3);
        Says("1684");
        Tell("Wedding", 1, 3);
        Says("1680");
        Tell("Baby", 3, 1);
        // The cards were dragged as 3, 1, yet the baby is 13. This shows that the lower number
        // leads whatever the order of dragging.
        Assert.Contains(13, Row);
        Tell("Restaurant", 1, 3, 13);
        Says("1726");
        Assert.Equal(0, Tale.TaleIndex);

        Tell("Battlefield", 2);
        Says("1674");
        Assert.DoesNotContain(2, Row);
        play.Player.ClickText("重来");
        play.Wait(0.3);
        // The reset brings back card 2, lost in the battlefield, and clears away the baby 13.
        Assert.Equal([1, 2, 3], Row);
        Assert.False(Recorded);
    }

    [Fact]
    public void ACardLetGoOutsideTheScenesGoesBackToTheRowAndAPressOnAFrameTakesItsCardsBack()
    {
        var play = Open();
        var youth = Tale.AtlasParent!.Children[0];
        play.Player.Drag(youth, new Vector3(0, -1.2f, 0));
        play.Wait(0.2);
        Assert.True(youth.ActiveInTree);

        var dyer = Tale.AtlasParent.Children[1];
        // One card alone does not make a wedding, so it stays in the frame, hidden from the row,
        // until the frame is clicked.
        play.Player.Drag(dyer, Tale.Node.Find("Frames/Wedding")!);
        Assert.False(dyer.ActiveInTree);
        play.Player.Click(Tale.Node.Find("Frames/Wedding")!);
        play.Step(2);
        Assert.True(dyer.ActiveInTree);
        Assert.Empty(Tale.Node.Find("Frames/Wedding")!.Get<TaleFrame>().Members);
    }

    [Fact]
    public void SkipRecordsTheTaleAndTheSolvedTableDealsNothing()
    {
        var play = Open();
        play.Player.ClickText("跳过");
        play.Step(2);
        Assert.True(Recorded);
        // Closed here because Open overwrites the field, after which Dispose could no longer reach
        // this game.
        play.Dispose();

        Open(solved: """["39"]""");
        Assert.Empty(Row);
        Assert.False(Tale.Node.Find("HUD/Skip")!.ActiveInTree || Tale.Node.Find("HUD/Reset")!.ActiveInTree);
    }
}
