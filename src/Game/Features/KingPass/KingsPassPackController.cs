/*
 * Shows one pack's days and price, and passes that pack to KingsPassManager when its button is
 * clicked.
 */
namespace Features.KingPass;

/// <summary>The cell of one pack of days.</summary>
public sealed class KingsPassPackController : Component
{
    public Label txtDuration = null!, txtPrice = null!;
    public Button btnPurchase = null!;

    private readonly LocatorField<LocalizationManager> _localizationManager = new();
    private KingPassPackData _info = null!;

    public void Setup(KingPassPackData pack)
    {
        _info = pack;
        txtPrice.Text = pack.price.Grouped();
        txtDuration.Bind(() =>
            $"{pack.activationDuration.Grouped()}\n{_localizationManager.Field.GetLocalizeString("Days", LocalTableName.General)}");
        // The screen calls Setup each time it is shown; without this, one click would start a
        // purchase for every earlier call.
        btnPurchase.RemoveAllListeners();
        btnPurchase.Clicked += OnPurchase;
    }

    public void OnPurchase() => QfLocator.Resolve<KingsPassManager>().OnPurchase(_info);
}
