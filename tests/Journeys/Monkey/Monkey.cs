namespace Hokm.Tests;

/// <summary>A player who does anything at all on a bad network, and between his fits checks that nothing was lost.</summary>
internal sealed partial class Monkey : Visitor
{
    public const string BoughtWithMoney = "a purchase with money", BoughtACosmetic = "a bought cosmetic, worn";

    private const int Fits = 6, MovesPerFit = 100;

    private readonly Random dice;
    private readonly WireAccount[] others;
    private readonly int seed;

    private Monkey(int seed, TestServer server, WireAccount[] others) : base(seed, server) =>
        (this.seed, this.others, dice) = (seed, others, new Random(seed));

    /// <summary>The names of all nodes that have shown, of all controls that he has clicked, and what he has bought.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>Every move so far.</summary>
    public List<string> Trail { get; } = [];

    /// <summary>Plays one seed to its end. An odd seed is a new player, an even one a rich veteran.</summary>
    public static Monkey Play(int seed)
    {
        using var server = new TestServer();
        using var monkey = new Monkey(seed, server, [.. Enumerable.Range(1, 6).Select(number => Rival(server, number))]);
        monkey.Rampage();
        return monkey;
    }

    private static WireAccount Rival(TestServer server, int number)
    {
        var rival = server.Join($"Rival{number.Digits()}");
        rival.Save("CUP", number * 10);
        rival.Say("Salam!");
        return rival;
    }

    private void Rampage()
    {
        try
        {
            if (seed % 2 == 0)
                BecomeVeteran();
            for (var fit = 0; fit < Fits; fit++)
            {
                ChangeMood();
                for (var move = 0; move < MovesPerFit; move++)
                    Move();
                ComeHome();
                CompareWithServer();
                NotePurchases();
            }
        }
        catch (Exception error)
        {
            throw new InvalidOperationException($"Seed {seed.Digits()}, after:\n{string.Join('\n', Trail)}", error);
        }
    }

    // He stands just short of a new venue's level, with rewards waiting.
    private void BecomeVeteran()
    {
        PassOnboarding(Pick(Language.Persian, Language.English));
        var level = Pick([.. Ui.OffLinMapViews.Skip(2)]).MapUnlockLvl - 1;
        Saved.IncreaseCoin(60_000);
        Saved.IncreaseTicket(300);
        Saved.ChangeCup(MathOperation.Set, dice.Next(100));
        var xp = ExpManager.Instance._gameLevelData.GameLevelInfos[level].NeededXp - 1;
        ReturnAtLevel(level, xp, [.. Enumerable.Range(2, level - 1)]);
        AskForFriendship(others[..3]);
    }

    private void ChangeMood()
    {
        var loss = Pick(0, 0.03, 0.1, 0.3, 0.6);
        (longestDelay, longestPause) = (Pick(0, 0.5, 4, 15), Pick(0.2, 1, 3));
        Note($"(loss {loss}, delay {longestDelay}, pause {longestPause})");

        // Dice of its own, so that one request more or less does not change every later move.
        var weather = new Random(dice.Next());
        Network.Decide = _ => new Fate(weather.NextDouble() < loss / 2, weather.NextDouble() < loss / 2, Delay(), Delay());

        double Delay() => weather.Next(3) == 0 ? weather.NextDouble() * longestDelay : 0;
    }

    private void AskForFriendship(WireAccount[] rivals)
    {
        foreach (var rival in rivals)
            rival.Status("POST", $"friends/request/{QfServer.AccountId}");
    }

    private void NotePurchases()
    {
        if (Log.Contains("Consume Don Successful"))
            Seen.Add(BoughtWithMoney);
        if (ShopManager.Instance.Equipped(Cosmetic_Type.Table) is { acquireType: AcquireType.Shop, NumberId: > 1 })
            Seen.Add(BoughtACosmetic);
    }

    private T Pick<T>(params T[] choices) => choices[dice.Next(choices.Length)];

    private void Note(FormattableString move) => Trail.Add(FormattableString.Invariant(move));
}
