namespace Lampkeeper.Game;

/// <summary>
/// A wall that takes the shadows of models lit from straight in front of it. It holds a black copy of each model
/// and, once a frame, gives each copy its model's turn and place in the wall's own space; the node is scaled flat
/// along its depth, so that the copies lie on the wall as the light throws them.
/// </summary>
public sealed class ShadowWall : Component
{
    /// <summary>The models whose shadows fall here.</summary>
    public List<Node> Models = [];

    /// <summary>A model standing here throws its shadow on the middle of the wall.</summary>
    public Node? Anchor;

    public Color Shade = new(0.04f, 0.04f, 0.05f, 0.85f);

    private readonly List<Node> copies = [];

    protected override void OnStart()
    {
        foreach (var model in Models)
        {
            var copy = model.Clone(Node);
            foreach (var sprite in copy.FindAllBelow<Sprite>(includeInactive: true))
            {
                sprite.Color = Shade;
                sprite.SortingLayer = SortingLayer.Back;
                sprite.Order = 2;
            }

            copy.FindAllBelow<Collider>(includeInactive: true).ForEach(collider => collider.Enabled = false);
            copies.Add(copy);
        }

        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        var wall = Node.Parent ?? Node;
        var anchor = Anchor != null ? wall.ToLocal(Anchor.Position) : Vector3.Zero;
        for (var at = 0; at < copies.Count; at++)
        {
            var (model, copy) = (Models[at], copies[at]);
            copy.SetActive(model.Active);
            var place = wall.ToLocal(model.Position) - anchor;
            copy.LocalPosition = new Vector3(place.X, place.Y, 0) / new Vector3(Node.LocalScale.X, Node.LocalScale.Y, 1);
            copy.LocalRotation = Quaternion.Inverse(wall.Rotation) * model.Rotation;
        }
    }
}
