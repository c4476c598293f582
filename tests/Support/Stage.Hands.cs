using System.Text.RegularExpressions;

namespace Hokm.Tests;

// What a player does and sees. A path such as "Shop/Close" names a shown node and, in order, some of its ancestors.
public partial class Stage
{
    private const double Patience = 20;

    public IEnumerable<Node> FindAll(string path)
    {
        Run.Enter();
        var names = path.Split('/').Reverse().ToArray();
        return Run.Root.Descendants().Where(node => node.Name == names[0] && IsVisible(node)
            && node.Ancestors().Aggregate(0, (found, n) => found < names.Length
                && n.Name == names[found] ? found + 1 : found) == names.Length);
    }

    public bool Shows(string path) => FindAll(path).Any();

    /// <summary>Waits for the node to show.</summary>
    public Node Find(string path)
    {
        WaitUntil(() => Shows(path), Patience, path);
        return FindAll(path).First();
    }

    /// <summary>The texts of all shown labels, or of those under a path.</summary>
    public string[] Texts(string? path = null) =>
        [.. (path is null ? Run.Root : Find(path)).Descendants().OfType<Label>().Where(IsVisible).Select(label => label.Text)];

    /// <summary>The texts of all shown labels, or of those under a path, as they are drawn: in the language's digits.</summary>
    public string[] ShownTexts(string? path = null) =>
        [.. (path is null ? Run.Root : Find(path)).Descendants().OfType<Label>().Where(IsVisible).Select(label => label.Shown)];

    /// <summary>Clicks each control in turn, as soon as the pointer can really reach it.</summary>
    public void Click(params string[] paths)
    {
        foreach (var path in paths)
            Click(() => FindAll(path), path);
    }

    public void Click(Node control) => Click(() => [control], control.ToString());

    public virtual void ClickAt(Vector2 point)
    {
        Run.Enter();
        Run.Input.Move(point);
        Run.Input.Down(point);
        Run.Input.Up(point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 by, int frames = 12)
    {
        Run.Enter();
        Run.Input.Down(from);
        for (var i = 1; i <= frames; i++)
        {
            Step();
            Run.Input.Move(from + (by * i / frames));
        }
        Run.Input.Up(from + by);
        Step();
    }

    /// <summary>Clicks a field and types into it.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        Run.Input.Press(Key.End);
        Run.Input.Type(text);
        Step();
    }

    /// <summary>A point at which a click would reach the control, if any part of it is uncovered.</summary>
    public Vector2? Reach(Node control)
    {
        if (control is Button { Interactable: false })
            return null;
        float[] steps = [0, -0.4f, 0.4f];
        return steps.SelectMany(x => steps.Select(y => (Vector2?)Vector2.Transform(control.Size * new Vector2(x, y), control.WorldMatrix)))
            .FirstOrDefault(point => Run.Input.HitTest(point!.Value) == control);
    }

    /// <summary>Lets animations settle, then leaves a picture in <c>artifacts/screens/</c> under the name and the language.</summary>
    public void Snap(string name, double settle = 0.5, int width = 540, int height = 960)
    {
        Run.Enter();
        Run.Input.Cancel();
        Wait(settle);
        var screens = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "../../../screens"));
        Renderer.Current.SavePicture(Path.Combine(screens.FullName, $"{name}.{Run.Locale.Code}.png"), new Viewport(width, height));
        FailOnFaults();
        Assert.DoesNotContain(Texts(), text => text is "Not fount" or "Not translate");
        AssertNumbersAreWrittenOneWay();
    }

    /// <summary>
    /// Every number that the game writes reads one way in each language: in its digits, grouped in thousands from four
    /// digits on, and with its own per-cent sign after it. What players wrote, and names such as Guest1234, are theirs.
    /// </summary>
    private void AssertNumbersAreWrittenOneWay()
    {
        var oddNumber = Run.Locale == Locale.Persian ? PersianOddNumber() : EnglishOddNumber();
        var odd = Run.Root.Descendants().OfType<Label>().Where(label => IsVisible(label) && !label.IsVerbatim)
            .Select(label => label.Shown).Where(text => oddNumber.IsMatch(text)).ToArray();
        Assert.True(odd.Length == 0, $"Numbers written otherwise: {string.Join(" | ", odd)}");
    }

    private static bool IsVisible(Node node) =>
        node is { ActiveInHierarchy: true, IsDestroyed: false } && node.Ancestors().All(n => n.Alpha > 0);

    private void Click(Func<IEnumerable<Node>> candidates, string name)
    {
        Vector2? point = null;
        WaitUntil(() => (point = candidates().Select(c => Reach(c) ?? ScrollAndReach(c)).FirstOrDefault(p => p is not null)) is not null,
            Patience, $"a click to reach {name}");
        ClickAt(point!.Value);
    }

    private Vector2? ScrollAndReach(Node control)
    {
        foreach (var view in control.Ancestors().OfType<ScrollView>())
            view.ScrollTo(control);
        return Reach(control);
    }

    [GeneratedRegex(@"(?<![A-Za-z_0-9])[0-9]|[۰-۹]{4}|[,%]|\s٪")]
    private static partial Regex PersianOddNumber();

    [GeneratedRegex(@"(?<![A-Za-z_0-9,])[0-9]{4}|[۰-۹٬٪]|\s%")]
    private static partial Regex EnglishOddNumber();
}
