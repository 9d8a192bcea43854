/*
 * Plays the attack animation on each enable and hands the skeleton's events to the Trap, which
 * sets isAtkEffect back on the area it holds as curentTrap. Strike reads that flag on contact, so
 * the animation decides when a touch kills.
 */
namespace Lampkeeper.Game;

/// <summary>An attack area of a trap: while its animation arms it, it kills the player it touches.</summary>
public sealed class TrapAtk : Component
{
    /// <summary>The area kills now.</summary>
    public bool isAtkEffect;

    protected override void OnEnable()
    {
        if (TryGet<Skeleton>() is { } skeleton)
        {
            // Removed before adding, so that enabling again leaves one subscription.
            skeleton.Emitted.Remove(Heard);
            skeleton.Emitted.Add(Heard);
        }

        TryGet<SpineAnimator>()?.setAnimation(0, "atk", false, 1);
    }

    protected override void OnTriggerEnter(Collider other) => Strike(other);

    /// <summary>
    /// The area may be armed while the player already stands inside, which the enter event alone
    /// would miss.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => Strike(other);

    // The animation's events go to the trap two levels up.
    private void Heard(SkeletonEvent sent)
    {
        if (Node.Parent?.Parent?.TryGet<Trap>() is not { } trap)
        {
            return;
        }

        switch (sent.Name)
        {
            case "setTrapEff":
                trap.setTrapEffect(sent.Value);
                break;
            case "endTrap":
                trap.des();
                break;
        }
    }

    /// <summary>
    /// Without a live BossManager and PlayerManager nothing happens; an eofTime above 0 or a worn
    /// mask spares the player.
    /// </summary>
    private void Strike(Collider other)
    {
        if (other.Node.Tag != "Player" || !isAtkEffect || BossManager.instance.IfAlive() is not { isPlayerDeath: false } boss ||
            PlayerManager.instance.IfAlive() is not { eofTime: <= 0, isWearMask: false } player)
        {
            return;
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Camera.Main.Node, "TrapAtk", false, 1);
        // Makes the next stay contact return early, so sound and game over don't repeat.
        boss.isPlayerDeath = true;
        player.playerStopCtl(false);
        GameOverManager.instance.IfAlive()?.PlayOver(ConstPara.PlayerOver.foreword);
    }
}
