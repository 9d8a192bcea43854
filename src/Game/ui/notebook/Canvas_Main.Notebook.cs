namespace Lampkeeper.Game;

/// <summary>The canvas's side of the notebook: opening and closing it, and the new-note notice and badge.</summary>
public partial class Canvas_Main
{
    /// <summary>The notebook panel.</summary>
    public Node? BookPanel;

    /// <summary>Opens the notebook, filled afresh with the pages gained.</summary>
    public void OpenBook()
    {
        BookPanel?.SetActive(true);
        BookPanel?.TryGet<BookManager>()?.BookInit();
        ShowBook();
    }

    public void CloseBook()
    {
        BookPanel?.SetActive(false);
        isOpenNote = false;
        UpdateGameUI_Moblie(true);
        NoteSound("CloseNote");
    }

    /// <summary>Tells the player that a notebook page was gained: a notice, and a badge on the notebook button.</summary>
    public void OpenGainNoteTips()
    {
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "writeNote", false, 1);
        var tips = commonPanle?.Find("GainNoteTips");
        tips?.SetActive(true);
        tips?.TryGet<Animator>()?.SetTrigger("Show");
        if (Current.HasSave)
        {
            Current.Save.isHaveNewNote = true;
        }

        NoteBadge()?.SetActive(true);
    }

    public void CloseGainNoteTips() => commonPanle?.Find("GainNoteTips")?.SetActive(false);

    private void ShowBook()
    {
        isOpenNote = true;
        UpdateGameUI_Moblie(false);
        if (Current.HasSave)
        {
            Current.Save.isHaveNewNote = false;
        }

        NoteBadge()?.SetActive(false);
        NoteSound("OpenNote");
    }

    private Node? NoteBadge() => NoteBookBut?.Node.Children.FirstOrDefault();

    private void NoteSound(string clip) =>
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, NoteBookBut?.Node ?? Node, clip, false, 1);
}
