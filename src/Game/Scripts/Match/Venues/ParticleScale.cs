namespace Hokm.Scripts;

/// <summary>Keeps shines and sparkles to the card in the middle of the carousel, which it knows by its scale.</summary>
public sealed class ParticleScale : Singleton<ParticleScale>
{
    public List<Particles> particleSystems = [], particleSystemsOnline = [];
    public List<Node> shine = [], shineOnline = [];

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
        if (particles.Scale.X > smallest && particles.Scale.X < 1.2f)
            particles.Play();
        else
            particles.Stop();
    }

    private static void Shine(Node node) =>
        node.Scale = node.Parent!.Scale.X is >= 0.9f and < 1 ? Vector2.One : node.Parent.Scale * 0.1f;
}
