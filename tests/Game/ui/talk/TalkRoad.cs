using System.Text.Json;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Talk;

/// <summary>
/// The shipped game, walked from the title into a new game, and stages that say the shipped talks. The rooms
/// that hold these talks are not built yet, so the stages are played as a point of theirs would play them.
/// </summary>
internal static class TalkRoad
{
    public static TestGame NewGame(Platform platform = Platform.Windows)
    {
        var game = new TestGame(platform);
        game.StartNewGame();
        return game;
    }

    /// <summary>Starts a point whose one stage is this script, as the world starts one.</summary>
    public static void Play(string iid, string script)
    {
        DataManager.Instance.interacts[iid] = new(JsonElement.Parse(JsonSerializer.Serialize(new
        {
            id = iid,
            terms = new[] { new { term = "" } },
            cmds = new[] { new { cmd = script } },
            desTerms = (string?)null,
        })));
        MainManager.instance.additiveTriggerInteractivePoint(iid);
    }

    public static Node Board => Canvas_Main.instance.talkingPanle!;

    public static TalkingBk Box => Board["TalkingBk"].Get<TalkingBk>();
}
