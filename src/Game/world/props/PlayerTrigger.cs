namespace Lampkeeper.Game;

/// <summary>A place in a room that raises <see cref="Entered"/> whenever the player walks into it.</summary>
public partial class PlayerTrigger : Component
{
    public readonly Signal Entered = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Tag == "Player")
        {
            Entered.Invoke();
        }
    }
}
