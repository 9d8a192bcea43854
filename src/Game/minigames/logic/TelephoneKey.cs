namespace Lampkeeper.Game;

/// <summary>A key of the telephone: a press lights it for a moment, and its digit counts when the light goes out.</summary>
public sealed class TelephoneKey : Component
{
    private const float FlashSeconds = 0.1f;

    /// <summary>The key's digit.</summary>
    public int Key;

    /// <summary>The key takes a press: false while it flashes.</summary>
    public bool isplay = true;

    private static readonly Color Idle = new(1, 1, 1, 0);

    private Sprite? Highlight => TryGet<Sprite>();

    /// <summary>Starts a press, with its sound; a press during the key's own flash is ignored.</summary>
    public void DownKey()
    {
        if (!isplay || Highlight is not { } light)
        {
            return;
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "pressPhone", false, 1);
        isplay = false;
        light.ColorTo(Color.White, FlashSeconds).OnComplete(AddPressValue);
    }

    /// <summary>Ends a press: the light goes out and the digit goes to the dial.</summary>
    public void AddPressValue()
    {
        Settle();
        if (TelephoneManager.instance is { } phone)
        {
            phone.PressValue.Add(Key);
            phone.DialTelephoneEnd();
        }
    }

    /// <summary>Puts the light out and makes the key ready, as after a press.</summary>
    public void Settle()
    {
        Highlight?.Color = Idle;
        isplay = true;
    }

    protected override void OnStart() => Highlight?.Color = Idle;
}
