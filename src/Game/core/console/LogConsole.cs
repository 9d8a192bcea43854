namespace Lampkeeper.Game.Util;

/// <summary>
/// A development window that collects every log line, from whatever thread, and shows one list at a time: all
/// lines, or one developer's channel. When it is destroyed it writes the errors, exceptions and warnings to
/// files in the data folder. With its switch off it removes itself and silences all logging.
/// </summary>
public sealed partial class LogConsole : Component, IGuiPass
{
    public const string windowTitle = "Console";

    private const int WindowId = 123456;
    private const int LineFontSize = 40;
    private const float ButtonHeight = 96;

    // Red and yellow read on paper only when they are deep; plain lines are ink.
    private static readonly Dictionary<LogKind, Color> logTypeColors = new()
    {
        [LogKind.Assert] = Ink,
        [LogKind.Error] = Cinnabar,
        [LogKind.Exception] = Cinnabar,
        [LogKind.Info] = Ink,
        [LogKind.Warning] = Ochre,
    };

    private static readonly GuiContent clearLable = new("Clear", "消除所有log");
    private static readonly GuiContent collapseLable = new("Collapse", "隐藏重复的log");
    private static readonly GuiContent AllLogs = new("All", "显示所有log");
    private static readonly GuiContent MLogs = new("Mirt", "显示Mirt工log");
    private static readonly GuiContent LLogs = new("Ludd", "显示Ludd工log");
    private static readonly GuiContent KLogs = new("Kavo", "显示Kavo工log");

    public bool isOpenDebug = true;
    public Key toggleKey = Key.BackQuote;
    public bool shakeToOpen = true;

    /// <summary>Compared with the squared length of the device's acceleration.</summary>
    public float shakeAccelearation = 10;

    public bool restrictLogCount = true;
    public int maxLogs = 1000;
    public Vector2 scrollPosition;
    public bool visible;
    public bool collapse;
    public int margin;

    /// <summary>The part of the window, from its top left, by which it is dragged.</summary>
    public Rect titleBarRect = new(0, 0, 800, 100);

    /// <summary>From the top left of the screen, y down.</summary>
    public Rect windowRect;

    // Every list is read and changed under this lock: lines come from any thread.
    private readonly Lock sync = new();
    private readonly List<Log> allLogs = [];
    private readonly List<Log> mLogs = [];
    private readonly List<Log> lLogs = [];
    private readonly List<Log> kLogs = [];

    // Until a toolbar button chooses a list, the window shows one that nothing fills.
    private List<Log> shown = [];
    private Gui? gui;

    private static Color Ink => new(0.035f, 0.039f, 0.047f);

    private static Color Cinnabar => new(0.784f, 0.216f, 0.165f);

    private static Color Ochre => new(0.55f, 0.39f, 0.09f);

    /// <summary>A copy of the list the window shows.</summary>
    public List<Log> logs => Copy(shown);

    public List<Log> all_logs => Copy(allLogs);

    public List<Log> m_logs => Copy(mLogs);

    public List<Log> l_logs => Copy(lLogs);

    public List<Log> k_logs => Copy(kLogs);

    /// <summary>
    /// The window's place for a screen of this size. It keeps six margins of the width free beside it and sixteen
    /// of them below it, which on a wide screen would leave it less than nothing: there it keeps two margins below.
    /// </summary>
    public static Rect WindowRectFor(Vector2 screen, int margin)
    {
        var height = screen.Y - (16 * margin);
        if (height < screen.Y / 3)
        {
            height = screen.Y - (2 * margin);
        }

        return new(0, 0, screen.X - (6 * margin), height);
    }

    public void Init()
    {
        margin = (int)Math.Round(Screen.Width * 0.067, MidpointRounding.ToEven);
        windowRect = WindowRectFor(Screen.Size, margin);
    }

    /// <summary>Files one log line under its lists.</summary>
    public void HandleLog(string message, string stackTrace, LogKind type)
    {
        var split = Sys.Instance.GetSplitNum();
        lock (sync)
        {
            if (message.Contains(split, StringComparison.Ordinal))
            {
                var parts = message.Split(split);
                var line = new Log(parts[0], parts[0] + parts[1], stackTrace, type);
                allLogs.Add(line);
                (parts[0] switch
                {
                    "M:" => mLogs,
                    "L:" => lLogs,
                    "K:" => kLogs,
                    _ => null,
                })?.Add(line);
            }
            else if (type == LogKind.Exception)
            {
                // Shown newest first, the message comes first and its stack follows in the trace's order.
                var pieces = stackTrace.Split('\n');
                for (var i = pieces.Length - 2; i >= 0; i--)
                {
                    allLogs.Add(new("System", "stackTrace:" + pieces[i], "", LogKind.Exception));
                }

                allLogs.Add(new("System", "Exception: " + message, "", LogKind.Exception));
            }
            else
            {
                allLogs.Add(new("System", "System: " + message, stackTrace, type));
            }

            if (restrictLogCount && shown.Count > maxLogs)
            {
                shown.RemoveRange(0, shown.Count - maxLogs);
            }
        }
    }


    void IGuiPass.OnGui(Gui gui)
    {
        if (visible)
        {
            this.gui = gui;
            windowRect = gui.Window(WindowId, windowRect, windowTitle, DrawConsoleWindow);
            this.gui = null;
        }
    }

    protected override void OnWake()
    {
        Engine.Log.Enabled = isOpenDebug;
        if (!isOpenDebug)
        {
            Node.Destroy();
        }
    }

    protected override void OnEnable()
    {
        Init();
        Engine.Log.Written += Hear;
    }

    protected override void OnDisable() => Engine.Log.Written -= Hear;

    protected override void OnUpdate()
    {
        if (Input.Pressed(toggleKey))
        {
            visible = !visible;
        }

        // Flips on every frame of the shake, as long as it lasts.
        if (shakeToOpen && Input.Acceleration.LengthSquared() > shakeAccelearation)
        {
            visible = !visible;
        }
    }

    protected override void OnDestroy() => LoadMesToLocal();

    private List<Log> Copy(List<Log> list)
    {
        lock (sync)
        {
            return [.. list];
        }
    }

    private void Hear(LogEntry entry) => HandleLog(entry.Text, entry.StackTrace, entry.Kind);

    /// <summary>One collected line.</summary>
    /// <param name="userName">The channel prefix, or "System".</param>
    /// <param name="message">What is shown and written to the files.</param>
    public readonly record struct Log(string userName, string message, string stackTrace, LogKind type);
}
