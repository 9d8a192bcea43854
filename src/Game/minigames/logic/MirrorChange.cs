namespace Lampkeeper.Game;

/// <summary>The shade over the music box's mirror: its animation changes the picture halfway and hides the shade at its end.</summary>
public sealed class MirrorChange : Component
{
    public void ChangeMirror() => MusicPuppet.instance?.MusicPuppetChange();

    public void ChangeEnd() => Node.SetActive(false);
}
