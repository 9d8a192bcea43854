namespace Lampkeeper.Game;

/// <summary>The paging of a strip of tiles: a page is a number of tiles with their gaps, and two arrows turn it.</summary>
public static class Pager
{
    private const float TurnSeconds = 1;

    /// <summary>The pages that <paramref name="tiles"/> tiles fill, at least one.</summary>
    public static int Pages(int tiles, int perPage) => Math.Max(1, (int)Math.Ceiling(tiles / (double)Math.Max(1, perPage)));

    /// <summary>The distance of one page: <paramref name="perPage"/> tiles of the strip and a gap after each.</summary>
    public static float PageLength(Node? strip, int perPage, float tileWidth)
    {
        var spacing = strip?.TryGet<Row>()?.Spacing ?? 0;
        return (tileWidth * perPage) + (spacing * (perPage - 1)) + spacing;
    }

    /// <summary>The page clamped to 1..<paramref name="maxPage"/>, with only the arrows that lead somewhere shown.</summary>
    public static int Settle(int page, int maxPage, Node? left, Node? right)
    {
        page = Math.Clamp(page, 1, maxPage);
        left?.SetActive(page > 1);
        right?.SetActive(page < maxPage);
        return page;
    }

    /// <summary>Puts the strip at its page at once: a page that was clamped must not leave tiles out of reach.</summary>
    public static void Place(Node? strip, int page, float pageLength)
    {
        if (strip != null)
        {
            strip.KillTweens();
            strip.LocalPosition = strip.LocalPosition with { X = -pageLength * (page - 1) };
        }
    }

    /// <summary>Slides the strip to its page.</summary>
    public static void Turn(Node? strip, int page, float pageLength) =>
        strip?.LocalMoveXTo(-pageLength * (page - 1), TurnSeconds);
}
