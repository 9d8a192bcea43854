namespace Lampkeeper.Game;

/// <summary>
/// The tokens of the matchstick equations and the sticks each lights. A digit figure has seven sticks: 0 the middle
/// bar, 1 upper left, 2 top, 3 upper right, 4 lower left, 5 bottom, 6 lower right. A sign figure has three: 0 the
/// upright, 1 and 2 the level sticks. The spacer between the digits of a number is a sign figure with none lit.
/// </summary>
public static class StickFigures
{
    public const string Spacer = "-1";

    private static readonly Dictionary<string, int[]> Lit = new()
    {
        ["0"] = [1, 2, 3, 4, 5, 6],
        ["1"] = [3, 6],
        ["2"] = [0, 2, 3, 4, 5],
        ["3"] = [0, 2, 3, 5, 6],
        ["4"] = [0, 1, 3, 6],
        ["5"] = [0, 1, 2, 5, 6],
        ["6"] = [0, 1, 2, 4, 5, 6],
        ["7"] = [2, 3, 6],
        ["8"] = [0, 1, 2, 3, 4, 5, 6],
        ["9"] = [0, 1, 2, 3, 5, 6],
        ["+"] = [0, 1],
        ["-"] = [1],
        ["="] = [1, 2],
        [Spacer] = [],
    };

    /// <summary>The reading table: a lit set, in order, to the token it reads as; "+" and "-" read either way up.</summary>
    private static readonly (int[] Lit, string Token)[] Readings =
    [
        .. Enumerable.Range(0, 10).Select(digit => (Lit[Numbers.Text(digit)], Numbers.Text(digit))),
        ([0, 1], "+"), ([1], "-"), ([1, 2], "="), ([], Spacer), ([0, 2], "+"), ([2], "-"),
    ];

    /// <summary>A token of one of the ten digits, built on the digit figure.</summary>
    public static bool IsDigit(string token) => token is [>= '0' and <= '9'];

    /// <summary>The sticks a token lights; none for a token outside the fifteen.</summary>
    public static IReadOnlyList<int> LitOf(string token) => Lit.GetValueOrDefault(token, []);

    /// <summary>A token known to the board.</summary>
    public static bool Known(string token) => Lit.ContainsKey(token);

    /// <summary>What a figure with these sticks lit reads as, whatever figure it is; "" when it reads as nothing.</summary>
    public static string Read(IReadOnlyList<int> lit) =>
        Readings.FirstOrDefault(reading => reading.Lit.SequenceEqual(lit)).Token ?? "";
}
