namespace Lampkeeper.Game;

/// <summary>
/// The looping side view: four pieces (the fire place at the left end, two forests, the temple) and two background
/// tiles, moved ahead of the player at each piece's edge, so that walking right the forest never ends and turning
/// back leads to the temple and then the fire. The walls under "Board" move with them.
/// </summary>
public partial class MapUpdateChacpter1 : Component
{
    private static MapUpdateChacpter1? _instance;

    public required Node sceneForst0;

    public required Node sceneForst1;

    public required Node sceneFire;

    public required Node sceneTemple;

    public required Node sceneBk0;

    public required Node sceneBk1;

    public Node? curentScene;

    public Node? curentSceneBk;

    public float sceneDeltaX = 42.6f;

    public float bkDeltaX = 127.9f;

    public required Node boardL;

    public required Node boardR;

    public Node? boardPosL;

    public Node? boardPosR;

    public Node? lastMapPoit;

    public static MapUpdateChacpter1? instance() => _instance.IfAlive();

    /// <summary>Extends the map past the edge just touched; an edge is handled once until another is touched.</summary>
    public void UpdateMap(bool isLeft, Node mapPoint)
    {
        if (mapPoint == lastMapPoit)
        {
            return;
        }

        lastMapPoit = mapPoint;
        curentScene = mapPoint.Parent;
        PlaceNeighbour(isLeft);
        MoveWalls(isLeft);
        PlayerManager.instance.IfAlive()?.ConfineTransform(Node);
    }

    /// <summary>The tile under the player: the fourth ancestor of the floor it walks on.</summary>
    public void UpdateMapBkIndex(Node mapBk) => curentSceneBk = mapBk.Parent?.Parent?.Parent?.Parent ?? curentSceneBk;

    protected override void OnWake() => _instance = this;

    protected override void OnStart()
    {
        curentScene = sceneFire;
        curentSceneBk = sceneBk0;
    }

    private void PlaceNeighbour(bool isLeft)
    {
        var here = curentScene;
        if (here == sceneFire && isLeft)
        {
            MoveTo(boardL, boardPosL);
        }
        else if (here == sceneTemple && !isLeft)
        {
            MoveTo(boardR, boardPosR);
        }
        else if (here == sceneForst0 || here == sceneForst1 || here == sceneTemple || here == sceneFire)
        {
            var (shown, hidden) = (isLeft, here == sceneForst0 || here == sceneForst1) switch
            {
                (true, true) => (sceneTemple, here == sceneForst0 ? [sceneForst1, sceneFire] : new[] { sceneForst0, sceneFire }),
                (true, false) => (sceneFire, [sceneForst0, sceneForst1]),
                (false, _) => (here == sceneForst0 ? sceneForst1 : sceneForst0, [sceneTemple, here == sceneFire ? sceneForst1 : sceneFire]),
            };
            foreach (var piece in hidden)
            {
                piece.SetActive(false);
            }

            shown.Position = here.Position + new Vector3(isLeft ? -sceneDeltaX : sceneDeltaX, 0, 0);
            shown.SetActive(true);
        }
    }

    private void MoveWalls(bool isLeft)
    {
        if (PlayerManager.instance.IfAlive()?.Node is not { } player)
        {
            return;
        }

        var p = (player.Position.X + 30) % 128;
        var other = curentSceneBk == sceneBk0 ? sceneBk1 : curentSceneBk == sceneBk1 ? sceneBk0 : null;
        if (isLeft && curentScene != sceneFire)
        {
            if (p < 10)
            {
                other?.Position = curentSceneBk!.Position - new Vector3(bkDeltaX, 0, 0);
                boardL.Position -= new Vector3(bkDeltaX, 0, 0);
            }
            else
            {
                boardL.Position -= new Vector3(sceneDeltaX, 0, 0);
            }
        }
        else if (!isLeft && curentScene != sceneTemple)
        {
            if (p > 100)
            {
                other?.Position = curentSceneBk!.Position + new Vector3(bkDeltaX, 0, 0);
                boardR.Position += new Vector3(bkDeltaX, 0, 0);
            }
            else
            {
                boardR.Position += new Vector3(sceneDeltaX, 0, 0);
            }
        }
    }

    private static void MoveTo(Node wall, Node? mark)
    {
        if (mark is { ActiveInTree: true })
        {
            wall.Position = mark.Position;
        }
    }
}
