using Lampkeeper.Game;

namespace Lampkeeper.Tests.MiniGames.Logic;

/// <summary>The herb steelyard played as a player plays it: herbs dragged from the backpack onto the pan, and the pan's herb dragged into the packet.</summary>
internal static class Steelyard
{
    private static PickZhongYaoManager Yard => PickZhongYaoManager.instance!;

    private static Node Dish => Yard.BalanceRight!;

    /// <summary>Drags a herb from the backpack onto the pan, as many times as asked.</summary>
    public static void Use(TestGame game, string tid, int times)
    {
        for (var i = 0; i < times; i++)
        {
            game.Player.Drag(Backpack.Tile(game, tid), Dish.ToWorld(new(0, -2.75f, 0)));
            game.Step(2);
        }
    }

    /// <summary>Drags the pan's herb into the packet.</summary>
    public static void Pack(TestGame game)
    {
        Backpack.Close(game);
        game.Player.Drag(Reach.CentreOf(Yard.YaoCai!), Yard.CartridgeBag!.Position + new Vector3(0, 0.8f, 0));
        game.Step(2);
    }

    /// <summary>The prescription he filled: 麦冬 three 钱, 川贝 one, 甘草 two, each weighed up to its dose, a measure at a time, and packed.</summary>
    public static void FillThePrescription(TestGame game)
    {
        foreach (var (herb, dose) in new[] { ("107", 30), ("109", 10), ("115", 20) })
        {
            for (var measures = 0; measures < 10 && !(Yard.YaoCai!.Active && Yard.YaoCai.Get<YaoCaiData>().Weight >= dose); measures++)
            {
                Use(game, herb, 1);
                game.Wait(0.5);
            }

            Assert.Equal(dose, Yard.YaoCai!.Get<YaoCaiData>().Weight);
            Pack(game);
        }
    }
}
