namespace Lampkeeper.Game;

/// <summary>A scene effect, such as distant explosions, shown after a delay for a few seconds, and again at random when it loops.</summary>
public sealed class BoomEffectsLoop : Component
{
    private const float LeastPause = 3;
    private const float MostPause = 6;

    public Node? effect;

    public bool isLooping;

    /// <summary>Seconds before the first showing; at 0 the effect shows at once and stays.</summary>
    public float startDleayTime;

    /// <summary>Seconds each showing lasts.</summary>
    public float stillTime = 4;

    protected override void OnStart()
    {
        if (effect == null)
        {
            return;
        }

        if (startDleayTime == 0)
        {
            effect.SetActive(true);
            return;
        }

        Run(Showings());
    }

    private IEnumerator<Wait> Showings()
    {
        var wait = startDleayTime;
        do
        {
            yield return Wait.Seconds(wait);
            effect!.SetActive(true);
            yield return Wait.Seconds(stillTime);
            effect.SetActive(false);
            wait = Rng.Range(LeastPause, MostPause);
        }
        while (isLooping);
    }
}
