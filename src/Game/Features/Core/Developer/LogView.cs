namespace Features.Core;

/// <summary>Shows the latest lines of the debug log, for the developer scenes.</summary>
public sealed class LogView : Component
{
    private const int MostLines = 100, LongestLine = 600;

    public ScrollView scroller = null!;
    public Func<string, LogLevel, Node> lineTemplate = null!;

    // Lines may be written while the tree is walked, so they join it only at the end of the frame.
    private readonly Queue<(LogLevel Level, string Text)> _waiting = [];

    protected override void OnEnable() => Log.Written += Add;

    protected override void OnDisable() => Log.Written -= Add;

    protected override double UpdateDue => _waiting.Count > 0 ? 0 : double.PositiveInfinity;

    protected override void LateUpdate()
    {
        if (_waiting.Count == 0)
            return;
        while (_waiting.TryDequeue(out var line))
            scroller.Content.Add(lineTemplate(line.Text, line.Level));
        foreach (var old in scroller.Content.Children.SkipLast(MostLines).ToArray())
            old.Hidden().Destroy();
        scroller.ScrollToEnd();
    }

    private void Add(LogLevel level, string text) =>
        _waiting.Enqueue((level, text.Length > LongestLine ? text[..LongestLine] + "…" : text));
}
