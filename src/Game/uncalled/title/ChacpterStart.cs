namespace Lampkeeper.Game;

/// <summary>The panel that opens a chapter. On phones it waits for its advert button; on Windows it runs on.</summary>
public sealed class ChacpterStart : Component
{
    public Animator? animator;

    /// <summary>The advert button: the granted request plays the panel's continuation.</summary>
    public void adBtnClick() =>
        AdvertisingManager.instance?.OnClickRewardVideoAD([ConstPara.adAwardType.nextChacpter, animator!]);

    protected override void OnWake() => animator = TryGet<Animator>();

    protected override void OnEnable()
    {
        if (App.IsPhone)
        {
            animator?.SetTrigger("AD");
        }
        else if (App.IsWindows)
        {
            animator?.SetTrigger("Next");
        }
    }
}
