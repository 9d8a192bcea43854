/*
 * Builds the world record from the "save" object of a save document. The constructor fills the
 * fields one by one, using DelimitedText to unpack lists, maps, positions and the play time from
 * single strings, and then CheckValuesReadLater tests what was kept in raw form. A bad value
 * throws, so no half-read record reaches DataManager. SavePlayerData reads its own output back
 * through here before it writes, so a stricter check can stop saving as well as loading.
 */
using System.Text.Json;
using static Lampkeeper.Game.DelimitedText;

namespace Lampkeeper.Game;

public sealed partial class SaveModle
{
    /// <summary>
    /// Used when the record has no such key. It unpacks to 0→3, 1→1, 2→4 and 3→0, and each step
    /// must stay below DiscSteps to pass the check at the end of loading.
    /// </summary>
    private const string FirstDiscSteps = "0*3%1*1%2*4%3*0";
    private const int DiscSteps = 6;
    private const int WeatherKinds = 4;

    /// <exception cref="FormatException">A value is one that the game never writes.</exception>
    public SaveModle(JsonElement json, string sName)
    {
        var saved = JsonFields.OfSave(json);
        saveName = sName;
        chacpter = saved.Text("chacpter");
        chacpterName = saved.Text("chacpterName");
        pos = saved.Text("pos");
        lastScenePos = saved.Text("lastScenePos", "");
        // Each entry is a scene and three coordinates. In "a*1*2*3%b*4" only a is kept, because b
        // has too few parts, while a scene listed twice throws.
        allSceneLastPos = ReadPositions(lastScenePos);
        playerSkin = saved.Text("playerSkin", "role1skin1");
        isShowBoss = saved.Bool("isShowBoss", false);
        isBossStillActive = saved.Bool("isBossStillActive", false);
        bossStillTime = saved.Float("bossStillTime", 0);
        shehunLightCurentPower = saved.Int("shehunLightCurentPower", ConstPara.sheHunLightOriginPower);
        // The writer leaves this key out when no boss exists, so its absence is normal and gives
        // the zero position, as does a text without exactly three parts.
        bossPos = saved.Is("bossPos", JsonValueKind.String) ? ReadPosition(Parts(saved.Text("bossPos"))) ?? default : default;
        time = saved.Text("time");
        // The seconds are the working value, and saveDatas rebuilds the text from them. "01:02:03"
        // gives 3600 + 120 + 3 = 3723, and an empty text gives 0.
        timeInt = ReadTime(time);
        checkPointID = saved.Text("checkPointID");
        sceneID = saved.Text("sceneID");
        lastSceneID = saved.Text("lastSceneID", "");
        curTimeLine = saved.Choice<ConstPara.dayTimeLine>("curTimeLine", ConstPara.dayTimeLine.dusk);
        extendSceneIDs = saved.Texts("extendSceneIDs");
        sceneType = saved.Choice<ConstPara.GameMode>("sceneType");
        controllerMode = saved.Choice<ConstPara.ControllerMode>("controllerMode", ConstPara.ControllerMode.hor);
        // The desktop plays the story difficulty until its chooser says otherwise, and a continued game keeps the choice.
        difficulty = saved.Choice<ConstPara.difficultyMode>("difficulty", App.IsWindows ? ConstPara.difficultyMode.juqing : ConstPara.difficultyMode.chenjin);
        weatherData = saved.Text("weatherData");
        camEffect = saved.Text("camEffect", "0");
        BGM = saved.Text("BGM", "Ambient_1");
        talkingAudioType = saved.Choice<ConstPara.TalkingAudioType>("talkingAudioType", ConstPara.TalkingAudioType.PersonAudio);

        // Only the keys become integers here. The values stay texts and are tested as integers
        // further down.
        muyujitanGongPin = ReadMap(saved.Text("muyujitanGongPin", ""), Numbers.Int, tool => tool);
        tianmajitanSingle = ReadMap(saved.Text("tianmajitanSingle", FirstDiscSteps), Numbers.Int, Numbers.Int);
        curentChargeGem = saved.Text("curentChargeGem", "");
        curentUsedGem = saved.Text("curentUsedGem", "");
        activeLightTower = ReadMap(saved.Text("activeLightTower", ""), tower => tower, Numbers.Int);
        setLinPaiPos = ReadMap(saved.Text("setLinPaiPos", ""));
        setCiQiPos = ReadMap(saved.Text("setCiQiPos", ""));
        setFuZiPos = ReadMap(saved.Text("setFuZiPos", ""));
        finishedYaoFang = ReadMap(saved.Text("finishedYaoFang", ""));
        activeTransformPoint = ReadList(saved.Text("activeTransformPoint", ""));
        strengthenLightingPower = ReadList(saved.Text("strengthenLightingPower", ""));
        activeStrengthenLightingPower = ReadList(saved.Text("activeStrengthenLightingPower", ""));
        isSplitWater = saved.Bool("isSplitWater", false);
        isHaveNewNote = saved.Bool("isHaveNewNote", false);

        daoCurrency = new(saved.Float("daoCurrency", 0));
        tongCurrency = new(saved.Float("tongCurrency", 0));
        oldDianCurrency = new(saved.Float("oldDianCurrency", 0));
        newDianCurrency = new(saved.Float("newDianCurrency", 0));
        virtuallyGameTimeMinite = new(saved.Int("virtuallyGameTimeMinite", 0));

        // The first part of an entry is its key and the rest are its items, so "a*x*y%b" gives a
        // the items x and y, and b an empty list.
        NPCTalkedList = ReadLists(saved.Text("NPCTalkedList", ""), npc => npc);
        watchedADs = ReadLists(saved.Text("watchedADs", ""), kind => Numbers.Member<ConstPara.adAwardType>(Numbers.Int(kind)));
        freeAdTimes = saved.Int("freeAdTimes", 0);
        thinkTalks = saved.Texts("thinkTalks");
        isFirstRandomTrans = saved.Bool("isFirstRandomTrans", true);
        // Stored as a text, not a JSON number, so this parse and the Numbers.Text call in
        // saveDatas must change together.
        MuYuCD = new(Numbers.Int(saved.Text("MuYuCD", "0")));
        isKilledByCY = saved.Bool("isKilledByCY", false);
        isPassKMQ_0 = saved.Bool("isPassKMQ_0", false);
        isPassKMQ_1 = saved.Bool("isPassKMQ_1", false);
        isPassKMQ_2 = saved.Bool("isPassKMQ_2", false);
        isBuyAllMes = saved.Bool("isBuyAllMes", false);
        isExchangeDifficult = saved.Bool("isExchangeDifficult", false);
        isShowCashBag = saved.Bool("isShowCashBag", false);
        // Must stay last, because it tests the fields assigned above.
        CheckValuesReadLater();
    }

    // These stay texts, or index a table, until some scene needs them. A bad one must stop the load, not that scene.
    private void CheckValuesReadLater()
    {
        static void Require(bool sound, string key)
        {
            if (!sound)
            {
                throw new FormatException($"\"{key}\" holds a value that the game does not know.");
            }
        }

        Require(chacpter == "" || Numbers.Int(chacpter) >= 0, nameof(chacpter));
        Require(pos == "" || ReadPosition(Parts(pos)) != null, nameof(pos));
        // Needs exactly one '*': "2*0.5" passes, while "2" lacks an intensity and "4*0.5" has a
        // kind outside 0 to 3.
        Require(
            weatherData == "" || (weatherData.Split('*') is [var kind, var intensity]
                && Numbers.Int(kind) is >= 0 and < WeatherKinds && Numbers.TryFloat(intensity, out _)),
            nameof(weatherData));
        // A cast to an enum accepts any integer, so IsDefined is what turns away a number that has
        // no member.
        Require(Enum.IsDefined((ConstPara.cameraEffects)Numbers.Int(camEffect)), nameof(camEffect));
        // Steps run from 0 to 5. An empty map passes this check and the two below it.
        Require(tianmajitanSingle.Values.All(step => step is >= 0 and < DiscSteps), nameof(tianmajitanSingle));
        Require(muyujitanGongPin.Values.All(tool => Numbers.TryInt(tool, out _)), nameof(muyujitanGongPin));
        Require(finishedYaoFang.Values.All(weight => Numbers.TryFloat(weight, out _)), nameof(finishedYaoFang));
    }
}
