namespace Lampkeeper.Game;

/// <summary>Spans of the virtual clock, written in whole hours like "0*6%20*24". Both ends count.</summary>
public sealed class HourWindows
{
    private readonly (int From, int To)[] hours;

    /// <exception cref="FormatException">A window is not two whole hours.</exception>
    public HourWindows(string text) => hours =
        [.. DelimitedText.ReadList(text).Select(DelimitedText.ReadPair).Select(span => (Numbers.Int(span.Key), Numbers.Int(span.Value)))];

    public bool Contains(int minutes)
    {
        foreach (var (from, to) in hours)
        {
            if (from * 60 <= minutes && minutes <= to * 60)
            {
                return true;
            }
        }

        return false;
    }
}
