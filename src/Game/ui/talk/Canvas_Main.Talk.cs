namespace Lampkeeper.Game;

/// <summary>The talk board: one talk row at a time, with the speaker's portrait on their side.</summary>
public partial class Canvas_Main
{
    private const string LeftRole = "leftRole";
    private const string RightRole = "rightRole";
    private const string TalkBox = "TalkingBk";

    /// <summary>The talk board: the portraits "leftRole" and "rightRole" and the text box "TalkingBk".</summary>
    public Node? talkingPanle;

    /// <summary>Shows one talk row on the talk board; its close hands the stage back.</summary>
    public void OpenTalkingBoard(string tid)
    {
        talkingPanle?.SetActive(true);
        IconBar?.SetActive(false);

        // The hand over her head would promise a use that the open talk does not take.
        PlayerPrompt?.SetActive(false);
        if (!DataManager.Instance.talks.TryGetValue(tid, out var talk))
        {
            // An empty board would wait for a press that explains nothing: hand the stage back at once.
            Log.Warning($"查无此对话: \"{tid}\"");
            PlayTalkingNext();
            return;
        }

        var left = talkingPanle?.Find(LeftRole);
        var right = talkingPanle?.Find(RightRole);
        left?.SetActive(false);
        right?.SetActive(false);
        var role = talk.imagePos switch
        {
            TalkModle.ImagePos.left => left,
            TalkModle.ImagePos.right => right,
            _ => null,
        };
        // A row that names no portrait is narration, whatever its side: the last speaker's face must not stay up.
        if (role != null && talk.imageName.Length > 0)
        {
            role.SetActive(true);
            if (MainManager.instance.getPersonImageByName(talk.imageName) is { } portrait)
            {
                role.TryGet<Image>()?.Picture = portrait;
            }
            else
            {
                Log.Warning($"查无立绘: \"{talk.imageName}\"");
            }
        }

        if (talkingPanle?.Find(TalkBox)?.TryGet<TalkingBk>() is { } box)
        {
            box.TalkContent?.Value = "";
            box.TalkContentText(talk);
        }
    }

    /// <summary>Closes the talk board and hands the stage back, or with none playing calls the end-of-stage hook.</summary>
    public void PlayTalkingNext()
    {
        talkingPanle?.SetActive(false);
        if (isPromptOpen)
        {
            PlayerPrompt?.SetActive(true);
        }

        if (World.Find<FirstPersonScene>() is not { isShowBackpack: false })
        {
            IconBar?.SetActive(true);
        }

        AudioManager.instance()?.setBgmVolum(false);
        var stages = StageManager.instance;
        if (stages.stage != null)
        {
            stages.PlayNextCmd();
        }
        else
        {
            stages.endStage?.Invoke([]);
        }
    }
}
