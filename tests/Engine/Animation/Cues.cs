namespace Lampkeeper.Tests.Animation;

/// <summary>Writes down the events that clips send it.</summary>
public sealed class Cues : Component
{
    public string Caption = "";
    public int Number;

    public string Heard { get; private set; } = "";

    public void Cue(string text) => Heard += text;
}
