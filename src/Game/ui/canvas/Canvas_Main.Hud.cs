namespace Lampkeeper.Game;

/// <summary>The play HUD: its icon bar, the phone play controls, the frame, the prompt over the player and the currency watchers.</summary>
public partial class Canvas_Main
{
    /// <summary>Running is shown once the second stage of the tutorial point has unlocked it.</summary>
    private const string RunTutorialPoint = "6";
    private const string RunTutorialStage = "2";
    private const string MaskTool = "25";
    private const string EmptyHistoryRow = "1828";

    /// <summary>The bar of HUD icon buttons.</summary>
    public Node? IconBar;

    public Button? BackPack;

    public Button? RecallBut;

    /// <summary>The talk history.</summary>
    public Node? RecallPanle;

    /// <summary>The notebook button; its first child is the new-note badge.</summary>
    public Button? NoteBookBut;

    /// <summary>The wooden-fish button.</summary>
    public Button? MuYuBtn;

    public Node? BackPackPanle;

    /// <summary>The HUD settings button.</summary>
    public Button? setBut;

    /// <summary>The phone move-key group.</summary>
    public Node? PlayerKeysMove;

    public ButtonPress? LeftMoveBut;

    public ButtonPress? RightMoveBut;

    public ButtonPress? UpMoveBut;

    public ButtonPress? DownMoveBut;

    /// <summary>The tutorial overlay.</summary>
    public Node? Tutorials;

    /// <summary>The phone interact button.</summary>
    public Button? PlayerInteractive;

    /// <summary>The looks of the player-status button.</summary>
    public List<Picture> StatusSprites = [];

    /// <summary>The HUD frames: 0 in close-ups, 1 in side views.</summary>
    public List<Picture> uiSprites = [];

    /// <summary>The notebook is open; the desktop keys do not move the player meanwhile.</summary>
    public bool isOpenNote;

    /// <summary>The full-screen fade of scene changes, with the triggers "In" and "Out".</summary>
    public Animator? fadeCanvasAtr;

    /// <summary>Swaps the HUD frame: 1 for side views, 0 for close-ups.</summary>
    public void ExchangeMaskUI(int index)
    {
        if (playPanle?.Find("Bk")?.TryGet<Image>() is { } frame && index >= 0 && index < uiSprites.Count)
        {
            frame.Picture = uiSprites[index];
        }
    }

    /// <summary>Shows or hides the phone play controls while a panel covers the play view. Only phones have them.</summary>
    public void UpdateGameUI_Moblie(bool isOpen)
    {
        if (!App.IsPhone)
        {
            return;
        }

        if (!isOpen)
        {
            foreach (var control in new[] { PlayerInteractive?.Node, PlayerKeysMove, PlayerStatus, MaskBut })
            {
                control?.SetActive(false);
            }

            return;
        }

        if (!Current.HasSave || Current.Save.sceneType != ConstPara.GameMode.hor)
        {
            return;
        }

        PlayerInteractive?.Node.SetActive(true);
        var player = Current.Player;
        PlayerStatus?.SetActive(player.finishedInteractPoint.TryGetValue(RunTutorialPoint, out var stages) && stages.Contains(RunTutorialStage));
        MaskBut?.SetActive(player.gainedTools.Contains(MaskTool));
    }

    /// <summary>Opens the settings panel from play, ending a tutorial that shows.</summary>
    public void setDown()
    {
        isHome = false;
        SetPanle?.SetActive(true);
        Click(setBut?.Node ?? Node, opening: true);
        if (TutorialsManager.instance.IfAlive() is { isTutorials: true } tutorials)
        {
            tutorials.TutorialsEnd();
        }
    }

    /// <summary>Opens the talk history, or says that there is none yet.</summary>
    public void RecallDown()
    {
        if (!Current.HasSave || Current.Save.thinkTalks.Count == 0)
        {
            OpenHintLine(Current.Text(EmptyHistoryRow), "");
            return;
        }

        RecallPanle?.SetActive(true);
    }

    /// <summary>Whether the prompt over the player is wanted; a talk board hides it while open, whatever this says.</summary>
    private bool isPromptOpen;

    private static Node? PlayerPrompt => MainManager.instance.Player?.Find("Canvas_HUD/HUDImage");

    /// <summary>Shows or hides the prompt over the player: the key on the desktop, the interact button's use on phones.</summary>
    public void CmdPlayerHUD_image(bool isOpen, string iname)
    {
        isPromptOpen = isOpen;
        var prompt = PlayerPrompt;
        prompt?.SetActive(isOpen && talkingPanle?.Active != true);
        prompt?.Find("KeyTips")?.SetActive(false);
        PlayerInteractive?.Interactable = false;
        if (!isOpen)
        {
            return;
        }

        if (App.IsWindows)
        {
            prompt?.Find("KeyTips")?.SetActive(true);
            PlayerInteractive?.Node.SetActive(false);
        }
        else if (App.IsPhone)
        {
            PlayerInteractive?.Interactable = true;
        }

        if (MainManager.instance.getPlayerHudUIByName(iname) is { } picture && prompt?.TryGet<Image>() is { } image)
        {
            image.Picture = picture;
            image.SetNativeSize();
            prompt.TryGet<Animator>()?.SetTrigger(iname == "UI_button_1" ? "Show" : "Disable");
        }
    }

    public void OpenMoneyHint_dao(float value, float last) => OpenMoneyHint(ConstPara.currencyType.dao, value, last);

    public void OpenMoneyHint_tong(float value, float last) => OpenMoneyHint(ConstPara.currencyType.tong, value, last);

    public void OpenMoneyHint_oldDian(float value, float last) => OpenMoneyHint(ConstPara.currencyType.oldDian, value, last);

    public void OpenMoneyHint_newDian(float value, float last) => OpenMoneyHint(ConstPara.currencyType.newDian, value, last);

    private void OpenMoneyHint(ConstPara.currencyType type, float value, float last)
    {
        OpenHintLine("", $"{type}*{Numbers.Text(value)}*{Numbers.Text(last)}");

        // From the first change on, the backpack has a money tab, at once if the backpack is open.
        if (Current.HasSave && !Current.Save.isShowCashBag)
        {
            Current.Save.isShowCashBag = true;
            BackPackManager.Instance?.InsMoney();
        }
    }

    /// <summary>The HUD as the platform has it: phones show touch controls, the desktop uses keys and Escape.</summary>
    private void ShowPlayHud()
    {
        // Hidden too when the save has no new note: the badge of a game left for the title must not stay up.
        NoteBookBut?.Node.Children.FirstOrDefault()?.SetActive(Current.HasSave && Current.Save.isHaveNewNote);

        if (App.IsPhone)
        {
            if (Current.HasSave && Current.Save.sceneType == ConstPara.GameMode.hor)
            {
                UpdateGameUI_Moblie(true);
                PlayerInteractive?.Interactable = false;
            }

            setBut?.Node.SetActive(true);
            HintIndexChange();
        }
        else if (App.IsWindows)
        {
            foreach (var control in new[] { PlayerInteractive?.Node, PlayerKeysMove, PlayerStatus, MaskBut, setBut?.Node })
            {
                control?.SetActive(false);
            }
        }
        else
        {
            return;
        }

        BackPack?.Node.SetActive(true);
        isDown = false;
        BackPackDown(false);
    }

    private void WireHud()
    {
        HintBut?.TryGet<Button>()?.Click.Add(() => AdvertisingManager.instance?.InitHint());
        BackPack?.Click.Add(() =>
        {
            isDown = !isDown;
            BackPackDown(isDown);
        });
        RecallBut?.Click.Add(RecallDown);
        setBut?.Click.Add(setDown);
    }
}
