namespace Lampkeeper.Game;

/// <summary>The check of a player's age and play time.</summary>
public interface IComplianceService
{
    /// <summary>A result and its message, on the game's thread. It may come at any time, with any code.</summary>
    event Action<StartUpResult, string>? Reported;

    void Check(string openId);
}

/// <summary>The known results of a compliance check.</summary>
public enum StartUpResult
{
    LOGIN_SUCCESS = 500,
    EXITED = 1000,
    SWITCH_ACCOUNT = 1001,
    PERIOD_RESTRICT = 1030,
    DURATION_LIMIT = 1050,
    AGE_LIMIT = 1100,
    INVALID_CLIENT_OR_NETWORK_ERROR = 1200,
    REAL_NAME_STOP = 9002,
}
