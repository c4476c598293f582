namespace Hokm.Tests;

public class LobbyRestTests
{
    [Fact]
    public void AReturningPlayersLobbyPlaysFramesOnlyWhileItsCrownNods()
    {
        using var player = Visitor.AtLobby();
        player.Restart();
        var crown = player.Find("Lobby/ThroneRoom/Crown/Look").GetComponent<Animator>()!;
        var (nodding, still, nods) = (0, 0, new List<double>());

        player.Rest(21, () =>
        {
            if (crown.State.Name != "Move")
                still++;
            else if (nodding++ >= 0 && crown.NormalizedTime == 0)
                nods.Add(Time.Now);
        });

        // Every seven seconds the crown nods for 1.2, at the full frame rate; the rest of the time only a countdown or
        // a poll of the server now and then takes a frame.
        Assert.Equal(3, nods.Count);
        Assert.All(nods.Zip(nods.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 7, 7.1));
        Assert.InRange(nodding, 3 * ((1.2 * 60) - 2), 3 * ((1.2 * 60) + 2));
        Assert.InRange(still, 1, (21 - (3 * 1.2)) * 60 / 10);
    }
}
