/*
 * Starts from one save the game wrote and checks how spoilt copies of it are read and continued.
 * RealSave gives the file both enciphered and as plain JSON; Mutate turns that pair into a spoilt
 * file, going through Nonsensical when the JSON itself is altered. The first test reads all the
 * copies within one running game, sorts them into opened and refused, and hands a share of both to
 * Play, which starts a fresh game for each. The second test follows a single hand-made case on the
 * title. Title puts the slot files in place before either begins.
 */
using System.Text.Json.Nodes;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Robustness;

/// <summary>
/// A thousand saves spoilt from a real one: bytes damaged anywhere, files cut short, and well-enciphered
/// documents with wrong types, missing keys, huge numbers and unknown scenes and tools in them. Each is refused
/// with a message or opens a game that can be played, and the other slots stay as they were.
/// <c>LAMPKEEPER_MUTATED_PLAYED</c> sets how many of them are also continued from the title (some by default).
/// </summary>
public sealed class MutatedSaveTests
{
    private const int Mutations = 1000;
    private const string Spoilt = "save2024111999";
    /// <summary>
    /// Holds the unspoilt save beside the spoilt one; its text is compared afterwards to show that
    /// reading or continuing one slot left the other alone.
    /// </summary>
    private const string Kept = "save2024111998";
    /// <summary>
    /// The padding sign is among the letters, so it can land in the middle of a file.
    /// </summary>
    private const string Base64 = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/=";

    /// <summary>
    /// Functions rather than values, because a JsonNode can have only one parent: a shared node
    /// would throw when set a second time. A null here writes a JSON null, which differs from
    /// removing the key.
    /// </summary>
    private static readonly Func<Random, JsonNode?>[] Nonsense =
    [
        _ => 1e308, _ => -1e308, _ => long.MaxValue, _ => -1, _ => 2147483648, _ => 0.5, _ => true, _ => null,
        _ => "", _ => "%*#", _ => "1*2*3%4", _ => "NaN", _ => "9_99", _ => "Scene_0_0", _ => "../../x",
        _ => new JsonArray(), _ => new JsonObject(), _ => new JsonArray("99999", "", "-1"), _ => new JsonArray(1, null, true),
        random => new string('灯', random.Next(1, 20000)),
    ];

    /// <summary>
    /// 3_4 is where the real save already stands, so drawing it can leave sceneID unchanged.
    /// </summary>
    private static readonly string[] Scenes = ["9_99", "0_99", "3_4", "Scene_3_4", "", "4_4_4", "1_35"];

    private static readonly string[] Tools = ["99999", "-1", "", "1", "57%58", "0.5"];

    [Fact]
    public void Each_gives_a_message_or_a_playable_game_and_leaves_the_other_slots_alone()
    {
        // The fixed seed makes runs repeatable, but all draws share one sequence: a new entry in
        // Nonsense or an extra draw changes the mutations that follow.
        var random = new Random(12);
        var (cipher, plain) = RealSave();
        var spoilt = Enumerable.Range(0, Mutations).Select(i => Mutate(i, cipher, plain, random)).ToList();

        List<string> opened;
        using (var game = Title(cipher, null))
        {
            opened = spoilt.FindAll(file =>
            {
                File.WriteAllText(SaveSlots.PathOf(Spoilt), file);
                var read = DataManager.Instance.TryReadPlayerData(Spoilt, null, out var row);
                // A refusal has to come back as false with one of these two messages; an exception
                // out of the read fails the test as well.
                Assert.True(read || row is SaveMessages.Damaged or SaveMessages.Unreadable);
                DataManager.Instance.DesInitGameData();
                return read;
            });
            Assert.Equal(cipher, File.ReadAllText(SaveSlots.PathOf(Kept)));
        }

        var played = int.Parse(Environment.GetEnvironmentVariable("LAMPKEEPER_MUTATED_PLAYED") ?? "30", System.Globalization.CultureInfo.InvariantCulture);
        var refused = spoilt.FindAll(file => !opened.Contains(file));
        Figures.Report($"{Mutations} mutated saves: {opened.Count} open, {refused.Count} refused; {Math.Min(played, opened.Count)} and {(played >= Mutations ? refused.Count : Math.Max(played / 3, 3))} of them continued from the title");
        // By default this plays up to 30 opened files and 10 refused ones (30 / 3); a setting of 6
        // gives 3 refused, the minimum, and 1000 or more takes them all. The shuffle runs only
        // once the opened files are done, after their seeds are drawn, so another setting also
        // picks other refused files.
        foreach (var file in opened.Take(played).Concat(refused.OrderBy(_ => random.Next()).Take(played >= Mutations ? refused.Count : Math.Max(played / 3, 3))))
        {
            Play(cipher, file, random.Next());
        }
    }

    [Fact]
    public void A_save_that_stands_in_a_scene_its_chapter_lacks_is_refused_on_the_title_and_kept()
    {
        var (cipher, plain) = RealSave();
        // Replace returns the text unchanged when nothing matches, so this depends on RealSave
        // standing in 3_4 and on JSON written without spaces. Only the scene changes; the chapter
        // stays 3.
        var nowhere = DataManager.Instance.EncryptString(plain.Replace("\"sceneID\":\"3_4\"", "\"sceneID\":\"1_35\"", StringComparison.Ordinal));
        Assert.NotEqual(cipher, nowhere);
        using var game = Title(cipher, nowhere);
        game.Player.ClickText("继续");
        game.Player.Click(Target.Find(Spoilt));
        game.WaitUntil(() => HintShows(game));
        Assert.False(Current.HasSave);
        Assert.True(game.Player.Sees(Current.Text(SaveMessages.Damaged)));
        // Refusing must neither delete nor rewrite the file.
        Assert.Equal(nowhere, File.ReadAllText(SaveSlots.PathOf(Spoilt)));
        game.Shot("save-in-no-scene");
        game.Player.ClickText("继续");
    }

    // Continued from the title: either the title says why, or she stands in a game that takes input.
    private static void Play(string kept, string file, int seed)
    {
        using var game = Title(kept, file);
        game.Player.ClickText("继续");
        var row = Target.Find(Spoilt);
        game.Player.Click(row);
        // Steps one frame at a time until a game with a scene or a hint on the title appears, for
        // at most 20 seconds of game time.
        for (var frame = 0; !(Current.HasSave && MainManager.instance.Scene != null) && !HintShows(game); frame++)
        {
            // The message is built on every pass, even when the check holds, so Shown must
            // describe a damaged file instead of throwing.
            Assert.True(frame < 20 * Time.FramesPerSecond, $"Neither a game nor a message, from {Shown(file)}; the log: {string.Join('\n', game.LogLines)}");
            game.Step();
        }

        if (Current.HasSave)
        {
            // She walks and looks, and whatever that starts can be left.
            PlayerControl.GiveBack(game, seed);
            game.Player.HoldKey(Key.D, 0.5);
            game.Player.Press(Key.Z);
            PlayerControl.GiveBack(game, seed);
        }
        else
        {
            Assert.True(game.TitleIsUp);
        }

        // Only exceptions fail here; entries of kind Error do not.
        Assert.DoesNotContain(game.Log, entry => entry.Kind == LogKind.Exception);
        Assert.Equal(kept, File.ReadAllText(SaveSlots.PathOf(Kept)));
    }

    private static string Shown(string file)
    {
        try
        {
            return DataManager.Instance.DecryptString(file);
        }
        catch (Exception error) when (SaveDocument.IsDamage(error))
        {
            return "a file that does not decipher";
        }
    }

    /// <summary>
    /// A hint line counts only while the title is up, so one shown during play is not taken for a
    /// refusal.
    /// </summary>
    private static bool HintShows(TestGame game) => game.TitleIsUp && game.Canvas.MoneyHintPanle!.Children.Any(line => line.Active);

    private static TestGame Title(string kept, string? spoilt)
    {
        var game = new TestGame(prepare: folder =>
        {
            Directory.CreateDirectory(folder + "/SaveData");
            File.WriteAllText(folder + "/SaveData/" + Kept, kept);
            if (spoilt != null)
            {
                File.WriteAllText(folder + "/SaveData/" + Spoilt, spoilt);
            }
        });
        game.ReachTitle();
        return game;
    }

    // A slot the game wrote itself, in the middle of the story, whole.
    private static (string Cipher, string Plain) RealSave()
    {
        using var game = SavedGame.Continue("3", "3_4", ConstPara.GameMode.hor);
        Assert.True(DataManager.Instance.SavePlayerData(SavedGame.Slot));
        var cipher = File.ReadAllText(SaveSlots.PathOf(SavedGame.Slot));
        return (cipher, DataManager.Instance.DecryptString(cipher));
    }

    /// <summary>
    /// The index picks the kind of damage in turn: index 7 gives 7 % 5 = 2, a file cut short.
    /// Remainders 3 and 4 both reach the default, so 400 of the 1000 are altered documents.
    /// </summary>
    private static string Mutate(int index, string cipher, string plain, Random random)
    {
        switch (index % 5)
        {
            case 0:
                {
                    var letters = cipher.ToCharArray();
                    for (var hit = random.Next(1, 6); hit > 0; hit--)
                    {
                        // Characters stay below 0x3000, clear of the surrogates, so they survive
                        // being written as UTF-8. A hit may draw the letter already there, so a
                        // file can come out unchanged.
                        letters[random.Next(letters.Length)] = random.Next(4) == 0 ? (char)random.Next(1, 0x3000) : Base64[random.Next(Base64.Length)];
                    }

                    return new(letters);
                }

            case 1:
                {
                    var bytes = Convert.FromBase64String(cipher);
                    // XOR with 1 to 255 always changes the byte, and encoding again keeps the
                    // Base64 valid, so the damage gets past decoding.
                    bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
                    return Convert.ToBase64String(bytes);
                }

            case 2:
                // Cuts either the text, which may break the Base64, or the bytes beneath it, which
                // leaves valid Base64 of too little data. Both can come out empty.
                return random.Next(2) == 0
                    ? cipher[..random.Next(cipher.Length)]
                    : Convert.ToBase64String(Convert.FromBase64String(cipher)[..random.Next(Convert.FromBase64String(cipher).Length)]);
            default:
                return DataManager.Instance.EncryptString(Nonsensical(plain, random));
        }
    }

    private static string Nonsensical(string plain, Random random)
    {
        var document = JsonNode.Parse(plain)!.AsObject();
        // One to three edits, where a later one may overwrite an earlier. The save and player
        // objects are never removed themselves, so each pass can still look them up.
        for (var edit = random.Next(1, 4); edit > 0; edit--)
        {
            var record = document[random.Next(2) == 0 ? "save" : "player"]!.AsObject();
            var keys = record.Select(pair => pair.Key).ToList();
            var key = keys[random.Next(keys.Count)];
            switch (random.Next(6))
            {
                case 0:
                    record.Remove(key);
                    break;
                case 1:
                case 2:
                    record[key] = Nonsense[random.Next(Nonsense.Length)](random);
                    break;
                case 3:
                    // Assigning adds the key again if an earlier edit removed it.
                    document["save"]!["sceneID"] = Scenes[random.Next(Scenes.Length)];
                    document["save"]!["extendSceneIDs"] = new JsonArray(Scenes[random.Next(Scenes.Length)]);
                    break;
                case 4:
                    // The entries are all strings, so these lists are wrong in content rather than
                    // in type.
                    foreach (var list in new[] { "hasTools", "gainedTools", "usedTools", "finishedSmallGame", "gainedNotePages" })
                    {
                        document["player"]![list] = new JsonArray(Tools[random.Next(Tools.Length)], Tools[random.Next(Tools.Length)]);
                    }

                    break;
                default:
                    document["save"]!["chacpter"] = random.Next(3) switch { 0 => "7", 1 => "-1", _ => "9" };
                    break;
            }
        }

        return document.ToJsonString();
    }
}
