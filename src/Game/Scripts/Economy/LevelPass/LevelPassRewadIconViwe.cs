/*
 * Fills a reward icon from one pair of type and value, where the type decides how the value is
 * read: as an amount for a currency, as an id for a cosmetic. SetUpViwe binds the name, then
 * either leaves the picture to ShowCosmetic or writes the amount and picks a sprite that suits it.
 */
namespace Hokm.Scripts;

/// <summary>The picture and the name of a level's reward.</summary>
public sealed class LevelPassRewadIconViwe : Component
{
    public Image parent_image = null!;
    public Label rewardName = null!, rewrdAmountValue = null!;

    public void SetUpViwe(LevelRewardData reward)
    {
        var (type, value) = reward;
        rewardName.Bind(() => NameOf(type));
        rewrdAmountValue.Active = !LevelInfo.IsCosmeticType(type);
        if (LevelInfo.IsCosmeticType(type))
        {
            ShowCosmetic(LevelInfo.CosmeticTypeOf(type), value);
            return;
        }
        rewrdAmountValue.Text = value.Grouped();
        parent_image.Sprite = ShopManager.Instance.CurrencySprite(value, type == LevelReward_Type.Gold);
    }

    private static string NameOf(LevelReward_Type type) => type switch
    {
        LevelReward_Type.Gold => new TextInfo("سکه", "Coins").Current,
        LevelReward_Type.Ticket => new TextInfo("بلیت", "Tickets").Current,
        _ => QfLocator.Resolve<LocalizationManager>().GetLocalizeString(type.ToString(), LocalTableName.General),
    };

    private void ShowCosmetic(Cosmetic_Type kind, int id)
    {
        var look = ShopManager.Instance.CosmeticProps(kind, id);
        if (look.Prefab is { } animated)
            animated.Instantiate(parent_image);
        else
            parent_image.Sprite = look.Sprite;
        // Half the width rounds a square picture into a circle: 80 wide gives 40. Zero clears the
        // rounding for the other kinds.
        parent_image.CornerRadius = kind == Cosmetic_Type.Avatar ? parent_image.Size.X / 2 : 0;
    }
}
