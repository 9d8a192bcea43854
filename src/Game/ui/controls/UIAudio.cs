namespace Lampkeeper.Game;

/// <summary>Sounds a clip when its button is clicked or its toggle is switched on.</summary>
public sealed class UIAudio : Component
{
    public enum UIType { button, tooggle }

    /// <summary>Only its name is used: the sound service picks the clip, with the voice style's variant.</summary>
    public SoundClip? clip;

    public UIType type;

    public void OnClick() => Play();

    public void OnValueChange(bool value)
    {
        if (value)
        {
            Play();
        }
    }

    protected override void OnWake()
    {
        switch (type)
        {
            case UIType.button when TryGet<Button>() is { } button:
                button.Click.Add(OnClick);
                break;
            case UIType.tooggle when TryGet<Toggle>() is { } toggle:
                toggle.Changed.Add(OnValueChange);
                break;
        }
    }

    private void Play()
    {
        if (clip != null && Camera.MainOrNull is { } camera)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, camera.Node, clip.Name, false, 1);
        }
    }
}
