/*
 * Advances the registered tweens, then drops those that have finished, died or joined a sequence,
 * which advances them itself.
 */
namespace Lampkeeper.Engine;

/// <summary>Advances tweens in the order of their creation.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public List<Tween> Concerning(Func<SceneObject, bool> test) =>
        tweens.FindAll(tween => IsOurs(tween) && tween.Concerns(test));

    public void Advance(float seconds)
    {
        // The count is taken once, so a tween that a callback adds waits for the next call.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (IsOurs(tween))
                {
                    tween.Advance(seconds);
                }
            }
            catch (Exception error)
            {
                // Killed, it cannot throw again next frame, and the others still advance.
                tween.Kill();
                Log.Exception(error);
            }
        }

        tweens.RemoveAll(static tween => !IsOurs(tween));
    }

    private static bool IsOurs(Tween tween) => tween is { IsPlaying: true, IsInSequence: false };
}
