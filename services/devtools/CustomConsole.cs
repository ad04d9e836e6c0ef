/*
 * Collects engine log messages and shows them as one long text. The log event puts entries into
 * the arrived queue from any thread; OnUpdate takes them out, filters them, stores them in _logs
 * and lets Append render them into _builder, whose text goes to _textUi. _logs keeps the entries
 * apart from the rendered text, so that Collapse can render them anew. OnGui draws the switch that
 * shows or hides the canvas.
 */
using System.Collections.Concurrent;
using System.Text;
using EngineLog = Lanterns.Engine.Log;

namespace Scripts_Ondrel.Debuging;

/// <summary>Shows the log on the screen, behind a "Console" button.</summary>
public sealed class CustomConsole : GuiOverlay
{
    private const int LongestText = 14000, CutWhenTooLong = 5000;

    public bool Show;
    public List<LogKind> Filter = [LogKind.Warning, LogKind.Exception, LogKind.Log];

    // Messages come from any thread; the interface is touched only on the main one.
    private readonly ConcurrentQueue<LogEntry> arrived = new();
    private readonly List<Log> _logs = [];
    private readonly StringBuilder _builder = new();
    private readonly UiText _textUi = new();
    private SceneObject _canvasContainer = null!;
    private bool _collapse;

    /// <summary>Whether a message that repeats the one before it is left out.</summary>
    public bool Collapse
    {
        get => _collapse;
        // Repeats left out earlier are missing from the builder, so a change renders the whole of
        // _logs again from the start.
        set
        {
            _collapse = value;
            _builder.Clear();
            for (int i = 0; i < _logs.Count; i++)
            {
                Append(i);
            }

            _textUi.Text = _builder.ToString();
        }
    }

    public void ClearLog()
    {
        _logs.Clear();
        _builder.Clear();
        _textUi.Text = "";
    }

    protected override void OnCreate()
    {
        // Set before the canvas is built, so that it agrees with the toggle, which starts switched
        // on.
        Collapse = true;
        _canvasContainer = ConsoleCanvas.Build(_textUi, ClearLog, collapse => Collapse = collapse).Spawn(Owner);
        // The console's buttons need an event system; one is added only if none is current.
        if (UiEvents.Current is null)
        {
            new SceneObject("EventSystem").With(new UiEvents()).Spawn(Owner);
        }

        _canvasContainer.Active = Show;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EngineLog.Received += arrived.Enqueue;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Delegates made from the same method and queue are equal, so this removes the one added
        // in OnEnable.
        EngineLog.Received -= arrived.Enqueue;
    }

    protected override void OnUpdate()
    {
        while (arrived.TryDequeue(out var entry))
        {
            if (Filter.Contains(entry.Kind))
            {
                _logs.Add(new(entry.Message, entry.StackTrace, entry.Kind));
                // The entry must already be in _logs, because Append takes an index and looks at
                // the entry before it.
                Append(_logs.Count - 1);
                _textUi.Text = _builder.ToString();
            }
        }
    }

    protected override void OnGui(Gui gui)
    {
        gui.FontSize = Screen.Height * 23 / 630;
        Show = gui.Toggle(new(Screen.Width * 0.4f, Screen.Height * 0.01f, Screen.Width * 0.1f, Screen.Height * 0.06f), Show, "Console");
        _canvasContainer.Active = Show;
    }

    protected override void OnDestroy() => Owner.Destroy();

    private void Append(int index)
    {
        var log = _logs[index];
        // Only the text of the direct predecessor counts, not its kind or stack trace: A, A, B, A
        // is shown as A, B, A.
        if (!_collapse || index == 0 || log.Message != _logs[index - 1].Message)
        {
            _builder.Append(log.Heading).Append('\n').Append(log.StackTrace).Append('\n');
        }

        if (_builder.Length > LongestText)
        {
            // Cuts well below the limit, from 14200 characters to 9200 for example, so that not
            // every further message needs a cut.
            _builder.Remove(0, CutWhenTooLong);
        }
    }

    private sealed record Log(string Message, string StackTrace, LogKind Type)
    {
        public string Heading => Type switch
        {
            LogKind.Error => $"【ERROR】: \n{Message}",
            LogKind.Assert => $"【ASSERT】: \n{Message}",
            LogKind.Warning => $"<color=yellow>【WARNING】: \n{Message}</color>",
            LogKind.Exception => $"<color=red>【EXCEPTION】: \n{Message}</color>",
            _ => $"【LOG】: \n{Message}",
        };
    }
}
