namespace Lampkeeper.Game;

/// <summary>
/// The hoist: weighted stones wait at the lower stop of a lift with two seats. Tapped stones board or get off; a tap on
/// the lift sends it, and a trip takes as long as the weights aboard add up to, at most ten. The lift never goes
/// empty, so a stone must ride it back down. Every stone at the upper stop within nineteen wins; a total past
/// nineteen, or nineteen reached with a stone still below, is lost.
/// </summary>
public sealed partial class ElevatorManager : MiniGame
{
    /// <summary>The longest a trip takes, however heavy the load.</summary>
    public const int LongestTrip = 10;

    private const float DoorPerUnit = 0.23f;
    private const float SliderPerUnit = 0.47f;

    public static ElevatorManager? instance;

    /// <summary>The stones of the upper and the lower stop: each stone is under both, shown where it stands.</summary>
    public Node? UpBank;

    public Node? DownBank;

    /// <summary>The lift, named "Elevator", and the parent of its seats.</summary>
    public Node? Elevator;

    public Node? ElevatorCarriers;

    /// <summary>Where the lift stands at the upper and the lower stop.</summary>
    public Node? UpElevator;

    public Node? DownElevator;

    /// <summary>The loss panel: its words, and the first of its buttons starts again.</summary>
    public Node? GameOverUI;

    /// <summary>The gauge of the next trip's time, and of the total so far.</summary>
    public Sprite? GameTimeUI;

    public Sprite? GameEndTimeUI;

    /// <summary>The two halves that close as the total grows, and the marker that slides along with it.</summary>
    public Node? Door;

    public Node? GameEndTimeSlider;

    public int ElevatorMaxIndex = 2;

    /// <summary>Stones aboard, and the sum of their weights.</summary>
    public int ElevatorIndex;

    public int ElevatorTime;

    public float EndTime = 19;

    /// <summary>Number pictures: entry n shows n.</summary>
    public List<Picture> TimeSprites = [];

    /// <summary>The total: the times of all trips begun.</summary>
    public int GameTime;

    public Vector3 LeftDoorStartPos;

    public Vector3 RightDoorStartPos;

    public Vector3 SliderStartPos;

    protected override bool HasTextHint => true;

    protected override bool IgnoresPointerOverUi => true;

    public Elevator? Lift => Elevator?.TryGet<Elevator>();

    public static void Refuse(string row) => Canvas_Main.Existing?.OpenHintLine(DataManager.Instance.getTextByLanguage(row), "");

    /// <summary>The lift's seats, in child order; the sounds that hang there are none of them.</summary>
    public List<Carrier> Seats() => ElevatorCarriers?.Children.Select(child => child.TryGet<Carrier>()).OfType<Carrier>().ToList() ?? [];

    /// <summary>The first empty seat, or none.</summary>
    public Carrier? ElevatorCarrier() => Seats().FirstOrDefault(seat => !seat.Node.Active);

    /// <summary>Every stone stands at the upper stop.</summary>
    public bool IsGameEnd() => Stones(UpBank).TrueForAll(stone => stone.Node.Active);

    /// <summary>A stone at the lift's stop takes a seat, while one is free.</summary>
    public void Board(Carrier stone)
    {
        if (ElevatorIndex >= ElevatorMaxIndex || ElevatorCarrier() is not { } seat)
        {
            Refuse("747");
            return;
        }

        stone.Node.SetActive(false);
        ElevatorIndex++;
        ElevatorTime += stone.weight;
        Drop(stone.Node.Parent);
        seat.weight = stone.weight;
        if (seat.TryGet<Sprite>() is { } look && stone.TryGet<Sprite>() is { } picture)
        {
            look.Picture = picture.Picture;
        }

        seat.TryGet<Collider>()?.Enabled = true;
        seat.Node.SetActive(true);
        GetGameTime(Math.Min(ElevatorTime, LongestTrip));
    }

    /// <summary>A seat's stone gets off at the lift's stop.</summary>
    public void GetOff(Carrier seat)
    {
        var weight = seat.weight;
        seat.Node.SetActive(false);
        seat.weight = 0;
        ElevatorIndex--;
        ElevatorTime -= weight;
        Drop(seat.Node.Parent);
        GetGameTime(Math.Min(ElevatorTime, LongestTrip));
        var stop = Lift?.bank == ConstPara.BankType.UpBank ? UpBank : DownBank;
        Stones(stop).Find(stone => stone.weight == weight)?.Node.SetActive(true);
    }

    /// <summary>A trip begins: the total grows by its time, the doors close and the marker slides while it lasts.</summary>
    public void SceneChange(int time)
    {
        GameTime += time;
        if (Door is { Children: [var left, var right, ..] })
        {
            left.LocalMoveXTo(left.LocalPosition.X + (DoorPerUnit * time), time).Linear();
            right.LocalMoveXTo(right.LocalPosition.X - (DoorPerUnit * time), time).Linear();
        }

        if (Elevator != null && Elevator.Find("OpenStoneBoard") == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Elevator, "OpenStoneBoard", true, 1);
        }

        GameEndTimeSlider?.LocalMoveXTo(GameEndTimeSlider.LocalPosition.X + (SliderPerUnit * time), time).Linear();
        index = spriteIndex();
        ischange = true;
    }

    /// <summary>The trip gauge shows a time.</summary>
    public void GetGameTime(int Weight) => Show(GameTimeUI, Weight);

    /// <summary>The number the total gauge shows.</summary>
    public int spriteIndex() => GameEndTimeUI?.Picture is { } shown && TimeSprites.IndexOf(shown) is >= 0 and var at ? at : 0;

    /// <summary>The lift has arrived: the stones aboard step off at this stop, and the stops are judged.</summary>
    public void Arrive(ConstPara.BankType stop)
    {
        if (Lift is not { } lift)
        {
            return;
        }

        lift.Disktween?.Kill();
        StopSounds();
        lift.bank = stop;
        var stones = Stones(stop == ConstPara.BankType.UpBank ? UpBank : DownBank);
        foreach (var seat in Seats().Where(seat => seat.Node.Active))
        {
            seat.Node.SetActive(false);
            stones.Find(stone => stone.weight == seat.weight)?.Node.SetActive(true);
            seat.weight = 0;
        }

        (ElevatorIndex, ElevatorTime) = (0, 0);
        GetGameTime(0);
        lift.ismove = false;
        GameDecide();
    }

    /// <summary>After an arrival: all up in time wins; the limit reached with a stone below loses.</summary>
    public void GameDecide()
    {
        if (GameTime <= EndTime && IsGameEnd())
        {
            Refuse("746");
            PlayEnd();
        }
        else if (GameTime >= EndTime && !IsGameEnd())
        {
            gameEnd();
        }
    }

    /// <summary>The loss: everything stops where it is, and the panel covers the board until its button.</summary>
    public void gameEnd()
    {
        if (isEnd)
        {
            return;
        }

        Lift?.Halt();
        Door?.KillTweensBelow();
        GameEndTimeSlider?.KillTweens();
        StopSounds();
        (ischange, index, time, GameTime) = (false, 0, 0, 0);
        if (GameOverUI?.Find("Card/GameOverText")?.TryGet<Text>() is { } words)
        {
            words.Value = Current.Text("745");
        }

        GameOverUI?.SetActive(true);
    }

    /// <summary>The start: the lift below and empty, every stone below, both gauges at nought, the panel away.</summary>
    public void Init()
    {
        GameOverUI?.SetActive(false);
        if (Lift is { } lift && DownElevator != null)
        {
            lift.Node.Position = DownElevator.Position;
            lift.bank = ConstPara.BankType.DownBank;
            lift.ismove = false;
        }

        GetGameTime(0);
        Show(GameEndTimeUI, 0);
        (ElevatorIndex, ElevatorTime) = (0, 0);
        Empty();
        Stones(UpBank).ForEach(stone => stone.Node.SetActive(false));
        Stones(DownBank).ForEach(stone => stone.Node.SetActive(true));
    }

    protected override void Build(bool solved)
    {
        if (solved)
        {
            Upstairs();
            return;
        }

        LeftDoorStartPos = Door is { Children.Count: > 0 } door ? door.Children[0].LocalPosition : default;
        RightDoorStartPos = Door is { Children.Count: > 1 } doors ? doors.Children[1].LocalPosition : default;
        SliderStartPos = GameEndTimeSlider?.LocalPosition ?? default;
        Init();
    }

    protected override void Solve()
    {
        (ischange, time) = (false, 0);
        StopSounds();
        Upstairs();
        Refuse("746");
    }

    /// <summary>The loss panel's button: the start, with the doors and the marker back in their places.</summary>
    protected override void ResetBoard()
    {
        Lift?.Halt();
        (ischange, index, time, GameTime) = (false, 0, 0, 0);
        Init();
        if (GameEndTimeSlider != null)
        {
            GameEndTimeSlider.LocalPosition = SliderStartPos;
        }

        if (Door is { Children: [var left, var right, ..] })
        {
            (left.LocalPosition, right.LocalPosition) = (LeftDoorStartPos, RightDoorStartPos);
        }
    }

    protected override void OnWake() => instance = this;

    private static List<Carrier> Stones(Node? stop) =>
        stop?.Children.Select(child => child.TryGet<Carrier>()).OfType<Carrier>().ToList() ?? [];

    private static void Drop(Node? at)
    {
        if (at != null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, at, "dropStone", false, 1);
        }
    }

    private void Show(Sprite? gauge, int number)
    {
        if (gauge != null && number >= 0 && number < TimeSprites.Count)
        {
            gauge.Picture = TimeSprites[number];
        }
    }

    /// <summary>The end arrangement: the lift up, every stone up, nothing aboard.</summary>
    private void Upstairs()
    {
        GameOverUI?.SetActive(false);
        if (Lift is { } lift && UpElevator != null)
        {
            lift.Node.Position = UpElevator.Position;
            lift.bank = ConstPara.BankType.UpBank;
        }

        Empty();
        Stones(UpBank).ForEach(stone => stone.Node.SetActive(true));
        Stones(DownBank).ForEach(stone => stone.Node.SetActive(false));
    }

    private void Empty()
    {
        foreach (var seat in Seats())
        {
            seat.Node.SetActive(false);
            seat.weight = 0;
        }
    }

    private void StopSounds()
    {
        if (Elevator != null)
        {
            AudioManager.instance()?.RecycleObj(Elevator, "rotateStoenBoard");
            AudioManager.instance()?.RecycleObj(Elevator, "OpenStoneBoard");
        }
    }
}
