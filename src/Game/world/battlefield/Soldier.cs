namespace Lampkeeper.Game;

/// <summary>A paper soldier: a shell that touches it kills it, and the field sends another.</summary>
public partial class Soldier : Component
{
    private bool isDead;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag is "bomb" or "bomb_1" && !isDead)
        {
            isDead = true;
            BattlefieldManager.instance()?.PlaySoldier();
            Node.Destroy();
        }
    }
}
