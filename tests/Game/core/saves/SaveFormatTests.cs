/*
 * Pins the text of a save, how it is enciphered and how it is read back. The main test fills a
 * save through Play, writes it and deciphers the file with the openssl program, so that an error
 * shared by the game's own two cipher directions cannot hide. That test needs openssl on the
 * machine's path. The others cover the cipher by itself, odd forms that are still accepted, and
 * the rule for when a check point applies.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Core;

public sealed class SaveFormatTests
{
    /// <summary>
    /// The exact text of the save that Play fills, so the two must change together, field order
    /// included. Within a string, % parts entries and * parts a key from its values:
    /// "3_0*0.3333333*-1.25*0%3_1*4*5*6" holds two scenes with three coordinates each. The line
    /// breaks here serve reading alone and are taken out before comparing.
    /// </summary>
    private static readonly string Expected = """
        {"save":{"chacpter":"3","chacpterName":"第三折 · 鬼市","pos":"1.5*-2*0","lastScenePos":"3_0*0.3333333*-1.25*0%3_1*4*5*6",
        "playerSkin":"role1skin1","isShowBoss":true,"isBossStillActive":false,"bossStillTime":2.5,"shehunLightCurentPower":90,
        "bossPos":"12.5*-1*0","time":"01:02:05","checkPointID":"3_iid105","sceneID":"3_1","lastSceneID":"","extendSceneIDs":["3_30"],
        "difficulty":1,"sceneType":0,"controllerMode":0,"weatherData":"1*0.5","camEffect":"0","BGM":"Ambient_1","talkingAudioType":2,
        "muyujitanGongPin":"2*19","tianmajitanSingle":"0*3%1*1%2*4%3*0","curentChargeGem":"","curentUsedGem":"58",
        "activeLightTower":"Scene_3_16*40","setLinPaiPos":"14*90%15*104","setCiQiPos":"1*83","setFuZiPos":"0*123","finishedYaoFang":"106*15",
        "activeTransformPoint":"1%2","strengthenLightingPower":"a","activeStrengthenLightingPower":"b","isSplitWater":false,"isHaveNewNote":false,
        "daoCurrency":1099.5,"tongCurrency":0,"oldDianCurrency":0,"newDianCurrency":0,"virtuallyGameTimeMinite":480,"curTimeLine":0,
        "NPCTalkedList":"7","watchedADs":"2*5*6","freeAdTimes":0,"thinkTalks":["9"],"isFirstRandomTrans":true,"MuYuCD":"60",
        "isKilledByCY":false,"isPassKMQ_0":false,"isPassKMQ_1":true,"isPassKMQ_2":false,"isBuyAllMes":false,"isShowCashBag":true,
        "isExchangeDifficult":false},"player":{"gainedTools":["48","28"],"usedTools":["28","28"],"hasTools":["48"],
        "gainedNotePages":["UINote_12"],"usedToolFromIID":"48%171*172#28%130*131*130","finishedInteractPoint":["1203*0%1%3"],
        "finishedSmallGame":["7"],"finishedTeach":["run"]}}
        """.ReplaceLineEndings("");

    /// <summary>
    /// German writes a decimal comma, so a number formatted by the current culture would give "1,5"
    /// and break both the text and the reading.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void A_save_deciphers_with_openssl_to_its_exact_text_and_survives_reloading(string culture)
    {
        // Kept so that the finally block can put it back even when an assertion fails.
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new(culture);
        try
        {
            using var game = new DataHost();
            game.Load("{}");
            // Expected holds a bossPos, so a node with an ISavedBoss component is put in the world
            // first. The lenient test adds none, and there the entry is left out.
            new Node("Boss").Add<Boss>();
            Play(Current.Save, Current.Player);
            // The second round writes what the first one read back, so a field lost or altered in
            // reading shows up as a different text.
            for (var round = 0; round < 2; round++)
            {
                Assert.True(game.Data.SavePlayerData(DataHost.Slot));
                // Latin-1 turns each byte into one character, so no byte can slip past the
                // pattern. \z, unlike $, also refuses a line break at the end.
                Assert.Matches(@"\A[A-Za-z0-9+/]+=*\z", Encoding.Latin1.GetString(File.ReadAllBytes(SaveSlots.PathOf(DataHost.Slot))));
                Assert.Equal("\uFEFF" + Expected, OpenSslDecipher(SaveSlots.PathOf(DataHost.Slot)));
                Assert.True(game.Data.TryReadPlayerData(DataHost.Slot, null, out _));
            }
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_cipher_gives_back_exactly_its_text_and_refuses_an_empty_one()
    {
        using var game = new DataHost();
        var data = game.Data;

        Assert.Equal("灯 {\"a\":1}\n", data.DecryptString(data.EncryptString("灯 {\"a\":1}\n")));
        Assert.Equal("plainText", Assert.ThrowsAny<ArgumentException>(() => data.EncryptString("")).ParamName);
        Assert.Equal("cipherText", Assert.ThrowsAny<ArgumentException>(() => data.DecryptString("")).ParamName);
        // The mark is cut from the front of a text and left alone at its end.
        Assert.Equal(("x", "x\uFEFF"), (data.deleteBom("\uFEFFx"), data.deleteBom("x\uFEFF")));
    }

    [Fact]
    public void Odd_but_known_forms_are_read_leniently()
    {
        using var game = new DataHost();
        Assert.True(game.Load(
            """{"time":"100:00:01","bossPos":7,"lastScenePos":"a*1*2*3%b*1%c*4*5*6","tianmajitanSingle":"","curentUsedGem":null}""",
            """{"gainedNotePages":["UINote_12_ch"]}"""));
        // 100 hours and one second make 100 * 3600 + 1 = 360001. A boss position that is a number
        // instead of text reads as zero, and a null gem as an empty string.
        Assert.Equal((360001, Vector3.Zero, ""), (Current.Save.timeInt, Current.Save.bossPos, Current.Save.curentUsedGem));
        // The entry for b has a single number where three are needed, so it is dropped while its
        // neighbours are kept.
        Assert.Equal(["a", "c"], Current.Save.allSceneLastPos.Keys);
        Assert.Empty(Current.Save.tianmajitanSingle);
        // The language ending _ch is cut off on reading, which leaves the plain page name.
        Assert.Equal(["UINote_12"], Current.Player.gainedNotePages);
        Assert.False(Current.Save.saveDatas().ContainsKey("bossPos"));
    }

    /// <summary>
    /// A null x means that the check point does not apply. Chapters 3 and 4 accept each other's
    /// points, as the second and fourth rows show, but 2_5 is refused in chapter 3. A point in 3_1
    /// does not serve scene 3_2, and an empty one serves none.
    /// </summary>
    [Theory]
    [InlineData("3", "3_iid105", "3_1", 1.5f)]
    [InlineData("4", "3_1", "3_1", 1.5f)]
    [InlineData("4", "4_iid569", "3_1", 1.5f)]
    [InlineData("3", "4_iid569", "3_1", 1.5f)]
    [InlineData("3", "2_5", "3_1", null)]
    [InlineData("3", "3_1", "3_2", null)]
    [InlineData("3", "", "3_1", null)]
    public void A_check_point_serves_its_own_scene_and_chapter(string chapter, string checkPoint, string scene, float? x)
    {
        using var game = new DataHost();
        game.Load($$"""{"chacpter":"{{chapter}}","checkPointID":"{{checkPoint}}","sceneID":"3_1","pos":"1.5*0*0"}""");
        Assert.Equal(x, Current.Save.CheckPointX(scene));
    }

    /// <summary>
    /// Gives the save and the player the values that Expected spells out; for example, 3725 seconds
    /// become "01:02:05". Fields not set here appear in Expected with their starting values.
    /// </summary>
    private static void Play(SaveModle save, PlayerModle player)
    {
        (save.chacpter, save.chacpterName, save.sceneID, save.checkPointID) = ("3", DataManager.Instance.getChacpterNameByCid("3"), "3_1", "3_iid105");
        save.pos = DelimitedText.WritePosition(new(1.5f, -2, 0));
        // A third has no exact decimal form. It is written with seven digits, and reading those
        // back must produce the same seven again.
        save.allSceneLastPos = new() { ["3_0"] = new(1 / 3f, -1.25f, 0), ["3_1"] = new(4, 5, 6) };
        (save.isShowBoss, save.bossStillTime, save.bossPos) = (true, 2.5f, new(12.5f, -1, 0));
        (save.timeInt, save.difficulty, save.weatherData, save.curentUsedGem) = (3725, ConstPara.difficultyMode.juqing, "1*0.5", "58");
        (save.extendSceneIDs, save.activeTransformPoint, save.thinkTalks) = (["3_30"], ["1", "2"], ["9"]);
        (save.strengthenLightingPower, save.activeStrengthenLightingPower) = (["a"], ["b"]);
        save.muyujitanGongPin[2] = "19";
        save.activeLightTower["Scene_3_16"] = 40;
        save.setLinPaiPos = new() { ["14"] = "90", ["15"] = "104" };
        (save.setCiQiPos["1"], save.setFuZiPos["0"], save.finishedYaoFang["106"]) = ("83", "123", "15");
        save.daoCurrency.setValue(1099.5f, notice: true);
        save.virtuallyGameTimeMinite.setValue(480, notice: true);
        save.MuYuCD.setValue(60, notice: true);
        (save.NPCTalkedList["7"], save.watchedADs[ConstPara.adAwardType.gameSkip]) = ([], ["5", "6"]);
        save.isPassKMQ_1 = save.isShowCashBag = true;

        (player.gainedTools, player.usedTools, player.hasTools) = (["48", "28"], ["28", "28"], ["48"]);
        (player.gainedNotePages, player.finishedSmallGame, player.finishedTeach) = (["UINote_12"], ["7"], ["run"]);
        // The repeated 130 must survive, since the list keeps its order and its duplicates.
        player.usedToolFromIID = new() { ["48"] = ["171", "172"], ["28"] = ["130", "131", "130"] };
        player.finishedInteractPoint["1203"] = ["0", "1", "3"];
    }

    private static string OpenSslDecipher(string path)
    {
        // openssl takes the key and the IV as hexadecimal digits, while the game holds them as
        // text.
        static string Hex(string text) => Convert.ToHexString(Encoding.ASCII.GetBytes(text));

        // -a reads base64, and -A expects it on a single line, which is how the game writes it.
        string[] arguments = ["enc", "-d", "-aes-128-cbc", "-a", "-A", "-K", Hex(DataManager.Key), "-iv", Hex(DataManager.IV), "-in", path];
        using var openssl = Process.Start(new ProcessStartInfo("openssl", arguments) { RedirectStandardOutput = true })!;
        using var plain = new MemoryStream();
        // Reads the output to its end before waiting: a child process blocked on a full pipe would
        // never exit.
        openssl.StandardOutput.BaseStream.CopyTo(plain);
        openssl.WaitForExit();
        Assert.Equal(0, openssl.ExitCode);
        // GetString keeps a leading byte order mark, which is why the caller puts one before
        // Expected.
        return Encoding.UTF8.GetString(plain.ToArray());
    }

    private sealed class Boss : Component, ISavedBoss;
}
