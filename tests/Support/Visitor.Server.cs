using System.Text.Json;

namespace Hokm.Tests;

public partial class Visitor
{
    /// <summary>The player's saved values as the server holds them, read past the client and its flaky network.</summary>
    public Dictionary<string, string> ValuesOnServer() =>
        Ask("awards").EnumerateArray()
            .ToDictionary(entry => entry.GetProperty("key").ToString(), entry => entry.GetProperty("value").ToString());

    public UserProfile ProfileOnServer() => Json.Read<UserProfile>(Ask("user/profile").GetRawText());

    /// <summary>Mends the network and presses retry until nothing waits any more.</summary>
    public void Recover()
    {
        Network.Heal();
        for (var attempts = 0; attempts < 20; attempts++)
        {
            WaitUntil(() => !QfServer.Instance.IsSaving);
            Wait(3);
            if (WaiterOperationManager.Instance.FailedCount > 0)
                Click(Shows("RetryReminder") ? "RetryReminder" : "Try again");
            else if (!QfServer.Instance.IsSaving)
                return;
        }
        Assert.Fail("The retry panel keeps coming back on a sound network.");
    }

    private JsonElement Ask(string route)
    {
        Run.Enter();
        var call = new HttpCall(HttpMethod.Get, $"{Server.Address}/{route}", "Bearer " + QfServer.BearerToken);
        return JsonElement.Parse(Await(Run.Static<Http>().Send(call)).Text).GetProperty("data");
    }
}
