namespace Lampkeeper.Game;

public partial class GameOverManager
{
    private const float FadeSeconds = 1;

    /// <summary>The warning shown now, at most one.</summary>
    public Node? WarningObj;

    /// <summary>Shows the warning of this name over the view, unless one is shown already.</summary>
    public void DamageWarning(string Warning)
    {
        if (WarningObj.IsAlive())
        {
            return;
        }

        if (Warnings.FindLast(template => template.Name == Warning) is not { } template)
        {
            Log.Warning($"查无此警告: \"{Warning}\"");
            return;
        }

        var camera = Camera.MainOrNull?.Node.Position ?? Vector3.Zero;
        WarningObj = template.Instantiate(new Vector3(camera.X, camera.Y, 0));
    }

    /// <summary>The player escaped: the warning stops, fades out over a second and then goes.</summary>
    public void PlayerLive()
    {
        if (!WarningObj.IsAlive())
        {
            return;
        }

        if (WarningObj.Tree().Select(node => node.TryGet<Animator>()).FirstOrDefault(found => found != null) is { } animator)
        {
            animator.Enabled = false;
        }

        foreach (var sprite in WarningObj.Tree().Select(node => node.TryGet<Sprite>()).OfType<Sprite>())
        {
            sprite.FadeTo(0, FadeSeconds);
        }

        Run(PlayLiveEnd(WarningObj));
    }

    /// <summary>Removes the warning once its fade is over, unless another has taken its place meanwhile.</summary>
    public IEnumerator<Wait> PlayLiveEnd(Node fading)
    {
        yield return Wait.Seconds(FadeSeconds);
        if (WarningObj == fading)
        {
            DestroyWarning();
        }
    }

    public void DestroyWarning()
    {
        WarningObj.IfAlive()?.Destroy();
        WarningObj = null;
    }

    /// <summary>The teardown of a game: no warning outlives it.</summary>
    public void OverdelInit() => DestroyWarning();
}
