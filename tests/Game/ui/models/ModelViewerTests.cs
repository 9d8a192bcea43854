using Lampkeeper.Game;

namespace Lampkeeper.Tests.Ui.Models;

/// <summary>The model viewer: orbiting, turning and zooming by the mouse and by a finger, and flying to the parts and home.</summary>
public sealed class ModelViewerTests
{
    private static Node Eye => Camera.Main.Node;

    private static CamerasManager Viewer => World.Find<CamerasManager>()!;

    private static Node Model => JMManger.instance!.LookObject!;

    private static Node Viewpoint(string name) => JMManger.instance!.CamerasManager!.Find(name)!;

    [Fact]
    public void TheMouseOrbitsTurnsZoomsAndFliesToAPartAndHomeAndTheCameraIsGivenBack()
    {
        using var game = Open(Platform.Windows);
        var (start, fieldOfView) = (Eye.Position, Camera.Main.FieldOfView);
        var home = Viewpoint("Home").Position;
        Near(home, start);
        game.Shot("model-viewer");
        game.Player.AssertTextsFit();

        // A drag off the model orbits the camera round it, keeping its distance.
        var distance = Vector3.Distance(Eye.Position, Model.Position);
        game.Player.Drag(new Vector2(300, 300), new Vector2(700, 360));
        Assert.NotEqual(start, Eye.Position);
        Assert.Equal(distance, Vector3.Distance(Eye.Position, Model.Position), 0.01f);
        game.Shot("model-viewer-orbit");

        // A double click flies home, and a click on a part flies to it.
        game.Player.Click(new Vector2(300, 300));
        game.Player.Click(new Vector2(300, 300));
        game.Wait(2.6);
        Near(home, Eye.Position);
        Assert.Contains("Double Click", game.LogLines);

        game.Player.Click(JMManger.instance!.LookObject!.Find("Face")!);
        game.Wait(2.6);
        Near(Viewpoint("Face").Position, Eye.Position);
        Assert.False(Viewer.isObject);
        game.Shot("model-viewer-face");

        // The right button turns the model, and its tilt stops at the limits.
        game.Player.Hold(new Vector2(300, Screen.Height * 0.9f), MouseButton.Right);
        game.Player.MoveTo(new Vector2(500, Screen.Height * 0.05f), 0.5);
        game.Player.Release(MouseButton.Right);
        Assert.True(Viewer.x < 0);
        Assert.Equal(Viewer.yMaxLimit, Viewer.y);
        Assert.NotEqual(Quaternion.Identity, Model.Rotation);

        game.Player.Scroll(new Vector2(300, 300), -3);
        Assert.Equal(fieldOfView + 6, Camera.Main.FieldOfView, 0.01f);
        game.Player.Scroll(new Vector2(300, 300), 2);
        Assert.Equal(fieldOfView + 2, Camera.Main.FieldOfView, 0.01f);

        game.Player.Click("Scene_9_30(Clone)/HUD/Back");
        game.WaitUntil(() => game.TitleIsUp);
        Assert.Equal(Quaternion.Identity, Eye.Rotation);
    }

    [Fact]
    public void OnAPhoneATouchedPartIsTurnedByTheFingerAndADoubleTapGoesHome()
    {
        using var game = Open(Platform.Android);
        var home = Viewpoint("Home").Position;

        game.Player.Click(Model.Find("Beard")!);
        game.Wait(2.6);
        Assert.True(Viewer.isObject);
        Near(Viewpoint("Beard").Position, Eye.Position);

        // At a part, a drag turns the model and leaves the camera where it is.
        var at = Eye.Position;
        game.Player.Drag(new Vector2(200, 400), new Vector2(600, 400));
        Near(at, Eye.Position);
        Assert.True(Viewer.x < 0);
        Assert.NotEqual(Quaternion.Identity, Model.Rotation);

        game.Player.Click(new Vector2(200, 400));
        game.Player.Click(new Vector2(200, 400));
        game.Wait(2.6);
        Assert.False(Viewer.isObject);
        Near(home, Eye.Position);
    }

    [Fact]
    public void OnAPhoneTwoFingersZoomBetweenTwentyAndSixtyDegrees()
    {
        using var game = Open(Platform.Android);
        var fieldOfView = Camera.Main.FieldOfView;
        var second = new Vector2(300, 400);
        game.Player.Hold(new Vector2(200, 400));
        game.Host.Input.SetFinger(1, true, second);
        game.Step(2);

        // Spreading the fingers by 300 pixels narrows the view by 3 degrees; far apart, or close together, it stops at a bound.
        float Spread(float by)
        {
            second += new Vector2(by, 0);
            game.Host.Input.SetFinger(1, true, second);
            game.Step(2);
            return Camera.Main.FieldOfView;
        }

        Assert.Equal(Math.Max(fieldOfView - 3, 20), Spread(300), 3);
        Assert.Equal(20, Spread(4000));
        Assert.Equal(60, Spread(-4300));
        game.Host.Input.SetFinger(1, false, second);
        game.Player.Release();
        game.Step(2);
        Assert.False(Viewer.isObject);
    }

    [Fact]
    public void AnglesWrapOnceAndAreClamped()
    {
        Assert.Equal(-20, CamerasManager.ClampAngle(-400, -20, 80));
        Assert.Equal(30, CamerasManager.ClampAngle(390, -20, 80));
        Assert.Equal(80, CamerasManager.ClampAngle(200, -20, 80));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, but the camera is at {actual}.");

    private static TestGame Open(Platform platform)
    {
        var game = new TestGame(platform, scene: "9_30");
        game.WaitUntil(() => World.Find<CamerasManager>() != null && MainManager.instance.Scene is { ActiveInTree: true });
        game.Wait(1);
        return game;
    }
}
