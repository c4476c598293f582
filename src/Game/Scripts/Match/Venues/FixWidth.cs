namespace Hokm.Scripts;

/// <summary>Makes a carousel as wide as its cards, and lets it move once they have been laid out.</summary>
public sealed class FixWidth : Component
{
    public Node rectTransform = null!;
    public Carousel directionalScrollSnap = null!;
    public float contentWidth;

    public void FitContent() =>
        rectTransform.Resize(new Vector2(contentWidth * Node.Children.Count(card => card.ActiveInHierarchy), 300));

    protected override void Start() => FitContent();

    protected override void OnEnable() => StartCoroutine(EnableSnap());

    private IEnumerator EnableSnap()
    {
        for (var frame = 0; frame < 3; frame++)
            yield return Wait.EndOfFrame;
        directionalScrollSnap.Enabled = true;
    }
}
