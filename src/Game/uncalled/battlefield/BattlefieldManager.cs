namespace Lampkeeper.Game;

/// <summary>For a scene event of the battlefield, which the shipped field does not send.</summary>
public partial class BattlefieldManager
{
    public bool isBombEnd() => Bombs.All(bomb => bomb.TryGet<BombManager>()?.isEnd != false);

    /// <summary>Silences the music once every spawner has finished.</summary>
    public void EndBomb()
    {
        if (isBombEnd())
        {
            AudioManager.instance()?.RecycleBGM();
        }
    }
}
