using Features.Screens.Scripts;

namespace Features.CommonPopups;

/// <summary>Shows a reward of coins or tickets. With an amount of 0 it is a plain message.</summary>
public sealed class ResourceGiftScreen : ScreenManager.BaseScreen
{
    public Sprite defultGold = null!, defultTicket = null!;
    public string defultTitleFa = "", defultTitleEn = "";
    public Image rewardIcon = null!;
    public Label rewardAmount = null!, titleFa = null!, titleEn = null!;
    public Node rewardViwe = null!;

    /// <summary>The rays and sparks, which only a real reward gets.</summary>
    public Node celebration = null!;

    public void ShowPopUp(int amount, bool isGold, TextInfo? text, Sprite? icon)
    {
        rewardViwe.Active = celebration.Active = amount != 0;
        rewardAmount.Text = amount.Grouped();
        (titleFa.Text, titleEn.Text) = (text?.Fa ?? defultTitleFa, text?.En ?? defultTitleEn);
        rewardIcon.Sprite = icon ?? (isGold ? defultGold : defultTicket);
        Node.Active = true;
    }

    public void closPopUp() => UIManager.Instance.OpenPopup(Node);

    protected override void OnShowScreen(object? screenData)
    {
        var data = (ScreenDataClass)screenData!;
        ShowPopUp(data.rewatd_Amount, data.isGold, data.textInfo, data.icon);
    }

    /// <summary>The reward, with a title and a picture in place of the usual ones.</summary>
    public sealed record ScreenDataClass(int rewatd_Amount, bool isGold, TextInfo? textInfo = null, Sprite? icon = null);
}
