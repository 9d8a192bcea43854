using Lampkeeper.Game;

namespace Lampkeeper.Tests;

/// <summary>
/// The outside services with answers that a test chooses; untouched, all succeed. Hand it to the host in
/// <see cref="HostOptions.Services"/>.
/// </summary>
public sealed class TestServices : LocalServices
{
    /// <summary>Every call so far, such as "accounts: logout" or "compliance: check local-player".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>Makes the question for the current account fail.</summary>
    public Exception? AccountError { get; set; }

    /// <summary>Makes the login fail; an <see cref="OperationCanceledException"/> is the player backing out.</summary>
    public Exception? LoginError { get; set; }

    /// <summary>The results of the next compliance checks, one each. Null is a check that never answers.</summary>
    public Queue<StartUpResult?> ComplianceResults { get; } = [];

    public HashSet<string> DeniedPermissions { get; } = [];

    public List<string> HeldAchievements { get; } = [];

    public bool ReportsSucceed { get; set; } = true;

    public object? ActivityAnswer { get; set; } = true;

    public override Task<Account?> GetCurrentAccount() =>
        AccountError == null ? base.GetCurrentAccount() : Fail<Account?>("accounts: current", AccountError);

    public override Task<Account> Login(IReadOnlyList<string> scopes) =>
        LoginError == null ? base.Login(scopes) : Fail<Account>($"accounts: login {string.Join(", ", scopes)}", LoginError);

    public override void Check(string openId)
    {
        Note($"compliance: check {openId}");
        if ((ComplianceResults.TryDequeue(out var next) ? next : StartUpResult.LOGIN_SUCCESS) is { } result)
        {
            Report(result, "test");
        }
    }

    public override bool IsGranted(string permission) => !DeniedPermissions.Contains(permission);

    public override void LoadAchievements(Action<IReadOnlyList<string>> loaded) =>
        base.LoadAchievements(_ => loaded(HeldAchievements));

    public override void ReportProgress(string id, double percent, Action<bool> reported) =>
        base.ReportProgress(id, percent, _ => reported(ReportsSucceed));

    public override object? Call(string method, IReadOnlyList<object> arguments)
    {
        Note($"activity: {method} {string.Join(", ", arguments)}");
        return ActivityAnswer;
    }

    protected override void Note(string call) => Calls.Add(call);

    private Task<T> Fail<T>(string call, Exception error)
    {
        Note(call);
        return error is OperationCanceledException ? Task.FromCanceled<T>(new(canceled: true)) : Task.FromException<T>(error);
    }
}
