namespace Hokm.Sounds;

/// <summary>An unhurried piece for santur and drum in Shur, in six-eight time, that loops.</summary>
internal static class MenuMusic
{
    private const double Eighth = 0.3;

    // A bar of six eighths per word. A digit is a degree ('z' the one below the tonic), '~' holds it in a tremolo, '-' lets it ring.
    private const string Opening = "0-0123 3~~2-1 2-3212 1~~0-- z-0123 4~3212 3-21z1 0~~~--";
    private const string Ascent = "3-3456 4~~3-4 5-6545 4~~3-- 3-4567 7~6545 6-5434 3~~~--";
    private const string Return = "7-6-54 5~4323 4-3-21 2~~1-- 32121z 0-1232 3~211z 0~~~--";

    public static Sound Compose()
    {
        var bars = $"{Opening} {Ascent} {Return} {Opening}".Split(' ');
        var sound = new Sound(bars.Length * 6 * Eighth, loops: true);
        var degree = 0;
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var start = bar * 6 * Eighth;
            Accompany(sound, start, root: bar is >= 8 and < 16 ? -4 : -7, withDrum: bar >= 8);
            for (var beat = 0; beat < 6; beat++)
            {
                var (mark, at) = (bars[bar][beat], start + (beat * Eighth) + (0.008 * sound.Random.NextDouble()));
                if (mark == '~')
                    sound.Repeat(4, (s, i) => s.Santur(at + (i * Eighth / 4), Scale.Shur(degree), i % 2 == 0 ? 0.27 : 0.2, 0.7));
                else if (mark != '-')
                    sound.Santur(at, Scale.Shur(degree = mark == 'z' ? -1 : mark - '0'), beat % 3 == 0 ? 0.95 : 0.68, 1.4);
            }
        }
        return sound.Hall(0.28);
    }

    private static void Accompany(Sound sound, double start, int root, bool withDrum)
    {
        sound.Santur(start, Scale.Shur(root), 0.55, 2.2).Santur(start + (3 * Eighth), Scale.Shur(root + 4), 0.3, 1.8);
        if (withDrum)
        {
            sound.Thump(start, 73, 0.4, 0.12).Thump(start + (3 * Eighth), 73, 0.22, 0.09)
                .Thump(start + (2 * Eighth), 340, 0.1, 0.015).Thump(start + (5 * Eighth), 340, 0.12, 0.015);
        }
    }
}
