using System.Text.RegularExpressions;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// Every mini-game of the story, as the chapters' tables in docs/story list them, and what a whole run has met of
/// them: each close-up seen open, and each game's win in the save's solved games. A game that records no win counts
/// once it has been played, that is opened.
/// </summary>
public sealed partial class WholeGameMiniGames
{
    /// <summary>Each game's close-up (or main scene, for the ride), the id its win records (none for those that record none), and its name.</summary>
    public static readonly (string Scene, string? Win, string Name)[] All =
    [
        ("0_31", "0", "the fuse board"), ("0_32", "1", "the tool chest"), ("0_33", "6", "the television"),
        ("0_34", "5", "the telephone"), ("0_35", "3", "the five candles"), ("0_36", "2", "the music box"),
        ("0_37", "4", "the Dipper"),
        ("1_31", "8", "the ferry"), ("1_32", "12", "the hall door's wheels"), ("1_33", "7", "the altar"),
        ("1_34", null, "the crown"), ("1_35", "11", "the lotus paving"), ("1_36", "16", "the abbot's chest"),
        ("1_37", "10", "the reliquary"), ("1_38", "15", "the frozen pot"), ("1_39", "13", "the grain scale"),
        ("1_40", "14", "the front hall's disc"), ("1_41", "14", "the cloister's disc"), ("1_42", "14", "the kitchen's disc"),
        ("1_43", "14", "the back court's disc"), ("1_44", "19", "the ice"), ("1_45", null, "the gem stand"),
        ("1_46", null, "the pass desk"),
        ("2_30", "21", "the matching floor"), ("2_31", "28", "the vat room's studs"), ("2_32", "24", "the lye and the dye"),
        ("2_33", "18", "the pillar's dyes"), ("2_34", "22", "the cloth hoist"), ("2_35", "26", "the shadows"),
        ("2_36", "27", "the tablets"), ("2_37", "29", "the shelf"), ("2_38", "23", "the herbs"), ("2_39", "30", "the sickroom door"),
        ("3_31", "40", "钱九's sticks"), ("3_32", "31", "圈婆's rings"), ("3_33", "32", "小满's wheel"),
        ("3_34", "33", "石头's table"), ("3_35", "20", "the melon seeds"), ("3_36", "39", "白先生's cards"),
        ("3_37", "38", "崔三爷's hand"), ("3_38", "41", "老奎's drum"), ("3_39", "34", "桂姨's lute"),
        ("3_40", "35", "the troupe's trunks"), ("3_41", "37", "the mural"),
        ("4_30", "42", "the gutters"), ("4_31", "44", "the slate"), ("4_32", "49", "the picture"),
        ("4_33", "50", "the kaleidoscope"), ("4_34", "47", "the balloons"), ("4_35", "48", "the lanes"),
        ("4_36", null, "the incense figures"), ("4_37", null, "the peep-show"), ("4_40", null, "the kite frames"),
        ("4_41", null, "the sweets tray"), ("4_38", "51", "the bicycle's lock"), ("4_39", null, "the ride"),
    ];

    private readonly HashSet<string> seen = [];

    private readonly HashSet<string> inTheContent = [];

    /// <summary>Notes the close-up on top, and the room, of this frame.</summary>
    public void Look()
    {
        if (MainManager.instance.IfAlive() is not { } hub)
        {
            return;
        }

        if (hub.extendScenes.Count > 0 && hub.extendScenes[^1].TryGet<FirstPersonScene>()?.eid is { } closeUp)
        {
            seen.Add(closeUp);
        }

        if (hub.Scene?.Name is { } room && RoomName().Match(room) is { Success: true } name)
        {
            seen.Add(name.Groups[1].Value);
        }
    }

    /// <summary>The games of the scenes chosen not met: never opened, or opened and not won, each with its close-up.</summary>
    public List<string> Missing(IReadOnlyCollection<string> won) =>
    [
        .. All.Where(game => !seen.Contains(game.Scene)).Select(game => $"{game.Name} ({game.Scene}) never opened"),
        .. All.Where(game => seen.Contains(game.Scene) && game.Win is { } id && !won.Contains(id))
            .Select(game => $"{game.Name} ({game.Scene}) not won"),
    ];

    /// <summary>Notes the games among the scenes of the chapters loaded now: every close-up that names a game id.</summary>
    public void Survey()
    {
        foreach (var scene in MainManager.instance.Scenes)
        {
            if (scene.Root.TryGet<FirstPersonScene>() is { sgid: not ConstPara.smallGame.none, eid: { } closeUp })
            {
                inTheContent.Add(closeUp);
            }
        }
    }

    /// <summary>How many games the survey found in the content.</summary>
    public int Surveyed => inTheContent.Count;

    /// <summary>The games of the content surveyed that the list above leaves out.</summary>
    public IEnumerable<string> Unlisted => inTheContent.Where(closeUp => !All.Any(game => game.Scene == closeUp));

    [GeneratedRegex(@"^Scene_(\d+_\d+)(?:\(Clone\))?$")]
    private static partial Regex RoomName();
}
