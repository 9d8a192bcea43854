/*
 * Plays the sources placed under the comic, the comic's own one dropping to volume 0.3 and later
 * returning to 1.
 */
namespace Lampkeeper.Game;

/// <summary>The boss comic's sounds, and its end, which hands a playing stage back.</summary>
public sealed class Cartoonboss : Component
{
    public void huoAudio()
    {
        Node.Find("One/huo")?.TryGet<AudioSource>()?.Play();
        if (TryGet<AudioSource>() is { } own)
        {
            own.Volume = 0.3f;
            own.Play();
        }
    }

    public void bossFillAudio()
    {
        Node.Find("Two/Image")?.TryGet<AudioSource>()?.Play();
        TryGet<AudioSource>()?.Volume = 1;
    }

    public void PlayEnd()
    {
        // With no stage in play there is nothing to advance, and the comic only hides.
        if (StageManager.instance.IfAlive() is { stage: not null } stages)
        {
            stages.PlayNextCmd();
        }

        Node.SetActive(false);
    }
}
