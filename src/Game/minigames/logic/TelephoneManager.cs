namespace Lampkeeper.Game;

/// <summary>
/// The wall telephone: a keypad on which a number of fixed length is dialled. Once as many digits are in as the number
/// has, the dial is judged: the right number lifts the receiver, a wrong one says so and the dial starts again.
/// </summary>
public sealed class TelephoneManager : MiniGame
{
    public static TelephoneManager? instance;

    /// <summary>The receiver off its cradle, shown once the number is right.</summary>
    public Node? TelephoneUp;

    /// <summary>The receiver on its cradle, hidden while <see cref="TelephoneUp"/> shows.</summary>
    public Node? TelephoneDown;

    /// <summary>The number to dial, a digit to an entry.</summary>
    public List<int> TelephoneValue = [];

    /// <summary>The digits dialled so far, in the order their keys came back up.</summary>
    public List<int> PressValue = [];

    /// <summary>Every digit dialled so far is the one at its place in the number.</summary>
    public bool isDial() => PressValue.Count <= TelephoneValue.Count && PressValue.Select((digit, at) => digit == TelephoneValue[at]).All(same => same);

    /// <summary>Pointer input, once a frame: a tap presses the key under it.</summary>
    public void DownTelephone()
    {
        if (!isEnd && PressedThisFrame() && PieceUnderPointer("phoneKey") is { } hit)
        {
            hit.Node.TryGet<TelephoneKey>()?.DownKey();
        }
    }

    /// <summary>Judges the dial once it is as long as the number, and then empties it.</summary>
    public void DialTelephoneEnd()
    {
        if (PressValue.Count < TelephoneValue.Count)
        {
            return;
        }

        var right = isDial();
        PressValue.Clear();
        if (!right)
        {
            Fail("97");
            return;
        }

        Answer();
        Fail("639");
        PlayEnd();
    }

    protected override void Build(bool solved)
    {
        PressValue.Clear();
        if (solved)
        {
            Answer();
        }
        else
        {
            TelephoneUp?.SetActive(false);
            TelephoneDown?.SetActive(true);
        }
    }

    protected override void Solve()
    {
        PressValue.Clear();
        Keys().ForEach(key => key.Settle());
        Answer();
        Fail("639");
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => DownTelephone();

    private void Answer()
    {
        TelephoneUp?.SetActive(true);
        TelephoneDown?.SetActive(false);
    }

    private List<TelephoneKey> Keys() => Node.FindAllBelow<TelephoneKey>(includeInactive: true);
}
