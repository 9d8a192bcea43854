namespace Lampkeeper.Engine;

/// <summary>Finds and calls the components that take pointer events.</summary>
internal static class Handlers
{
    /// <summary>The nearest node, from this one upwards, that takes this kind of event.</summary>
    public static Node? Above<T>(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsRunning: true })
                {
                    return node;
                }
            }
        }

        return null;
    }

    /// <summary>Also reaches a hidden node, which must still hear that a press or a hover is over.</summary>
    public static void Send<T>(Node? node, PointerEvent pointer, Action<T, PointerEvent> call)
    {
        for (var i = 0; node.IsAlive() && i < node.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { Enabled: true })
            {
                try
                {
                    call(handler, pointer);
                }
                catch (Exception error)
                {
                    Log.Exception(error);
                }
            }
        }
    }
}
