namespace Lampkeeper.Game;

/// <summary>A phone's run-time permissions.</summary>
public interface IPermissionService
{
    bool IsGranted(string permission);

    /// <summary>Asks the player; the answer shows later in <see cref="IsGranted"/>.</summary>
    void Request(string permission);
}
