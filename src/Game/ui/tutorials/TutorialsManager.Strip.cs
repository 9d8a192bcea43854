namespace Lampkeeper.Game;

/// <summary>
/// The strip of the canvas's <c>Tutorials</c> panel: "Text" (the verb), "Key" with "Key/bk/KeyCode" (the first keycap,
/// copied for further keys) and "Function" (what it does). On phones the key is the gesture's seal.
/// </summary>
public partial class TutorialsManager
{
    private const string PressRow = "649";
    private const string ExtraKey = "Key+";

    private static readonly ConstPara.teachContent[] RoomLessons =
    [
        ConstPara.teachContent.horMove, ConstPara.teachContent.horInterract, ConstPara.teachContent.run,
        ConstPara.teachContent.mask, ConstPara.teachContent.accessCabinet, ConstPara.teachContent.stele,
    ];

    // A strip belongs to the running tutorial.
    private bool hasStrip;

    /// <summary>The strips, one a tutorial.</summary>
    public List<TutorialLesson> Lessons = [];

    /// <summary>The looks of the key: a keycap on the desktop, a seal on phones.</summary>
    public Picture? Keycap, Seal;

    /// <summary>The letters on a keycap and in a seal.</summary>
    public Color KeycapInk = Color.Black, SealInk = Color.White;

    private void ShowLesson(ConstPara.teachContent teach)
    {
        if (Canvas?.Tutorials is not { } panel || Lessons.Find(lesson => lesson.teach == teach) is not { } lesson)
        {
            HideLesson();
            return;
        }

        hasStrip = true;
        var key = panel.Find("Key");
        foreach (var extra in panel.Children.Where(child => child.Name == ExtraKey).ToList())
        {
            extra.Destroy();
        }

        var phone = OnPhone && lesson.gesture != "";
        SetText(panel.Find("Text"), phone ? "" : Current.Text(PressRow));
        panel.Find("Text")?.SetActive(!phone);
        SetText(panel.Find("Function"), Current.Text(phone && lesson.phone != "" ? lesson.phone : lesson.desktop));
        if (key != null)
        {
            var names = phone ? [Current.Text(lesson.gesture)] : lesson.keys;
            key.SetActive(names.Count > 0);
            ShowKey(key, names.FirstOrDefault() ?? "", phone);
            foreach (var name in names.Skip(1).Reverse())
            {
                var copy = key.Clone(panel);
                copy.Name = ExtraKey;
                copy.SiblingIndex = key.SiblingIndex + 1;
                ShowKey(copy, name, phone);
            }
        }

        panel.SetActive(true);
        if (panel.TryGet<Row>() is { } layout)
        {
            layout.Enabled = false;
            After(0.03f, () => layout.Enabled = true);
        }
    }

    /// <summary>
    /// The strip steps aside while the gained-item panel is up; and a lesson for the room (walking, the prompt,
    /// running, the mask, a cabinet, a stele) while a close-up or a panel over the room is open. It comes back when
    /// they go and the tutorial still waits.
    /// </summary>
    private void KeepStripClear()
    {
        if (!hasStrip || Canvas is not { Tutorials: { } panel } canvas)
        {
            return;
        }

        var inRoom = Current.HasSave && Current.Save.sceneType == ConstPara.GameMode.hor
            && !IsOpen(canvas.BackPackPanle) && !IsOpen(canvas.AcquirePanle) && !IsOpen(canvas.DetailsPanle)
            && !IsOpen(canvas.BookPanel) && !IsOpen(canvas.SetPanle);
        var clear = canvas.ExplainPanle is not { ActiveInTree: true } && (inRoom || !RoomLessons.Contains(TeachContent));
        if (panel.Active != clear)
        {
            panel.SetActive(clear);
        }
    }

    private static bool IsOpen(Node? panel) => panel is { ActiveInTree: true };

    private void ShowKey(Node key, string name, bool phone)
    {
        SetText(key, name);
        SetText(key.Find("bk/KeyCode"), name);
        if (key.Find("bk")?.TryGet<Image>() is { } face && (phone ? Seal : Keycap) is { } picture)
        {
            face.Picture = picture;
        }

        if (key.Find("bk/KeyCode")?.TryGet<Text>() is { } text)
        {
            text.Color = phone ? SealInk : KeycapInk;
        }
    }

    private static void SetText(Node? node, string value)
    {
        if (node?.TryGet<Text>() is { } text)
        {
            text.Value = value;
        }
    }

    private void HideLesson()
    {
        hasStrip = false;
        if (Canvas?.Tutorials is { Active: true } panel)
        {
            panel.SetActive(false);
        }
    }
}
