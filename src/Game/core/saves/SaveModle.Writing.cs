/*
 * Turns the world record back into the JSON object that SaveDocument.ToJson places under "save".
 * Every key and text form here must match what the SaveModle constructor reads, since
 * SavePlayerData parses the result again before it replaces a slot. Enums go out as numbers, and
 * maps and some lists as one delimited string, while other lists become JSON arrays. saveName is
 * not written, because the reader takes it from the slot.
 */
using System.Text.Json.Nodes;
using static Lampkeeper.Game.DelimitedText;

namespace Lampkeeper.Game;

/// <summary>Marks the boss's component. Its position is saved only while one exists.</summary>
public interface ISavedBoss;

public sealed partial class SaveModle
{
    /// <summary>The record as it is saved. Brings <see cref="lastScenePos"/> and <see cref="time"/> up to date.</summary>
    public JsonObject saveDatas()
    {
        // Play changes the map and the seconds, not these two texts. Both must be rebuilt before
        // the initializer copies them, or the save would carry the values from the last load or
        // write.
        lastScenePos = WritePositions(allSceneLastPos);
        // 36610 seconds become "10:10:10". Hours are not wrapped at 24, so 360000 becomes
        // "100:00:00", which ReadTime accepts.
        time = WriteTime(timeInt);
        var json = new JsonObject
        {
            ["chacpter"] = chacpter,
            ["chacpterName"] = chacpterName,
            ["pos"] = pos,
            ["lastScenePos"] = lastScenePos,
            ["playerSkin"] = playerSkin,
            ["isShowBoss"] = isShowBoss,
            ["isBossStillActive"] = isBossStillActive,
            ["bossStillTime"] = bossStillTime,
            ["shehunLightCurentPower"] = shehunLightCurentPower,
            ["bossPos"] = WritePosition(bossPos),
            ["time"] = time,
            ["checkPointID"] = checkPointID,
            ["sceneID"] = sceneID,
            ["lastSceneID"] = lastSceneID,
            ["extendSceneIDs"] = SaveDocument.Texts(extendSceneIDs),
            ["difficulty"] = (int)difficulty,
            ["sceneType"] = (int)sceneType,
            ["controllerMode"] = (int)controllerMode,
            ["weatherData"] = weatherData,
            ["camEffect"] = camEffect,
            ["BGM"] = BGM,
            ["talkingAudioType"] = (int)talkingAudioType,
            ["muyujitanGongPin"] = WriteMap(muyujitanGongPin),
            ["tianmajitanSingle"] = WriteMap(tianmajitanSingle),
            ["curentChargeGem"] = curentChargeGem,
            ["curentUsedGem"] = curentUsedGem,
            ["activeLightTower"] = WriteMap(activeLightTower),
            ["setLinPaiPos"] = WriteMap(setLinPaiPos),
            ["setCiQiPos"] = WriteMap(setCiQiPos),
            ["setFuZiPos"] = WriteMap(setFuZiPos),
            ["finishedYaoFang"] = WriteMap(finishedYaoFang),
            ["activeTransformPoint"] = WriteList(activeTransformPoint),
            ["strengthenLightingPower"] = WriteList(strengthenLightingPower),
            ["activeStrengthenLightingPower"] = WriteList(activeStrengthenLightingPower),
            ["isSplitWater"] = isSplitWater,
            ["isHaveNewNote"] = isHaveNewNote,
            ["daoCurrency"] = daoCurrency.getValue(),
            ["tongCurrency"] = tongCurrency.getValue(),
            ["oldDianCurrency"] = oldDianCurrency.getValue(),
            ["newDianCurrency"] = newDianCurrency.getValue(),
            ["virtuallyGameTimeMinite"] = virtuallyGameTimeMinite.getValue(),
            ["curTimeLine"] = (int)curTimeLine,
            ["NPCTalkedList"] = WriteLists(NPCTalkedList, npc => npc),
            ["watchedADs"] = WriteLists(watchedADs, kind => Numbers.Text((int)kind)),
            ["freeAdTimes"] = freeAdTimes,
            ["thinkTalks"] = SaveDocument.Texts(thinkTalks),
            ["isFirstRandomTrans"] = isFirstRandomTrans,
            ["MuYuCD"] = Numbers.Text(MuYuCD.getValue()),
            ["isKilledByCY"] = isKilledByCY,
            ["isPassKMQ_0"] = isPassKMQ_0,
            ["isPassKMQ_1"] = isPassKMQ_1,
            ["isPassKMQ_2"] = isPassKMQ_2,
            ["isBuyAllMes"] = isBuyAllMes,
            ["isShowCashBag"] = isShowCashBag,
            ["isExchangeDifficult"] = isExchangeDifficult,
        };
        // An inactive boss still counts, so hiding it does not lose its position.
        if (World.Find<ISavedBoss>(includeInactive: true) == null)
        {
            // The initializer adds the key unconditionally, so it is taken out here, and the next
            // load then starts from the zero position.
            json.Remove("bossPos");
        }

        return json;
    }
}
