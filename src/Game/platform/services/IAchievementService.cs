namespace Lampkeeper.Game;

/// <summary>The platform's record of a player's achievements. Callbacks come on the game's thread.</summary>
public interface IAchievementService
{
    bool IsSignedIn { get; }

    /// <summary>Answers with the ids of the achievements already held.</summary>
    void LoadAchievements(Action<IReadOnlyList<string>> loaded);

    void ReportProgress(string id, double percent, Action<bool> reported);

    void ShowAchievements();
}
