namespace Lampkeeper.Game;

/// <summary>The trap's sensor: one of two looks, and the spring when the player steps on it.</summary>
public sealed class TrapCheck : Component
{
    public Trap? trap;

    public SpineAnimator? animator;

    /// <summary>The look, "1" or "2".</summary>
    public string showIndex = "1";

    /// <summary>Already sprung.</summary>
    public bool isTrigger;

    protected override void OnStart()
    {
        animator = TryGet<SpineAnimator>();
        showIndex = Numbers.Text(Rng.Range(1, 3));
        animator?.setAnimation(0, "bei" + showIndex + "_loop", false, 1);
    }

    protected override void OnTriggerEnter(Collider other) => Step(other);

    protected override void OnTriggerStay(Collider other) => Step(other);

    private void Step(Collider other)
    {
        if (other.Node.Tag != "Player" || isTrigger)
        {
            return;
        }

        isTrigger = true;
        animator?.setAnimation(0, "bei" + showIndex + "_start", false, 1);
        trap?.TrapTrigger();
    }
}
