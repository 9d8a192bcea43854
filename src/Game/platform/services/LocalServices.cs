/*
 * Answers service calls from a little state in memory: Login sets the account that
 * GetCurrentAccount returns until Logout clears it, and ReportProgress fills the list that
 * LoadAchievements hands back. Outside shares one instance among the interfaces that the host left
 * unsupplied, so this state lasts until the process ends. Results are ready before a call returns,
 * as completed tasks or through callbacks run inside the call.
 */
namespace Lampkeeper.Game;

/// <summary>Every outside service in its local form: it logs the call and succeeds at once. Nothing leaves the device.</summary>
public class LocalServices
    : IAccountService, IComplianceService, IAnalyticsService, IPermissionService, IAchievementService, IActivityService
{
    private readonly List<string> unlocked = [];

    public event Action<StartUpResult, string>? Reported;

    /// <summary>The player who is logged in.</summary>
    public Account? Account { get; set; }

    public bool IsSignedIn { get; set; } = true;

    public void Start(AccountOptions options) => Note($"accounts: start {options}");

    public virtual Task<Account?> GetCurrentAccount()
    {
        Note("accounts: current");
        return Task.FromResult(Account);
    }

    public virtual Task<Account> Login(IReadOnlyList<string> scopes)
    {
        Note($"accounts: login {string.Join(", ", scopes)}");
        return Task.FromResult(Account = new("local-player"));
    }

    public void Logout()
    {
        Note("accounts: logout");
        Account = null;
    }

    public virtual void Check(string openId)
    {
        Note($"compliance: check {openId}");
        // Reported is raised before Check returns, so a handler must be subscribed beforehand or
        // the result is lost.
        Report(StartUpResult.LOGIN_SUCCESS);
    }

    /// <summary>Tells the game a compliance result.</summary>
    public void Report(StartUpResult result, string message = "") => Reported?.Invoke(result, message);

    public void TrackInBackground() => Note("analytics: track in background");

    public void Start(string appId, string channel, string custom) => Note($"analytics: start {channel}");

    public void Send(string eventName, IReadOnlyDictionary<string, string> parameters) =>
        Note($"analytics: {eventName} {string.Join(", ", parameters.Select(pair => $"{pair.Key}={pair.Value}"))}");

    public virtual bool IsGranted(string permission) => true;

    public void Request(string permission) => Note($"permissions: request {permission}");

    /// <summary>The achievements reported complete, which a later sign-in finds held.</summary>
    public IReadOnlyCollection<string> Unlocked => unlocked;

    public virtual void LoadAchievements(Action<IReadOnlyList<string>> loaded)
    {
        Note("achievements: load");
        // The caller gets a copy, so a report made while it walks the list cannot disturb it.
        loaded([.. unlocked]);
    }

    public virtual void ReportProgress(string id, double percent, Action<bool> reported)
    {
        // The invariant culture keeps 12.5 from being logged as 12,5 on some systems.
        Note(FormattableString.Invariant($"achievements: report {id} {percent}"));
        // A report of 99.5 is acknowledged but not kept; a second 100 for the same id adds no
        // duplicate.
        if (percent >= 100 && !unlocked.Contains(id))
        {
            unlocked.Add(id);
        }

        reported(true);
    }

    public void ShowAchievements() => Note("achievements: show");

    public virtual object? Call(string method, IReadOnlyList<object> arguments)
    {
        Note($"activity: {method}");
        return true;
    }

    protected virtual void Note(string call) => Log.Info("[outside] " + call);
}
