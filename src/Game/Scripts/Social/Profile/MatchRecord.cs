using static System.FormattableString;

namespace Hokm.Scripts;

/// <summary>The figures that a profile card works out from a player's statistics.</summary>
public static class MatchRecord
{
    public const int Seven = 7;

    /// <summary>The share of matches won in whole percent, rounded down.</summary>
    public static int WinRate(int wins, int plays) => plays <= 0 ? 0 : (int)Math.Clamp(100L * wins / plays, 0, 100);

    /// <summary>The winning points of all matches won at known venues, as full sevens and what is left over.</summary>
    public static (int Sevens, int Remainder) SevenWins(Dictionary<string, int> winsByVenue, GameOffLinMapModel venues)
    {
        var points = winsByVenue.Sum(wins => Math.Max(0L, wins.Value) * (venues.MapData(wins.Key)?.winCondition ?? 0));
        var (sevens, remainder) = Math.DivRem(int.CreateSaturating(points), Seven);
        Log.Info(Invariant($"RESULT OF 7WINCOUNT total=> {points} sevenWIN Count {sevens}  Remain {remainder}"));
        return (sevens, remainder);
    }
}
