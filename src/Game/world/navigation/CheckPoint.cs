namespace Lampkeeper.Game;

/// <summary>Records the player's last check point and saves, once for each new one.</summary>
public partial class CheckPoint : Component
{
    /// <summary>The check point's id; its text up to the first "_" names the chapter.</summary>
    public string cid = "";

    public void Save()
    {
        var save = Current.Save;
        if (string.CompareOrdinal(cid, save.checkPointID) == 0)
        {
            return;
        }

        save.checkPointID = cid;
        MainManager.instance.autoSaveData();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == "Player")
        {
            Save();
        }
    }
}
