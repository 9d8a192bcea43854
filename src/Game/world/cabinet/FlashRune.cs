namespace Lampkeeper.Game;

/// <summary>A rune on the cabinet's inside that glows while the general is near.</summary>
public sealed class FlashRune : Component
{
    public Tween? tweener;

    private Sprite? Glyph => Node.Children.FirstOrDefault()?.TryGet<Sprite>();

    /// <summary>Glows to white and back, every <paramref name="speed"/> seconds, until <see cref="FlashEnd"/>.</summary>
    public void Flash(float speed)
    {
        if (Glyph is not { } glyph)
        {
            return;
        }

        tweener?.Kill();
        tweener = Tween.To(glyph, () => glyph.Color, color => glyph.Color = color, Color.White, speed).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    public void FlashEnd()
    {
        tweener?.Kill();
        tweener = null;
        if (Glyph is { } glyph)
        {
            Tween.To(glyph, () => glyph.Color, color => glyph.Color = color, Color.White.WithAlpha(0), 1);
        }
    }
}
