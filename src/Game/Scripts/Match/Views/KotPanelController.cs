namespace Hokm.Scripts;

/// <summary>Announces a kot for two seconds.</summary>
public sealed class KotPanelController : Component
{
    /// <summary>The banners for a kot that the player's team made, and for one that it suffered.</summary>
    public KotPanel kotKard = null!, kotShod = null!;

    public void ShoKotPanel(bool teamAMadeIt, bool threePoints)
    {
        Node.Active = kotKard.Node.Active = kotShod.Node.Active = false;
        (teamAMadeIt ? kotKard : kotShod).ViewKotData(threePoints);
        Node.Active = true;
        StartCoroutine(HideSoon());
    }

    private IEnumerator HideSoon()
    {
        yield return Wait.Seconds(2);
        Node.Active = false;
    }
}

/// <summary>One kot banner.</summary>
public sealed class KotPanel : Component
{
    public Node x2 = null!, x3 = null!;

    public void ViewKotData(bool threePoints) => (x2.Active, x3.Active, Node.Active) = (!threePoints, threePoints, true);
}
