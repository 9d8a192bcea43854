namespace Lampkeeper.Game;

/// <summary>The television's channel knob: a tap turns it a click, one channel on, and the set shows the channel.</summary>
public sealed class TVControlSwitch : Component
{
    /// <summary>The channel of the broadcast, and the knob's angle there.</summary>
    public const int LastChannel = 9;

    public const float LastAngle = -180;

    private const float StartAngle = 60;
    private const float ClickAngle = 30;
    private const float TurnSeconds = 1;

    /// <summary>The knob takes a tap: false while it turns.</summary>
    public bool isplay = true;

    /// <summary>The channel shown.</summary>
    public int Channel = 1;

    private static TVManager? Set => TVManager.instance;

    /// <summary>The knob put back on its spindle: channel 1.</summary>
    public void Begin()
    {
        Settle(1);
        Node.LocalAngle = StartAngle;
        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = true;
        }

        IsSndPan();
    }

    /// <summary>One click round, with its sound; the channel changes when the knob comes to rest.</summary>
    public void ControlSwitchRotate()
    {
        if (!isplay)
        {
            return;
        }

        Channel++;
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "trunButton", false, 1);
        isplay = false;
        Node.LocalRotateTo(new(0, 0, Node.LocalAngle - ClickAngle), TurnSeconds).OnComplete(() =>
        {
            IsSndPan();
            isplay = true;
        });
    }

    /// <summary>After a turn: the snow and the channel's number; at the broadcast's channel the knob goes dead.</summary>
    public void IsSndPan()
    {
        if (Set is not { } set)
        {
            return;
        }

        set.PlayIdle();
        set.ShowChannel(Channel);
        if (Channel == LastChannel)
        {
            if (TryGet<Collider>() is { } collider)
            {
                collider.Enabled = false;
            }

            set.SndPan();
        }
    }

    /// <summary>Ready for a tap, at a channel.</summary>
    public void Settle(int channel)
    {
        Channel = channel;
        isplay = true;
    }
}
