namespace Lampkeeper.Game;

/// <summary>The clock scene: shows the virtual clock, and speeds time up while its "Expedite" control is held.</summary>
public sealed class TimeTrackManager : Component
{
    private const float DegreesAMinute = 0.25f;
    private const int SpeedUpSteps = 10;

    public static TimeTrackManager? instance;

    public FirstPersonScene? firstPersonScene;

    /// <summary>The dial's hand.</summary>
    public Node? WatchClock;

    /// <summary>The speed-up is held.</summary>
    public bool isExpedite;

    public Text? TimeText;

    protected override void OnWake() => instance = this;

    protected override void OnStart() => firstPersonScene = TryGet<FirstPersonScene>();

    protected override void OnUpdate()
    {
        var held = Input.Held() || Input.Touches.Count > 0;
        if (held && Physics.Pick(Input.PointerInWorld)?.Node.Name == "Expedite")
        {
            SpeedUp(true);
            Redraw();
        }

        if (Input.Released() || (isExpedite && !held))
        {
            SpeedUp(false);
        }

        if (!isExpedite)
        {
            Redraw();
        }
    }

    // A clock scene that closes while held must not leave the whole game sped up.
    protected override void OnDisable() => SpeedUp(false);

    protected override void OnDestroy() => SpeedUp(false);

    private void SpeedUp(bool on)
    {
        isExpedite = on;
        Time.Scale = on ? ConstPara.virTimeSpeedUpAddtive : 1;
        if (MainManager.instance.IsAlive())
        {
            MainManager.instance.cvTimeSpeed = on ? ConstPara.virTimeSpeedUpAddtive / SpeedUpSteps : 1;
        }
    }

    private void Redraw()
    {
        if (DataManager.Instance.save is not { } save)
        {
            return;
        }

        var minutes = save.virtuallyGameTimeMinite.getValue();
        if (WatchClock != null)
        {
            WatchClock.LocalAngles = new(0, 0, -minutes * DegreesAMinute);
        }

        if (TimeText != null)
        {
            TimeText.Value = $"{Numbers.Text((minutes / 60) - (minutes / 1440 * 24))}:{Numbers.Text(minutes % 60)}";
        }
    }
}
