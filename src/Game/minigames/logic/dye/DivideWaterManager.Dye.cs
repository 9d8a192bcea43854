namespace Lampkeeper.Game;

/// <summary>The dyeing: bubbles rise one at a time under the cloth, each struck in time or the death of her.</summary>
public sealed partial class DivideWaterManager
{
    private const float StepHeight = 4.32f;
    private const float RiseSeconds = 1.6f;
    private const float DipDepth = -4;
    private const float DipSeconds = 1;
    private const float FadeSeconds = 1;
    private const int FirstDip = 6;
    private const int LastDip = 9;

    /// <summary>The dyeing's backdrop, raised a step for each bubble struck.</summary>
    public Node? TieDyeBk;

    public Sprite? TieDyeCloth;

    /// <summary>The vat, shown while the cloth is dipped.</summary>
    public Node? Vat;

    /// <summary>The bubble, on a node named "QTE": its clips are its life, the strike, the burst and the miss.</summary>
    public Skeleton? QTESpine;

    /// <summary>The words after each strike, one clip to a bubble.</summary>
    public Skeleton? TextSpine;

    /// <summary>Bubbles struck so far.</summary>
    public int QTEIndex;

    /// <summary>The cloth after 0, 1, 2 ... bubbles; the last is the cloth dyed through.</summary>
    public List<Picture> ClothSprites = [];

    /// <summary>The words' clips, in the order of their data; as many as there are bubbles.</summary>
    public List<string> TextAnimations = [];

    /// <summary>Where bubble k rises.</summary>
    public List<Vector3> QTEpos = [];

    /// <summary>The bubble to come.</summary>
    public Routine? QTEInvoke;

    private bool listening;

    /// <summary>Starts the dyeing from its first bubble.</summary>
    public void TieDyeInit()
    {
        QTEIndex = 0;
        DivideWater?.SetActive(false);
        TieDye?.SetActive(true);
        TieDyeCloth?.Node.SetActive(true);
        QTEInvoke = After(FirstBubble, NextBubble);
        ShowCloth(0);
        if (!listening)
        {
            QTESpine?.Completed.Add(QTEComplete);
            TextSpine?.Completed.Add(TextComplete);
            listening = true;
        }

        TextSpine?.Node.SetActive(false);
        Vat?.SetActive(false);
        QTESpine?.Node.SetActive(false);
        BubbleCollider(true);
        AudioManager.instance()?.PauseBGM(false);
        if (SkipBut != null)
        {
            SkipBut.Node.SetActive(SkipShown(true));
        }
    }

    /// <summary>A press on the bubble strikes it; read in both stages, over the interface too.</summary>
    public void DownQTE()
    {
        var pressed = App.IsPhone ? Input.Touches is [{ Phase: TouchPhase.Began }] : Input.Pressed();
        if (pressed && Physics.PickOnScreen(PrimaryPosition)?.Node.Name == "QTE")
        {
            QTESpine?.Play("QTE1", 1);
        }
    }

    /// <summary>What follows each of the bubble's clips, by its name.</summary>
    public void QTEComplete(string animation)
    {
        if (isEnd || QTESpine is not { } bubble)
        {
            return;
        }

        switch (animation)
        {
            case "QTE":
                bubble.Play("die", 1);
                Log.Info("未点击气泡");
                BubbleCollider(false);
                break;
            case "QTE1":
                Struck(bubble);
                break;
            case "dianji":
                bubble.Node.SetActive(false);
                Log.Info("气泡破碎");
                BubbleCollider(true);
                break;
            case "die":
                bubble.Node.SetActive(false);
                GameOverManager.instance.IfAlive()?.PlayOver(ConstPara.PlayerOver.foreword);
                Log.Info("死亡");
                break;
        }
    }

    /// <summary>The words have been said: the cloth shows its new look, and the next bubble comes, or the cloth is done.</summary>
    public void TextComplete(string animation)
    {
        if (isEnd)
        {
            return;
        }

        TextSpine?.Node.SetActive(false);
        ShowCloth(QTEIndex);
        if (QTEIndex < TextAnimations.Count)
        {
            QTEInvoke = After(Rng.Range(1, 4), NextBubble);
        }
        else
        {
            Log.Info("游戏结束");
            FadeIn();
            PlayEnd();
            Ended();
        }
    }

    /// <summary>The cloth goes down into the vat and up again, twice.</summary>
    public void DyeCloth()
    {
        Vat?.SetActive(true);
        if (Vat != null && Vat.Find("jiaoShui") == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Vat, "jiaoShui", false, 1);
        }

        TieDyeCloth?.Node.LocalMoveYTo(DipDepth, DipSeconds).Looped(2, LoopKind.Yoyo);
    }

    protected override void Lock()
    {
        base.Lock();
        Ended();
    }

    /// <summary>Leaving in the middle of the dyeing brings the music back too.</summary>
    protected override void OnDestroy()
    {
        if (TieDye is { Active: true } && !isEnd)
        {
            AudioManager.instance()?.PauseBGM(true);
        }

        base.OnDestroy();
    }

    private void ReadAnimations()
    {
        if (TextSpine != null && TextAnimations.Count == 0)
        {
            TextAnimations = [.. TextSpine.ClipNames];
        }
    }

    private void NextBubble()
    {
        if (QTESpine is not { } bubble || QTEIndex >= QTEpos.Count)
        {
            return;
        }

        bubble.Node.LocalPosition = QTEpos[QTEIndex];
        bubble.Node.SetActive(true);
        bubble.Play("QTE", 1);
    }

    private void Struck(Skeleton bubble)
    {
        bubble.Play("dianji", 1);
        BubbleCollider(false);
        Log.Info("点击气泡");
        if (bubble.Node.Find("DrumDown") == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, bubble.Node, "DrumDown", false, 1);
        }

        TextSpine?.Node.SetActive(true);
        QTEIndex++;
        if (QTEIndex <= TextAnimations.Count)
        {
            TextSpine?.Play(TextAnimations[QTEIndex - 1], 1);
        }

        TieDyeBk?.LocalMoveYTo(StepHeight * QTEIndex, RiseSeconds);
        if (QTEIndex is >= FirstDip and <= LastDip)
        {
            DyeCloth();
        }
        else
        {
            Vat?.SetActive(false);
        }
    }

    /// <summary>The finished look: the cloth dyed through, nothing left to strike.</summary>
    private void Dyed()
    {
        SkipBut?.Node.SetActive(false);
        DivideWater?.SetActive(false);
        TieDye?.SetActive(true);
        TieDyeCloth?.Node.SetActive(true);
        QTESpine?.Node.SetActive(false);
        BubbleCollider(false);
        TextSpine?.Node.SetActive(false);
        ShowCloth(ClothSprites.Count - 1);
        TieDyeCloth?.Color = Color.White;
        Ended();
    }

    private void StopBubbles()
    {
        QTEInvoke?.Stop();
        QTESpine?.Node.SetActive(false);
        BubbleCollider(false);
        TextSpine?.Node.SetActive(false);
    }

    /// <summary>The music comes back and the vat falls quiet.</summary>
    private void Ended()
    {
        AudioManager.instance()?.PauseBGM(true);
        TieDye?.TryGet<AudioSource>()?.Stop();
    }

    private void FadeIn()
    {
        if (TieDyeCloth is { } cloth)
        {
            cloth.Color = Color.White with { A = 0 };
            cloth.FadeTo(1, FadeSeconds);
        }
    }

    private void ShowCloth(int at)
    {
        if (TieDyeCloth != null && at >= 0 && at < ClothSprites.Count)
        {
            TieDyeCloth.Picture = ClothSprites[at];
        }
    }

    private void BubbleCollider(bool on) => QTESpine?.TryGet<Collider>()?.Enabled = on;
}
