namespace Lampkeeper.Game;

public sealed partial class DataManager
{
    /// <summary>
    /// Switches to a chapter. Chapters "1" and "2" share the loaded content, so a stage that asked for it goes on
    /// at once; any other chapter goes on when its content is ready.
    /// </summary>
    public void LoadChacpterABData(string cid, bool isNewgame, bool isNeedInitData, bool isNeedNextCmd)
    {
        if (save != null)
        {
            save.chacpter = cid;
        }

        if (isNeedNextCmd && cid is "1" or "2")
        {
            StageManager.instance.PlayNextCmd();
        }
    }
}
