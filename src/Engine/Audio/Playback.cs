namespace Lampkeeper.Engine;

/// <summary>One playing of a clip, as the game's clock sees it.</summary>
internal sealed class Playback(SoundClip clip)
{
    private readonly double length = clip.Length;

    public SoundClip Clip { get; } = clip;

    public bool IsPaused { get; set; }

    public double SecondsLeft { get; private set; } = clip.Length;

    public void Advance(double seconds, bool loop)
    {
        SecondsLeft -= seconds;
        if (loop && SecondsLeft <= 0 && length > 0)
        {
            SecondsLeft = length + (SecondsLeft % length);
        }
    }
}
