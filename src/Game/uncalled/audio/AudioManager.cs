namespace Lampkeeper.Game;

public sealed partial class AudioManager
{
    /// <summary>Pauses every sound (true) or lets them all go on.</summary>
    public void AllAudioPush(bool isplay) => AudioListener.Paused = isplay;

    /// <summary>
    /// Plays the queue <see cref="PlayDubbings"/> on one source: waits <paramref name="time"/>, plays each next
    /// clip for its length, and at the end empties the queue and recycles the object.
    /// </summary>
    public IEnumerator<Wait> DubbingPlayFinished(AudioSource audiosource, float time, Node item, string audioname)
    {
        yield return Wait.Seconds(time);
        for (DubbingIndex++; DubbingIndex < PlayDubbings.Count; DubbingIndex++)
        {
            audiosource.Clip = PlayDubbings[DubbingIndex];
            audiosource.Play();
            yield return Wait.Seconds(PlayDubbings[DubbingIndex].Length);
        }

        if (item.IsAlive() && audioname != "")
        {
            PlayDubbings.Clear();
            RecycleObj(item, audioname);
        }

        DubbingIndex = 0;
    }
}
