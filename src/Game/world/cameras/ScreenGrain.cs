namespace Lampkeeper.Game;

/// <summary>
/// The paper grain and dark corners laid over the whole screen. A camera filter draws a look of its own over the
/// world, grain and corners with it, so while one is on the grain gives way and is not drawn.
/// </summary>
public sealed class ScreenGrain : Component
{
    protected override void OnLateUpdate()
    {
        var shown = Camera.MainOrNull?.IsFiltered != true;
        if (TryGet<Image>() is { } image && image.Enabled != shown)
        {
            image.Enabled = shown;
        }
    }
}
