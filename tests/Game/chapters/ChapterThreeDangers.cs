using Lampkeeper.Game;
using Lampkeeper.Tests.Exploration;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The third act's back rooms as a careless player meets them: in each of 3_16 to 3_19 she walks out and back in
/// until the general comes, which he does by chance on coming in, walks into him and starts again from the last
/// save with 重 来, then lights the room's tower; once, in a room whose tower burns, she steps onto a floor trap.
/// </summary>
public sealed class ChapterThreeDangers
{
    /// <summary>For each back room, a road out to a neighbour and the neighbour's road back in.</summary>
    private static readonly Dictionary<string, (string Out, string To, string In)> Bounces = new()
    {
        ["3_16"] = ("131690", "3_4", "130490"),
        ["3_17"] = ("131790", "3_16", "131691"),
        ["3_18"] = ("131890", "3_17", "131791"),
        ["3_19"] = ("131990", "3_18", "131891"),
    };

    private readonly TestGame game;

    private readonly HouseWalk walk;

    private readonly ChapterFourStartChain dying;

    /// <summary>Wherever the walk finds him out in a room, she is caught there first if he has not caught her there yet.</summary>
    public ChapterThreeDangers(TestGame game, HouseWalk walk)
    {
        (this.game, this.walk, dying) = (game, walk, new(game));
        BackRoads.WhenHunted(game, Met);
    }

    private readonly HashSet<string> caught = [];

    private BackRoads Roads => new(game, walk);

    private static MainManager Hub => MainManager.instance;

    private static string Room => Hub.CurrentSceneName()!.Replace("Scene_", "", StringComparison.Ordinal);

    /// <summary>The rooms where he caught her, and whether a trap did.</summary>
    public IReadOnlySet<string> Caught => caught;

    public bool Trapped { get; private set; }

    /// <summary>Out and back in by the roads until he is in the room, caught once by him there, and its tower lit.</summary>
    public void HuntedIn(string room)
    {
        Assert.Equal(room, Room);
        var (outRoad, to, inRoad) = Bounces[room];
        for (var visit = 0; !caught.Contains(room); visit++)
        {
            Assert.True(visit < 40, $"The general never comes into {room}.");
            if (!Current.Save.isShowBoss)
            {
                Roads.Road(outRoad, to);
                Met();
                Roads.Road(inRoad, room);
            }

            Met();
        }

        TrapOnce();
    }

    /// <summary>Where he is out: caught once in a room new to it, then its tower lit, which sends him off.</summary>
    private void Met()
    {
        if (!Current.Save.isShowBoss)
        {
            return;
        }

        if (caught.Add(Room))
        {
            CaughtOnce();
        }

        Roads.LightTower();
    }

    /// <summary>
    /// Walks up to him, masked only over a floor trap's plate, until he catches her; 重 来 starts her again in the
    /// room from its last save (out of a close-up saved in, by Back), with him out again.
    /// </summary>
    private void CaughtOnce()
    {
        var room = Room;
        var boss = Hub.Boss!.Get<BossManager>();
        for (var step = 0; !boss.isPlayerDeath; step++)
        {
            Assert.True(step < 600, $"He does not catch her in {room}.");
            Roads.Mask(Hub.traps.Any(trap => trap.IsAlive() && Math.Abs(trap.Position.X - Gate.X) < 3));
            game.Player.HoldKey(Hub.Boss.Position.X > Gate.X ? Key.D : Key.A, 0.1);
        }

        Assert.True(Current.Save.isKilledByCY, "Something else than the general killed her.");
        game.WaitUntil(() => GameOverManager.instance!.Buttons!.ActiveInTree, 20);
        game.Shot("dangers-caught-" + room);
        game.Player.ClickText("重 来");
        game.WaitUntil(() => Current.HasSave && Hub.Scene != null && !GameOverManager.instance!.Buttons!.ActiveInTree);
        game.Wait(1.5);
        walk.PlayOut();

        // Saved last in a close-up of the room, as at the mural, she starts again in it.
        if (Hub.extendScenes.Count > 0)
        {
            walk.Back();
        }

        Assert.Equal(room, Room);
        Assert.True(Current.Save.isShowBoss, $"He is not out again in {room} after the start from its last save.");
    }

    /// <summary>Once in the act, onto a floor trap of a room he has left; after 重 来 he may be out again, and she lights the tower.</summary>
    private void TrapOnce()
    {
        if (Trapped || Current.Save.isShowBoss || !dying.TrappedOnce())
        {
            return;
        }

        Trapped = true;
        if (Current.Save.isShowBoss && Hub.Scene!.Find("Middle/Tower")?.Get<LightingTower>() is { isActive: false })
        {
            Roads.LightTower();
        }
    }
}
