using System.Diagnostics;
using Lampkeeper.Game;

namespace Lampkeeper.Tests.Robustness;

/// <summary>
/// A player who knows nothing of the game: from a seed, clicks, drags, holds and presses the game's keys, mostly
/// on what can be clicked and otherwise anywhere on the screen, with pauses from none to seconds; on a phone it
/// taps, drags and holds with one finger or two. It leaves the game only as a player closing the window would.
/// </summary>
public sealed class Monkey(TestGame game, int seed, double longestPause)
{
    private static readonly Key[] Keys =
    [
        Key.A, Key.D, Key.W, Key.S, Key.Left, Key.Right, Key.Up, Key.Down, Key.LeftShift,
        Key.Z, Key.X, Key.Space, Key.Escape, Key.Enter, Key.Tab,
    ];

    private readonly Random random = new(seed);
    private readonly Queue<string> trail = [];

    public int Inputs { get; private set; }

    public long Steps { get; private set; }

    /// <summary>The longest a single frame of logic took.</summary>
    public TimeSpan LongestStep { get; private set; }

    /// <summary>The player closed the game, which ends the run.</summary>
    public bool Quit => game.Host.WantsQuit;

    private InputQueue Queue => game.Host.Input;

    public void Run(int inputs)
    {
        for (var i = 0; i < inputs && !Quit; i++)
        {
            Act();
            Inputs++;
            Pause();
        }

        Queue.ReleaseAll();
        Deliver();
    }

    private void Act()
    {
        var roll = random.NextDouble();
        if (roll < 0.4)
        {
            Press(PickPoint(), random.Next(3));
        }
        else if (roll < 0.52)
        {
            var from = PickPoint();
            Note($"drag from {from}");
            Queue.MovePointer(from);
            Deliver();
            Queue.SetButton(MouseButton.Left, true);
            Deliver();
            var to = PickPoint();
            var frames = 1 + random.Next(30);
            for (var frame = 1; frame <= frames; frame++)
            {
                Queue.MovePointer(Vector2.Lerp(from, to, (float)frame / frames));
                Deliver();
            }

            Queue.SetButton(MouseButton.Left, false);
            Deliver();
        }
        else if (roll < 0.6)
        {
            Press(PickPoint(), Frames(random.NextDouble() * 2));
        }
        else if (App.IsPhone)
        {
            // A phone has no keys and no wheel: a second finger comes down beside the first.
            TwoFingers();
        }
        else if (roll < 0.62)
        {
            Queue.MovePointer(PickPoint());
            Queue.TurnWheel(random.Next(2) * 2 - 1);
            Deliver();
        }
        else
        {
            PressKey(Keys[random.Next(Keys.Length)], random.NextDouble() < 0.6 ? 0 : Frames(random.NextDouble() * 1.5));
        }
    }

    private void Press(Vector2 point, int heldFrames)
    {
        Note($"press at {point} for {heldFrames} frames");
        Queue.MovePointer(point);
        Deliver();
        Queue.SetButton(MouseButton.Left, true);
        Deliver();
        Step(heldFrames);
        Queue.SetButton(MouseButton.Left, false);
        Deliver();
    }

    /// <summary>Two fingers down, drawn apart or together or along, and lifted one after the other.</summary>
    private void TwoFingers()
    {
        var (first, second) = (PickPoint(), PickPoint());
        Note($"two fingers at {first} and {second}");
        Queue.MovePointer(first);
        Deliver();
        Queue.SetButton(MouseButton.Left, true);
        Queue.SetFinger(1, true, second);
        Deliver();
        var (firstTo, secondTo) = (PickPoint(), PickPoint());
        var frames = 1 + random.Next(30);
        for (var frame = 1; frame <= frames; frame++)
        {
            var share = (float)frame / frames;
            Queue.MovePointer(Vector2.Lerp(first, firstTo, share));
            Queue.SetFinger(1, true, Vector2.Lerp(second, secondTo, share));
            Deliver();
        }

        var secondFirst = random.Next(2) == 0;
        if (secondFirst)
        {
            Queue.SetFinger(1, false, secondTo);
            Deliver();
        }

        Queue.SetButton(MouseButton.Left, false);
        Deliver();
        if (!secondFirst)
        {
            Queue.SetFinger(1, false, secondTo);
            Deliver();
        }
    }

    private void PressKey(Key key, int heldFrames)
    {
        // Escape on the title closes the game, which would end the run at once.
        if (key == Key.Escape && game.Canvas.loginPanle?.ActiveInTree == true)
        {
            return;
        }

        Note($"key {key} for {heldFrames} frames");
        Queue.SetKey(key, true);
        Deliver();
        Step(heldFrames);
        Queue.SetKey(key, false);
        Deliver();
    }

    private void Pause()
    {
        var roll = random.NextDouble();
        var seconds = roll < 0.5 ? 0 : roll < 0.85 ? random.NextDouble() * 0.15 : roll < 0.98 ? random.NextDouble() : random.NextDouble() * 3;
        Step(Frames(Math.Min(seconds, longestPause)));
    }

    /// <summary>Half the time something the player could aim at: a control or a point, in the world or on a panel.</summary>
    private Vector2 PickPoint()
    {
        for (var attempt = 0; attempt < 8; attempt++)
        {
            var point = random.NextDouble() < 0.5 && Aimable() is { Count: > 0 } aims
                ? Reach.CentreOf(aims[random.Next(aims.Count)]) + new Vector2(random.Next(-12, 13), random.Next(-12, 13))
                : new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
            if (Screen.Bounds.Contains(point) && !ClosesTheGame(point))
            {
                return point;
            }
        }

        return Screen.Centre;
    }

    private static List<Node> Aimable() =>
    [
        .. World.FindAll<Control>().Where(control => control.IsUsable).Select(control => control.Node),
        .. World.FindAll<InteractPoint>().Where(point => point.IsRunning).Select(point => point.Node),
        .. World.FindAll<Collider>().Where(collider => collider.IsRunning).Select(collider => collider.Node),
    ];

    private bool ClosesTheGame(Vector2 point) =>
        game.Canvas.loginPanle?.Find("StartGame/Buttons/Quit") is { ActiveInTree: true } quit
        && Pointer.HitAt(point)?.IsWithin(quit) == true;

    // What the player did last, and what the game showed, for a fault to be followed up.
    private void Note(string input)
    {
        var hit = Pointer.HitAt(Input.Pointer)?.FullPath;
        trail.Enqueue($"{input}; scene {MainManager.instance.Scene?.Name}, stage {StageManager.instance.IfAlive()?.stage?.id}, save {Current.HasSave}, pointer over {hit}");
        if (trail.Count > 40)
        {
            trail.Dequeue();
        }
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * Time.FramesPerSecond);

    private void Deliver()
    {
        do
        {
            Step(1);
        }
        while (!Queue.IsEmpty);
    }

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                game.Step();
            }
            catch (Exception fault)
            {
                throw new InvalidOperationException($"{fault.Message}\nThe monkey's last inputs:\n{string.Join('\n', trail)}", fault);
            }

            Steps++;
            if (clock.Elapsed > LongestStep)
            {
                LongestStep = clock.Elapsed;
            }
        }
    }
}
