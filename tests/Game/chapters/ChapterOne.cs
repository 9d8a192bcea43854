namespace Lampkeeper.Tests.Walkthroughs;

/// <summary>
/// The first act, from the state the prologue leaves (a new game walked through the prologue, which saves chapter
/// 1's slot behind the screen) through the stone door and back behind the screen for the second, by pointer and
/// keys alone: straight through, and quitting to the title and continuing at every autosave on the way.
/// </summary>
public sealed class ChapterOne : IDisposable
{
    private const string Slot = "第一折 · 雪路";

    private readonly TestGame game = new();

    private readonly ChapterOneChain chain;

    public ChapterOne() => chain = new(game);

    public void Dispose() => game.Dispose();

    /// <summary>Walks the prologue, and continues chapter 1's slot from the title as its player would.</summary>
    private void FromThePrologue()
    {
        game.StartNewGame();
        foreach (var (_, play) in new PrologueChain(game).Steps)
        {
            play();
        }

        chain.Walk.QuitAndContinue(Slot);
    }

    [Fact]
    public void From_behind_the_screen_through_the_stone_door()
    {
        FromThePrologue();
        foreach (var (name, play) in chain.Steps)
        {
            Play(name, play);
        }

        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void Quitting_to_the_title_and_continuing_at_every_autosave_still_finishes()
    {
        FromThePrologue();
        var steps = chain.Steps.Select(step => (step.Name, (Action)(() => Play(step.Name, step.Play))));
        var continued = chain.Walk.ContinuingAtEveryAutosave(steps, Slot, ["the stone door"], sameRoom: false);

        Assert.True(continued.Count >= 10, "Continued after: " + string.Join(", ", continued));
        chain.Walk.AssertCleanLog();
    }

    [Fact]
    public void Caught_once_in_every_room_he_hunts_her_and_starting_again_still_finishes()
    {
        FromThePrologue();
        var caught = new List<string>();
        chain.OnTheHunt = room =>
        {
            if (!caught.Contains(room))
            {
                caught.Add(room);
                chain.Die();
            }
        };
        foreach (var (name, play) in chain.Steps)
        {
            Play(name, play);
        }

        Assert.Subset(caught.ToHashSet(), new HashSet<string> { "1_1", "1_2", "1_3" });
        chain.Walk.AssertCleanLog();
    }

    /// <summary>Plays a step, naming it and the game's last lines in a failure.</summary>
    private void Play(string name, Action play)
    {
        try
        {
            play();
        }
        catch (Exception fault) when (fault is not StepFailed)
        {
            throw new StepFailed(name, fault, string.Join('\n', game.Log.TakeLast(12).Select(entry => entry.Text)));
        }
    }

    private sealed class StepFailed(string step, Exception fault, string log) : Exception($"At \"{step}\": {fault.Message}\n{log}", fault);
}
