namespace Lampkeeper.Game;

public partial class BossManager
{
    /// <summary>Hides one of his effects; nothing in the game asks for it.</summary>
    public void desEffect(string eName)
    {
        if (effectsList?.Find(eName) is { } effect)
        {
            effect.SetActive(false);
        }
        else
        {
            Log.Info(Unfound);
        }
    }
}
