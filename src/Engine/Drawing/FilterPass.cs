using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>The offscreen picture of the world and the compiled shaders that a <see cref="ScreenFilter"/> needs.</summary>
internal sealed class FilterPass(GRContext? gpu) : IDisposable
{
    // Keeps the shader's clock small enough for a float to tell frames apart.
    private const double ClockPeriod = 600;

    private readonly Dictionary<string, SKRuntimeEffect?> effects = [];
    private SKSurface? surface;
    private SKSizeI surfaceSize;

    /// <summary>Null, with the reason, when the shader does not compile or wants an input that it cannot have.</summary>
    public static SKRuntimeEffect? Compile(TextAsset shader, ScreenFilter filter, out string problem)
    {
        var effect = SKRuntimeEffect.CreateShader(shader.Text, out var errors);
        problem = $"the shader {shader} does not compile: {errors?.ReplaceLineEndings(" ").Trim()}";
        if (effect == null)
        {
            return null;
        }

        var own = filter.OwnUniforms(0).Select(uniform => uniform.Name);
        var unknown = effect.Uniforms.Except(["size", "time", "strength", .. own]).Concat(effect.Children.Except(["world"]));
        try
        {
            using var trial = Uniforms(effect, filter, 0);
            problem = unknown.FirstOrDefault() is { } name ? $"the shader {shader} has the unknown uniform \"{name}\"" : "";
        }
        catch (ArgumentException)
        {
            problem = $"in the shader {shader}, size must be a float2, time and strength floats, and the filter's own "
                + "uniforms as long as it gives them";
        }

        if (problem == "")
        {
            return effect;
        }

        effect.Dispose();
        return null;
    }

    /// <summary>The canvas to draw the world on; null when the filter cannot be used.</summary>
    public SKCanvas? Begin(ScreenFilter filter, SKSizeI size)
    {
        if (surface == null || size != surfaceSize)
        {
            surface?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            (surface, surfaceSize) = (gpu == null ? SKSurface.Create(info) : SKSurface.Create(gpu, false, info), size);
        }

        return EffectOf(filter) == null ? null : surface?.Canvas;
    }

    /// <summary>Draws what was drawn since <see cref="Begin"/> through the filter.</summary>
    public void End(ScreenFilter filter, SKCanvas target, SKRect area)
    {
        var effect = EffectOf(filter)!;
        using var picture = surface!.Snapshot();

        // A picture with a pixel for every pixel of the area is read at the shader's own points, each a pixel's middle;
        // a smaller one is stretched, and so smoothed.
        var isStretched = picture.Width < MathF.Round(area.Width) || picture.Height < MathF.Round(area.Height);
        var sampling = new SKSamplingOptions(filter.ReadsBetweenPixels || isStretched ? SKFilterMode.Linear : SKFilterMode.Nearest);
        using var world = picture.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling,
            SKMatrix.CreateScale(Screen.Size.X / picture.Width, Screen.Size.Y / picture.Height));
        using var children = new SKRuntimeEffectChildren(effect);
        if (children.Contains("world"))
        {
            children["world"] = world;
        }

        using var uniforms = Uniforms(effect, filter, (float)(Time.Now % ClockPeriod));
        using var shader = effect.ToShader(
            uniforms, children,
            SKMatrix.CreateScaleTranslation(area.Width / Screen.Width, area.Height / Screen.Height, area.Left, area.Top));
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        target.DrawRect(area, paint);
    }

    public void Dispose()
    {
        surface?.Dispose();
        foreach (var effect in effects.Values)
        {
            effect?.Dispose();
        }
    }

    private static SKRuntimeEffectUniforms Uniforms(SKRuntimeEffect effect, ScreenFilter filter, float time)
    {
        var uniforms = new SKRuntimeEffectUniforms(effect);
        Offer("size", new SKPoint(Screen.Width, Screen.Height));
        Offer("time", time);
        Offer("strength", filter.Strength);
        foreach (var (name, value) in filter.OwnUniforms(time))
        {
            // One number is a float; more are a vector or an array.
            Offer(name, value is [var single] ? single : value);
        }

        return uniforms;

        void Offer(string name, SKRuntimeEffectUniform value)
        {
            if (uniforms.Contains(name))
            {
                uniforms[name] = value;
            }
        }
    }

    private SKRuntimeEffect? EffectOf(ScreenFilter filter)
    {
        if (!effects.TryGetValue(filter.Shader!.Text, out var effect))
        {
            effects[filter.Shader.Text] = effect = Compile(filter.Shader, filter, out var problem);
            if (effect == null)
            {
                Log.Error($"{filter} is left out: {problem}");
            }
        }

        return effect;
    }
}
