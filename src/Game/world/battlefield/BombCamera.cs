namespace Lampkeeper.Game;

/// <summary>A distant shell: gone when its clip ends.</summary>
public partial class BombCamera : Component
{
    public Skeleton? Skeleton;

    protected override void OnStart()
    {
        Skeleton ??= Node.FindBelow<Skeleton>();
        Skeleton?.Completed.Add(_ => Node.IfAlive()?.Destroy());
    }
}
