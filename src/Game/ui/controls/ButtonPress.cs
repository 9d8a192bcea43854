namespace Lampkeeper.Game;

/// <summary>A button that tells when it is held, released, entered and left: the phone move keys.</summary>
public sealed class ButtonPress : Button
{
    /// <summary>Seconds a press lasts before it counts as held.</summary>
    public float durationThreshold = 0.2f;

    public bool isPointerDown;

    /// <summary>Game time of the press, in seconds.</summary>
    public float timePressStarted;

    /// <summary>Every frame while held, from the threshold on.</summary>
    public readonly Signal OnPress = new();

    public readonly Signal OnPressEnd = new();

    public readonly Signal OnEnter = new();

    public readonly Signal OnExit = new();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (pointer.Button == MouseButton.Left)
        {
            timePressStarted = (float)Time.Now;
            isPointerDown = true;
        }
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        isPointerDown = false;
        OnPressEnd.Invoke();
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        if (pointer.Button == MouseButton.Left)
        {
            OnEnter.Invoke();
        }
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        OnExit.Invoke();
    }

    protected override void OnUpdate()
    {
        if (isPointerDown && Time.Now - timePressStarted > durationThreshold)
        {
            OnPress.Invoke();
        }
    }
}
