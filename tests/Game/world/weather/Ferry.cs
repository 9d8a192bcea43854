using Lampkeeper.Game;

namespace Lampkeeper.Tests.Exploration;

/// <summary>The ferry of chapter 1, the side view where the weather and the camera's stages are played.</summary>
public static class Ferry
{
    private const string Arrival = "110600";

    /// <summary>A game continued at the ferry. Unless asked for, she has arrived before, so the arrival does not start again.</summary>
    public static TestGame Continue(string save = "{}", bool arrived = true) =>
        SavedGame.Continue("1", "1_6", ConstPara.GameMode.hor, save, arrived ? $$"""{"finishedInteractPoint":["{{Arrival}}*0"]}""" : "{}");

    /// <summary>Walking in starts the arrival; the side-view player is not always there to do it.</summary>
    public static void Arrive()
    {
        if (StageManager.instance.stage?.id != Arrival)
        {
            MainManager.instance.additiveTriggerInteractivePoint(Arrival);
        }
    }
}
