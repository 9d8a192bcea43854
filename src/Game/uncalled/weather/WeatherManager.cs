namespace Lampkeeper.Game;

/// <summary>For scene events that no shipped scene has.</summary>
public partial class WeatherManager
{
    /// <summary>For scene events: lightning starts striking.</summary>
    public void LightningStart()
    {
        isLightning = true;
        LightningPlay(Lightninglayer, isShow);
    }
}
