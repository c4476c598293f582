/*
 * Keeps the HUD's coin and ticket figures in step with the saved balances, less what is still
 * unrevealed. StartCoin and StartTicket show the figure directly, while SetCoin and SetTicket have
 * the counter run, after a shower of flyers if the balance grew. Save the balance before calling
 * them: nothing here changes it.
 */
namespace Hokm.Scripts;

// The HUD's coin and ticket counters. A feature first saves a balance, then has the counter catch up.
public sealed partial class UIManager
{
    public Label coin = null!, ticket = null!;
    public Node obj3DParent = null!, targetCoin = null!, targetTicket = null!;
    public Func<CoinMove> coin3D = null!, ticket3D = null!;
    public Func<Node> coinParticle = null!;

    /// <summary>A prize that is already saved, and that the counters must not give away yet.</summary>
    public (int Coins, int Tickets) unrevealed;

    /// <summary>
    /// Built on first use, when the label has been assigned. The function reads the balance at each
    /// call: 500 saved coins with 200 unrevealed give 300.
    /// </summary>
    private HudCounter CoinCounter =>
        field ??= new(coin, () => DataSaver.Instance.Coin - unrevealed.Coins, largeChange: 100, largeSteps: 9);

    private HudCounter TicketCounter =>
        field ??= new(ticket, () => DataSaver.Instance.Ticket - unrevealed.Tickets, largeChange: 50, largeSteps: 4);

    public void StartCoin() => CoinCounter.ShowSaved();
    public void StartTicket() => TicketCounter.ShowSaved();

    /// <param name="value">The size of the change. It only sets the pace.</param>
    public void SetCoin(bool isAdd, int value, Action? onDone = null) =>
        StartCoroutine(isAdd ? Co_IncreaseCoin(value, onDone) : Co_DecreaseCoin(value, onDone));

    /// <inheritdoc cref="SetCoin"/>
    public void SetTicket(bool isAdd, int value, Action? onDone = null) =>
        StartCoroutine(isAdd ? Co_IncreaseTicket(value, onDone) : Co_DecreaseTicket(value, onDone));

    private IEnumerator Co_IncreaseCoin(int value, Action? onDone)
    {
        Collect(coin3D, targetCoin, flyers: 10);
        // The flyers take 1 second to appear and 0.2 to rest, and the tenth gets its target 0.72
        // later. That makes about 1.92 seconds, just before the count begins.
        yield return Wait.Seconds(2);
        yield return CoinCounter.Count(1, value, onDone);
    }

    private IEnumerator Co_IncreaseTicket(int value, Action? onDone)
    {
        Collect(ticket3D, targetTicket, flyers: 5);
        // Five flyers are all on their way after about 1.02 seconds, so the wait can be shorter
        // than for coins.
        yield return Wait.Seconds(1.5);
        Log.Info(nameof(Co_IncreaseTicket) + ticket.Text);
        yield return TicketCounter.Count(1, value, onDone);
    }

    /// <summary>
    /// A decrease has no flyers, and so counts without a delay.
    /// </summary>
    private IEnumerator Co_DecreaseCoin(int value, Action? onDone) => CoinCounter.Count(-1, value, onDone);
    private IEnumerator Co_DecreaseTicket(int value, Action? onDone) => TicketCounter.Count(-1, value, onDone);

    private void Collect(Func<CoinMove> template, Node target, int flyers)
    {
        Audio.PlayAudioEffect(Audio.collectCoins);
        // Not waited for, so the caller's own delay runs alongside the flyers.
        StartCoroutine(Obj3D(template, target, flyers));
    }

    private IEnumerator Obj3D(Func<CoinMove> template, Node target, int count)
    {
        var flyers = new CoinMove[count];
        for (var i = 0; i < count; i++)
        {
            flyers[i] = template();
            obj3DParent.Add(flyers[i].Node.At(Chance.Range(-200, 200), Chance.Range(-200, 200)));
            yield return Wait.Seconds(0.1);
        }
        yield return Wait.Seconds(0.2);
        // Targets are given in a second pass, so that the whole heap is there before the first
        // flyer gets one.
        foreach (var flyer in flyers)
        {
            flyer.target = target;
            yield return Wait.Seconds(0.08);
        }
    }
}
