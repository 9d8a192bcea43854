namespace Lampkeeper.Game;

public partial class AdvertisingManager
{
    /// <summary>
    /// Opens a note's hint pages, or asks for them: on Windows in the story difficulty only; on phones once unlocked,
    /// else by a reward request. The hint panel has its own handler for this.
    /// </summary>
    public void leftWarningDown(string BookpageName)
    {
        if (App.IsWindows)
        {
            if (DataManager.Instance.save?.difficulty == ConstPara.difficultyMode.juqing)
            {
                InitHint(BookpageName);
            }
        }
        else if (App.IsPhone)
        {
            if (isAdvertising(ConstPara.adAwardType.noteDetail, BookpageName))
            {
                InitHint(BookpageName);
            }
            else
            {
                OnClickRewardVideoAD([ConstPara.adAwardType.noteDetail, BookpageName]);
            }
        }
    }
}
