namespace Lampkeeper.Game;

/// <summary>Marks an audio object with its kind, which decides the idle list it goes back to.</summary>
public sealed class AudioItem : Component
{
    public ConstPara.AudioType audioType;
}
