/*
 * Fills the pack cells and the remaining time when shown, then refreshes the time from Update.
 * UpdateDue and Update both follow _refreshAt, which SetRemainTimeStrings moves on at each
 * refresh. Purchases go through KingsPassManager once the product is found in the model.
 */
using System.Globalization;
using Features.Screens.Scripts;

namespace Features.KingPass;

/// <summary>Shows what is left of the Zadur Azev, and sells more days of it.</summary>
public sealed class KingsPassScreen : ScreenManager.BaseScreen
{
    private const float RefreshSeconds = 0.5f;

    public Label txtShowRemainingTime = null!, txtShowRemainingTimeTitle = null!;

    /// <summary>One cell for each pack of the model, in its order.</summary>
    public KingsPassPackController[] vipPacks = [];

    private readonly LocatorField<KingsPassManager> _kingsPassManager = new();
    private readonly LocatorField<KingsPassModel> _model = new();
    private readonly LocatorField<LocalizationManager> _localizationManager = new();
    private double _refreshAt;

    /// <summary>Asks the player, and buys the pack that has this product.</summary>
    public void PurchaseItem(string sku)
    {
        if (_model.Field.packs.Find(pack => pack.sku == sku) is { } pack)
            _kingsPassManager.Field.OnPurchase(pack);
        else
            ShopManager.Instance.PurchaseProgresFaile();
    }

    protected override void OnShowScreen(object? screenData)
    {
        VipShopInit();
        SetRemainTimeStrings();
    }

    protected override double UpdateDue => _refreshAt - Time.Now;

    protected override void Update()
    {
        if (Time.Now >= _refreshAt)
            SetRemainTimeStrings();
    }

    private void VipShopInit()
    {
        // Zip stops at the shorter list: with four cells and three packs, the fourth cell is not
        // set up.
        foreach (var (cell, pack) in vipPacks.Zip(_model.Field.packs))
            cell.Setup(pack);
    }

    private void SetRemainTimeStrings()
    {
        _refreshAt = Time.Now + RefreshSeconds;
        // Binding the method, not its result, lets the text be worked out again when the string
        // tables change.
        txtShowRemainingTime.Bind(RemainingTimeText);
        txtShowRemainingTimeTitle.Active = _kingsPassManager.Field.HasPlayerVip;
    }

    private string RemainingTimeText()
    {
        var left = LargestUnit.Of(_kingsPassManager.Field.GetRemainingExpirationTime());
        // The count picks singular or plural: 26 hours is one whole day and uses the key ending in
        // Day, while 3 days uses Days.
        var key = left switch
        {
            null => "KingspassPopup/YouDoNotHaveKingsPass",
            { Count: 1 } one => $"KingspassPopup/ActivePanel/{one.Unit}",
            { } many => $"KingspassPopup/ActivePanel/{many.Unit}s",
        };
        var form = _localizationManager.Field.GetLocalizeString(key, LocalTableName.Social);
        // Without a pass the count is null, which would format as empty text.
        return string.Format(CultureInfo.InvariantCulture, form, left?.Count);
    }
}
