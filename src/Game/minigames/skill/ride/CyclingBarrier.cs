namespace Lampkeeper.Game;

/// <summary>
/// A barrier on the road of the ride, met twice: first by the feeler that runs ahead of the rider, which calls up
/// its prompt, then by the rider, who jumps it or bumps into it.
/// </summary>
public sealed class CyclingBarrier : Component
{
    public const string AheadTag = "game";
    public const string RiderTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (CyclingSceneManager.instance.IfAlive() is not { } ride)
        {
            return;
        }

        if (other.Node.Tag == AheadTag)
        {
            ride.PlayQTE();
        }
        else if (other.Node.Tag == RiderTag)
        {
            ride.PlayCyclingAnimation();
        }
    }
}
