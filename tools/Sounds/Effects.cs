/*
 * Lists the game's effects as recipes, each a chain of calls that lays strokes, chimes and noises
 * into a Sound at given start times. All returns them with a name and a target level, and Takes
 * adds numbered variants of those that would tire the ear if repeated exactly. The level is only
 * handed on beside the sound; nothing here applies it.
 */
namespace Hokm.Sounds;

/// <summary>Every effect with its level in dB: the more often one is heard, the softer it is.</summary>
internal static class Effects
{
    /// <summary>
    /// Less negative is louder. Grand lies 12 dB above Faint, which is about four times the
    /// amplitude.
    /// </summary>
    private const double Faint = -31, Soft = -26, Clear = -22, Grand = -19;

    /// <summary>
    /// Each call builds all the sounds anew, since the list is filled at once. Start times and
    /// tails must fit the length given to Sound, and Hall, where used, ends the chain. In "spin"
    /// the power curve slows the ticks: with i counted from 0, the first two are 0.04 seconds apart
    /// and the last two, at 3.20 and 3.64, 0.44 apart. Its divisor 43.2 must stay above the highest
    /// i, because a negative base raised to 0.45 gives NaN.
    /// </summary>
    public static IEnumerable<(string Name, Sound Sound, double Loudness)> All() =>
    [
        .. Takes("card-play", 4, Soft,
            i => new Sound(0.22, i).Swish(0, 0.07, 1500, 3000 + (250 * i), 0.6).Thump(0.05, 140 + (14 * i), 0.8, 0.018)
            .Swish(0.05, 0.03, 3200, 1500)),
        .. Takes("card-deal", 3, Faint, i => new Sound(0.16, i).Swish(0, 0.11, 1800 + (200 * i), 4200)),
        .. Takes("card-turn", 3, Soft, i => new Sound(0.2, i).Swish(0, 0.06, 1200, 3600, 0.5).Swish(0.06, 0.02, 4000, 2500 + (300 * i))
            .Thump(0.07, 210, 0.35, 0.012)),
        .. Takes("trick", 2, Soft, i => new Sound(0.45, i).Swish(0, 0.28, 2600, 900 + (200 * i), 0.7).Thump(0.27, 170, 0.5, 0.02)),
        .. Takes("notice", 2, Clear, i => new Sound(0.7).Run(0, 0.11, 6 + i, 10 + i).Hall()),
        ("shuffle", new Sound(0.7).Repeat(22, (s, i) => s.Swish(0.024 * i, 0.028, 2200 + (60 * i), 3600, Math.Sin(0.3 + (i / 8.0)))), Soft),
        ("click", new Sound(0.14).Thump(0, 620, 1, 0.016).Chime(0, 1760, 0.12, 0.02), Soft),
        ("click-up", new Sound(0.1).Thump(0, 760, 1, 0.01), Faint),
        ("click-down", new Sound(0.1).Thump(0, 440, 1, 0.01), Faint),
        ("back", new Sound(0.16).Thump(0, 420, 1, 0.014).Thump(0.05, 310, 0.7, 0.016), Faint),
        ("snap", new Sound(0.08).Thump(0, 980, 1, 0.006).Swish(0, 0.015, 3000, 3000, 0.4), Faint),
        ("your-turn", new Sound(0.7).Run(0, 0.1, 4, 7).Hall(), Soft),
        ("you-are-hakem", new Sound(1.8).Run(0, 0.11, 0, 4, 7, 4, 7, 11, 14)
            .Thump(0, 85, 0.8, 0.12).Thump(0.66, 85, 1, 0.14).Hall(), Grand),
        ("refusal", new Sound(0.35).Thump(0, 196, 1, 0.035).Thump(0.12, 156, 1, 0.05), Clear),
        ("trump", new Sound(1.2).Thump(0, 90, 1.2, 0.1).Run(0, 0.03, 0, 4, 7, 11).Hall(), Grand),
        ("lucky", new Sound(1).Run(0, 0.06, 7, 11, 12, 14).Chime(0.24, 2349, 0.3).Hall(), Clear),
        ("buy", new Sound(0.8).Chime(0, 2093).Chime(0.07, 2637).Run(0.14, 0.08, 7, 11).Hall(), Clear),
        ("select", new Sound(0.5).Run(0, 0.05, 7, 10).Hall(), Soft),
        ("level-up", new Sound(2.4).Run(0, 0.085, 0, 1, 2, 3, 4, 5, 6, 7).Run(0.8, 0.02, 0, 7, 9, 11, 14)
            .Thump(0.8, 80, 1.2, 0.16).Hall(), Grand),
        ("score", new Sound(1).Run(0, 0.09, 4, 7, 11).Hall(), Clear),
        ("xp", new Sound(0.9).Repeat(8, (s, i) => s.Chime(0.06 * i, Scale.Bright(11 + i), 1, 0.06)), Soft),
        ("cut", new Sound(0.7).Thump(0, 78, 1, 0.1).Thump(0, 190, 0.5, 0.03).Swish(0, 0.06, 3500, 900, 0.5).Hall(), Grand),
        ("zing", new Sound(0.7).Swish(0, 0.18, 1200, 4800, 0.4).Chime(0.14, 2349, 1, 0.16), Soft),
        ("magic", new Sound(1.3).Repeat(7, (s, i) => s.Chime(0.055 * i, Scale.Bright(7 + (2 * i)), 1 - (i / 10.0), 0.2)).Hall(0.3), Clear),
        ("collect", new Sound(0.5).Chime(0, 1175).Chime(0.07, 1760), Soft),
        ("coin", new Sound(0.3).Chime(0, 2637, 1, 0.05), Faint),
        ("coins", new Sound(1.3).Repeat(14,
            (s, i) => s.Chime((0.065 * i) + (0.03 * s.Random.NextDouble()), 2000 + s.Random.Next(1300), 1, 0.06)), Soft),
        ("pass-enter", new Sound(2).Run(0, 0.14, -3, 0, 4, 7, 11).Chime(0.56, 2349, 0.25, 0.4).Hall(0.3), Grand),
        ("pass-refusal", new Sound(0.8).Santur(0, Scale.Shur(1), 1, 0.4).Santur(0.16, Scale.Shur(-3), 1, 0.5).Hall(), Clear),
        ("message", new Sound(0.45).Chime(0, 1568, 0.7, 0.05).Chime(0.08, 2093, 1, 0.08), Soft),
        ("spin", new Sound(4.2).Repeat(44, (s, i) => s.Thump(4 * (1 - Math.Pow(1 - (i / 43.2), 0.45)), 900 - (4 * i), 1, 0.007)), Soft),
        ("start", new Sound(1.5).Swish(0, 0.4, 400, 2600, 0.4).Thump(0.2, 110, 0.7, 0.06)
            .Thump(0.4, 82, 1.2, 0.14).Run(0.4, 0.025, 0, 4, 7).Hall(), Grand),
        ("change", new Sound(0.8).Swish(0, 0.2, 900, 3600, 0.5).Run(0.16, 0.06, 11, 14).Hall(), Soft),
        ("achievement", new Sound(1.8).Run(0, 0.12, 4, 4, 7, 9, 11, 14).Chime(0.6, 2349, 0.3, 0.3).Hall(), Grand),
    ];

    /// <summary>
    /// Numbers run from 1 and go both into the name and into the recipe, so "card-play" with a
    /// count of 4 gives "card-play-1" to "card-play-4", whose thumps rise from 154 to 196. All
    /// takes of a name share one level. Changing a count adds or removes names, which whatever
    /// looks them up must match.
    /// </summary>
    private static IEnumerable<(string, Sound, double)> Takes(string name, int count, double loudness, Func<int, Sound> take) =>
        Enumerable.Range(1, count).Select(i => ($"{name}-{i}", take(i), loudness));
}
