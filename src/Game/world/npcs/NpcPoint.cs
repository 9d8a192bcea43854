namespace Lampkeeper.Game;

/// <summary>
/// Where an NPC keeps its hours: while the virtual clock lies inside one of its row's hour ranges the NPC's own
/// objects show, and otherwise those that stand for its absence, such as a sign with the hours.
/// </summary>
public partial class NpcPoint : Component
{
    /// <summary>The NPC's id in the NPC table.</summary>
    public string nid = "";

    public NPCModle? nModle;

    /// <summary>Shown while the NPC is here.</summary>
    public List<Node> sceneItemWithNpcEnable = [];

    /// <summary>Shown while it is away.</summary>
    public List<Node> sceneItemWithNpcDisable = [];

    public void updateShow()
    {
        if (nModle == null)
        {
            Log.Info("NPC赋值失败，请检查配表");
            return;
        }

        var isHere = nModle.isShowInMap();
        sceneItemWithNpcEnable.ForEach(item => item.IfAlive()?.SetActive(isHere));
        sceneItemWithNpcDisable.ForEach(item => item.IfAlive()?.SetActive(!isHere));
    }

    protected override void OnWake() => nModle = DataManager.Instance.npcItems.GetValueOrDefault(nid);
}
