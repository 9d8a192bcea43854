using Lampkeeper.Game;

namespace Lampkeeper.Tests;

/// <summary>
/// Walking on a phone where the way is chosen as she goes. Each stroke of <see cref="Play"/> lays the finger on the
/// open view and lifts it again, frames in which she stands: a phone player still far from where she is going keeps
/// the finger down longer. And where the way is chosen afresh every frame, as on the battlefield, the finger stays
/// on the view: a short stroke either way turns her, holding it still keeps her going, and lifting it stops her.
/// </summary>
public static partial class PhoneControls
{
    /// <summary>Further than this, in world units, a stroke is long: even running she stops short of the goal.</summary>
    private const float FarAhead = 3;

    private const double LongStroke = 0.5;

    /// <summary>A turn's stroke in one frame, past the swipe's threshold.</summary>
    private const float TurnStroke = 12;

    /// <summary>How long to hold the walking key or finger for one stride towards a goal <paramref name="ahead"/> units off.</summary>
    public static double Stride(float ahead, double near = 0.1) => App.IsPhone && Math.Abs(ahead) > FarAhead ? LongStroke : near;

    /// <summary>
    /// The way she walks, chosen afresh every frame: on the desktop the key of the way held down; on a phone one finger
    /// on the open view.
    /// </summary>
    public sealed class Heading(TestHost game)
    {
        private Key? going;

        private bool down;

        private Vector2 finger;

        private InputQueue Queue => game.Host.Input;

        /// <summary>Goes right (D), left (A) or stands (none) from the next frame.</summary>
        public void Go(Key? way)
        {
            if (!App.IsPhone)
            {
                if (way != going)
                {
                    if (going is { } up)
                    {
                        Queue.SetKey(up, false);
                    }

                    if (way is { } key)
                    {
                        Queue.SetKey(key, true);
                    }
                }

                going = way;
                return;
            }

            if (way == null)
            {
                if (down)
                {
                    Queue.SetButton(MouseButton.Left, false);
                }

                (down, going) = (false, null);
            }
            else if (!down)
            {
                // Laid this frame, the finger strokes the next.
                finger = OpenView;
                Queue.MovePointer(finger);
                Queue.SetButton(MouseButton.Left, true);
                down = true;
            }
            else if (way != going)
            {
                finger += new Vector2(way == Key.D ? TurnStroke : -TurnStroke, 0);
                Queue.MovePointer(finger);
                going = way;
            }
        }
    }
}
