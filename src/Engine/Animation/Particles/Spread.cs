namespace Lampkeeper.Engine;

/// <summary>A number left to chance between two bounds. In content: <c>[least, most]</c>, or one number.</summary>
public readonly record struct Spread(float Least, float Most)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Read(Data data, Binder binder) =>
        data.Text == null && data.AsFloats(2, 2) is var bounds ? new Spread(bounds[0], bounds[1]) : data.AsFloat();

    internal float Pick(Random random) => float.Lerp(Least, Most, random.NextSingle());
}
