/*
 * Zooms, pans and resets the camera from mouse, keyboard and touch while isplay is set. OnUpdate
 * polls the input each frame and hands it to the methods here or to the camera's own moves;
 * zooming needs a Lens and stays between MinfieldOfView and MaxfieldOfView.
 */
namespace Lampkeeper.Game;

public partial class CameraManger
{
    private const float WheelStep = 2;
    /// <summary>
    /// Negative, so that fingers moving apart narrow the view: a gap growing from 250 to 350 pixels
    /// gives (350 - 250) / -100 = -1.
    /// </summary>
    private const float PinchPixels = -100;
    private const float DevelopmentPanSeconds = 2;

    /// <summary>The two touches of the last pinch frame.</summary>
    public Touch oldTouch1;

    public Touch oldTouch2;

    /// <summary>Development controls: the field of view grows or shrinks by so much, within its limits.</summary>
    public void CameraMagnify(int index)
    {
        if (Lens is { } lens)
        {
            lens.FieldOfView = Math.Clamp(lens.FieldOfView + index, MinfieldOfView, MaxfieldOfView);
        }
    }

    /// <summary>Development controls: a pinch or the wheel zooms.</summary>
    public void MagnifyManager()
    {
        if (Lens is not { } lens)
        {
            return;
        }

        if (App.IsPhone && Input.Touches.Count >= 2)
        {
            var (first, second) = (Input.Touches[0], Input.Touches[1]);
            // When the second finger has only just landed, the stored pair belongs to an earlier
            // pinch and would make the view jump, so that frame only stores the new pair.
            if (second.Phase != TouchPhase.Began)
            {
                var change = (Vector2.Distance(first.Position, second.Position) - Vector2.Distance(oldTouch1.Position, oldTouch2.Position)) / PinchPixels;
                lens.FieldOfView = Math.Clamp(lens.FieldOfView + change, MinfieldOfView, MaxfieldOfView);
            }

            (oldTouch1, oldTouch2) = (first, second);
        }
        else if (App.IsWindows && Input.Wheel != 0)
        {
            lens.FieldOfView += Input.Wheel < 0 ? WheelStep : -WheelStep;
            lens.FieldOfView = Math.Clamp(lens.FieldOfView, MinfieldOfView, MaxfieldOfView);
        }
    }

    protected override void OnUpdate()
    {
        if (!isplay)
        {
            return;
        }

        if (Input.Pressed(MouseButton.Right))
        {
            CameraMove(Input.PointerInWorld, DevelopmentPanSeconds);
        }

        if (Input.Pressed(Key.LeftShift))
        {
            ReturnToStartPos();
        }

        MagnifyManager();
        if (Input.Pressed(Key.W))
        {
            CameraMagnify(1);
        }

        if (Input.Pressed(Key.S))
        {
            CameraMagnify(-1);
        }
    }
}
