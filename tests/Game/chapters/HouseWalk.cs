using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// How a player gets about the house: walking with the keys, Z at a point, clicks in a close-up, tools dragged out
/// of the backpack, and every stage played out by reading its lines and closing what it shows.
/// </summary>
public sealed class HouseWalk(TestGame game)
{
    private static MainManager Hub => MainManager.instance;

    private static PlayerManager Walker => Hub.Player!.Get<PlayerManager>();

    /// <summary>
    /// Walks with the keys towards a point of the room until the test holds.
    /// </summary>
    public void WalkUntil(string iid, Func<bool> until)
    {
        var point = Hub.interactPoints[iid];
        for (var step = 0; !until(); step++)
        {
            Assert.True(step < 300, $"She does not reach point {iid}: she is at {Walker.Node.Position.X}, it at {point.Node.Position.X}.");
            var ahead = point.Node.Position.X - Walker.Node.Position.X;
            var from = Walker.Node.Position.X;
            game.Player.HoldKey(ahead > 0 ? Key.D : Key.A, 0.1);
            if (Walker.Node.Position.X == from)
            {
                game.Player.HoldKey(ahead > 0 ? Key.D : Key.A, 0.5);
            }
        }
    }

    /// <summary>Walks up to a point of the room, presses Z there and plays the stage out.</summary>
    public void Use(string iid)
    {
        WalkUntil(iid, () => Walker.curInteractModle?.iid == iid);
        game.Player.Press(Key.Z);
        PlayOut();
    }

    /// <summary>Clicks a thing of the open close-up and plays its stage out.</summary>
    public void Touch(string name)
    {
        game.Player.Click(Hub.extendScenes[^1].Find(name) ?? Hub.extendScenes[^1].Find("Points/" + name)!);
        PlayOut();
    }

    public void OpenedCloseUp(string eid)
    {
        game.WaitUntil(() => Hub.extendScenes.LastOrDefault()?.TryGet<FirstPersonScene>()?.eid == eid);
        game.Wait(1);
    }

    public void Back()
    {
        game.Player.Click(Hub.extendScenes[^1].Find("HUD/Back")!);
        game.WaitUntil(() => Hub.extendScenes.Count == 0);
        game.Wait(1);
    }

    /// <summary>Walks up to a room's point, opens the backpack, drags the tool's tile onto the point, as the hint pages say, and closes it again.</summary>
    public void DragTool(string tid, string iid)
    {
        if (Hub.extendScenes.Count == 0)
        {
            WalkUntil(iid, () => Walker.curInteractModle?.iid == iid);
        }

        var tile = MiniGames.Logic.Backpack.Tile(game, tid);
        game.Player.Drag(tile, PhoneControls.DropFor(Uncovered(Hub.interactPoints[iid].Node, tile)));
        game.Wait(0.5);
        PlayOut();
        if (game.Canvas.BackPackPanle is { ActiveInTree: true } backpack)
        {
            game.Player.Click(backpack.Find("Strip/Close")!);
            game.Step(2);
        }
    }

    /// <summary>
    /// The screen point nearest the middle of a point, going up, that the open backpack does not cover; on a phone,
    /// one, a little aside if need be, where the finger that lets go of the tile's copy there is off the tile, for
    /// letting go on it is also a tap that opens its panel.
    /// </summary>
    private static Vector2 Uncovered(Node point, Node tile)
    {
        var centre = Reach.CentreOf(point);
        var open = Enumerable.Range(0, (int)(Screen.Bounds.Height / 2 / 20)).Select(step => centre with { Y = centre.Y + (step * 20) })
            .Where(at => Reach.Obstacle(point, at, evenIfTransparent: true) == null).ToList();
        var aside = new[] { 0, -60, 60, -120, 120, -180, 180 }.SelectMany(dx => open.Select(at => at + new Vector2(dx, 0)))
            .Where(at => Reach.Obstacle(point, at, evenIfTransparent: true) == null
                && PhoneControls.DropFor(at) is var finger && Screen.Bounds.Contains(finger) && Reach.Obstacle(tile, finger, evenIfTransparent: true) != null);
        return aside.Cast<Vector2?>().FirstOrDefault() ?? open.FirstOrDefault(centre);
    }

    /// <summary>
    /// Plays the stage out as a player does: each line read and closed, each gained tool's panel closed, each comic
    /// page turned once it has played; also what a close-up or a scene change waits for meanwhile.
    /// </summary>
    public void PlayOut(double seconds = 60)
    {
        game.Step(2);
        for (var waited = 0.0; StageManager.instance.stage != null || game.Canvas.ExplainPanle!.ActiveInTree; waited += Time.Step)
        {
            Assert.True(waited < seconds, $"The stage of point {StageManager.instance.stage?.id} does not end.");
            var comic = CartoonsManager.instance.IfAlive()?.Node.Children.FirstOrDefault(shown => shown.ActiveInTree)?.Get<CartoonItem>();
            if (comic != null)
            {
                if (comic.Next is { ActiveInTree: true })
                {
                    game.Player.Click(new Vector2(1280, 720));
                }
            }
            else if (game.Canvas.talkingPanle is { ActiveInTree: true } board)
            {
                game.Player.Click(board.Find("TalkingBk") ?? board);
            }
            else if (game.Canvas.ExplainPanle is { ActiveInTree: true } panel)
            {
                game.Wait(0.5);
                game.Player.Click(panel);
            }

            game.Step();
        }

        game.Wait(0.6);
    }

    /// <summary>
    /// Escape, back to the title, and 继续 at the slot of that title. A save made in a close-up continues in it, and
    /// Back leads to its room; one made in a dark room continues there, and its way out leads back to the room she had
    /// come out to. Unless the last save may have been made elsewhere, as when the general came in a room she has since
    /// left, she is to stand in the room she stood in. A close-up that continues mid-round, its Back hidden until
    /// the round ends, is played on by <paramref name="inCloseUp"/> first.
    /// </summary>
    public void QuitAndContinue(string slot, bool sameRoom = true, Action? inCloseUp = null)
    {
        var scene = Current.Save.sceneID;
        var room = Hub.CurrentSceneName();
        game.Player.Press(Key.Escape);
        game.Player.ClickText("回到标题");
        game.WaitUntil(() => game.TitleIsUp);
        game.Player.ClickText("继续");
        game.Player.ClickText(slot);
        game.WaitUntil(() => Hub.Scene != null && Current.HasSave);
        game.Wait(1.5);
        game.Shot("continued-" + scene);
        if (Hub.extendScenes.Count > 0)
        {
            inCloseUp?.Invoke();
            Back();
        }

        if (Hub.CurrentSceneName() != room && Hub.Scene!.Find("HUD/EntryButton/Icon") is { ActiveInTree: true } wayOut)
        {
            game.Player.Click(wayOut);
            game.WaitUntil(() => Hub.CurrentSceneName() == room && Hub.Player is { ActiveInTree: true });
            game.Wait(1);
        }

        PlayOut();
        if (sameRoom)
        {
            Assert.Equal(room, Hub.CurrentSceneName());
        }
    }

    /// <summary>
    /// Waits for the death ending's buttons, takes its shot, and presses 重 来; then waits until the last save is
    /// playing again and, where given, until the test holds.
    /// </summary>
    public void StartAgain(string shot, double within = 20, Func<bool>? until = null)
    {
        game.WaitUntil(() => GameOverManager.instance!.Buttons!.ActiveInTree, within);
        game.Shot(shot);
        game.Player.ClickText("重 来");
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null && !GameOverManager.instance!.Buttons!.ActiveInTree && (until?.Invoke() ?? true));
        game.Wait(1.5);
    }

    /// <summary>
    /// Plays the steps in turn and, after each that wrote the save (but those named), quits to the title and continues
    /// the slot, as a player who stopped there would. Returns the steps she continued after.
    /// </summary>
    public List<string> ContinuingAtEveryAutosave(
        IEnumerable<(string Name, Action Play)> steps, string slot, IReadOnlyCollection<string> notAfter, bool sameRoom = true)
    {
        var saved = Saved();
        var continued = new List<string>();
        foreach (var (name, play) in steps)
        {
            play();
            if (!notAfter.Contains(name) && Saved() != saved)
            {
                continued.Add(name);
                QuitAndContinue(slot, sameRoom);
                saved = Saved();
            }
        }

        return continued;
    }

    /// <summary>What the save folder's slots hold now.</summary>
    public string Saved() => string.Concat(game.SlotFiles.Order().Select(name => File.ReadAllText(Path.Combine(game.SaveFolder, name))));

    /// <summary>Reads the talks on until comic <paramref name="id"/> comes, and lets its first page play.</summary>
    public void ReadUntilComic(int id)
    {
        for (var waited = 0.0; CartoonsManager.instance!.Node.Find("Cartoon_" + id) is not { ActiveInTree: true }; waited += 0.1)
        {
            Assert.True(waited < 30, $"Comic {id} does not come.");
            if (game.Canvas.talkingPanle is { ActiveInTree: true } board)
            {
                game.Player.Click(board.Find("TalkingBk") ?? board);
            }

            game.Wait(0.1);
        }

        game.Wait(2.5);
    }

    /// <summary>Fails on any warning or error logged, and on any line about missing content, but for the lines named.</summary>
    public void AssertCleanLog(params string[] expected)
    {
        var faults = game.Log.Where(entry => entry.Kind is LogKind.Warning or LogKind.Error
            || entry.Text.Contains("查无", StringComparison.Ordinal) || entry.Text.Contains("缺少", StringComparison.Ordinal))
            .Select(entry => entry.Text).Except(expected).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
