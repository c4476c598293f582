namespace Hokm.Scripts;

/// <summary>The picture of the venue that is being entered, growing into view.</summary>
public sealed class MapEnterPanel : Component
{
    public Image mapImage = null!;
    public TweenScale tweenScale = null!;

    public void EnterAnimation(Sprite picture)
    {
        mapImage.Sprite = picture;
        tweenScale.ResetToBeginning();
        tweenScale.PlayForward();
    }
}
