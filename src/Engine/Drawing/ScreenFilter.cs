namespace Lampkeeper.Engine;

/// <summary>
/// On the camera's node: while it runs, the world is shown through a shader; screen canvases are not. Of
/// several, the first that runs is used. The shader's points are pixels of the 2560 x 1440 screen from the top
/// left, and it may declare the uniforms <c>shader world</c>, <c>float2 size</c>, <c>float time</c> and
/// <c>float strength</c>, and those that the filter gives in <see cref="OwnUniforms"/>.
/// </summary>
public class ScreenFilter : Component
{
    /// <summary>An <c>.sksl</c> file.</summary>
    [Main]
    public TextAsset? Shader;

    /// <summary>Handed to the shader; at 0 the filter is skipped.</summary>
    public float Strength = 1;

    /// <summary>
    /// Whether the shader reads the world between its pixels, which are then blended; otherwise a point reads the
    /// pixel that it falls in, which costs a software GL less.
    /// </summary>
    public bool ReadsBetweenPixels;

    /// <summary>
    /// The share of the screen's width and height at which the world is drawn for the shader, which then reads it
    /// smoothed: below 1, the world is softer and a software GL draws it for less.
    /// </summary>
    public float Resolution = 1;

    /// <summary>
    /// The filter's own uniforms, by name: numbers alike at every pixel of a frame, worked out here once rather than
    /// by the shader at each pixel. Given the shader's time; the names and lengths are the same at every call, and
    /// one number is a float.
    /// </summary>
    protected internal virtual IEnumerable<(string Name, float[] Value)> OwnUniforms(float time) => [];

    internal static ScreenFilter? RunningOn(Node camera)
    {
        for (var i = 0; i < camera.Components.Count; i++)
        {
            if (camera.Components[i] is ScreenFilter { IsRunning: true, Shader: not null, Strength: > 0 } filter)
            {
                return filter;
            }
        }

        return null;
    }

    protected internal override IEnumerable<string> Problems()
    {
        if (Shader == null)
        {
            return ["a screen filter needs a Shader"];
        }

        if (Resolution is not (> 0 and <= 1))
        {
            return [$"a screen filter's Resolution is more than 0 and at most 1, not {Resolution}"];
        }

        using var effect = FilterPass.Compile(Shader, this, out var problem);
        return effect == null ? [problem] : [];
    }
}
