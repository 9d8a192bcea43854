namespace Lampkeeper.Game;

/// <summary>On a template's root: lets a pooled copy be put back into the shape it was made in.</summary>
public class OfflineData : Component
{
    /// <summary>The first body and collider of the object, for whoever handles the copy; the restore leaves them be.</summary>
    public Body? m_Rigidbody;
    public Collider? m_Collider;

    private Pose[] poses = [];

    /// <summary>Takes the snapshot. The pool does this as it makes the copy.</summary>
    public virtual void BindData()
    {
        (m_Rigidbody, m_Collider) = (Node.FindBelow<Body>(includeInactive: true), Node.FindBelow<Collider>(includeInactive: true));
        poses = [.. Node.Tree().Select(node => new Pose(node, node.Children.Count, node.Active, node.LocalPosition, node.LocalAngles, node.LocalScale))];
    }

    /// <summary>Restores every recorded node, and destroys added children unless they are pooled copies themselves.</summary>
    public virtual void ResetProp()
    {
        foreach (var (node, childCount, active, position, angles, scale) in poses)
        {
            if (!node.IsAlive())
            {
                continue;
            }

            (node.LocalPosition, node.LocalAngles, node.LocalScale) = (position, angles, scale);
            node.SetActive(active);
            for (var i = childCount; i < node.Children.Count; i++)
            {
                if (!ObjectManager.Instance.IsObjectManagerCreat(node.Children[i]))
                {
                    node.Children[i].Destroy();
                }
            }
        }
    }

    private readonly record struct Pose(Node Node, int ChildCount, bool Active, Vector3 Position, Vector3 Angles, Vector3 Scale);
}
