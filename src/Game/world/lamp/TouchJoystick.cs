namespace Lampkeeper.Game;

/// <summary>
/// On a dark view's root: lights the soul lamp when the view opens and lets the player carry it, after the
/// mouse on the desktop, or by an on-screen joystick on phones.
/// </summary>
public sealed partial class TouchJoystick : Component
{
    private const string HudName = "HUD";
    private const string ThumbName = "rockerShaft";
    private const string LightUpSound = "shLightUp";
    private const string LightOffSound = "shLightOff";

    /// <summary>The lamp: its light's range sets the zone in which a touch is a tap, not a drag.</summary>
    public required Node ControlObject;

    /// <summary>The on-screen joystick made for this view, on phones.</summary>
    public Node? Joystick;

    /// <summary>The joystick's thumb.</summary>
    public Node? target;

    /// <summary>How far the thumb travels.</summary>
    public float radius;

    /// <summary>The thumb's offset scaled to the unit range.</summary>
    public Vector2 position;

    public float ControlMoveX;

    public float ControlMoveY;

    public Node? thumb;

    private static MainManager Hub => MainManager.instance;

    private static bool StagePlays => StageManager.instance.IfAlive()?.stage != null;

    /// <summary>For the end of the stage during which the view opened: the lamp lights now.</summary>
    public void OpenLight(List<object>? p)
    {
        if (Current.HasSave && Current.Save.shehunLightCurentPower <= 0)
        {
            SetTrigger("Off");
            PlayOnce(LightOffSound);
            Hub.sheHunLightIsOn = false;
        }
        else
        {
            LightUp();
        }

        if (StageManager.instance.IfAlive() is { } stage)
        {
            stage.endStage -= OpenLight;
        }
    }

    /// <summary>Whether a world point lies in the square zone round the lamp that its light covers.</summary>
    public bool IsonsheHun(Vector3 Pos)
    {
        var reach = 0.8f * (ControlObject.TryGet<Light>()?.Range ?? 0) * ControlObject.WorldScale.X;
        var lamp = ControlObject.Position;
        return Math.Abs(lamp.X - Pos.X) <= reach && Math.Abs(lamp.Y - Pos.Y) <= reach;
    }

    protected override void OnEnable()
    {
        Hub.ControlObject = ControlObject;
        if (App.IsPhone && Joystick == null && Hub.Joystick is { } template && Node.Find(HudName) is { } hud)
        {
            Joystick = template.Instantiate(hud);
            target = thumb = Joystick.Find(ThumbName);
            radius = Joystick.Size.X / 2;
            Joystick.SetActive(false);
        }

        if (StagePlays)
        {
            StageManager.instance.endStage += OpenLight;
        }
        else if (Current.HasSave && Current.Save.shehunLightCurentPower <= 0)
        {
            Hub.sheHunLightTimeChange(0);
        }
        else
        {
            LightUp();
        }
    }

    protected override void OnUpdate()
    {
        if (StagePlays)
        {
            return;
        }

        if (App.IsWindows)
        {
            var at = Camera.Main.ScreenToWorld(Input.Pointer);
            ControlObject.Position = new(at.X, at.Y, ControlObject.Position.Z);
        }
        else if (App.IsPhone)
        {
            JoystickManager();
        }
    }

    protected override void OnDestroy()
    {
        if (TryGet<FirstPersonScene>() is { isExtend: true } || !ControlObject.IsAlive())
        {
            return;
        }

        SetTrigger("Off");

        // The lamp goes with its view, so the sound of its going out is heard from the camera.
        if (ControlObject.Find(LightOffSound) == null)
        {
            SceneItem.PlayUnderCamera(LightOffSound);
        }

        Hub.sheHunLightIsOn = false;
    }

    private void LightUp()
    {
        if (Hub.sheHunLightIsOn)
        {
            SetTrigger("Light");
            return;
        }

        SetTrigger("Open");
        PlayOnce(LightUpSound);
        Hub.sheHunLightIsOn = true;
    }

    private void SetTrigger(string trigger) => ControlObject.TryGet<Animator>()?.SetTrigger(trigger);

    // A sound still playing under the lamp is not started again.
    private void PlayOnce(string sound)
    {
        if (ControlObject.Find(sound) == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, ControlObject, sound, false, 1);
        }
    }
}
