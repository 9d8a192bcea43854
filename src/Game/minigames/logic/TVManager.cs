namespace Lampkeeper.Game;

/// <summary>
/// The black-and-white television. Its knob, once put back on its spindle, turns a channel a tap; at channel 9 the set
/// plays a broadcast once, and the game is recorded when that ends or is skipped. Otherwise the screen shows snow.
/// </summary>
public sealed class TVManager : MiniGame
{
    private const string KnobTool = "16";
    private const string SocketPoint = "88";
    private const float ChannelSeconds = 2;

    public static TVManager? instance;

    /// <summary>The channel number over the screen.</summary>
    public Node? Channeltext;

    public VideoPlayer? videoPlayer;

    /// <summary>The snow between stations, looping, and the channel-9 broadcast, played once.</summary>
    public Template? IdleVideo;

    public Template? BroadcastVideo;

    /// <summary>Hidden while the broadcast plays, so that it is watched to its end or skipped.</summary>
    public Node? ButObject;

    /// <summary>Its collider is off while the broadcast plays.</summary>
    public Node? Plug;

    /// <summary>The knob, last tapped or set by a skip.</summary>
    public Node? TVCtroller;

    /// <summary>Skips the broadcast.</summary>
    public Button? VideoSkipBut;

    /// <summary>The running broadcast was started by Skip.</summary>
    public bool isSkip;

    protected override bool TakesTools => true;

    protected override bool RecordsSkipLater => true;

    private TVControlSwitch? Knob => Node.FindBelow<TVControlSwitch>(includeInactive: true);

    private static bool KnobOn => Current.HasSave && Current.Player.usedTools.Contains(KnobTool);

    /// <summary>Shows a channel's number over the screen for two seconds; an earlier display still ends on its own time.</summary>
    public void ShowChannel(int channel)
    {
        if (Channeltext == null)
        {
            return;
        }

        Channeltext.SetActive(true);
        Channeltext.TryGet<Text>()?.Value = Numbers.Text(channel);
        After(ChannelSeconds, ChannelEnd);
    }

    public void ChannelEnd() => Channeltext?.SetActive(false);

    /// <summary>The snow again, looping.</summary>
    public void PlayIdle() => Play(IdleVideo, loop: true);

    /// <summary>Channel 9: the broadcast, once, with the way out hidden until it ends.</summary>
    public void SndPan()
    {
        SetCollider(Plug, false);
        ButObject?.SetActive(false);
        SkipBut?.Node.SetActive(false);
        VideoSkipBut?.Node.SetActive(true);
        Play(BroadcastVideo, loop: false);
        videoPlayer?.Ended.Add(SndPanEnd);
    }

    /// <summary>The broadcast has ended or been skipped: the snow comes back and the game is recorded.</summary>
    public void SndPanEnd()
    {
        videoPlayer?.Ended.Remove(SndPanEnd);
        SkipBut?.Node.SetActive(false);
        VideoSkipBut?.Node.SetActive(false);
        PlayIdle();
        ButObject?.SetActive(true);
        SetCollider(Plug, true);
        if (isSkip)
        {
            isSkip = false;
            RecordSkip();
        }
        else
        {
            PlayEnd();
        }
    }

    public void VideoSkipDown()
    {
        if (videoPlayer?.Video == BroadcastVideo && VideoSkipBut is { Node.Active: true })
        {
            SndPanEnd();
        }
    }

    /// <summary>Pointer input, once a frame: a tap on the knob turns it.</summary>
    public void ControlSwitch()
    {
        if (!isEnd && PressedThisFrame() && PieceUnderPointer("TVCtroller") is { } hit)
        {
            TVCtroller = hit.Node;
            hit.Node.TryGet<TVControlSwitch>()?.ControlSwitchRotate();
        }
    }

    protected override bool SkipShown(bool shownInScene) =>
        base.SkipShown(shownInScene) && Current.HasSave && Current.Player.gainedTools.Contains(KnobTool);

    protected override void Build(bool solved)
    {
        VideoSkipBut?.Node.SetActive(false);
        if (solved)
        {
            PlaceKnob(TVControlSwitch.LastAngle);
            return;
        }

        VideoSkipBut?.Click.Add(VideoSkipDown);
        if (KnobOn)
        {
            PlaceKnob(null);
        }
        else
        {
            TVCtroller?.SetActive(false);
        }
    }

    protected override void Solve()
    {
        StageManager.instance.mauUseTool(KnobTool);
        isSkip = true;
        PlaceKnob(TVControlSwitch.LastAngle);
        Knob?.Settle(TVControlSwitch.LastChannel);
        ShowChannel(TVControlSwitch.LastChannel);
        SndPan();
    }

    protected override void ToolUsed(string tid, Node? on)
    {
        if (tid == KnobTool && !isEnd && TVCtroller is { Active: false })
        {
            PlaceKnob(null);
        }
    }

    protected override void OnWake() => instance = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayIdle();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        videoPlayer?.Ended.Remove(SndPanEnd);
    }

    protected override void OnUpdate() => ControlSwitch();

    private static void SetCollider(Node? node, bool on)
    {
        if (node?.TryGet<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }

    /// <summary>The knob on its spindle, the socket's point gone; a null angle starts it at channel 1.</summary>
    private void PlaceKnob(float? angle)
    {
        foreach (var point in Node.FindAllBelow<InteractPoint>().Where(point => point.iid == SocketPoint))
        {
            point.Node.SetActive(false);
        }

        TVCtroller?.SetActive(true);
        if (angle is { } at)
        {
            TVCtroller?.LocalAngle = at;
            SetCollider(TVCtroller, false);
        }
        else
        {
            Knob?.Begin();
        }
    }

    private void Play(Template? video, bool loop)
    {
        if (videoPlayer == null || video == null)
        {
            return;
        }

        videoPlayer.Video = video;
        videoPlayer.Loop = loop;
        videoPlayer.Play();
    }
}
