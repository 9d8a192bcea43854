namespace Lampkeeper.Game;

/// <summary>
/// A hold key: <see cref="OnEnter"/> when a held pointer or a finger comes onto it, <see cref="OnExit"/> when it
/// leaves or is lifted, <see cref="OnPress"/> every frame while held longer than <see cref="durationThreshold"/>,
/// and <see cref="OnPressEnd"/> on release.
/// </summary>
public class ButtonPress : Control
{
    public readonly Signal OnEnter = new();
    public readonly Signal OnExit = new();
    public readonly Signal OnPress = new();
    public readonly Signal OnPressEnd = new();

    /// <summary>Seconds held before <see cref="OnPress"/> begins.</summary>
    public float durationThreshold = 0.2f;

    private bool inside;
    private float heldFor;

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        if (Input.Held() && IsUsable)
        {
            Enter();
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (pointer.Button == MouseButton.Left && IsUsable)
        {
            Enter();
        }
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        Leave();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        Leave();
        OnPressEnd.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!inside)
        {
            return;
        }

        heldFor += Time.Delta;
        if (heldFor > durationThreshold)
        {
            OnPress.Invoke();
        }
    }

    protected override void OnDisable() => Leave();

    private void Enter()
    {
        if (!inside)
        {
            (inside, heldFor) = (true, 0);
            OnEnter.Invoke();
        }
    }

    private void Leave()
    {
        if (inside)
        {
            inside = false;
            OnExit.Invoke();
        }
    }
}
