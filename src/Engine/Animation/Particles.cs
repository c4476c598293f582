/*
 * Spawns short-lived copies of a sprite around the node's origin, ages them and draws them. Play
 * adds the burst to due, and one coroutine turns due into particles, ages them, drops the expired
 * ones and asks for a redraw each frame. Draw keeps no state of its own: it works out place, size
 * and fade from a particle's age. When the node is shown or hidden, the particles and the owed
 * count are thrown away.
 */
using System.Runtime.InteropServices;

namespace Hokm.Engine;

/// <summary>Copies of a sprite that fly out of the node's area and fade: a burst, a steady stream, or both.</summary>
public sealed class Particles : Node
{
    private readonly Sprite sprite;
    private readonly List<Particle> particles = [];

    // Its own source, so that decoration never changes the cards that a seed deals.
    private readonly Random random = new(Run.Current.Clock.Frame.GetHashCode());
    private Coroutine? simulation;
    /// <summary>
    /// Particles owed but not yet spawned. The fraction carries over between frames: at a Rate of
    /// 30 and frames of 1/60 second, each adds 0.5, so one particle starts every second frame.
    /// </summary>
    private float due;

    public Particles(Sprite sprite)
    {
        this.sprite = sprite;
        Size = Vector2.One;
    }

    /// <summary>How many start at once when it plays.</summary>
    public int Burst { get; init; }

    /// <summary>How many start each second while it plays.</summary>
    public float Rate { get; init; }

    public float Lifetime { get; init; } = 0.9f;
    public float Speed { get; init; } = 200;
    public float ParticleSize { get; init; } = 32;
    public Vector2 Gravity { get; init; }
    public Color[] Colors { get; init; } = [Color.White];
    public bool PlayOnShow { get; init; }
    public bool DestroyWhenDone { get; init; }
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (!ActiveInHierarchy)
            return;
        // A burst without a rate leaves this false, and the simulation then lasts only until its
        // particles have expired.
        IsPlaying = Rate > 0;
        due += Burst;
        // A running simulation picks up the raised due by itself. A second one would age the same
        // particles twice a frame.
        if (simulation is not { IsDone: false })
            simulation = StartCoroutine(Simulate());
    }

    /// <summary>Ends the stream. What is in the air flies on.</summary>
    public void Stop() => IsPlaying = false;

    internal override bool IsScattered => true;

    internal override void Draw(Painter painter)
    {
        var size = sprite.NaturalSize * (ParticleSize / sprite.NaturalSize.Y);
        foreach (var p in particles)
        {
            var life = p.Age / p.Lifetime;
            // The factor 1 - life / 2 slows the flight to a standstill at the end of life, after
            // half the distance that Velocity alone would cover. Gravity is added on top,
            // undamped.
            var place = Matrix3x2.CreateScale(p.Scale * Ease.OutCubic(Ease.Between(life, 0, 0.2f)))
                * Matrix3x2.CreateRotation(p.Spin * (p.Age + 1))
                * Matrix3x2.CreateTranslation(p.Start + (p.Velocity * p.Age * (1 - (life / 2))) + (Gravity * p.Age * p.Age / 2));
            // The bounds are reversed so that the result falls: opaque up to a life of 0.5, half
            // at 0.75, gone at 1.
            painter.Draw(sprite, size, p.Color.WithAlpha(p.Color.A / 255f * Ease.Between(life, 1, 0.5f)), place);
        }
    }

    protected override void OnShownChanged()
    {
        particles.Clear();
        (IsPlaying, due) = (false, 0);
        if (ActiveInHierarchy && PlayOnShow)
            Play();
        else if (!ActiveInHierarchy && DestroyWhenDone)
            Destroy();
    }

    private IEnumerator Simulate()
    {
        do
        {
            for (due += IsPlaying ? Rate * Time.Delta : 0; due >= 1; due--)
                particles.Add(Spawn());
            // Particle is a struct, so it is aged by reference inside the list's storage. The list
            // must not grow or shrink while the span is in use.
            foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
                particle.Age += Time.Delta;
            particles.RemoveAll(static p => p.Age >= p.Lifetime);
            Invalidate();
            yield return null;
        }
        while (IsPlaying || due >= 1 || particles.Count > 0);
        if (DestroyWhenDone)
            Destroy();
    }

    private Particle Spawn()
    {
        var (sin, cos) = MathF.SinCos(Between(0, MathF.Tau));
        return new Particle(Size * new Vector2(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f)),
            new Vector2(cos, sin) * Speed * Between(0.35f, 1), Lifetime * Between(0.7f, 1), Between(0.6f, 1), Between(-3, 3),
            Colors[random.Next(Colors.Length)]);
    }

    private float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());

    private record struct Particle(Vector2 Start, Vector2 Velocity, float Lifetime, float Scale, float Spin, Color Color)
    {
        public float Age { get; set; }
    }
}
