namespace Lampkeeper.Game;

/// <summary>
/// The talk history: the lines of this save already shown, in the current language, oldest at the top. It opens
/// on the ten newest; pulling the list down past its top adds the ten before them.
/// </summary>
public sealed class Recall : Component
{
    private const int Batch = 10;
    private const float PlaceDelay = 0.01f;

    /// <summary>One history line: a text and a <see cref="RecallItem"/>.</summary>
    public Template? Recallitem;

    /// <summary>The scroll view's content; the lines are its children, top first.</summary>
    public Node? RecallTransform;

    public ScrollView? ScrollRect;

    /// <summary>Lines made in the batch under way; 0 between batches.</summary>
    public int index;

    /// <summary>The place in the history of the oldest line shown; 0 when all are shown.</summary>
    public int RecallCount;

    private bool pulled;

    /// <summary>Fills the panel afresh with the ten newest lines, scrolled to the newest.</summary>
    public void InitRecall()
    {
        RecallTransform?.DestroyChildren();
        if (!Current.HasSave || RecallTransform == null)
        {
            return;
        }

        AddOlder(Current.Save.thinkTalks.Count);
        Run(ScrollValueChange());
    }

    /// <summary>Closes the panel.</summary>
    public void ButDown() => Node.SetActive(false);

    /// <summary>The scroll bar moved: past the top of the list, the ten older lines come in above.</summary>
    public void ValueChange(float value)
    {
        // The list reports every frame that it is held past its top; one pull brings one batch.
        if (value <= 1)
        {
            pulled = false;
            return;
        }

        if (pulled || RecallCount < 1 || !Current.HasSave)
        {
            return;
        }

        pulled = true;
        AddOlder(RecallCount);
        Run(ScrollNewValueChange());
    }

    /// <summary>Shows the bottom of the list, where the newest line is.</summary>
    public IEnumerator<Wait> ScrollValueChange()
    {
        yield return Wait.Seconds(PlaceDelay);
        ScrollRect?.Scrollbar?.Value = 0;
    }

    /// <summary>Keeps the lines that were at the top in view below the ones just added.</summary>
    public IEnumerator<Wait> ScrollNewValueChange()
    {
        yield return Wait.Seconds(PlaceDelay);
        if (ScrollRect?.Scrollbar is { } bar)
        {
            bar.Value = bar.Size;
        }
    }

    protected override void OnStart()
    {
        TryGet<Button>()?.Click.Add(ButDown);
        ScrollRect?.Scrollbar?.Changed.Add(ValueChange);
    }

    // Whoever shows the panel finds it filled.
    protected override void OnEnable() => InitRecall();

    /// <summary>Puts up to ten lines before position <paramref name="end"/> of the history first in the list, newest last.</summary>
    private void AddOlder(int end)
    {
        var talks = Current.Save.thinkTalks;
        for (var i = end - 1; i >= 0 && Recallitem != null; i--)
        {
            var line = Recallitem.Instantiate(RecallTransform);
            line.SiblingIndex = 0;
            if (line.TryGet<RecallItem>() is { } item)
            {
                item.languageID = talks[i];
                item.RecallTextChange();
            }

            RecallCount = i;
            if (++index == Batch)
            {
                break;
            }
        }

        index = 0;
    }
}
