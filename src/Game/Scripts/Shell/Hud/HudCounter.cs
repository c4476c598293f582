namespace Hokm.Scripts;

/// <summary>A number on the HUD that counts towards a saved balance, and always ends on it.</summary>
/// <param name="largeChange">Above this, a change is shown as <paramref name="largeSteps"/> steps and a jump.</param>
internal sealed class HudCounter(Label label, Func<int> saved, int largeChange, int largeSteps)
{
    private const int Step = 10;

    private static readonly Wait Pause = Wait.Seconds(0.1);

    private int shown, newestCount;

    public void ShowSaved() => Show(saved());

    /// <param name="direction">1 to count up, -1 to count down.</param>
    public IEnumerator Count(int direction, int change, Action? onDone)
    {
        var (isLarge, count) = (change > largeChange, ++newestCount);
        for (var steps = 0; isLarge && steps > 0 ? steps < largeSteps : saved().CompareTo(shown) == direction; steps++)
        {
            // A count up and a count down that both ran would step over the balance in turn, for ever.
            if (count != newestCount)
                break;
            Show(Math.Max(0, shown + (direction * Step)));
            yield return Pause;
        }
        ShowSaved();
        onDone?.Invoke();
    }

    private void Show(int number) => label.Text = (shown = number).Grouped();
}
