using System.Globalization;

namespace Lampkeeper.Game;

public partial class MainManager
{
    private const float Tolerance = 0.000001f;
    private const float EditorDao = 100000000;
    private const float TestDao = 20000;

    /// <summary>Whether the pointer at this screen point is over the user interface.</summary>
    public static bool UITest(Vector2 screenPosition) => Pointer.IsOverWidget(screenPosition);

    public static bool FloatEquality(float value1, float value2) => Math.Abs(value1 - value2) < Tolerance;

    public static float EqualityZero(float value) => Math.Abs(value) < Tolerance ? 0 : value;

    /// <summary><paramref name="value"/> rounded to <paramref name="index"/> decimals, as fixed-point text would show it.</summary>
    public static float FloatOfIndex(float value, int index) =>
        float.Parse(value.ToString("f" + Numbers.Text(index), CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes the loaded save under its own slot with the player's position, and shows the save notice, or a hint
    /// line when the write failed. Nothing happens while no save is loaded.
    /// </summary>
    public void autoSaveData()
    {
        if (DataManager.Instance.save is not { } save)
        {
            return;
        }

        if (Player.IsAlive())
        {
            save.SetPlayerPos(Player.Position.X, Player.Position.Y, Player.Position.Z);
        }

        if (DataManager.Instance.SavePlayerData(save.saveName))
        {
            Canvas_Main.instance?.OpenSaveTips();
        }
        else
        {
            Canvas_Main.instance?.OpenHintLine(Current.Text(SaveMessages.NotWritten), "");
        }
    }

    protected override void OnUpdate()
    {
        gameTimeManager.passTime(Time.Delta);
        ClickEventCheack();
        TestEvent();
        if (Player.IsAlive() && Player.TryGet<PlayerManager>() is { } player)
        {
            player.PhysicalPowerAdd();
            player.PhysicalPowerReduce();
            player.UseMask();
            player.WearMaskCD();
        }
    }

    /// <summary>Sends a press on the world to the interact point it is meant for.</summary>
    private void ClickEventCheack()
    {
        if (PressPoint() is not { } press || press == Vector2.Zero || Camera.MainOrNull is not { } camera)
        {
            return;
        }

        var hit = Physics.Pick(camera.ScreenToWorld(press, Math.Abs(camera.Node.Position.Z)));
        if (hit == null || DataManager.Instance.save is not { } save)
        {
            return;
        }

        if (save.sceneType == ConstPara.GameMode.firstPerson)
        {
            if (hit.Node.Tag == InteractPointTag && hit.Node.TryGet<InteractPoint>() is { } point)
            {
                point.StartInteract();
            }
        }
        else if (hit.Node.Tag == "InteractUI")
        {
            PlayerManager.instance.IfAlive()?.curInteractModle?.StartInteract();
        }
    }

    /// <summary>The screen point pressed this frame away from the user interface; null when there is none.</summary>
    private static Vector2? PressPoint()
    {
        if (App.IsPhone)
        {
            if (Input.Touches.Count == 0 || Input.Touches[0] is var touch && UITest(touch.Position))
            {
                return null;
            }

            return touch.Phase == TouchPhase.Began ? touch.Position : null;
        }

        if (App.IsWindows && !UITest(Input.Pointer) && Input.Pressed())
        {
            return Input.Pointer;
        }

        return null;
    }

    /// <summary>The desktop keys. At most one acts in a frame, the first in this order.</summary>
    private void TestEvent()
    {
        var editor = App.Platform == Platform.Editor;
        if (Input.Pressed(Key.T))
        {
            if (editor)
            {
                DataManager.Instance.save?.daoCurrency.setValue(EditorDao, true);
            }
        }
        else if (Input.Pressed(Key.LeftShift) && Input.Pressed(Key.S))
        {
            if (editor)
            {
                autoSaveData();
            }
        }
        else if (Input.Pressed(Key.Y))
        {
            DataManager.Instance.save?.daoCurrency.setValue(TestDao, true);
        }
        else if (Input.Pressed(Key.Tab))
        {
            cursorState = !cursorState;
            App.Window.CursorVisible = cursorState;
        }
        else if (Input.Pressed(Key.F4))
        {
            fullScreenMode = !fullScreenMode;
            App.Window.FullScreen = fullScreenMode;
        }
        else if (Input.Pressed(Key.Escape))
        {
            ToggleSettings();
        }
    }

    private void ToggleSettings()
    {
        if (Canvas_Main.instance is not { } canvas || canvas.loginPanle?.Active == true)
        {
            return;
        }

        if (canvas.SetPanle?.Active == true)
        {
            canvas.SetPanle.SetActive(false);
            if (Camera.MainOrNull is { } camera)
            {
                AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, camera.Node, ClosingSound, false, 1);
            }
        }
        else
        {
            canvas.setDown();
        }
    }
}
