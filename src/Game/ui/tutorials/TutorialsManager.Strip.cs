namespace Lampkeeper.Game;

/// <summary>
/// The strip of the canvas's <c>Tutorials</c> panel: "Text" (the verb), "Key" with "Key/bk/KeyCode" (the first keycap,
/// copied for further keys) and "Function" (what it does). On phones the key is the gesture's seal.
/// </summary>
public partial class TutorialsManager
{
    private const string PressRow = "649";
    private const string ExtraKey = "Key+";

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
    /// The run and mask keys mean nothing in a close-up, so their strip steps aside while one is open and comes
    /// back in the room, where the tutorial still waits for the key.
    /// </summary>
    private static void KeepStripToRooms()
    {
        if (Canvas?.Tutorials is not { } panel)
        {
            return;
        }

        var inRoom = Current.HasSave && Current.Save.sceneType == ConstPara.GameMode.hor;
        if (panel.Active != inRoom)
        {
            panel.SetActive(inRoom);
        }
    }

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

    private static void HideLesson()
    {
        if (Canvas?.Tutorials is { Active: true } panel)
        {
            panel.SetActive(false);
        }
    }
}
