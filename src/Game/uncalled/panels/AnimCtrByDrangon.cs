namespace Lampkeeper.Game;

/// <summary>
/// Simple operations over a cut-out rig for content to bind: play by name, once, so many times or forced; play one
/// animation then another; play once and hide at the end; stop, flip and change speed. While the animation played
/// last stays completed, <see cref="AnimComlepteEvent"/> is raised every frame.
/// </summary>
public sealed class AnimCtrByDrangon : Component
{
    private const string NoRig = "无龙骨动画";

    public Skeleton? m_Animator;
    public bool flipX;
    public bool flipY;

    /// <summary>Raised with true on every frame while the animation is completed.</summary>
    public readonly Signal<bool> AnimComlepteEvent = new();

    public string DefaultAnim = "";
    public bool autoPlay;

    private bool _closeWhenComplete;
    private string _nextAnim = "";
    private bool _playNextWhenComplete;

    /// <summary>Plays an animation, unless it is the one played last, whatever its state.</summary>
    public void Play(string animName, int playTimes)
    {
        if (Rig() is { } rig && rig.LastPlayed != animName)
        {
            rig.Play(animName, playTimes);
        }
    }

    public void Play(string animName) => Play(animName, 1);

    /// <summary>Plays the default animation, unless one is playing.</summary>
    public void Play(int playTimes)
    {
        if (m_Animator == null)
        {
            m_Animator = TryGet<Skeleton>();
            Log.Warning(NoRig);
            return;
        }

        if (!m_Animator.IsPlaying)
        {
            m_Animator.Play(DefaultAnim, playTimes);
        }
    }

    public void Play_Force(string animName) => Rig()?.Play(animName, 1);

    public void PlayOnce(string animName) => Rig()?.Play(animName, 1);

    /// <summary>Plays one animation once, and the other when it completes, as many times as that one is stored with.</summary>
    public void Play(string animName, string nextAnim)
    {
        if (Rig() is { } rig)
        {
            rig.Play(animName, 1);
            (_playNextWhenComplete, _nextAnim) = (true, nextAnim);
        }
    }

    /// <summary>
    /// Plays an animation once and, if asked, hides the object when it completes. The wish is noted a frame later,
    /// so that the animation that completed before cannot hide it at once.
    /// </summary>
    public void Play(string animName, bool closeWhenComplete)
    {
        if (Rig() is not { } rig)
        {
            return;
        }

        rig.Play(animName, 1);
        if (closeWhenComplete)
        {
            Run(waitOpenDoor());
        }
    }

    public IEnumerator<Wait> waitOpenDoor()
    {
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        _closeWhenComplete = true;
    }

    public void Stop() => Rig()?.Stop();

    public void Stop(string animName) => Rig()?.Stop(animName);

    /// <summary>Mirrors the rig from the next frame.</summary>
    public void SetFlipX(bool value) => flipX = value;

    public void SetTimeScale(float speed) => m_Animator?.TimeScale = speed;

    protected override void OnWake()
    {
        m_Animator ??= TryGet<Skeleton>();
        Stop();
    }

    protected override void OnStart()
    {
        if (DefaultAnim != "" && autoPlay)
        {
            Play(DefaultAnim, Skeleton.Forever);
        }
    }

    protected override void OnUpdate()
    {
        if (Rig() is not { } rig)
        {
            return;
        }

        (rig.FlipX, rig.FlipY) = (flipX, flipY);
        if (!rig.IsCompleted)
        {
            return;
        }

        AnimComlepteEvent.Invoke(true);
        if (_closeWhenComplete)
        {
            _closeWhenComplete = false;
            Node.SetActive(false);
        }

        if (_playNextWhenComplete)
        {
            _playNextWhenComplete = false;
            Play(_nextAnim, Skeleton.AsStored);
            _nextAnim = "";
        }
    }

    private Skeleton? Rig()
    {
        if (m_Animator == null)
        {
            Log.Warning(NoRig);
        }

        return m_Animator;
    }
}
