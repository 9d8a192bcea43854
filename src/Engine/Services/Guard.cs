namespace Lampkeeper.Engine;

/// <summary>Calls into the game so that an exception is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action? action)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(action))
        {
            Run(static call => call(), listener);
        }
    }

    public static void Run<T>(Action<T>? action, T argument)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(action))
        {
            try
            {
                listener(argument);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
