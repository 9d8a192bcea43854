/*
 * Holds helpers of the data layer and the hub to their edge cases: empty input, repeated calls,
 * missing entries and requests for too much. Each test builds its own light host, DataHost for
 * data and singletons or StageHost where the hub is needed, calls a helper directly and reads the
 * result, the log or the save. The singletons are reached through that host's world, so the host
 * must be made first and outlive the calls.
 */
using System.Text;
using Lampkeeper.Game;
using Lampkeeper.Tests.Core;
using Lampkeeper.Tests.Core.Stage;

namespace Lampkeeper.Tests.Uncalled;

/// <summary>The helpers that the game does not call yet, held to what they promise their first caller.</summary>
public sealed class UncalledTests
{
    /// <summary>
    /// The source has three entries, so asking for 9 yields 3 and asking for 0 yields none.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(9, 3)]
    [InlineData(0, 0)]
    public void Random_values_are_distinct_entries_and_never_more_than_there_are(int count, int picked)
    {
        using var game = new DataHost();
        var all = new Dictionary<string, int> { ["a"] = 1, ["b"] = 2, ["c"] = 3 };

        var some = Sys.Instance.RandomValues(all, count);

        Assert.Equal(picked, some.Count);
        // Looking each key up in the source shows that key and value were picked as a pair.
        Assert.All(some, pair => Assert.Equal(all[pair.Key], pair.Value));
        Assert.Empty(Sys.Instance.RandomValues(new Dictionary<string, int>(), 2));
    }

    [Fact]
    public void A_second_component_singleton_is_refused_and_the_first_stays()
    {
        using var game = new DataHost();
        var first = new Node("First").Add<Lone>();
        // Adding the second does not throw; the refusal shows only in the log and in Instance
        // staying the same.
        new Node("Second").Add<Lone>();

        Assert.Same(first, Lone.Instance);
        Assert.Contains("Get a second instance of this class" + nameof(Lone), game.LogLines);
    }

    [Fact]
    public void A_data_table_is_read_once_and_keeps_its_first_row_of_an_id()
    {
        using var game = new DataHost();
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "monsters.json");
        // Both rows have Id 1, so a lookup of 1 must give "fox", the earlier one.
        File.WriteAllText(path, """{"AllMonster":[{"Id":1,"Name":"fox"},{"Id":1,"Name":"crow"}],"AllKing":[]}""");
        var tables = ConfigerManager.Instance;

        var monsters = tables.LoadData<MonsterData>(path)!;
        Assert.Equal("fox", monsters.FinMonsterById(1)?.Name);
        // A second load of the same path returns the object already held and logs the repeat, so
        // callers share one table. An empty path gives null.
        Assert.Same(monsters, tables.LoadData<MonsterData>(path));
        Assert.Contains("重复加载相同配置文件" + path, game.LogLines);
        Assert.Same(monsters, tables.FindData<MonsterData>(path));
        Assert.Null(tables.LoadData<MonsterData>(""));
    }

    [Fact]
    public void The_test_save_is_copied_into_the_save_folder_without_its_byte_order_mark()
    {
        using var game = new DataHost();
        Directory.CreateDirectory(App.BundlePath + "/TestSave");
        // The encoder adds no mark of its own, so the file starts with exactly the one written in
        // the string.
        File.WriteAllText(App.BundlePath + "/TestSave/saveTest0", "\uFEFFcipher", new UTF8Encoding(encoderShouldEmitUTF8Identifier: false));

        DataManager.Instance.loadTestSave();
        game.Step(3);

        // Bytes are compared because reading the file as text would drop a leading mark and hide a
        // failure.
        Assert.Equal(Encoding.UTF8.GetBytes("cipher"), File.ReadAllBytes(SaveSlots.PathOf("saveTest0")));
    }

    [Theory]
    [InlineData(ConstPara.difficultyMode.juqing, true)]
    [InlineData(ConstPara.difficultyMode.chenjin, false)]
    public void On_Windows_a_notes_hint_pages_open_only_in_the_story_difficulty(ConstPara.difficultyMode difficulty, bool opens)
    {
        using var game = new StageHost();
        var rewards = new Node("Rewards").Add<AdvertisingManager>();
        var arrow = rewards.rightWarning = new Node("Right");
        // The arrow starts off, so finding it on afterwards is the work of the call.
        arrow.SetActive(false);
        game.Hub.noteIntroduction.AddRange([new() { Name = "UINote_3_a" }, new() { Name = "UINote_3_b" }]);
        Current.Save.difficulty = difficulty;

        rewards.leftWarningDown("UINote_3_ch");

        Assert.Equal(opens ? 2 : 0, rewards.CurrentWarningbookPages.Count);
        Assert.Equal(opens, arrow.Active);
    }

    [Fact]
    public void A_prop_is_swapped_for_its_tool_only_while_the_tool_asked_for_is_held()
    {
        using var game = new StageHost();
        // Only prop "71" is in the scene; "72", asked for below, is not.
        game.Hub.sceneItems["71"] = new Node("Prop71").Add<SceneItem>();

        game.Hub.ExchangeItem("5", "71");
        Assert.True(game.Logged("查无此道具"));
        Assert.Empty(Current.Player.gainedTools);

        Current.Player.hasTools.Add("5");
        game.Hub.ExchangeItem("5", "71");
        game.Hub.ExchangeItem("5", "72");
        // The tool asked for is kept, "71" is added after it, and the request for the absent "72"
        // changes nothing.
        Assert.Equal(["5", "71"], Current.Player.hasTools);
    }

    /// <summary>
    /// A type of this test's own, so no other component can already hold its singleton.
    /// </summary>
    private sealed class Lone : MonoSingleton<Lone>;
}
