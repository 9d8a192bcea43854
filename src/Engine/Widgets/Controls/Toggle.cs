namespace Lampkeeper.Engine;

/// <summary>A control that a click switches on and off.</summary>
public class Toggle : Control, IPointerClick
{
    /// <summary>Raised whether the player or code made the change.</summary>
    public readonly Signal<bool> Changed = new();

    /// <summary>Active only while the toggle is on.</summary>
    public Node? Mark;

    /// <summary>When null, the nearest group above, if any.</summary>
    public ToggleGroup? Group;

    private bool isOn;

    [Main]
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    internal ToggleGroup? OwnGroup => Group.IfAlive() ?? Node.FindAbove<ToggleGroup>();

    /// <summary>Sets <see cref="IsOn"/> without raising any <see cref="Changed"/>.</summary>
    public void SetSilently(bool on) => Set(on, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer) && !(isOn && OwnGroup is { AllowNone: false }))
        {
            IsOn = !isOn;
        }
    }

    protected internal override void OnWake() => Mark?.SetActive(isOn);

    private void Set(bool on, bool notify)
    {
        var changed = on != isOn;
        isOn = on;
        if (!IsInWorld)
        {
            return;
        }

        Mark?.SetActive(on);
        if (on)
        {
            OwnGroup?.Toggles.FindAll(other => other != this).ForEach(other => other.Set(false, notify));
        }

        if (changed && notify)
        {
            Changed.Invoke(on);
        }
    }
}
