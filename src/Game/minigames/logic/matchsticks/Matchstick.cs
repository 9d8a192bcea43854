namespace Lampkeeper.Game;

/// <summary>
/// A stick place of a matchstick board: lit, it is part of the figure; unlit, it is hidden, or faintly shown while a
/// stick is held, as a place to drop it.
/// </summary>
public class Matchstick : Component
{
    public const string StickTag = "match";

    /// <summary>Lit: part of the figure.</summary>
    public bool isUse;

    private static readonly Color Faint = Color.White.WithAlpha(0.3f);

    private static readonly Color Hidden = Color.White.WithAlpha(0);

    private Sprite? Look => TryGet<Sprite>();

    /// <summary>The place's number in its figure: its order among the figure's stick places.</summary>
    public int Place => SticksOf(Node.Parent).IndexOf(this);

    /// <summary>The stick places of a figure, in order; a sound hung under it is none of them.</summary>
    public static List<Matchstick> SticksOf(Node? figure) =>
        figure?.Children.Select(child => child.TryGet<Matchstick>()).OfType<Matchstick>().ToList() ?? [];

    /// <summary>Shows an empty place faintly, to drop a held stick on.</summary>
    public void Reminder() => Tint(Faint);

    /// <summary>Hides an empty place again.</summary>
    public void ReminderEnd() => Tint(Hidden);

    /// <summary>A held stick dropped here: lit, with its sound.</summary>
    public virtual void Adsorb()
    {
        Light(true);
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "shuzi_dropDown", false, 1);
    }

    /// <summary>Lights the place or puts it out, opaque or hidden.</summary>
    public void Light(bool on)
    {
        isUse = on;
        Tint(on ? Color.White : Hidden);
    }

    /// <summary>Colours the stick: green while held.</summary>
    public void Tint(Color color) => Look?.Color = color;
}
