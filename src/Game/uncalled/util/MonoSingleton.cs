namespace Lampkeeper.Game;

/// <summary>A component of which the first to wake is the single instance.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    public static T? Instance { get; private set; }

    protected override void OnWake()
    {
        if (Instance.IsAlive())
        {
            Log.Error("Get a second instance of this class" + GetType().Name);
        }
        else
        {
            Instance = (T)this;
        }
    }
}
