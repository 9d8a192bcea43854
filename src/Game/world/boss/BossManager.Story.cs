/*
 * Splits a story order at '$' and acts on its first field, suspending the general's own state
 * changes while the story leads him.
 */
namespace Lampkeeper.Game;

/// <summary>The general under story control: orders from stages, their fields separated by '$'.</summary>
public partial class BossManager
{
    public void PlayCmd(string cmd)
    {
        var fields = cmd.Split('$');
        // Set even for an unknown order; a pending timer's changeState then returns without
        // effect.
        isInCtr = true;
        switch (fields[0])
        {
            case "move" when fields.Length >= 4:
                // "move$12$boss0_idle$3" walks him to x 12 at 3 units per second.
                BossAnimatorMove(new(Numbers.Float(fields[1]), 0, 0), fields[2], Numbers.Float(fields[3]), null, null);
                break;
            case "move":
                Log.Warning($"Boss命令缺少参数: {cmd}");
                break;
            case "freeCtr":
                // Must be cleared first, or changeState would return at once and leave him
                // standing.
                isInCtr = false;
                changeState(BossState.search);
                break;
            case "des":
                MainManager.instance.UpdateBoss(Vector3.Zero, false, false, 90);
                break;
        }
    }
}
