namespace Lampkeeper.Game;

/// <summary>The desktop text hint of some mini-games, whose button shows after half a minute, and clock text.</summary>
public partial class Canvas_Main
{
    private const float GameHintDelay = 30;

    private static readonly Dictionary<ConstPara.smallGame, string> GameHintRows = new()
    {
        [ConstPara.smallGame.riverCrossing] = "1878",
        [ConstPara.smallGame.Weigh] = "1879",
        [ConstPara.smallGame.sheHunDeng] = "1880",
        [ConstPara.smallGame.kongMingQi] = "1881",
        [ConstPara.smallGame.hanhunShu] = "1882",
        [ConstPara.smallGame.pickZhongYao] = "1883",
        [ConstPara.smallGame.splitWater_zaRanQTE] = "1884",
        [ConstPara.smallGame.paiWeiOrder] = "1885",
        [ConstPara.smallGame.gunTongMaze] = "1886",
    };

    /// <summary>The text-hint popup, with <see cref="GameHintManager"/>.</summary>
    public Node? GameTextHint;

    /// <summary>The running mini-game's hint button.</summary>
    public Node? GameTextHintBut;

    /// <summary>The half-minute count runs.</summary>
    public bool isGameTime;

    public float gameTime;

    public ConstPara.smallGame FlashGameType = ConstPara.smallGame.none;

    /// <summary>A mini-game with a text hint starts counting; its button hides until the count is done.</summary>
    public void FlashGameStart(ConstPara.smallGame smallGame, Node? hintBut)
    {
        if (GameHintText(smallGame).Length == 0)
        {
            return;
        }

        (gameTime, FlashGameType, isGameTime, GameTextHintBut) = (0, smallGame, true, hintBut);
        hintBut?.SetActive(false);
    }

    public void FlashGameEnd(Node? hintBut)
    {
        (isGameTime, gameTime, FlashGameType) = (false, 0, ConstPara.smallGame.none);
        hintBut?.SetActive(false);
    }

    /// <summary>The hint button of the running mini-game: shows its text.</summary>
    public void FlashGameTextHint()
    {
        GameTextHint?.TryGet<GameHintManager>()?.TextValue?.Value = GameHintText(FlashGameType);
        GameTextHint?.SetActive(true);
    }

    /// <summary>The current-language hint of a mini-game; empty for one without.</summary>
    public string GameHintText(ConstPara.smallGame smallGame) =>
        GameHintRows.TryGetValue(smallGame, out var row) ? DataManager.Instance.getTextByLanguage(row) : "";

    /// <summary>Seconds as clock text: 07, 5:07, 2:05:07, 1:02:05:07.</summary>
    public string SplitIntTime(int sec)
    {
        var (days, hours, minutes, seconds) = (sec / 86400, sec / 3600 % 24, sec / 60 % 60, sec % 60);
        return sec switch
        {
            < 60 => PlaceHolder(sec),
            < 3600 => $"{Numbers.Text(minutes)}:{PlaceHolder(seconds)}",
            < 86400 => $"{Numbers.Text(sec / 3600)}:{PlaceHolder(minutes)}:{PlaceHolder(seconds)}",
            _ => $"{Numbers.Text(days)}:{PlaceHolder(hours)}:{PlaceHolder(minutes)}:{PlaceHolder(seconds)}",
        };
    }

    public string PlaceHolder(int index) => index <= 9 ? "0" + Numbers.Text(index) : Numbers.Text(index);

    protected override void OnUpdate()
    {
        if (!isGameTime)
        {
            return;
        }

        gameTime += Time.Delta;
        if (gameTime >= GameHintDelay)
        {
            (isGameTime, gameTime) = (false, 0);
            GameTextHintBut?.SetActive(true);
        }
    }
}
