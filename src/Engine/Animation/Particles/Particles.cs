namespace Lampkeeper.Engine;

/// <summary>
/// Many small copies of a picture: rain, snow, mist, embers, sparks. Lengths are in the node's units and, as for a
/// sprite, 100 pixels of the picture make one. It has chance of its own and never draws on <see cref="Rng"/>.
/// </summary>
public sealed partial class Particles : Visual
{
    internal const int Limit = 4096;

    private static int streams;

    [Main]
    public Picture? Picture;

    /// <summary>Particles a second while playing.</summary>
    public float Rate;

    /// <summary>Particles given off at once by <see cref="Play"/>.</summary>
    public int Burst;

    /// <summary>Multiplies <see cref="Rate"/> and <see cref="Burst"/>.</summary>
    public float Intensity = 1;

    public bool PlayOnEnable = true;

    /// <summary>Starts as though it had been playing for a whole life already.</summary>
    public bool Prewarm;

    /// <summary>Particles stay where they were born when the node moves on.</summary>
    public bool InWorld;

    /// <summary>The size of the rectangle round the node in which particles are born.</summary>
    public Vector2 Area;

    /// <summary>In seconds.</summary>
    public Spread Life = 1;

    /// <summary>What every particle starts with; <see cref="Speed"/> towards <see cref="Direction"/> is added.</summary>
    public Vector2 Velocity;

    public Spread Speed;

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Spread Direction = new(0, 360);

    /// <summary>Downward acceleration; negative lifts.</summary>
    public float Gravity;

    /// <summary>Carries every particle along. It may change at any time.</summary>
    public Vector2 Wind;

    /// <summary>How far particles swing to each side, and how many times a second.</summary>
    public Vector2 Sway;

    /// <summary>A factor on the picture's size.</summary>
    public Spread Size = 1;

    /// <summary>Degrees at birth.</summary>
    public Spread Angle;

    /// <summary>Degrees a second.</summary>
    public Spread Spin;

    /// <summary>Above 0, turns the picture's top along the way it moves and lengthens it by so many seconds of travel.</summary>
    public float Stretch;

    /// <summary>The height, from the node, below which particles are not seen.</summary>
    public float? Floor;

    /// <summary>Factors on the size, spread evenly over a particle's life.</summary>
    public float[] Sizes = [];

    /// <summary>Alphas, spread evenly over a particle's life.</summary>
    public float[] Alphas = [];

    /// <summary>Colours, spread evenly over a particle's life.</summary>
    public Color[] Colors = [];

    // Only births are kept. Where a particle is now is worked out when it is drawn, so unseen weather is almost free.
    private readonly Queue<Particle> born = [];
    private Random? random;
    private double clock;
    private Vector2 blown;
    private float owed;

    /// <summary>New particles are being given off.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>How many particles are alive.</summary>
    public int Count => born.Count(particle => particle.Birth + particle.Life > clock);

    /// <summary>Gives off the burst and starts the steady flow.</summary>
    public void Play()
    {
        var isCold = !IsPlaying && born.Count == 0;
        IsPlaying = true;
        if (Prewarm && isCold)
        {
            Advance(Math.Max(Life.Least, Life.Most));
        }

        for (var i = (int)MathF.Round(Burst * Intensity); i > 0; i--)
        {
            Spawn(age: 0);
        }
    }

    /// <summary>Gives off no more; those in the air live out their lives.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => born.Clear();

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && !IsPlaying)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected internal override void OnAnimate() => Advance(Time.Delta);

    protected internal override IEnumerable<string> Problems() =>
        Picture == null ? ["Particles needs a Picture"]
        : Math.Min(Life.Least, Life.Most) <= 0 ? ["a particle's Life must be above 0"]
        : [];

    private void Advance(float seconds)
    {
        clock += seconds;
        blown += Wind * seconds;
        while (born.TryPeek(out var oldest) && oldest.Birth + oldest.Life <= clock)
        {
            born.Dequeue();
        }

        var rate = IsPlaying ? Math.Max(Rate * Intensity, 0) : 0;
        for (owed += rate * seconds; owed >= 1; owed--)
        {
            Spawn(age: (owed - 1) / rate);
        }
    }

    private void Spawn(float age)
    {
        if (born.Count == Limit)
        {
            born.Dequeue();
        }

        random ??= new(Host.Current.Options.Seed + (++streams * 7919));
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Pick(random)));
        var place = Area * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
        born.Enqueue(new(
            Birth: clock - age,
            Life: Life.Pick(random),
            Source: InWorld ? Node.Position : default,
            Place: place - blown + (Wind * age),
            Velocity: Velocity + (new Vector2(cos, sin) * Speed.Pick(random)),
            Size: Size.Pick(random),
            Angle: Angle.Pick(random),
            Spin: Spin.Pick(random),
            Phase: random.NextSingle()));
    }

    /// <summary><c>Source</c> is where the node stood in the world; <c>Place</c> is from there, less the wind so far.</summary>
    private readonly record struct Particle(
        double Birth, float Life, Vector3 Source, Vector2 Place, Vector2 Velocity, float Size, float Angle, float Spin, float Phase);
}
