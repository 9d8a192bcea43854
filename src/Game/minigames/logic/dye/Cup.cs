namespace Lampkeeper.Game;

/// <summary>
/// A crock of the water dividing: it holds whole litres up to its capacity. A lifted crock rises; one that pours moves
/// over the other, tips, and settles back to its place, which ends the pour.
/// </summary>
public sealed class Cup : Component
{
    private const float RiseSeconds = 1;
    private const float PourSeconds = 2;
    private const float RightSeconds = 1;
    private const float PourAngle = -90;

    /// <summary>The water of the standing crock, and of the tipped one, each scaled in height with the content.</summary>
    public Node? up;

    public Node? down;

    /// <summary>The mark of a chosen crock, and the label of its litres.</summary>
    public Node? PitchOn;

    public Text? LitreText;

    /// <summary>How far a lifted crock rises.</summary>
    public float UpPos = 1;

    public int MaxLitre = 1;

    public int Litre;

    /// <summary>The height of each water shape per litre: the scene draws both full.</summary>
    public float upLitrePos;

    public float downLitrePos;

    public Vector3 StartPos;

    public bool ismove;

    private static DivideWaterManager? Manager => DivideWaterManager.instance;

    /// <summary>Both water shapes show the content; the standing one alone is shown.</summary>
    public void Init()
    {
        Fill(up, upLitrePos * Litre);
        Fill(down, downLitrePos * Litre);
        up?.SetActive(true);
        down?.SetActive(false);
        LitreText?.Node.SetActive(false);
    }

    /// <summary>Lifted: it rises, marked, with its litres shown.</summary>
    public void CupUp()
    {
        if (ismove)
        {
            return;
        }

        ismove = true;
        ShowLitres();
        PitchOn?.SetActive(true);
        Node.LocalMoveYTo(StartPos.Y + UpPos, RiseSeconds).OnComplete(() => ismove = false);
    }

    /// <summary>Put back: it settles, and then the manager judges the crocks.</summary>
    public void CupDown()
    {
        if (ismove)
        {
            return;
        }

        ismove = true;
        Node.LocalPosition = Node.LocalPosition with { X = StartPos.X };
        PitchOn?.SetActive(false);
        Node.LocalMoveYTo(StartPos.Y, RiseSeconds).OnComplete(() =>
        {
            if (Node.Find("DownDesk") == null)
            {
                AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "DownDesk", false, 1);
            }

            LitreText?.Node.SetActive(false);
            Manager?.Settled();
            ismove = false;
        });
    }

    /// <summary>Pours out: it tips over the other crock, its water running down, then rights itself and settles.</summary>
    public void WaterDown(int litre)
    {
        Litre -= litre;
        Fill(up, upLitrePos * Litre);
        LitreText?.Node.SetActive(false);
        up?.SetActive(false);
        down?.SetActive(true);
        down?.ScaleTo(down.LocalScale with { Y = downLitrePos * Litre }, PourSeconds);
        if (Node.Find("DropWater") == null)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "DropWater", false, 1);
        }

        Node.LocalRotateTo(new(0, 0, PourAngle), PourSeconds).OnComplete(() =>
        {
            up?.SetActive(true);
            down?.SetActive(false);
            Node.LocalRotateTo(Vector3.Zero, RightSeconds).OnComplete(() =>
            {
                ShowLitres();
                ismove = false;
                CupDown();
            });
        });
        ismove = true;
    }

    /// <summary>Receives: its water rises, and then its litres show.</summary>
    public void WaterUp(int litre)
    {
        Litre += litre;
        up?.ScaleTo(up.LocalScale with { Y = upLitrePos * Litre }, PourSeconds).OnComplete(ShowLitres);
        PitchOn?.SetActive(true);
        Fill(down, downLitrePos * Litre);
    }

    protected override void OnWake()
    {
        upLitrePos = (up?.LocalScale.Y ?? 0) / Math.Max(1, MaxLitre);
        downLitrePos = (down?.LocalScale.Y ?? 0) / Math.Max(1, MaxLitre);
        StartPos = Node.LocalPosition;
        Init();
    }

    private static void Fill(Node? water, float height)
    {
        water?.LocalScale = water.LocalScale with { Y = height };
    }

    private void ShowLitres()
    {
        LitreText?.Value = Numbers.Text(Litre);
        LitreText?.Node.SetActive(true);
    }
}
