using CoinLine.Platform.Core;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.DebugEditor;

/// <summary>
/// The log console page: the newest lines of the game log, one per row, newest at the bottom, warnings and
/// errors marked by a tag and a colour. It copies lines out of the log's ring only when the ring has moved (or
/// the view scrolled), so an idle console allocates nothing. Only a line's first line of text is shown.
/// </summary>
public sealed class DebugWindow : Component
{
    public const string WarningTag = "WARN";
    public const string ErrorTag = "ERROR";

    public static readonly Color InfoColor = Color.FromHex("#E8ECF4");
    public static readonly Color WarningColor = Color.FromHex("#FFD23F");
    public static readonly Color ErrorColor = Color.FromHex("#FF7A7A");

    /// <summary>The row labels, top to bottom; as many lines show as there are rows.</summary>
    public List<TextLabel> rows = [];

    /// <summary>The level tags beside the rows (same order as <see cref="rows"/>).</summary>
    public List<TextLabel> tags = [];

    /// <summary>Shown when the log has no lines to show.</summary>
    public TextLabel? emptyText;

    private LogLine[] _lines = [];
    private long _shownVersion = -1;
    private int _shownScroll = -1;
    private int _scroll;

    /// <summary>Lines scrolled back from the newest.</summary>
    public int Scroll => _scroll;

    /// <summary>Moves the view <paramref name="lines"/> back in time (negative: forward), within what the ring holds.</summary>
    public void ScrollBy(int lines)
    {
        var ring = World.Log.Recent;
        var most = ring is null ? 0 : Math.Max(0, ring.Count - rows.Count);
        _scroll = Math.Clamp(_scroll + lines, 0, most);
    }

    /// <summary>Back to the newest lines.</summary>
    public void ScrollToNewest() => _scroll = 0;

    protected override void OnEnable()
    {
        _scroll = 0;
        _shownVersion = -1;
        Refresh();
    }

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var ring = World.Log.Recent;
        var version = ring?.Version ?? 0;
        if (version == _shownVersion && _scroll == _shownScroll)
        {
            return;
        }

        _shownVersion = version;
        _shownScroll = _scroll;
        if (_lines.Length != rows.Count)
        {
            _lines = new LogLine[rows.Count];
        }

        var count = ring?.CopyRecent(_lines, _scroll) ?? 0;

        // Fewer lines than rows: they sit at the bottom, under empty rows.
        var first = rows.Count - count;
        for (var i = 0; i < rows.Count; i++)
        {
            var line = i >= first ? _lines[i - first] : default;
            ShowLine(i, line.Message is null ? null : line);
        }

        if (emptyText is not null)
        {
            emptyText.Enabled = count == 0;
        }
    }

    private void ShowLine(int row, LogLine? line)
    {
        var label = rows[row];
        var tag = row < tags.Count ? tags[row] : null;
        if (line is not { } l)
        {
            label.SetText(default);
            tag?.SetText(default);
            return;
        }

        var text = l.Message.AsSpan();
        var end = text.IndexOfAny('\r', '\n');
        label.SetText(end >= 0 ? text[..end] : text);
        label.Color = ColorOf(l.Level);
        if (tag is not null)
        {
            tag.SetText(l.Level switch
            {
                LogLevel.Info => default,
                LogLevel.Warning => WarningTag,
                _ => ErrorTag,
            });
            tag.Color = ColorOf(l.Level);
        }
    }

    public static Color ColorOf(LogLevel level) => level switch
    {
        LogLevel.Info => InfoColor,
        LogLevel.Warning => WarningColor,
        _ => ErrorColor,
    };
}
