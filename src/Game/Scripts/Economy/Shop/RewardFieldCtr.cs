namespace Hokm.Scripts;

/// <summary>One reward on the match result panel. The Zadur Azev's extra shows in gold.</summary>
public sealed class RewardFieldCtr : Component
{
    private static readonly Color VipColor = new(255, 180, 28);

    public Node? vipIcon;
    public Image rewardIcon = null!;
    public Label reardAmount = null!;
    public Label? txtPlus;

    public void SetRewardField(int amount, Sprite? sprite = null, bool vipMode = false)
    {
        rewardIcon.Sprite = sprite ?? rewardIcon.Sprite;
        reardAmount.Text = amount.Grouped();
        reardAmount.Color = vipMode ? VipColor : Color.White;
        txtPlus?.Color = reardAmount.Color;
        vipIcon?.Active = vipMode;
    }
}
