namespace Lampkeeper.Game;

/// <summary>The outside services: those that the host was given, else the local form of each.</summary>
public static class Outside
{
    private static LocalServices? local;

    public static IAccountService Accounts => App.Service<IAccountService>() ?? Local;

    public static IComplianceService Compliance => App.Service<IComplianceService>() ?? Local;

    public static IAnalyticsService Analytics => App.Service<IAnalyticsService>() ?? Local;

    public static IPermissionService Permissions => App.Service<IPermissionService>() ?? Local;

    public static IAchievementService Achievements => App.Service<IAchievementService>() ?? Local;

    public static IActivityService Activity => App.Service<IActivityService>() ?? Local;

    private static LocalServices Local => local ??= new();
}
