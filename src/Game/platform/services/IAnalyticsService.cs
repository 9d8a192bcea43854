namespace Lampkeeper.Game;

/// <summary>Counts events. The game never learns whether they arrive.</summary>
public interface IAnalyticsService
{
    void TrackInBackground();

    void Start(string appId, string channel, string custom);

    void Send(string eventName, IReadOnlyDictionary<string, string> parameters);
}
