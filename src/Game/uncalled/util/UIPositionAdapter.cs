namespace Lampkeeper.Game;

/// <summary>Gives a widget one place on iPhone and another everywhere else.</summary>
public sealed class UIPositionAdapter : Component
{
    public Vector2 otherPos;
    public Vector2 iphonePos;

    public void positionAdapter() =>
        Node.LocalPosition = new(App.Platform == Platform.IPhone ? iphonePos : otherPos, Node.LocalPosition.Z);

    protected override void OnEnable() => positionAdapter();
}
