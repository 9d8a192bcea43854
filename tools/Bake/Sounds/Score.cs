/*
 * Turns a written phrase into timed notes in hertz. Read walks the words in order, keeps a running
 * time that each word advances, and hands every pitch to Hertz. Lines follow one another rather
 * than sounding together; only '+' stacks voices, which share a start and a length.
 */
using System.Text.RegularExpressions;

namespace Lampkeeper.Bake;

/// <summary>Reads written music, such as <c>A3 C4:2 - | E4+A4:3 D4>E4</c>.</summary>
public static partial class Score
{
    /// <summary>
    /// A letter's index is its distance from C in semitones, with spaces for the black keys: E is
    /// 4, F is 5.
    /// </summary>
    private const string Scale = "C D EF G A B";

    /// <summary>The notes, and how long they take with their rests. Both arguments are in seconds.</summary>
    public static (Note[] Notes, double Length) Read(Data score, double start, double step)
    {
        var notes = new List<Note>();
        var time = 0.0;
        foreach (var line in score.AsList())
        {
            foreach (var word in line.AsText().Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = word.Split(':', 2);
                var length = step * (parts.Length == 2 ? Fields.Number(line, parts[1], 0.01, 64) : 1);
                foreach (var voice in parts[0] == "-" ? [] : parts[0].Split('+'))
                {
                    notes.Add(new(start + time, length, [.. voice.Split('>').Select(pitch => Hertz(line, pitch))]));
                }

                // A rest adds no note but still takes its time.
                time += length;
            }
        }

        return notes.Count > 0 ? ([.. notes], time) : throw score.Error("there is no note to play");
    }

    /// <summary>A note's name, or a number of hertz.</summary>
    public static double Hertz(Data at, string pitch)
    {
        if (pitch is [>= '0' and <= '9', ..])
        {
            return Fields.Number(at, pitch, 10, 14000);
        }

        if (!NoteName().IsMatch(pitch))
        {
            throw at.Error($"'{pitch}' is not a pitch: write a note like A3, F#4 or Bb2, or hertz");
        }

        var accidental = pitch[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        // Bb2 gives 11 - 9 - 1 + 12 * (2 - 4) = -23 semitones from A4.
        var aboveA4 = Scale.IndexOf(pitch[0]) - Scale.IndexOf('A') + accidental + 12 * (pitch[^1] - '4');
        return 440 * Dsp.Semitones(aboveA4);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
