namespace Hokm.Scripts;

/// <summary>One tab of the shop: its page, its title, and the light and the lift of its button.</summary>
public sealed record ShopTab(ScrollView page, Node header, Node light, Tween lift)
{
    public bool IsOpen
    {
        get => header.Active;
        set => page.Active = header.Active = light.Active = value;
    }
}
