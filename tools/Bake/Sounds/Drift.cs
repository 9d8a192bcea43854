namespace Lampkeeper.Bake;

/// <summary>A smooth random wander within -1..1 that turns about <paramref name="rate"/> times a second.</summary>
public sealed class Drift(Random random, double rate)
{
    private double from = random.Signed(), to = random.Signed(), place;

    public double Next()
    {
        place += rate / Dsp.Rate;
        if (place >= 1)
        {
            (from, to, place) = (to, random.Signed(), place - 1);
        }

        return double.Lerp(from, to, place * place * (3 - 2 * place));
    }
}
