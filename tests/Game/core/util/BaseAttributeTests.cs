/*
 * Checks when a BaseAttribute tells its two kinds of watcher about a change.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class BaseAttributeTests
{
    [Fact]
    public void Watchers_hear_only_of_noticed_changes_and_the_last_sees_a_correction()
    {
        var heard = new List<(int Value, int? Last)>();
        var power = new BaseAttribute<int>(1);
        power.update += value => heard.Add((value, null));
        power.updateWithLast += (value, last) =>
        {
            heard.Add((value, last));
            power.setValue(Math.Min(value, 5), notice: false);
        };

        power.setValue(1, notice: true);
        power.setValue(2, notice: false);
        power.setValue(9, notice: true);
        // Setting 1 over 1 and the silent 2 are not heard. The 9 reports 2 as last, then is cut to
        // 5 before update reads it.
        Assert.Equal([(9, 2), (5, null)], heard);
    }
}
