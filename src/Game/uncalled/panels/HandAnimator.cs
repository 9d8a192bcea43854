/*
 * Each ChangeHand method first sets a start pose, because the tweens set off from wherever the
 * hand stands, and then builds its path from the small helpers X, Y, Z, Rotate and Blink. Paths
 * with several steps go to Run as a sequence, which is noted in shakes and hides the hand on
 * completion. ChangeHand_2 and two variants of ChangeHand_1 use separate tweens instead, and there
 * the completion of one chosen tween hides the hand. An index without a variant leaves the hand
 * untouched.
 */
namespace Lampkeeper.Game;

/// <summary>
/// A ghost hand of the comics and cut-scenes, moved along its hand-tuned paths by animation events. The object's name
/// ("hand_0" to "hand_4") picks the hand, the index its variant; each variant ends by hiding the hand (or removing
/// the copy it made).
/// </summary>
public sealed class HandAnimator : Component
{
    private static readonly Color HalfWhite = new(1, 1, 1, 0.5f);

    public SoundClip? audioClip;

    /// <summary>The sequences running, one per variant, cleared when each ends.</summary>
    private readonly Dictionary<int, Sequence> shakes = [];

    /// <summary>Turns the hand to the left ("Left") or the right ("Right").</summary>
    public void handAnimator(bool FlipX) => TryGet<Animator>()?.SetTrigger(FlipX ? "Left" : "Right");

    public void handAnimator(int index)
    {
        // The clone suffix is cut off so that an instantiated hand still matches its name; any
        // other name does nothing.
        switch (Node.Name.Replace(Node.CloneSuffix, "", StringComparison.Ordinal))
        {
            case "hand_0": ChangeHand_0(index); break;
            case "hand_1": ChangeHand_1(index); break;
            case "hand_2": ChangeHand_2(index); break;
            case "hand_3": ChangeHand_3(index); break;
            case "hand_4": ChangeHand_4(index); break;
        }
    }

    public void ChangeHand_0(int index)
    {
        (bool flip, Vector3 at, float y)[] rows = [(false, new(8, 5, 0), 4), (false, new(-9, 8, 0), 3), (true, new(8, -2, 0), -3.5f)];
        if (index is < 0 or > 2)
        {
            return;
        }

        var (flip, at, y) = rows[index];
        Pose(at, index == 1 ? -90 : 0, flip);
        // Variant 1 starts at x -9 and crosses to 14, while the others start at 8 and cross to
        // -13. The rise and return take 2 × 2 = 4 seconds beside the 5 of the crossing, so the
        // crossing decides when the hand hides.
        var x = index == 1 ? 14 : -13;
        Run(index, Seq().Then(Y(y, 2).Looped(2, LoopKind.Yoyo)).At(0, X(x, 5)));
    }

    public void ChangeHand_1(int index)
    {
        switch (index)
        {
            case 0:
                Pose(new(0, 0, 8), 0, false);
                // The approach along z runs beside the 5-second move below, which is the longer
                // and so the one that hides the hand.
                Z(0, 0.3f);
                Y(-10, 5).OnComplete(Hide);
                break;
            case 1:
                Pose(new(0, 0, 8), 30, false);
                Run(1, Seq().Then(Z(0, 0.3f)).Then(Node.LocalMoveTo(new(15, -7, 0), 5)));
                break;
            case 2:
                Pose(new(-4, 5, 8), 0, true);
                // Three passes of 1 second fill the 3 seconds of the crossing, and the odd count
                // leaves z at 0.
                Z(0, 1).Looped(3, LoopKind.Yoyo);
                X(14, 3).OnComplete(Hide);
                break;
        }
    }

    public void ChangeHand_2(int index)
    {
        (float rot, Vector3 at, Vector3 to, Vector3 copyAt, Vector3 copyTo)[] rows =
        [
            (0, new(0, 23, 0), new(0, -23, 0), new(-23, -15, 0), new(24, 18, 0)),
            (45, new(-20, 20, 0), new(20, -16, 0), new(-23, -15, 0), new(24, 18, 0)),
            (-45, new(20, 18, 0), new(-16, -18, 0), new(-18, -15, 0), new(8, 20, 0)),
        ];
        // The check comes before rows is read, which has entries for 0 to 2 only.
        if (index is < 0 or > 2)
        {
            return;
        }

        var (rot, at, to, copyAt, copyTo) = rows[index];
        Pose(at, rot, null);
        (index == 0 ? Y(to.Y, 3) : Node.LocalMoveTo(to, 3)).OnComplete(Hide);

        // The copy is the hand as it stands, without its tweens, on a path of its own.
        var copy = Node.Clone(Node.Parent);
        // The copy takes over the hand's rotation, which differs by variant, so its own angle is
        // set afresh.
        copy.LocalAngles = new(0, 0, -45);
        copy.LocalPosition = copyAt;
        // The copy serves one pass and is destroyed, while the hand is only hidden and can be
        // shown again.
        copy.LocalMoveTo(copyTo, 3).OnComplete(copy.Destroy);
    }

    public void ChangeHand_3(int index)
    {
        if (index is < 0 or > 3)
        {
            return;
        }

        Pose(index switch { 0 => new(5, -1, 8), 3 => new(8, 0, 8), _ => new(0, -1, 8) }, index == 3 ? 0 : -35, null);
        var sequence = Seq();
        switch (index)
        {
            case 0:
                // The blink is placed at 1.5, where the first two moves end (0.5 + 1). The four
                // passes of the turn go from -35 to -50 and back twice, so the hand ends at its
                // starting angle.
                sequence.Then(Z(0, 0.5f)).Then(Y(-3, 1)).At(1.5f, Blink(10)).Then(Rotate(-50, 1).Looped(4, LoopKind.Yoyo))
                    .Then(Y(-1, 0.5f)).Then(Z(8, 0.5f));
                break;
            case 1:
                // The same dip is made twice, at x 0 and then at x 5, each with a blink of 4 × 0.5
                // = 2 seconds, before the hand draws back to z 8.
                sequence.Then(Z(0, 0.5f)).Then(Y(-3, 1)).Then(Blink(4)).Then(Y(-1, 1)).Then(X(5, 1)).Then(Y(-3, 1))
                    .Then(Blink(4)).Then(Y(-1, 0.5f)).Then(Z(8, 0.5f));
                break;
            case 2:
                sequence.Then(Z(0, 0.5f)).Then(Y(-3, 1)).At(1.5f, Blink(10)).Then(X(3, 1))
                    .Then(Node.LocalMoveTo(new(10, -1.5f, 0), 1)).At(2.5f, Rotate(0, 1));
                break;
            // Only index 3 arrives here, as the range check has turned away the rest.
            default:
                sequence.Then(Z(0, 0.08f)).Then(Node.LocalMoveTo(new(10, -1.5f, 0), 1));
                break;
        }

        Run(index, sequence);
    }

    public void ChangeHand_4(int index)
    {
        if (index is < 0 or > 3)
        {
            return;
        }

        // This flip belongs to the first child's sprite, which Pose does not reach, as it sets
        // only the hand's own.
        if (index == 3 && Node.Children.FirstOrDefault()?.TryGet<Sprite>() is { } child)
        {
            child.FlipY = false;
        }

        Pose(index switch { 0 => new(-6, 4, 8), 3 => new(-7, 4, 8), _ => new(-7, 3.5f, 8) }, index == 0 ? -35 : 0, null);
        var sequence = Seq();
        switch (index)
        {
            case 0:
                sequence.Then(Z(0, 0.5f)).Then(Y(6, 1)).Then(Blink(4)).Then(Y(4, 0.5f)).Then(Z(8, 0.5f));
                break;
            case 1:
                sequence.Then(Z(0, 0.5f)).Then(Node.LocalMoveTo(new(-8.5f, 5.5f, 0), 1)).Then(Blink(4))
                    .Then(Node.LocalMoveTo(new(-7, 3.5f, 0), 0.5f)).Then(Rotate(70, 1))
                    .At(3.5f, Node.LocalMoveTo(new(-9.8f, 0, 0), 1)).Then(Blink(4));
                break;
            case 2:
                // The turn starts at 2, half a second before the blink ends at 0.5 + 4 × 0.5 =
                // 2.5, and so overlaps the move that follows.
                sequence.Then(Z(0, 0.5f)).Then(Blink(4)).Then(Node.LocalMoveTo(new(5.5f, 3.5f, 0), 0.5f))
                    .At(2, Rotate(-35, 1)).Then(Z(8, 1));
                break;
            default:
                sequence.Then(Z(0, 0.08f)).Then(Node.LocalMoveTo(new(-8.5f, 5.5f, 0), 1));
                break;
        }

        Run(index, sequence);
    }

    public void Playaudio()
    {
        if (TryGet<AudioSource>() is { } source)
        {
            source.Clip = audioClip;
            source.Play();
        }
    }

    /// <summary>The start pose, in this order: the flip where one is given, the rotation, the position.</summary>
    private void Pose(Vector3 at, float rotation, bool? flip)
    {
        // A null flip keeps the sprite as it was, so a flip set earlier stays.
        if (flip is { } flipped && TryGet<Sprite>() is { } sprite)
        {
            sprite.FlipY = flipped;
        }

        Node.LocalAngles = new(0, 0, rotation);
        Node.LocalPosition = at;
    }

    private Sequence Seq() => Tween.Sequence(this);

    /// <summary>Keeps the variant's sequence until it ends, then stops it, forgets it and hides the hand.</summary>
    private void Run(int index, Sequence sequence)
    {
        shakes[index] = sequence;
        sequence.OnComplete(() =>
        {
            // A variant started again overwrites its entry, so an ending sequence removes the
            // entry only while it is still its own.
            if (shakes.GetValueOrDefault(index) == sequence)
            {
                shakes.Remove(index);
            }

            sequence.Kill();
            Hide();
        });
    }

    private void Hide() => Node.SetActive(false);

    private Tween X(float x, float seconds) => Node.LocalMoveXTo(x, seconds);

    private Tween Y(float y, float seconds) => Node.LocalMoveYTo(y, seconds);

    /// <summary>
    /// The position is read again at each step and only z replaced, so x and y tweens running at
    /// the same time keep their progress.
    /// </summary>
    private Tween Z(float z, float seconds) => Tween.To(
        Node, () => Node.LocalPosition.Z, value => Node.LocalPosition = Node.LocalPosition with { Z = value }, z, seconds);

    private Tween Rotate(float z, float seconds) => Node.LocalRotateTo(new(0, 0, z), seconds);

    /// <summary>The first child's sprite goes half-white and back, so many times.</summary>
    private Tween Blink(int times) =>
        Node.Children.FirstOrDefault()?.TryGet<Sprite>() is { } sprite
            ? sprite.ColorTo(HalfWhite, 0.5f).Looped(times, LoopKind.Yoyo)
            : Tween.Value(this, 0, 1, 0.5f * times, _ => { });
}
