namespace Lampkeeper.Game;

/// <summary>A valve on a gutter, or the main tap at the spring when its node is named "MainSwitch".</summary>
public sealed class WaterSwitch : Component
{
    public const string MainName = "MainSwitch";

    private const float TurnSeconds = 0.1f;

    public bool isOpen;

    /// <summary>The handle stays in view while the switch is closed.</summary>
    public bool isWaterSwitch;

    /// <summary>The handle: turned half round when open.</summary>
    public Node? OnSwitch;

    private static WaterConnectionManager? Manager => WaterConnectionManager.instance;

    public void SwitchInit()
    {
        isOpen = false;
        if (OnSwitch != null)
        {
            OnSwitch.KillTweens();
            OnSwitch.SetActive(isWaterSwitch);
            OnSwitch.LocalAngles = Vector3.Zero;
        }
    }

    /// <summary>A tap on a valve: an open one closes; a closed one opens unless the most are open already.</summary>
    public void DownSwitch()
    {
        if (Manager is not { } manager)
        {
            return;
        }

        if (isOpen)
        {
            isOpen = false;
            SwitchChange(false);
        }
        else if (manager.OpenSwitchs.Count >= manager.MaxIndex)
        {
            Canvas_Main.Existing?.OpenHintLine(DataManager.Instance.getTextByLanguage(WaterConnectionManager.TooManyRow), "");
            return;
        }
        else
        {
            isOpen = true;
            SwitchChange(true);
        }

        PlaySound("niuLongTou");
    }

    /// <summary>Turns the handle; the valve counts at once, the counter when the turn ends.</summary>
    public void SwitchChange(bool ison)
    {
        if (Manager is not { } manager)
        {
            return;
        }

        if (ison)
        {
            if (!manager.OpenSwitchs.Contains(Node))
            {
                manager.OpenSwitchs.Add(Node);
            }

            OnSwitch?.SetActive(true);
            Turn(-180, () => manager.CountSwitch(-1));
        }
        else
        {
            manager.OpenSwitchs.Remove(Node);
            Turn(0, () =>
            {
                OnSwitch?.SetActive(false);
                manager.CountSwitch(1);
            });
        }
    }

    /// <summary>The main tap: once its handle has turned, the water runs.</summary>
    public void MainSwitch()
    {
        if (Manager is not { } manager || isOpen)
        {
            return;
        }

        PlaySound("niuLongTou");
        Turn(-180, () =>
        {
            isOpen = true;
            manager.AllPipelineChange();
            PlaySound("passWater");
        });
    }

    private void Turn(float angle, Action done)
    {
        if (OnSwitch == null)
        {
            done();
            return;
        }

        OnSwitch.LocalRotateTo(new(0, 0, angle), TurnSeconds).Linear().OnComplete(done);
    }

    private void PlaySound(string clip)
    {
        if (Node.Find(clip) == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, clip, false, 1);
        }
    }
}
