namespace Lampkeeper.Game;

/// <summary>A shell: its trigger is deadly ("bomb") or deadly to soldiers only ("bomb_1"); it goes when its clip ends.</summary>
public partial class Bomb : Component
{
    public Skeleton? Skeleton;

    public BombManager? bombManager;

    /// <summary>The shell fell from an aim marker.</summary>
    public bool isAim;

    internal void Set(BombManager spawner, bool isAim)
    {
        bombManager = spawner;
        this.isAim = isAim;
    }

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
            bombManager.IfAlive()?.Burst(this);
            Node.Destroy();
        }
    }
}
