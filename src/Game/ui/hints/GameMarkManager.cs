namespace Lampkeeper.Game;

/// <summary>
/// The rating prompt: one to five stars, and five give three free advert skips. Once answered it is never
/// shown again on this device; put off, it waits for a prompt of another index.
/// </summary>
public sealed class GameMarkManager : Component
{
    /// <summary>The settings key: 1 once answered, else the index of the prompt put off.</summary>
    public const string AnsweredKey = "isHint";

    private const int FullMark = 4;
    private const int FreeSkipsForFullMark = 3;

    public static GameMarkManager? instance;

    public Node? GameMarkBK;
    public Button? LaterOnBut;
    public Button? VerifyBut;

    /// <summary>The five stars, in order.</summary>
    public Node? MarkTransform;

    /// <summary>The empty star and the full one.</summary>
    public List<Picture> MarkSprites = [];

    public Text? haoPingText;

    /// <summary>The chosen star, 0 to 4.</summary>
    public int MarkIndex;

    /// <summary>The index of the last prompt shown.</summary>
    public int HintIndex = -1;

    /// <summary>Shows the prompt for an index, unless the edition or the store asks for none or it was answered.</summary>
    public void GameMarkHint(int index)
    {
        var sdk = SDKManager.instance.IfAlive();
        if ((sdk?.gameId ?? BuildSettings.GameId) == BuildSettings.NoRatingGameId
            || (sdk?.channeName ?? BuildSettings.Channel) == "huawei"
            || Settings.GetInt(AnsweredKey) == 1
            || index == HintIndex)
        {
            return;
        }

        GameMarkBK?.SetActive(true);
        HintIndex = index;
    }

    /// <summary>A star pressed: it and those before it fill.</summary>
    public void Mark(int position)
    {
        MarkIndex = position;
        var stars = MarkTransform?.Children ?? [];
        for (var i = 0; i < stars.Count; i++)
        {
            stars[i].TryGet<Image>()?.Picture = MarkSprites.ElementAtOrDefault(i <= position ? 1 : 0);
        }

        VerifyBut?.Node.SetActive(true);
    }

    public void SetGameMark()
    {
        if (MarkIndex == FullMark && Current.HasSave)
        {
            if (App.Platform == Platform.IPhone)
            {
                Log.Info("评级");
            }

            Current.Save.freeAdTimes += FreeSkipsForFullMark;
            Canvas_Main.Existing?.HintIndexChange();
            MainManager.instance.autoSaveData();
        }

        VerifyBut?.Node.SetActive(false);
        GameMarkBK?.SetActive(false);
        Settings.Set(AnsweredKey, 1);
    }

    public void LaterOn()
    {
        Settings.Set(AnsweredKey, HintIndex);
        VerifyBut?.Node.SetActive(false);
        GameMarkBK?.SetActive(false);
    }

    protected override void OnWake()
    {
        instance = this;
        VerifyBut?.Node.SetActive(false);
        haoPingText?.Value = Numbers.Text(FreeSkipsForFullMark);
        LaterOnBut?.Click.Add(LaterOn);
        VerifyBut?.Click.Add(SetGameMark);
    }
}
