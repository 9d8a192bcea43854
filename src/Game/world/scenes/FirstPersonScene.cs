namespace Lampkeeper.Game;

/// <summary>A close-up view; an extend one is stacked over the scene below and closes back to it.</summary>
public partial class FirstPersonScene : SceneObj
{
    /// <summary>This view is stacked over another scene.</summary>
    public bool isExtend;

    /// <summary>Closes the view and shows the one below again.</summary>
    public void desSelf()
    {
        var hub = MainManager.instance;
        hub.extendScenes.Remove(Node);
        foreach (var point in Node.FindAllBelow<InteractPoint>(includeInactive: true))
        {
            hub.interactPoints.Remove(point.iid);
        }

        if (DataManager.Instance.save is { } save)
        {
            save.extendSceneIDs.Remove(Node.Name.Replace(Node.CloneSuffix, "").Replace("Scene_", ""));
        }

        Node.Destroy();
        (hub.extendScenes.LastOrDefault() ?? hub.Scene)?.SetActive(true);
    }
}
