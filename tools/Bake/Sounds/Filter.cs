/*
 * Filters one signal sample by sample, keeping its memory in bandState and lowState. Low, Band and
 * High each advance that memory through Step, so a filter belongs to one signal and gets one call
 * per sample.
 */
namespace Lampkeeper.Bake;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency moves.</summary>
public sealed class Filter(double q = 0.707)
{
    private double tunedTo, slope, bandState, lowState, band, low;

    public double Low(double input, double hertz)
    {
        Step(input, hertz);
        return low;
    }

    public double Band(double input, double hertz)
    {
        Step(input, hertz);
        // The raw band peaks at q, so the division makes the gain at the centre 1.
        return band / q;
    }

    public double High(double input, double hertz)
    {
        Step(input, hertz);
        return input - band / q - low;
    }

    private void Step(double input, double hertz)
    {
        // The tangent is costly, so it is renewed only when the frequency changes. The clamp keeps
        // it below half the sample rate, where it would blow up.
        if (hertz != tunedTo)
        {
            tunedTo = hertz;
            slope = Math.Tan(Math.PI * Math.Clamp(hertz, 1, Dsp.Ceiling) / Dsp.Rate);
        }

        band = (bandState + slope * (input - lowState)) / (1 + slope * (slope + 1 / q));
        low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
    }
}
