namespace Lampkeeper.Game;

/// <summary>
/// The looping map's triggers: an edge of a piece (tag "MapUpdate_L" or "MapUpdate_R") or a floor of a background
/// tile (tag "RoleWalk"), telling the map when the player touches them. Elsewhere they do nothing.
/// </summary>
public partial class LoopMapEdge : Component
{
    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnTriggerStay(Collider other) => Touch(other);

    protected override void OnTriggerExit(Collider other) => Touch(other);

    private void Touch(Collider other)
    {
        if (other.Node.Tag != "Player" || MapUpdateChacpter1.instance() is not { } map)
        {
            return;
        }

        switch (Node.Tag)
        {
            case "MapUpdate_L":
                map.UpdateMap(true, Node);
                break;
            case "MapUpdate_R":
                map.UpdateMap(false, Node);
                break;
            case "RoleWalk":
                map.UpdateMapBkIndex(Node);
                break;
        }
    }
}
