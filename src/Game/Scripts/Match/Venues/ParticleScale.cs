/*
 * Scales the registered particles and shines by their parents' scale, and plays particles only
 * while that scale marks the card as the middle one. Other components add to the public lists, as
 * OfflineGameMode does. Update applies the wanted state, while UpdateDue checks whether everything
 * already has it and, if so, asks for no update.
 */
namespace Hokm.Scripts;

/// <summary>Keeps shines and sparkles to the card in the middle of the carousel, which it knows by its scale.</summary>
public sealed class ParticleScale : Singleton<ParticleScale>
{
    public List<Particles> particleSystems = [], particleSystemsOnline = [];
    public List<Node> shine = [], shineOnline = [];

    // A card in the middle plays its sparkles, which take every frame anyway.
    protected override double UpdateDue =>
        particleSystems.TrueForAll(particles => Follows(particles, smallest: 0.9f))
            && particleSystemsOnline.TrueForAll(particles => Follows(particles, smallest: 0.8f))
            && shine.TrueForAll(node => node.Scale == ShineScale(node))
            && shineOnline.TrueForAll(node => node.Scale == ShineScale(node))
            ? double.PositiveInfinity
            : 0;

    protected override void Update()
    {
        particleSystems.ForEach(static particles => Follow(particles, smallest: 0.9f));
        particleSystemsOnline.ForEach(static particles => Follow(particles, smallest: 0.8f));
        shine.ForEach(Shine);
        shineOnline.ForEach(Shine);
    }

    private static void Follow(Particles particles, float smallest)
    {
        particles.Scale = particles.Parent!.Scale;
        if (IsInMiddle(particles.Scale, smallest))
            particles.Play();
        else
            particles.Stop();
    }

    /// <summary>
    /// Must mirror Follow: if the two disagree, updates either never rest or stop too early.
    /// </summary>
    private static bool Follows(Particles particles, float smallest) =>
        particles.Scale == particles.Parent!.Scale && !IsInMiddle(particles.Scale, smallest) && !particles.IsPlaying;

    /// <summary>
    /// Both bounds are exclusive, and only X is tested.
    /// </summary>
    private static bool IsInMiddle(Vector2 scale, float smallest) => scale.X > smallest && scale.X < 1.2f;

    private static void Shine(Node node) => node.Scale = ShineScale(node);

    /// <summary>
    /// A parent at 0.95 gives the shine full size, while one at 0.8 gives 0.08.
    /// </summary>
    private static Vector2 ShineScale(Node node) =>
        node.Parent!.Scale.X is >= 0.9f and < 1 ? Vector2.One : node.Parent.Scale * 0.1f;
}
