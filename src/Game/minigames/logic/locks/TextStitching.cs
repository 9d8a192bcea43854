namespace Lampkeeper.Game;

/// <summary>
/// One wheel of the character lock: it shows one character of the lock's ring, and a tap fades it over to the next,
/// half a second out and half a second in; only then is the lock judged.
/// </summary>
public sealed class TextStitching : Component
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The character shown, an index into the lock's ring.</summary>
    public int TextId;

    /// <summary>The sprite that shows it.</summary>
    public Sprite? TextRenderer;

    /// <summary>A change is under way.</summary>
    public bool ischange;

    private static TextStitchingManager? Manager => TextStitchingManager.instance;

    private static int RingSize => Manager?.LockSprites.Count ?? 0;

    /// <summary>Shows a character of the ring, at full strength.</summary>
    public void Show(int id)
    {
        TextId = id;
        ischange = false;
        if (TextRenderer == null)
        {
            return;
        }

        TextRenderer.Picture = RingSize > 0 ? Manager!.LockSprites[id] : null;
        TextRenderer.Color = Color.White;
    }

    /// <summary>Shows a character picked at random from the ring.</summary>
    public void PickAtRandom() => Show(RingSize > 0 ? Random.Shared.Next(RingSize) : 0);

    /// <summary>A tap: the next character, faded over, then a judgement. A tap during a change is ignored.</summary>
    public void ChangeSprite()
    {
        if (ischange || RingSize == 0)
        {
            return;
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "DownMirBtn", false, 1);
        ischange = true;
        TextId = (TextId + 1) % RingSize;
        TextRenderer?.ColorTo(Color.White.WithAlpha(0), FadeSeconds).OnComplete(() =>
        {
            TextRenderer.Picture = Manager?.LockSprites[TextId];
            TextRenderer.ColorTo(Color.White, FadeSeconds).OnComplete(() =>
            {
                ischange = false;
                Manager?.GameJudge();
            });
        });
    }
}
