namespace Hokm.Scripts;

/// <summary>A coin or ticket that flies into its counter, shrinking on the way.</summary>
public sealed class CoinMove : TriggerBody
{
    public Node? target;

    /// <summary>Units per second.</summary>
    public float speed;

    protected override void Update()
    {
        if (target is null)
            return;
        var way = target.WorldPosition - Node.WorldPosition;
        var step = speed * Time.Delta;
        Node.WorldPosition += way.Length() <= step ? way : Vector2.Normalize(way) * step;
        Node.Scale = Vector2.Lerp(Node.Scale, Vector2.Zero, Math.Min(Time.Delta, 1));

        // A hidden counter has no trigger to touch.
        if (!target.ActiveInHierarchy)
            Node.Destroy();
    }

    protected override void OnTriggerEnter(TriggerArea area)
    {
        if (area.Node != target)
            return;
        AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.collectCoin);
        target.Add(UIManager.Instance.coinParticle());
        Node.Destroy();
    }
}
