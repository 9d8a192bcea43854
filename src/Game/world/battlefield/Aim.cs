namespace Lampkeeper.Game;

/// <summary>An aim marker: when its clip ends, a shell falls on the spot.</summary>
public partial class Aim : Component
{
    public Skeleton? Skeleton;

    public BombManager? bombManager;

    private bool ended;

    protected override void OnStart()
    {
        Skeleton ??= Node.FindBelow<Skeleton>();
        Skeleton?.Completed.Add(_ => End());
    }

    private void End()
    {
        if (!ended)
        {
            ended = true;
            bombManager.IfAlive()?.Explode(this);
            Node.Destroy();
        }
    }
}
