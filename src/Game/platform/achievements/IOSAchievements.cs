namespace Lampkeeper.Game;

/// <summary>Reports each achievement to the platform once, as soon as the save has earned it. The iPhone has the service; the desktop editor checks them too.</summary>
public sealed class IOSAchievements : Component
{
    private const double Complete = 100;

    public static IOSAchievements instance = null!;

    public readonly List<string> Achievements = [.. AchievementRules.Ids];

    /// <summary>The ids granted so far, on the service or in this run.</summary>
    public readonly List<string> GetAchievements = [];

    /// <summary>The granted ids have been loaded, so that reporting can begin.</summary>
    public bool isDate { get; private set; }

    public void HandleAuthenticated(bool success)
    {
        if (success)
        {
            Outside.Achievements.LoadAchievements(HandleAchievementsLoaded);
        }
    }

    public void HandleAchievementsLoaded(IReadOnlyList<string> achievements)
    {
        Log.Info($"Achievements held: {achievements.Count}");
        if (achievements.Count > 0)
        {
            GetAchievements.Clear();
            GetAchievements.AddRange(achievements);
            GetAchievements.ForEach(Log.Info);
        }

        isDate = true;
    }

    public void HandleProgressReported(bool success) => Log.Info("*** HandleProgressReported: success = " + success);

    public void OpenAchievementsUI()
    {
        if (Outside.Achievements.IsSignedIn)
        {
            Outside.Achievements.ShowAchievements();
        }
    }

    public void SetAchievement(List<string> list)
    {
        if (!IsChecked || !Current.HasSave)
        {
            return;
        }

        foreach (var id in list)
        {
            if (!GetAchievements.Contains(id) && AchievementRules.IsEarned(id))
            {
                // Noted without waiting for the result, or it would be sent again every frame until then.
                GetAchievements.Add(id);
                Outside.Achievements.ReportProgress(id, Complete, HandleProgressReported);
            }
        }
    }

    private static bool IsChecked => App.Platform is Platform.IPhone or Platform.Editor;

    protected override void OnWake() => instance = this;

    // Signs in where the achievements are checked: on the iPhone, and in the desktop editor that stands in for it.
    protected override void OnStart()
    {
        if (IsChecked)
        {
            HandleAuthenticated(Outside.Achievements.IsSignedIn);
        }
    }

    protected override void OnUpdate()
    {
        if (isDate)
        {
            SetAchievement(Achievements);
        }
    }
}
