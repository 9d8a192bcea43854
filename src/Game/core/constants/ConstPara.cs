namespace Lampkeeper.Game;

/// <summary>The game's shared tuning values, fixed tables and enums.</summary>
public sealed partial class ConstPara : Component
{
    /// <summary>The reference screen's width.</summary>
    public const int orginX = 2560;

    /// <summary>The reference screen's height.</summary>
    public const int orginY = 1440;

    /// <summary>An id or index that is not set.</summary>
    public const int Invalid = -1;

    public const int defaultFovCount = 60;

    /// <summary>The player's full stamina.</summary>
    public const int maxBasicMP = 100;

    /// <summary>The soul lamp's power in a new save.</summary>
    public const int sheHunLightOriginPower = 90;

    /// <summary>Seconds for which the player is spared after a scene opens.</summary>
    public const int playerMaxEofTime = 2;

    public const float playerBasicMoveSpeed = 3;

    /// <summary>The wooden fish's cooldown in seconds on phones.</summary>
    public const int muyuUsedCdTime = 240;

    /// <summary>The wooden fish's cooldown on the desktop in <see cref="difficultyMode.chenjin"/>.</summary>
    public const int muyuUsedCdTimePC_Nor = 60;

    /// <summary>The wooden fish's cooldown on the desktop in <see cref="difficultyMode.juqing"/>.</summary>
    public const int muyuUsedCdTimePC_Easy = 5;

    /// <summary>Free skips granted for a five-star rating.</summary>
    public const int haoPingAdFreeTimes = 3;

    /// <summary>How many lines the talk history shows at a time.</summary>
    public const int preloadRecallMesCounts = 10;

    /// <summary>Ticks to an hour of the virtual clock.</summary>
    public const int timeAddtiveHour = 180;

    /// <summary>The time scale while the clock's speed-up is held.</summary>
    public const int virTimeSpeedUpAddtive = 80;

    /// <summary>The speed factor of some skill games on iPhone.</summary>
    public const float OperatingRatio = 4;

    /// <summary>Dao granted for one coin reward.</summary>
    public const float DaoMoney = 1000;

    /// <summary>Dao granted for winning one of the market's puzzles.</summary>
    public const float PresentedDaoMoney = 2000;

    /// <summary>The share of full stamina regained in a second. An upgrade raises it for the rest of the run.</summary>
    public static float addBasicMP = 0.2f;

    /// <summary>The share of full stamina that a second of running costs. The same upgrade lowers it.</summary>
    public static float reduceBasicMP = 0.175f;

    private static ConstPara? current;

    /// <summary>Pixels a touch must move within a frame to count as a swipe or a drag.</summary>
    public float TouchSpeed = 5;

    /// <summary>How far above the finger a dragged thing is drawn, as a share of the screen's height.</summary>
    public float TouchSkewingSpeed = 0.2f;

    /// <summary>Seconds of a full-screen fade.</summary>
    public float FadeTime = 0.5f;

    public float JoystickMoveSpeed = 0.1f;

    /// <summary>The power at which the soul lamp is full.</summary>
    public int sheHunLightMaxTime = 300;

    /// <summary>The power at which the soul lamp warns.</summary>
    public int sheHunLightWarningTime = 30;

    /// <summary>The save folder, without a trailing separator.</summary>
    public static string SaveFilePath => App.DataPath + "/SaveData";

    /// <summary>The single component, made on first use.</summary>
    public static ConstPara instance() => current ??= new Node(nameof(ConstPara)).Add<ConstPara>();
}
