namespace Lampkeeper.Engine;

internal enum ControlLook
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

/// <summary>
/// Something to operate with the pointer. The widgets on and below its node show when it is hovered, pressed or
/// not interactable; their own colours and the node's scale are left as they are.
/// </summary>
public abstract class Control : Component, IPointerEnter, IPointerExit, IPointerDown, IPointerUp
{
    // Anything larger is a panel that closes on a click, and should not flash under the pointer.
    private const float LargestHighlighted = Screen.Width * Screen.Height / 6f;

    public bool Interactable = true;

    /// <summary>When false the control looks the same in every state.</summary>
    public bool Highlights = true;

    public bool IsHovered { get; private set; }

    /// <summary>Held down with the left button or a finger.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Running and interactable, and no <see cref="CanvasGroup"/> above says otherwise.</summary>
    public bool IsUsable => IsRunning && Interactable && GroupsAllow(Node);

    internal ControlLook Look =>
        !Highlights || !IsRunning || Node.Size.X * Node.Size.Y > LargestHighlighted ? ControlLook.Normal
        : !Interactable ? ControlLook.Disabled
        : !(IsHovered || IsPressed) || !IsUsable ? ControlLook.Normal
        : IsPressed ? ControlLook.Pressed
        : ControlLook.Hovered;

    /// <summary>The share by which it is drawn larger under the pointer: a few pixels, whatever its size.</summary>
    internal virtual float Swell => Math.Min(0.06f, 14 / Math.Max(Node.Size.X, Node.Size.Y));

    /// <summary>False while a template or a clone is being filled in, when setters must tell nobody.</summary>
    private protected bool IsInWorld => Host.Running is { } host && Node.IsWithin(host.Root);

    public virtual void OnPointerEnter(PointerEvent pointer) => IsHovered = true;

    public virtual void OnPointerExit(PointerEvent pointer) => IsHovered = false;

    public virtual void OnPointerDown(PointerEvent pointer) => IsPressed |= Accepts(pointer);

    public virtual void OnPointerUp(PointerEvent pointer) => IsPressed &= pointer.Button != MouseButton.Left;

    internal static bool GroupsAllow(Node? node) =>
        node == null || (node.TryGet<CanvasGroup>() is not { IsRunning: true, Interactable: false } && GroupsAllow(node.Parent));

    private protected bool Accepts(PointerEvent pointer) => pointer.Button == MouseButton.Left && IsUsable;
}
