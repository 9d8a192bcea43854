namespace Lampkeeper.Game;

/// <summary>Scratched, flickering sepia film, for memories of the summer of 1987.</summary>
public sealed class OldMovieFilter : ScreenFilter
{
    // The film's own frames in a second: its flicker and scratches change with them.
    private const float FilmFrames = 18;
    private const float FlickerDepth = 0.08f;
    private const float ScratchChance = 0.45f;

    // Where a scratch that the frame does not show runs: off the screen, where it reaches no pixel.
    private const float Unshown = -Screen.Width;

    // Kept from frame to frame, as a frame is drawn without making garbage.
    private readonly float[] filmFrame = new float[1];
    private readonly float[] flicker = new float[1];
    private readonly float[] scratchX = new float[3];
    private readonly (string Name, float[] Value)[] own;

    public OldMovieFilter() => own = [("frame", filmFrame), ("flicker", flicker), ("scratchX", scratchX)];

    /// <summary>The film's frame, its brightness, and where its three scratches run.</summary>
    protected override IEnumerable<(string Name, float[] Value)> OwnUniforms(float time)
    {
        var frame = MathF.Floor(time * FilmFrames);
        filmFrame[0] = frame;
        flicker[0] = 1 + ((Dice(frame, 3) - 0.5f) * FlickerDepth);
        for (var i = 0; i < scratchX.Length; i++)
        {
            scratchX[i] = Dice(i, frame * 0.37f) >= 1 - ScratchChance ? Dice(frame, i) * Screen.Width : Unshown;
        }

        return own;
    }

    // A number from 0 to 1 that seems to have nothing to do with its two arguments.
    private static float Dice(float a, float b)
    {
        var wave = Math.Sin((a * 12.9898) + (b * 78.233)) * 43758.5453;
        return (float)(wave - Math.Floor(wave));
    }
}

/// <summary>Blood creeping in from the edges of the screen while the boss hunts the player.</summary>
public sealed class BossKillingFilter : ScreenFilter;

/// <summary>Pencil on paper, for flashbacks.</summary>
public sealed class ShanHuiFilter : ScreenFilter;
