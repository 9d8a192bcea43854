namespace Lampkeeper.Game;

/// <summary>
/// The paper grain and dark corners laid over the whole screen, the corners on its node and the grain on its
/// children. A camera filter draws a look of its own over the world, grain and corners with it, so while one is
/// on they give way and are not drawn.
/// </summary>
public sealed class ScreenGrain : Component
{
    protected override void OnLateUpdate()
    {
        var shown = Camera.MainOrNull?.IsFiltered != true;
        Show(Node, shown);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            Show(Node.Children[i], shown);
        }
    }

    private static void Show(Node node, bool shown)
    {
        if (node.TryGet<Image>() is { } image && image.Enabled != shown)
        {
            image.Enabled = shown;
        }
    }
}
