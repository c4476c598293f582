namespace Hokm.Sounds;

/// <summary>A stretch of mono audio that instruments are played into. Times are in seconds.</summary>
/// <param name="loops">What rings beyond the end sounds on at the start, so that the loop has no seam.</param>
internal sealed class Sound(double seconds, int seed = 1, bool loops = false)
{
    private const int Rate = 32000;
    private const double Ceiling = 0.85;

    private readonly double[] samples = new double[(int)(seconds * Rate)];

    public Random Random { get; } = new(seed);

    /// <summary>A hammered course of strings, tuned slightly apart, whose high partials die first.</summary>
    public Sound Santur(double at, double hertz, double gain = 1, double ring = 1.1)
    {
        foreach (var detune in (double[])[0.9985, 1, 1.0017])
        {
            for (var n = 1; n <= 10 && hertz * n < 9000; n++)
            {
                var strength = Math.Abs(Math.Sin(n * Math.PI / 7.3)) / Math.Pow(n, 1.25);
                Tone(at, hertz * detune * n * Math.Sqrt(1 + (0.0002 * n * n)), gain * strength / 2, ring / (1 + (0.45 * n)));
            }
        }
        return Swish(at, 0.015, 2500, 1800, gain * 0.08);
    }

    /// <summary>Notes of a scale, one after another.</summary>
    public Sound Run(double at, double step, params int[] degrees)
    {
        for (var i = 0; i < degrees.Length; i++)
            Santur(at + (i * step), Scale.Bright(degrees[i]), i == degrees.Length - 1 ? 1 : 0.75, ring: 0.6);
        return this;
    }

    /// <summary>Struck metal, whose partials are not in tune with each other.</summary>
    public Sound Chime(double at, double hertz, double gain = 1, double ring = 0.12) =>
        Tone(at, hertz, gain, ring).Tone(at, hertz * 1.51, gain * 0.4, ring * 0.7).Tone(at, hertz * 2.76, gain * 0.22, ring * 0.4);

    /// <summary>A drum head or a knock on wood: a tone that sinks as it fades.</summary>
    public Sound Thump(double at, double hertz, double gain = 1, double ring = 0.04) =>
        Add(at, ring * 7, t => gain * Attack(t) * Math.Exp(-t / ring)
            * Math.Sin(Math.Tau * hertz * (t + (0.4 * ring * (1 - Math.Exp(-t / ring))))));

    /// <summary>Noise through a moving band, as paper on paper or cloth.</summary>
    public Sound Swish(double at, double length, double fromHertz, double toHertz, double gain = 1)
    {
        double low = 0, band = 0;
        return Add(at, length, t =>
        {
            var progress = t / length;
            var frequency = 2 * Math.Sin(Math.PI * double.Lerp(fromHertz, toHertz, progress) / Rate);
            low += frequency * band;
            band += frequency * ((Random.NextDouble() * 2) - 1 - low - (0.9 * band));
            return gain * 2 * band * Math.Pow(Math.Sin(Math.PI * Math.Sqrt(progress)), 2);
        });
    }

    public Sound Repeat(int times, Action<Sound, int> play)
    {
        for (var i = 0; i < times; i++)
            play(this, i);
        return this;
    }

    /// <summary>The echoes of a tiled hall.</summary>
    public Sound Hall(double wetness = 0.2)
    {
        var dry = samples.ToArray();
        for (var echo = 0; echo < 40; echo++)
        {
            var delay = 0.02 + (Random.NextDouble() * 0.7);
            var gain = wetness * Math.Exp(-delay * 5) * (echo % 2 == 0 ? 0.6 : -0.6);
            Add(delay, seconds, t => gain * dry[Math.Min(dry.Length - 1, (int)Math.Round(t * Rate))]);
        }
        return this;
    }

    /// <summary>Writes a WAV file whose loudest tenth of a second has this level in dB, unless that would clip.</summary>
    public void Save(string path, double loudness)
    {
        var loudest = samples.Chunk(Rate / 10).Max(window => Math.Sqrt(window.Sum(s => s * s) / (Rate / 10)));
        var gain = Math.Min(Math.Pow(10, loudness / 20) / loudest, Ceiling / samples.Max(Math.Abs));
        using var wav = new BinaryWriter(File.Create(path));
        wav.Write("RIFF"u8);
        wav.Write(36 + (samples.Length * 2));
        wav.Write("WAVEfmt "u8);
        foreach (var field in (int[])[16, 0x0001_0001, Rate, Rate * 2, 0x0010_0002])
            wav.Write(field);
        wav.Write("data"u8);
        wav.Write(samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
        {
            var fade = loops ? 1 : Math.Min(1, (samples.Length - 1 - i) / (samples.Length * 0.2));
            wav.Write((short)Math.Round(samples[i] * gain * fade * short.MaxValue));
        }
    }

    private static double Attack(double t) => Math.Min(1, t / 0.002);

    private Sound Tone(double at, double hertz, double gain, double ring) =>
        Add(at, ring * 7, t => gain * Attack(t) * Math.Exp(-t / ring) * Math.Sin(Math.Tau * hertz * t));

    private Sound Add(double at, double length, Func<double, double> wave)
    {
        var start = (int)(at * Rate);
        for (var i = 0; i < length * Rate && (loops || start + i < samples.Length); i++)
            samples[(start + i) % samples.Length] += wave((double)i / Rate);
        return this;
    }
}

/// <summary>Two Persian modes on D, as the pitch of each degree.</summary>
internal static class Scale
{
    private const double Tonic = 293.66;

    /// <summary>Shur, whose second degree lies a quarter tone flat.</summary>
    public static double Shur(int degree) => Pitch([0, 145, 298, 498, 702, 795, 996], degree);

    /// <summary>Mahur, for good news.</summary>
    public static double Bright(int degree) => Pitch([0, 204, 408, 498, 702, 906, 1088], degree);

    private static double Pitch(int[] cents, int degree) =>
        Tonic * Math.Pow(2, Math.Floor(degree / 7.0) + (cents[((degree % 7) + 7) % 7] / 1200.0));
}
