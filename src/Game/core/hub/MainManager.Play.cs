namespace Lampkeeper.Game;

public partial class MainManager
{
    /// <summary>Opens a scene, as the main scene or stacked over it.</summary>
    public void LoadScene(string sid, ConstPara.GameMode gameMode, bool isExtend)
    {
    }

    /// <summary>Places the boss, made from its template when there is none yet.</summary>
    public void UpdateBoss(Vector3 spawnPos, bool isActive, bool isStillActive, float stillTime)
    {
        Boss ??= BossPrefab?.Instantiate();
        if (Boss != null)
        {
            Boss.Position = spawnPos;
            Boss.SetActive(isActive);
        }
    }

    /// <summary>Removes the points that are used up.</summary>
    public void UpdateInteractPointsState()
    {
        foreach (var (iid, point) in interactPoints.ToList())
        {
            if (point.modle?.IsUsedUp() == true)
            {
                interactPoints.Remove(iid);
                point.Node.Destroy();
            }
        }
    }

    public void UpdateSceneItemsState()
    {
        foreach (var item in sceneItems.Values.ToList())
        {
            item.updateSelfState();
        }
    }

    /// <summary>Writes the save under its own name.</summary>
    public void autoSaveData()
    {
        if (Current.HasSave)
        {
            DataManager.Instance.SavePlayerData(Current.Save.saveName);
        }
    }
}
