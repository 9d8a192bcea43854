/*
 * Draws the inside of the console window, top down: the list takes the height that the toolbar
 * leaves, then come two rows of buttons. The buttons change which list is shown, empty it or hide
 * repeats, and the list, already drawn by then, follows on the next draw.
 */
namespace Lampkeeper.Game.Util;

public sealed partial class LogConsole
{
    // Two rows of buttons under the list.
    private const float ToolbarHeight = 2 * (ButtonHeight + 12);

    /// <summary>
    /// Call it only through the window call in OnGui: the gui field is null at other times.
    /// </summary>
    public void DrawConsoleWindow(int windowId)
    {
        DrawLogsList();
        DrawToolbar();
        gui!.DragWindow(titleBarRect);
    }

    /// <summary>The shown list, newest first, each line in its kind's colour.</summary>
    private void DrawLogsList()
    {
        var gui = this.gui!;
        var height = gui.Remaining.Height - ToolbarHeight;
        lock (sync)
        {
            if (shown.Count == 0)
            {
                // The toolbar stays where it is when the list fills.
                gui.NextRow(height);
                return;
            }

            scrollPosition = gui.ScrollView(scrollPosition, height, () =>
            {
                for (var i = shown.Count - 1; i >= 0; i--)
                {
                    var line = shown[i];
                    // Only neighbouring repeats are hidden, and the oldest of a run stays: A, B, B
                    // shows B once, from index 1, then A.
                    if (collapse && i > 0 && shown[i - 1].message == line.message)
                    {
                        continue;
                    }

                    gui.ContentColor = logTypeColors[line.type];
                    gui.Label(line.message, LineFontSize, logTypeColors[line.type]);
                }
            });
        }

        gui.ContentColor = Color.White;
    }

    private void DrawToolbar()
    {
        var gui = this.gui!;
        var row = gui.NextRow(ButtonHeight);
        (GuiContent Content, List<Log> List)[] choices = [(AllLogs, allLogs), (MLogs, mLogs), (LLogs, lLogs), (KLogs, kLogs)];
        for (var i = 0; i < choices.Length; i++)
        {
            if (gui.Button(Gui.Cell(row, i, choices.Length), choices[i].Content))
            {
                lock (sync)
                {
                    // This is the collecting list itself, not a copy, so new lines appear at once
                    // and Clear empties the real list.
                    shown = choices[i].List;
                }
            }
        }

        row = gui.NextRow(ButtonHeight);
        var toggleWidth = gui.ToggleWidth(collapseLable);
        // Half a button's height, 48, stays free between this button and the toggle.
        if (gui.Button(row with { Width = row.Width - toggleWidth - ButtonHeight / 2 }, clearLable))
        {
            // With every line shown, the files written later lose the cleared lines too.
            lock (sync)
            {
                shown.Clear();
            }
        }

        collapse = gui.Toggle(row with { X = row.Right - toggleWidth, Width = toggleWidth }, collapse, collapseLable);
    }
}
