namespace Lampkeeper.Game;

/// <summary>
/// The hand of the matchstick boards: a tap lifts a lit stick (it turns green and the empty places show), a tap on an
/// empty place moves it there, and a tap anywhere else puts it back. A lifted stick stays lit until it is dropped, so
/// the number of lit sticks never changes.
/// </summary>
public abstract class StickBoard : MiniGame
{
    /// <summary>The stick in hand, or none.</summary>
    public Matchstick? oldObj;

    private static readonly Color Held = new(0, 1, 0, 1);

    /// <summary>The stick places of the board on show.</summary>
    protected abstract IEnumerable<Matchstick> Sticks();

    /// <summary>A stick was moved, from one place to another.</summary>
    protected abstract void Moved(Matchstick from, Matchstick to);

    /// <summary>Shows every empty place faintly.</summary>
    public void Reminder()
    {
        foreach (var stick in Sticks().Where(stick => !stick.isUse))
        {
            stick.Reminder();
        }
    }

    /// <summary>Hides the empty places again.</summary>
    public void ReminderEnd()
    {
        foreach (var stick in Sticks().Where(stick => !stick.isUse))
        {
            stick.ReminderEnd();
        }
    }

    /// <summary>Pointer input, once a frame while the board is on.</summary>
    public void MatchstickMove()
    {
        if (!isEnd && (App.IsPhone ? Input.Touches.Any(touch => touch.Phase == TouchPhase.Began) : Input.Pressed()))
        {
            MatchDownManager();
        }
    }

    /// <summary>One tap.</summary>
    public void MatchDownManager()
    {
        var hit = PieceUnderPointer(Matchstick.StickTag)?.Node.TryGet<Matchstick>();
        if (hit != null && oldObj != null)
        {
            if (!hit.isUse)
            {
                var from = oldObj;
                from.Light(false);
                oldObj = null;
                ReminderEnd();
                hit.Adsorb();
                Moved(from, hit);
            }
        }
        else if (hit != null)
        {
            if (hit.isUse)
            {
                oldObj = hit;
                hit.Tint(Held);
                Reminder();
            }
        }
        else
        {
            PutBack();
        }
    }

    /// <summary>Puts a stick in hand back, white, and hides the empty places.</summary>
    protected void PutBack()
    {
        if (oldObj == null)
        {
            return;
        }

        if (oldObj.IsAlive())
        {
            oldObj.Tint(Color.White);
        }

        oldObj = null;
        ReminderEnd();
    }

    protected override void OnUpdate() => MatchstickMove();
}
