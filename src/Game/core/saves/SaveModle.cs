namespace Lampkeeper.Game;

/// <summary>A save's world record: where the player is, the clocks and currencies, and what puzzles remember.</summary>
public sealed partial class SaveModle
{
    /// <summary>The slot's file name. Not saved.</summary>
    public string saveName;

    public string chacpter;
    public string chacpterName;
    public string sceneID;
    public string lastSceneID;
    public ConstPara.dayTimeLine curTimeLine;

    /// <summary>The player's last position in each side view.</summary>
    public Dictionary<string, Vector3> allSceneLastPos;

    /// <summary>The close-ups stacked over the scene, bottom first.</summary>
    public List<string> extendSceneIDs;

    public ConstPara.difficultyMode difficulty;
    public ConstPara.GameMode sceneType;
    public ConstPara.ControllerMode controllerMode;

    /// <summary>The player's position at the last autosave, as <see cref="DelimitedText.WritePosition"/> gives it.</summary>
    public string pos;

    /// <summary><see cref="allSceneLastPos"/> as last read or written.</summary>
    public string lastScenePos;

    public string playerSkin;
    public bool isShowBoss;
    public Vector3 bossPos;

    /// <summary>The boss is standing still.</summary>
    public bool isBossStillActive;

    /// <summary>How long it stands still; 0 has a time drawn anew.</summary>
    public float bossStillTime;

    public int shehunLightCurentPower;

    /// <summary><see cref="timeInt"/> as last read or written.</summary>
    public string time;

    /// <summary>Seconds played.</summary>
    public int timeInt;

    /// <summary>The last check point reached: its chapter, '_', and its own name.</summary>
    public string checkPointID;

    /// <summary>The weather's number and intensity joined by '*'; empty for none.</summary>
    public string weatherData;

    /// <summary>The number of a <see cref="ConstPara.cameraEffects"/>.</summary>
    public string camEffect;

    public string BGM;
    public ConstPara.TalkingAudioType talkingAudioType;
    public bool isHaveNewNote;
    public BaseAttribute<float> daoCurrency;
    public BaseAttribute<float> tongCurrency;
    public BaseAttribute<float> oldDianCurrency;
    public BaseAttribute<float> newDianCurrency;

    /// <summary>The market's clock, in minutes.</summary>
    public BaseAttribute<int> virtuallyGameTimeMinite;

    public Dictionary<string, List<string>> NPCTalkedList;

    /// <summary>For each kind of reward, what it has been granted for.</summary>
    public Dictionary<ConstPara.adAwardType, List<string>> watchedADs;

    public int freeAdTimes;

    /// <summary>The talk history: each line's language row once, in the order first shown.</summary>
    public List<string> thinkTalks;

    /// <summary>The altar's plates and the offering on each.</summary>
    public Dictionary<int, string> muyujitanGongPin;

    /// <summary>The stone discs and the turning step of each.</summary>
    public Dictionary<int, int> tianmajitanSingle;

    /// <summary>The gem on the charging stand; empty for none.</summary>
    public string curentChargeGem;

    /// <summary>The gem in the crown; empty for none.</summary>
    public string curentUsedGem;

    /// <summary>The towers that have been lit and the seconds each has left.</summary>
    public Dictionary<string, int> activeLightTower;

    /// <summary>The tablets' slots and what stands in each.</summary>
    public Dictionary<string, string> setLinPaiPos;

    /// <summary>The porcelain shelf's slots and what stands in each.</summary>
    public Dictionary<string, string> setCiQiPos;

    public bool isSplitWater;

    /// <summary>The packed herbs and the weight of each.</summary>
    public Dictionary<string, string> finishedYaoFang;

    /// <summary>The fast-travel points found.</summary>
    public List<string> activeTransformPoint;

    /// <summary>The first fast travel is still to come.</summary>
    public bool isFirstRandomTrans;

    /// <summary>The wooden fish's cooldown, in seconds.</summary>
    public BaseAttribute<int> MuYuCD;

    /// <summary>The mural's slots and what is set in each.</summary>
    public Dictionary<string, string> setFuZiPos;

    /// <summary>The towers that have been strengthened.</summary>
    public List<string> strengthenLightingPower;

    /// <summary>The towers lit while strengthened, which no longer burn down.</summary>
    public List<string> activeStrengthenLightingPower;

    /// <summary>The boss has killed the player.</summary>
    public bool isKilledByCY;

    // The three peg-solitaire boards.
    public bool isPassKMQ_0;
    public bool isPassKMQ_1;
    public bool isPassKMQ_2;

    /// <summary>Every market good has been bought.</summary>
    public bool isBuyAllMes;

    public bool isExchangeDifficult;

    /// <summary>A skip has been granted on a phone. Not saved.</summary>
    public bool isPressSkipBtn;

    public bool isShowCashBag;

    public BaseAttribute<float> Currency(ConstPara.currencyType type) => type switch
    {
        ConstPara.currencyType.dao => daoCurrency,
        ConstPara.currencyType.tong => tongCurrency,
        ConstPara.currencyType.oldDian => oldDianCurrency,
        ConstPara.currencyType.newDian => newDianCurrency,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };

    /// <summary>The x of the last autosave, when it was made in this scene at a check point of this chapter.</summary>
    public float? CheckPointX(string sid)
    {
        // Chapter 4 walks through chapter 3's scenes, so a check point of either serves both.
        static string Map(string chapter) => chapter == "4" ? "3" : chapter;

        return checkPointID != "" && Map(checkPointID.Split('_')[0]) == Map(chacpter) && sceneID == sid
            ? DelimitedText.ReadPosition(DelimitedText.Parts(pos))?.X
            : null;
    }
}
