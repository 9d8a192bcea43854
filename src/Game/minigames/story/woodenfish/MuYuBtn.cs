namespace Lampkeeper.Game;

/// <summary>
/// The wooden fish's button on the play screen: live and seen only in a first-person view once she owns the fish
/// (tool 23), with the cooldown under it while one runs and, on a phone, an advert button that ends the cooldown.
/// </summary>
public sealed class MuYuBtn : Component
{
    private const string FishTool = "23";

    /// <summary>The cooldown label.</summary>
    public Text? timeText;

    public Button? btn;

    /// <summary>The button's visibility.</summary>
    public CanvasGroup? group;

    /// <summary>The advert button, on phones only.</summary>
    public Node? ADBtn;

    private BaseAttribute<int>? watched;

    /// <summary>The advert button: a reward ends the cooldown.</summary>
    public void onClickAD() => AdvertisingManager.instance.IfAlive()?.OnClickRewardVideoAD([ConstPara.adAwardType.muyuCD]);

    /// <summary>Shows the cooldown as minutes and seconds, neither padded (4:0, 0:59); hides it at 0.</summary>
    public void UpdateTimeTextShow(int value)
    {
        if (timeText == null)
        {
            return;
        }

        timeText.Node.SetActive(value > 0);
        if (value > 0)
        {
            timeText.Value = $"{Numbers.Text(value / 60)}:{Numbers.Text(value % 60)}";
        }
    }

    protected override void OnUpdate()
    {
        if (!Current.HasSave)
        {
            watched = null;
            return;
        }

        var live = Current.Save.sceneType == ConstPara.GameMode.firstPerson && Current.Player.gainedTools.Contains(FishTool);
        btn?.Interactable = live;
        group?.Alpha = live ? 1 : 0;
        group?.BlocksPointer = live;
        if (live && watched != Current.Save.MuYuCD)
        {
            Watch(Current.Save.MuYuCD);
        }
        else if (!live && watched != null)
        {
            Unwatch();
        }

        timeText?.Node.SetActive(live && Current.Save.MuYuCD.getValue() > 0);
    }

    protected override void OnDestroy() => Unwatch();

    private void Watch(BaseAttribute<int> cooldown)
    {
        Unwatch();
        watched = cooldown;
        cooldown.update += UpdateTimeTextShow;
        UpdateTimeTextShow(cooldown.getValue());
        ADBtn?.SetActive(App.IsPhone);
    }

    private void Unwatch()
    {
        if (watched != null)
        {
            watched.update -= UpdateTimeTextShow;
            watched = null;
        }
    }
}
