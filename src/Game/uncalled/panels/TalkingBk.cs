namespace Lampkeeper.Game;

/// <summary>Typing a plain text rather than a talk row: for content to bind; nothing in the game calls it.</summary>
public sealed partial class TalkingBk
{
    private const string LoopSound = "talkingPanle";
    private const float LoopVolume = 0.6f;

    /// <summary>Types a plain text over the looping talk sound, which stops when the text is complete.</summary>
    public void TalkContentText(string text)
    {
        var audio = AudioManager.instance();
        audio?.PlayAudio(ConstPara.AudioType.effect_2D, Node, LoopSound, true, 1);
        Node.Find(LoopSound)?.TryGet<AudioSource>()?.Volume = LoopVolume;
        TypeOut(text, () => AudioManager.instance()?.RecycleObj(Node, LoopSound));
    }
}
