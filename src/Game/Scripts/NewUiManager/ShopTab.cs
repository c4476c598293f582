namespace Hokm.Scripts;

/// <summary>One tab of the shop: its page, its title, and the light and the lift of its button.</summary>
public sealed record ShopTab(ScrollView page, Node header, Node light, Tween lift)
{
    public void Show(bool chosen)
    {
        page.Active = header.Active = light.Active = chosen;
        if (chosen)
            lift.PlayForward();
        else
            lift.PlayReverse();
    }
}
