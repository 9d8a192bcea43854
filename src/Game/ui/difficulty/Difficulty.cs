/*
 * Reports a switched-on toggle to the chooser, which holds the difficulty until its TypeDown
 * writes it to the save. The chooser also calls the handler directly on opening, to highlight the
 * current difficulty.
 */
namespace Lampkeeper.Game;

/// <summary>A toggle of the difficulty chooser: switched on, it is highlighted and its difficulty described.</summary>
public sealed class Difficulty : Component
{
    private static readonly Color Chosen = new(0.56f, 0.82f, 0.47f);

    public ConstPara.difficultyMode difficultyType;

    public void OnToggleValueChange(bool ison)
    {
        if (!ison || DifficultyManager.instance is not { } chooser)
        {
            return;
        }

        // Whitens this toggle too, so its own highlight has to be painted afterwards.
        foreach (var toggle in chooser.Toggles())
        {
            toggle.Paint(Color.White);
        }

        Paint(Chosen);
        chooser.difficultyType = difficultyType;
        chooser.typeTextChange(difficultyType);
        chooser.Click();
    }

    protected override void OnStart() => Node.TryGet<Toggle>()?.Changed.Add(OnToggleValueChange);

    private void Paint(Color color)
    {
        Node.TryGet<Image>()?.Color = color;
        Node.FindBelow<Text>()?.Color = color;
    }
}
