namespace Lampkeeper.Game;

/// <summary>Starts the outside services and then the game.</summary>
public partial class SDKManager : Component
{
    public static SDKManager? instance;

    /// <summary>The store's game id of this edition.</summary>
    public string gameId = BuildSettings.GameId;

    protected override void OnWake() => instance = this;
}
