namespace Lampkeeper.Game;

public partial class StageManager
{
    /// <summary>Starts stage <paramref name="cIndex"/> of a point's row.</summary>
    public void startStagePlay(InteractPoint go, InteractiveModle modle, int cIndex)
    {
        (stage, curInterractpoint, cmdIndex) = (modle, go, cIndex);
        cmds.Clear();
        cmds.AddRange(modle.cmds[cIndex].Split('%'));
        playIndex = 0;
    }

    /// <summary>Runs the next command of the playing stage, or ends it; nothing while none plays.</summary>
    public void PlayNextCmd()
    {
    }

    protected override void OnWake() => instance = this;
}
