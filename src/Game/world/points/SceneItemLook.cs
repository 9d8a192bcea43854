/*
 * Turns a state string into changes on one prop's node. SceneItem.updateSelfShow enters at Apply,
 * which cuts the string into commands and hands each to TryRun, where the word picks the component
 * to change; "setCmd" goes back to the prop's getCmd instead. Nothing is remembered between calls,
 * so what a state leaves unmentioned stays as it was.
 */
namespace Lampkeeper.Game;

/// <summary>
/// The look commands of a scene prop's state: "word*argument*..." joined by '%'. Words that are not known are
/// ignored, so that a table can carry looks for props that do not have every part.
/// </summary>
internal static class SceneItemLook
{
    /// <summary>
    /// Commands run left to right, so a later one overrides an earlier one on the same part, and a
    /// malformed one is logged without stopping the rest. An empty state yields one empty word,
    /// which TryRun ignores.
    /// </summary>
    public static void Apply(SceneItem item, string state)
    {
        foreach (var command in state.Split('%'))
        {
            var parts = command.Split('*');
            if (!TryRun(item, parts[0], parts[1..]))
            {
                Log.Warning("场景物件状态指令错误:" + command);
            }
        }
    }

    /// <summary>
    /// False means a known word with missing or unparsable arguments. An absent component or child
    /// still counts as run, so Apply does not log it as a malformed command.
    /// </summary>
    private static bool TryRun(SceneItem item, string word, string[] args)
    {
        var node = item.Node;
        switch (word)
        {
            case "setAlpha" when args.Length >= 1 && Numbers.TryFloat(args[0], out var alpha):
                StopAnimator(node);
                if (node.TryGet<Sprite>() is { } faded)
                {
                    faded.Alpha = alpha;
                }

                return true;
            case "setInteractID" when args.Length >= 1:
                if (node.TryGet<InteractPoint>() is { } point)
                {
                    point.iid = args[0];
                    // Init looks the row up by id, so without it the point would keep playing the
                    // row of its previous id.
                    point.Init();
                }

                return true;
            case "setInteract" when args.Length >= 1:
                SetCollider(node, IsTrue(args[0]));
                return true;
            case "exSprite" when args.Length >= 1 && Numbers.TryInt(args[0], out var index):
                if (index < 0 || index >= item.sprites.Count)
                {
                    Log.Warning("目标图片超限");
                }
                else if (node.TryGet<Sprite>() is { } sprite)
                {
                    sprite.Picture = item.sprites[index];
                }

                return true;
            case "setLight" when args.Length >= 1 && Numbers.TryFloat(args[0], out var intensity):
                if (node.TryGet<Animator>() is { } lightAnimator)
                {
                    // At intensity 0 the animator goes off too, so that it cannot light the lamp
                    // again; any other value switches it on.
                    lightAnimator.Enabled = intensity != 0;
                }

                if (node.TryGet<Light>() is { } light)
                {
                    light.Intensity = intensity;
                }

                return true;
            case "setPos" when TryVector(args, out var position):
                StopAnimator(node);
                node.Position = position;
                return true;
            case "setRot" when TryVector(args, out var angles):
                StopAnimator(node);
                node.Angles = angles;
                return true;
            case "setCmd" when args.Length >= 1:
                item.getCmd(args[0]);
                return true;
            case "setSpineAnim" when args.Length >= 1:
                if (node.TryGet<SpineAnimator>() is { } spine)
                {
                    spine.Enabled = true;
                    spine.setAnimation(0, args[0], false, 1);
                }
                else
                {
                    Log.Warning("物体没有动画控制器");
                }

                return true;
            case "setChildInteract" when args.Length >= 2:
                return WithChild(node, args[0], child => SetCollider(child, IsTrue(args[1])));
            case "setChildActive" when args.Length >= 2:
                return WithChild(node, args[0], child => child.SetActive(IsTrue(args[1])));
            case "des":
                node.Destroy();
                return true;
            // Cases are tried in order, so a known word lands here only after its guard failed:
            // "setPos*1*2" lacks a third number and returns false. A new guarded word must be
            // listed here as well, or its malformed form would pass as unknown without a warning.
            case "setAlpha" or "setInteractID" or "setInteract" or "exSprite" or "setLight" or "setPos" or "setRot"
                or "setCmd" or "setSpineAnim" or "setChildInteract" or "setChildActive":
                return false;
            default:
                return true;
        }
    }

    // An animator would put back what the command sets.
    private static void StopAnimator(Node node)
    {
        if (node.TryGet<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    private static void SetCollider(Node node, bool enabled)
    {
        // The box wins: on a node with both shapes the circle is left unchanged.
        if (((Collider?)node.TryGet<BoxCollider>() ?? node.TryGet<CircleCollider>()) is { } collider)
        {
            collider.Enabled = enabled;
        }
    }

    private static bool WithChild(Node node, string path, Action<Node> act)
    {
        if (node.Find(path) is { } child)
        {
            act(child);
        }
        else
        {
            Log.Warning("查无指定物体");
        }

        return true;
    }

    /// <summary>
    /// Any text but "true", in whatever casing, counts as false, so "1" switches off.
    /// </summary>
    private static bool IsTrue(string flag) => string.Equals(flag, "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Needs three numbers and ignores extra arguments; on failure the vector stays zero.
    /// </summary>
    private static bool TryVector(string[] args, out Vector3 vector)
    {
        vector = default;
        if (args.Length < 3 || !Numbers.TryFloat(args[0], out var x) || !Numbers.TryFloat(args[1], out var y)
            || !Numbers.TryFloat(args[2], out var z))
        {
            return false;
        }

        vector = new(x, y, z);
        return true;
    }
}
