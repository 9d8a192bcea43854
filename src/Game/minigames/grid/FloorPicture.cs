namespace Lampkeeper.Game;

/// <summary>
/// A picture button of the pair-matching floor: a tap turns up the slab of its number (its sibling index), which
/// turns back by itself after <see cref="LinkGameManager.RotTime"/> unless it has been matched.
/// </summary>
public sealed class FloorPicture : Component
{
    private const float FlashSeconds = 0.3f;

    /// <summary>The slab lies face down and may be turned.</summary>
    public bool isBack = true;

    /// <summary>Seconds since the slab was turned up.</summary>
    public float time;

    private static LinkGameManager? Floor => LinkGameManager.instance;

    private int Number => Node.SiblingIndex;

    /// <summary>The tap: a flash and a press, and one frame later the slab turns up.</summary>
    public void PictureRot()
    {
        if (Floor is not { } floor || floor.RotIndex > 1 || !isBack || !Enabled || floor.isEnd)
        {
            return;
        }

        floor.RotIndex++;
        if (TryGet<Image>() is { } image)
        {
            image.ColorTo(Color.White, FlashSeconds).Looped(2, LoopKind.Yoyo);
        }

        Node.ScaleTo(new(0.95f, 0.95f, 1), FlashSeconds).Looped(2, LoopKind.Yoyo);
        floor.FloorTileRot(Number);
        isBack = false;
    }

    /// <summary>One frame later the count drops and the slab starts back.</summary>
    public void PictureBackRot() => After(Wait.Frame, () =>
    {
        if (Floor is { } floor)
        {
            floor.RotIndex--;
            floor.FloorTileBackRot(Number);
        }

        isBack = true;
    });

    protected override void OnStart() => TryGet<Button>()?.Click.Add(PictureRot);

    protected override void OnUpdate()
    {
        if (isBack || Floor is not { } floor)
        {
            return;
        }

        time += Time.Delta;
        if (time >= floor.RotTime)
        {
            time = 0;
            PictureBackRot();
        }
    }
}
