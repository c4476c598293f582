/*
 * Builds the page frame and log panel that the developer scenes share, with Line handed to the
 * LogView as the template for its rows.
 */
using Features.Core;

namespace Hokm.Scenes;

/// <summary>What the developer scenes share.</summary>
public static class DeveloperParts
{
    public const float Width = 752;

    private static readonly TextStyle LineText = BodyText with { Size = 22 };
    /// <summary>
    /// Copies LineText, so it must stay below it: static fields are set in textual order.
    /// </summary>
    private static readonly TextStyle ErrorText = LineText with { Color = DangerFace.Border };

    public static Node Sheet(string name, Label title, params IEnumerable<Node> content) =>
        Group(name, Backdrop("backdrops/menu"), Column(SmallGap, [title, Divider(360), .. content]));

    public static Node LogPanel(float height)
    {
        var view = new LogView { lineTemplate = Line, scroller = Scroller(Width - 16, height - 24, Column(4)) };
        return Surface(Well, Width, height, view.scroller).Named("Log").With(view);
    }

    private static Label Line(string text, LogLevel level) =>
        Paragraph(Width - 48, level == LogLevel.Info ? LineText : ErrorText).Aligned(TextAlign.Left)
            .Set(line => (line.IsVerbatim, line.Text) = (true, text));
}
