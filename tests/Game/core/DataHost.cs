using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

/// <summary>The data layer with no scene: the shipped tables, or those given, and a new game in <see cref="Slot"/>.</summary>
public sealed class DataHost : CoreHost
{
    public DataHost(Bundle? tables = null)
        : base((folder, window) => new()
        {
            Resources = tables ?? Bundle.Open(GameContent.ResourcesFile),
            DataPath = folder,
            BundlePath = folder,
            Assemblies = [GameContent.Assembly],
            Window = window,
            Now = () => new(2024, 12, 1, 8, 5, 3),
        })
    {
        Data.InitGameData();
        Assert.True(tables == null ? Data.TryReadPlayerData(Slot, DataManager.NewGameData(), out _) : Load("{}"));
    }

    public DataManager Data => DataManager.Instance;
}
