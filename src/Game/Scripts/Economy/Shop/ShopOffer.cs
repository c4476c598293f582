/*
 * Fills the confirmation panel for a cosmetic or a coin pack; both public overloads pass through
 * the private Show, which overwrites what the last offer left.
 */
namespace Hokm.Scripts;

/// <summary>What the confirmation panel asks about: the goods, and their price in coins or tickets.</summary>
public sealed class ShopOffer : Component
{
    public Image picture = null!;
    public Label amount = null!, price = null!;
    public Node coinIcon = null!, ticketIcon = null!;

    public void Show(CosmeticInfo cosmetic)
    {
        Show(cosmetic.Sprite, "", cosmetic.Cost);
        // Must follow Show, which resets the radius to 0. Half the height rounds an avatar fully:
        // 120 high gives 60.
        picture.CornerRadius = cosmetic.CosmeticType == Cosmetic_Type.Avatar ? picture.Size.Y / 2 : 0;
    }

    public void Show(CoinPackInfo pack) => Show(pack.rewardImage, pack.coin.Grouped(), pack.Cost);

    private void Show(Sprite? sprite, string count, Cost cost)
    {
        (picture.Sprite, picture.CornerRadius) = (sprite, 0);
        (amount.Text, amount.Active) = (count, count != "");
        price.Text = cost.Amount.Grouped();
        (coinIcon.Active, ticketIcon.Active) = (cost.InCoins, !cost.InCoins);
    }
}
