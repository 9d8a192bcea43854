using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// Getting about the first act's temple as a player does: room to room by its road points, and the general kept
/// off wherever he is out hunting, by the towers, the mask and the cabinets, or let catch her on purpose.
/// </summary>
public sealed class TempleRoads(TestGame game)
{
    private readonly HouseWalk walk = new(game);

    private static MainManager Hub => MainManager.instance;

    /// <summary>Called wherever the general is out hunting her, with the room.</summary>
    public Action<string>? OnTheHunt { get; set; }

    /// <summary>The ways between the temple's rooms, by road point.</summary>
    private static readonly Dictionary<string, (string Road, string To)[]> Roads = new()
    {
        ["1_1"] = [("110190", "1_2")],
        ["1_2"] = [("110290", "1_1"), ("110291", "1_3")],
        ["1_3"] = [("110390", "1_2"), ("110391", "1_4"), ("110392", "1_5")],
        ["1_4"] = [("110490", "1_3")],
        ["1_5"] = [("110590", "1_3")],
    };

    /// <summary>Room by room to another room of the temple, keeping clear of him in each.</summary>
    public void GoTo(string room)
    {
        var here = Hub.CurrentSceneName()!.Replace("Scene_", "", StringComparison.Ordinal);
        Dodge();
        while (here != room)
        {
            var came = new Dictionary<string, (string Road, string From)> { [here] = ("", "") };
            var queue = new Queue<string>([here]);
            while (queue.Count > 0)
            {
                var at = queue.Dequeue();
                foreach (var (road, to) in Roads[at])
                {
                    if (came.TryAdd(to, (road, at)))
                    {
                        queue.Enqueue(to);
                    }
                }
            }

            var next = room;
            while (came[next].From != here)
            {
                next = came[next].From;
            }

            Road(came[next].Road, next);
            here = next;
            Dodge();
        }
    }

    private static float X => Hub.Player!.Position.X;

    private static LightingTower? Tower => Hub.Scene?.Find("Middle/Tower")?.TryGet<LightingTower>();

    private static PlayerManager Xiao => Hub.Player!.Get<PlayerManager>();

    /// <summary>Waits for the room, with her in it and nothing playing but its arrival.</summary>
    public void Arrive(string room)
    {
        game.WaitUntil(() => Hub.Scene?.Name == $"Scene_{room}(Clone)" && Hub.Player is { ActiveInTree: true } && Hub.extendScenes.Count == 0, 20);
        game.Step(3);
    }

    /// <summary>Holds a key for a distance, or until the test holds.</summary>
    public void Hold(Key key, float distance, Func<bool>? until = null)
    {
        var from = X;
        game.Player.HoldKeyDuring(key, () => game.WaitUntil(() => until?.Invoke() ?? Math.Abs(X - from) >= distance, 90));
        game.Step(2);
    }

    /// <summary>Back out of a close-up into its room, where he may have come meanwhile.</summary>
    public void Leave()
    {
        walk.Back();
        Dodge();
    }

    /// <summary>Clear of him, out through a road point into the next room, and whatever its arrival plays.</summary>
    public void Road(string iid, string room)
    {
        Dodge();
        walk.Use(iid);
        Arrive(room);
        walk.PlayOut();
    }

    /// <summary>
    /// While the general is out in the room: the mask on once she has it, up to the tower, and its board wound up
    /// until the fire shows and he goes. A tower still lit keeps him out of its room.
    /// </summary>
    public void Dodge()
    {
        if (Hub.Boss is not { ActiveInTree: true } || Tower == null)
        {
            return;
        }

        Hunted();
        if (Hub.Boss is not { ActiveInTree: true })
        {
            return;
        }

        // Close to him, the cabinet; further off, behind the mask he does not see her, and the tower can be wound
        // up under his nose.
        if (Math.Abs(Hub.Boss.Position.X - X) < 14)
        {
            Hide();
            return;
        }

        var masked = Current.Player.gainedTools.Contains("25");
        if (masked && !Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
            game.Step(2);
        }

        LightTower();
        if (masked && Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
            game.Step(2);
        }
    }

    /// <summary>
    /// Walks up to him unmasked until he catches her, watches the ending, and starts again from the last save with
    /// 重来: where she passed the room's check point, or later. Whatever plays on coming back is played out.
    /// </summary>
    public void Die()
    {
        var room = Hub.CurrentSceneName()!;
        if (Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
            game.Step(2);
        }

        var key = Hub.Boss!.Position.X > X ? Key.D : Key.A;
        game.Host.Input.SetKey(key, true);
        game.WaitUntil(() => Hub.Boss is { } boss && boss.Get<BossManager>().isPlayerDeath, 60);
        game.Host.Input.SetKey(key, false);
        game.WaitUntil(() => game.Player.Sees("重 来"), 20);
        game.Shot("act1-caught-" + room);
        game.Player.ClickText("重 来");
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null && (Hub.Player is { ActiveInTree: true } || game.Player.Sees("返回")), 20);
        game.Wait(1);
        if (Hub.Player is not { ActiveInTree: true })
        {
            game.Player.ClickText("返回");
            game.WaitUntil(() => Hub.Player is { ActiveInTree: true });
        }

        walk.PlayOut();
        game.Shot("act1-again-" + Hub.CurrentSceneName());
    }

    public void Hunted()
    {
        if (Hub.Boss is { ActiveInTree: true })
        {
            OnTheHunt?.Invoke(Hub.CurrentSceneName()!.Replace("Scene_", "", StringComparison.Ordinal));
        }
    }

    /// <summary>Into the room's cabinet until he has given up and gone, and out again.</summary>
    public void Hide()
    {
        var cabinet = Hub.Scene!.Find("Points/Cabinet")!.Get<InteractPoint>().iid;

        // Behind the mask, he does not see her go in; inside, it comes off.
        if (Current.Player.gainedTools.Contains("25") && !Xiao.isWearMask)
        {
            game.Player.Press(Key.X);
            game.Step(2);
        }

        walk.WalkUntil(cabinet, () => Xiao.curInteractModle?.iid == cabinet);
        game.Player.Press(Key.Z);
        game.WaitUntil(() => CabinetIntoManager.instance() is { Node.ActiveInTree: true }, 10);
        game.Wait(1);
        game.Shot("act1-hiding-" + Hub.CurrentSceneName());
        game.WaitUntil(() => Hub.Boss is not { ActiveInTree: true }, 180);
        game.Wait(1);
        game.Player.Click(CabinetIntoManager.instance()!.ReturnBut!);
        game.WaitUntil(() => Hub.Player is { ActiveInTree: true } && Hub.extendScenes.Count == 0, 5);
        game.Step(3);
    }

    /// <summary>Up to the room's tower, and presses on its board until the fire shows and he is gone.</summary>
    public void LightTower()
    {
        var tower = Tower!;
        if (Hub.Boss is not { ActiveInTree: true })
        {
            return;
        }

        // Standing at it already when he came, she steps off and comes back for its prompt.
        if (Math.Abs(X - tower.Node.Position.X) < 3)
        {
            Hold(X > tower.Node.Position.X ? Key.D : Key.A, 0, () => Math.Abs(X - tower.Node.Position.X) >= 3.2f);
        }

        var key = tower.Node.Position.X > X ? Key.D : Key.A;
        game.Player.HoldKeyDuring(key, () =>
        {
            for (var waited = 0.0; !PhoneControls.AtHand(tower); waited += 0.1)
            {
                Assert.True(waited < 30, $"She does not reach the tower: she at {X}, masked {Xiao.isWearMask}, status {Xiao.playerStatus}, it at {tower.Node.Position.X}, boss out {Current.Save.isShowBoss}, lit {tower.isActive}.");
                game.Wait(0.1);
            }
        });
        for (var press = 0; Hub.Boss is { ActiveInTree: true }; press++)
        {
            Assert.True(press < 12, "The tower does not send him off.");
            game.Player.Click(PhoneControls.WindUp(tower));
            game.Wait(1.1);
        }

        game.Wait(0.5);
    }
}
