namespace Lampkeeper.Game;

/// <summary>
/// The wooden fish's rhythm panel: notes slide along a track past a hit zone, and a tap on the fish while a note is
/// in the zone is a hit. Five hits in five taps or more reveal every interact point of the view with a marker and start
/// the cooldown; eight notes without them end the attempt for nothing.
/// </summary>
public sealed class MuYuPanle : Component
{
    public static MuYuPanle? instance;

    private static readonly Color HitColor = new(0.3f, 0.85f, 0.35f);

    /// <summary>The panel, shown while an attempt runs.</summary>
    public Node? content;

    /// <summary>The fish, which knocks at every tap.</summary>
    public Node? muyuAtr;

    /// <summary>A note: an image tagged "UI" that slides along the track.</summary>
    public Template? MuteProfab;

    /// <summary>Where notes appear, and the end of the track that they slide to.</summary>
    public Node? MuteBoard;

    public Node? endPos;

    /// <summary>The marker laid on an interact point by a success.</summary>
    public Template? MarkProfab;

    /// <summary>The hits needed, and the taps needed.</summary>
    public int needClickTime = 5;

    public int nowClick;

    public int successTime;

    /// <summary>The note count that ends an attempt.</summary>
    public int needSpwanTime = 8;

    public int nowSpawn;

    /// <summary>A note is in the hit zone, and which.</summary>
    public bool isInAear;

    public Node? clickMute;

    /// <summary>An attempt is running; a second Open meanwhile is ignored.</summary>
    public bool IsOpen => content?.Active == true;

    /// <summary>Opens the panel and starts the notes, unless the cooldown runs or an attempt already does.</summary>
    public void Open()
    {
        if (!Current.HasSave || IsOpen)
        {
            return;
        }

        if (Current.Save.MuYuCD.getValue() > 0)
        {
            Canvas_Main.Existing?.OpenHintLine(Current.Text("1608"), "");
            Log.Info("CD中无法使用");
            return;
        }

        PlaySound("click_addtive");
        content?.SetActive(true);
        Run(SpawnMute());
    }

    /// <summary>A tap on the fish: a hit while a note is in the zone, else only a tap.</summary>
    public void OnClickMuYu()
    {
        PlaySound("MuYuYin");
        Knock(muyuAtr);
        nowClick++;
        if (isInAear && clickMute.IsAlive())
        {
            successTime++;
            var note = clickMute;
            note.TryGet<Image>()?.Color = HitColor;
            Knock(note);
            After(0.5f, () => note.Destroy());
        }

        GameCharge();
    }

    /// <summary>Ends the attempt and hides the panel; notes still sliding go on to the end of the track.</summary>
    public void Close()
    {
        (nowClick, successTime, nowSpawn, isInAear, clickMute) = (0, 0, 0, false, null);
        StopRoutines();
        PlaySound("click_passive");
        content?.SetActive(false);
    }

    /// <summary>The hit zone's report: a note came in, or the one in it left.</summary>
    public void NoteEntered(Node note) => (isInAear, clickMute) = (true, note);

    public void NoteLeft() => (isInAear, clickMute) = (false, null);

    protected override void OnWake() => instance = this;

    private IEnumerator<Wait> SpawnMute()
    {
        while (true)
        {
            yield return Wait.Seconds(Random.Shared.Next(1, 4));
            if (MuteProfab != null && MuteBoard != null && endPos != null)
            {
                var note = MuteProfab.Instantiate(MuteBoard);
                note.LocalMoveXTo(endPos.LocalPosition.X - MuteBoard.LocalPosition.X, 2).OnComplete(note.Destroy);
            }

            nowSpawn++;
            if (nowSpawn >= needSpwanTime)
            {
                Canvas_Main.Existing?.OpenHintLine(Current.Text("1607"), "");
                Close();
                yield break;
            }
        }
    }

    /// <summary>Five hits in five taps: the cooldown starts and every interact point of the view is marked.</summary>
    private void GameCharge()
    {
        if (nowClick < needClickTime || successTime < needClickTime)
        {
            return;
        }

        Current.Save.MuYuCD.setValue(Cooldown(), true);
        foreach (var point in World.FindAll<InteractPoint>())
        {
            if (point.Node.TryGet<BoxCollider>() is { } box)
            {
                MarkProfab?.Instantiate(box.WorldCentre with { Z = 0 });
            }
            else
            {
                Log.Info("交互点赋值有误");
            }
        }

        Canvas_Main.Existing?.OpenHintLine(Current.Text("1606"), "");
        Close();
    }

    private static int Cooldown() => App.IsPhone ? ConstPara.muyuUsedCdTime
        : Current.Save.difficulty == ConstPara.difficultyMode.chenjin ? ConstPara.muyuUsedCdTimePC_Nor
        : ConstPara.muyuUsedCdTimePC_Easy;

    private static void Knock(Node? node) => node?.ScaleTo(new(0.88f, 0.88f, 1), 0.06f).Looped(2, LoopKind.Yoyo);

    private static void PlaySound(string clip)
    {
        if (Camera.Main?.Node is { } camera)
        {
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, camera, clip, false, 1);
        }
    }
}
