namespace Lampkeeper.Game;

/// <summary>The reward service: grants in-game rewards after the advert wait panel or a free skip.</summary>
public partial class AdvertisingManager : Component
{
    public static AdvertisingManager? instance;

    /// <summary>Extra protection seconds after a boss-stop reward, used by the next side-view scene.</summary>
    public int adPlayerEofTime;

    protected override void OnWake() => instance = this;
}
