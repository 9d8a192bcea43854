namespace Lampkeeper.Game;

/// <summary>Scratched, flickering sepia film, for memories of the summer of 1987.</summary>
public sealed class OldMovieFilter : ScreenFilter;

/// <summary>Blood creeping in from the edges of the screen while the boss hunts the player.</summary>
public sealed class BossKillingFilter : ScreenFilter;

/// <summary>Pencil on paper, for flashbacks.</summary>
public sealed class ShanHuiFilter : ScreenFilter;
