namespace Hokm.Tests;

/// <summary>What becomes of one request. Delays are in game seconds.</summary>
public readonly record struct Fate(bool LosesRequest = false, bool LosesReply = false, double RequestDelay = 0, double ReplyDelay = 0)
{
    public static readonly Fate Delivered = default;
    public static readonly Fate RequestLost = new(LosesRequest: true);
    public static readonly Fate ReplyLost = new(LosesReply: true);
}

/// <summary>The real network, but for what a test has it drop, delay and so reorder.</summary>
public sealed class FlakyNetwork : IHttp
{
    public Func<HttpCall, Fate> Decide { get; set; } = _ => Fate.Delivered;

    /// <summary>Every request but the pings and chat polls, which never stop.</summary>
    public List<HttpCall> Sent { get; } = [];

    public void Heal() => Decide = _ => Fate.Delivered;

    /// <summary>Gives a fate to the requests whose method, address or body holds the text, as in "PATCH" or "\"coin\"".</summary>
    public void Doom(string text, Fate fate) =>
        Decide = call => $"{call} {call.JsonBody}".Contains(text, StringComparison.Ordinal) ? fate : Fate.Delivered;

    public async Task<HttpReply> Send(HttpCall call)
    {
        if (!call.Url.EndsWith("/user/ping", StringComparison.Ordinal) && !call.Url.Contains("/chat/messages", StringComparison.Ordinal))
            Sent.Add(call);
        var fate = Decide(call);
        if (fate.RequestDelay > 0 || fate.LosesRequest)
            await Time.Delay(fate.RequestDelay);
        if (fate.LosesRequest)
            return HttpReply.Failure("The request was lost.");
        var reply = await Run.Static<Http>().Send(call);
        if (fate.ReplyDelay > 0)
            await Time.Delay(fate.ReplyDelay);
        return fate.LosesReply ? HttpReply.Failure("The reply was lost.") : reply;
    }
}
