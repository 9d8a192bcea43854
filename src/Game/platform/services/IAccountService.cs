namespace Lampkeeper.Game;

/// <summary>The store's player accounts. A routine waits for a task with <c>Wait.For(task)</c>.</summary>
public interface IAccountService
{
    void Start(AccountOptions options);

    /// <summary>Null when nobody is logged in.</summary>
    Task<Account?> GetCurrentAccount();

    /// <summary>The task is cancelled when the player backs out, and faulted on any other failure.</summary>
    Task<Account> Login(IReadOnlyList<string> scopes);

    void Logout();
}

/// <summary>A logged-in player.</summary>
public sealed record Account(string OpenId);

/// <summary>What the account service and its compliance check are started with.</summary>
public sealed record AccountOptions(string ClientId, string ClientToken)
{
    public string Region { get; init; } = "CN";

    public string Language { get; init; } = "zh_Hans";

    public bool EnableLog { get; init; } = true;

    public bool ShowSwitchAccount { get; init; } = true;

    public bool UseAgeRange { get; init; } = true;

    /// <summary>Leaves the token out, so that logging the options gives no secret away.</summary>
    public override string ToString() => $"{ClientId}, {Region}, {Language}";
}
