/*
 * Turns property changes into tweens by giving Tween.To a getter and a setter for the property, so
 * the start value is read when the tween first advances and not when the method is called. The
 * other half looks up playing tweens in the host's runner by target or owner, and kills them.
 * Killing only marks a tween; the runner drops it at the end of its next Advance.
 */
namespace Lampkeeper.Engine;

/// <summary>The common tweens of nodes, visuals and sounds. Plain names are world space; <c>Local</c> ones the parent's.</summary>
public static class Tweening
{
    public static Tween MoveTo(this Node node, Vector3 end, float seconds) =>
        Tween.To(node, () => node.Position, value => node.Position = value, end, seconds);

    /// <summary>
    /// The setter reads the position afresh and replaces X alone, so a MoveYTo can run on the same
    /// node at the same time. A MoveTo would overwrite all three parts.
    /// </summary>
    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        Tween.To(node, () => node.Position.X, value => node.Position = node.Position with { X = value }, x, seconds);

    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        Tween.To(node, () => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, seconds);

    public static Tween LocalMoveTo(this Node node, Vector3 end, float seconds) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, end, seconds);

    public static Tween LocalMoveXTo(this Node node, float x, float seconds) => Tween.To(
        node, () => node.LocalPosition.X, value => node.LocalPosition = node.LocalPosition with { X = value }, x, seconds);

    public static Tween LocalMoveYTo(this Node node, float y, float seconds) => Tween.To(
        node, () => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, seconds);

    /// <summary>Turns each angle the shorter way.</summary>
    public static Tween RotateTo(this Node node, Vector3 angles, float seconds) =>
        Tween.To(node, () => node.Angles, value => node.Angles = value, angles, seconds, TurnShorterWay);

    /// <summary>Turns each angle the shorter way.</summary>
    public static Tween LocalRotateTo(this Node node, Vector3 angles, float seconds) =>
        Tween.To(node, () => node.LocalAngles, value => node.LocalAngles = value, angles, seconds, TurnShorterWay);

    /// <summary>Adds to the local angles; more than a whole turn is possible.</summary>
    public static Tween LocalRotateBy(this Node node, Vector3 angles, float seconds)
    {
        // Both lambdas share this variable. OnStart fills it before the first step is shown, so a
        // delayed turn starts from the angles the node has by then.
        var start = Vector3.Zero;
        // The tween runs a share from 0 to 1 rather than the angles, so no shorter way is sought:
        // with 720 in angles.Y, a share of 0.25 adds 180 and a share of 1 adds 720. Each step
        // counts from start, so other changes to the local angles are overwritten meanwhile.
        return Tween.Value(node, 0, 1, seconds, share => node.LocalAngles = start + (angles * share))
            .OnStart(() => start = node.LocalAngles);
    }

    /// <summary>
    /// Works on the local scale despite its plain name.
    /// </summary>
    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, scale, seconds);

    /// <summary>
    /// The target is the visual and not its node, so the tween ends when that component is
    /// destroyed; Tweens on the node still finds it.
    /// </summary>
    public static Tween ColorTo(this Visual visual, Color color, float seconds) =>
        Tween.To(visual, () => visual.Color, value => visual.Color = value, color, seconds);

    public static Tween FadeTo(this Visual visual, float alpha, float seconds) =>
        Tween.To(visual, () => visual.Alpha, value => visual.Alpha = value, alpha, seconds);

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, alpha, seconds);

    public static Tween FadeTo(this AudioSource source, float volume, float seconds) =>
        Tween.To(source, () => source.Volume, value => source.Volume = value, volume, seconds);

    /// <summary>The playing tweens that have this as target or owner; for a node, also those of its components.</summary>
    public static List<Tween> Tweens(this SceneObject thing) =>
        Host.Current.Tweens.Concerning(other => other == thing || NodeOf(other) == thing);

    /// <summary>
    /// The list is a separate copy of the matches, and completion callbacks are not run.
    /// </summary>
    public static void KillTweens(this SceneObject thing) => thing.Tweens().ForEach(tween => tween.Kill());

    /// <summary>Kills the tweens of a node and of everything below it.</summary>
    public static void KillTweensBelow(this Node node) =>
        Host.Current.Tweens.Concerning(other => NodeOf(other).IsWithin(node)).ForEach(tween => tween.Kill());

    /// <summary>
    /// Anything that is neither a node nor a component fails the cast with an exception.
    /// </summary>
    private static Node NodeOf(SceneObject thing) => thing as Node ?? ((Component)thing).Node;

    /// <summary>
    /// Adds a share of the difference instead of blending towards the end angle, which could go the
    /// long way round. The sum may approach a value a whole turn away from the end, but the last
    /// step sets the end itself, which is the same direction.
    /// </summary>
    private static Vector3 TurnShorterWay(Vector3 from, Vector3 to, float share) => from + (share * new Vector3(
        Euler.Difference(from.X, to.X), Euler.Difference(from.Y, to.Y), Euler.Difference(from.Z, to.Z)));
}
