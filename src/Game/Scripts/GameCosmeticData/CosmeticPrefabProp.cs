namespace Hokm.Scripts;

/// <summary>The root of a cosmetic's animated look: a picture that makes a short flourish and then rests.</summary>
public sealed class CosmeticPrefabProp : Component
{
    public Animator? animator;

    /// <summary>Its sprite stands for the cosmetic in flat views.</summary>
    public Image image = null!;

    private Flourish flourish;

    public static CosmeticPrefabProp Make(Sprite sprite, Flourish flourish)
    {
        var look = new CosmeticPrefabProp { image = new Image(sprite).Filling(), flourish = flourish };
        look.animator = Flourishes.Animate(look.image, flourish);
        new Node("Look", look.image).Filling().With(look).With(look.animator);
        return look;
    }

    /// <summary>Makes a playing copy that fills <paramref name="parent"/>, which needs a size.</summary>
    public CosmeticPrefabProp Instantiate(Node parent)
    {
        var copy = Make(image.Sprite!, flourish);
        parent.Add(copy.Node);
        return copy;
    }
}
