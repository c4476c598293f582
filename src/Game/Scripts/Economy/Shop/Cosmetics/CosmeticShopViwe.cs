/*
 * Shows one cosmetic in the shop and reacts to a press on it. InitCosmeticShop fills the fixed
 * parts, and ShowState derives the changing ones from three facts: whether the pass allows it,
 * whether it is equipped and whether it is owned. ShowState runs again when the cell is enabled,
 * when the pass starts or expires, and through UpdatePackView. It reads Info and SaveInfo, so
 * InitCosmeticShop has to come before the cell is enabled.
 */
using Features.KingPass;
using Features.Screens.Scripts;

namespace Hokm.Scripts;

/// <summary>The shop's cell of one cosmetic. Pressing it equips, buys, or leads to where the cosmetic is won.</summary>
public sealed class CosmeticShopViwe : Component
{
    public Image image = null!;
    public Node cosmeticPrefabParent = null!;
    public ClipAnimation anim = null!;
    public Node selected = null!, buyed = null!, locked = null!, notSeenAlert = null!;
    public Node costView = null!, ticketFee = null!, cointFee = null!, acquireView = null!;
    public Node kingPassIcon = null!, kingPassPanel = null!;
    public Label price = null!, acquireFa = null!, acquireEn = null!;

    private readonly LocatorField<KingsPassManager> _kingPassManager = new();

    public CosmeticInfo Info { get; private set; } = null!;
    public CosmeticSaveInfo SaveInfo { get; private set; } = null!;

    public int NumberId => Info.NumberId;
    public Cosmetic_Type CosmeticType => Info.CosmeticType;
    public CosmeticPrefabProp? CosmeticPrefab => Info.Prefab;
    /// <summary>
    /// The prefab's picture comes first; the plain sprite is the fallback.
    /// </summary>
    public Sprite CosmeticSprit => Info.Prefab?.image.Sprite ?? Info.Sprite;
    public int SelectetdCosmeticOfMyType => ProfileDataManager.Instance.SelectedCosmeticIndexId(CosmeticType);
    /// <summary>
    /// The pass manager is asked only about cosmetics that belong to the pass.
    /// </summary>
    public bool CanDisplayButton => !Info.isKingPass || _kingPassManager.Field.HasPlayerVip;

    private bool IsEquipped => NumberId == SelectetdCosmeticOfMyType;

    public void InitCosmeticShop(CosmeticInfo info, CosmeticSaveInfo saveInfo)
    {
        (Info, SaveInfo) = (info, saveInfo);
        Node.Name = $"{CosmeticType}{NumberId.Digits()}";
        // Left empty when a usable prefab draws the cosmetic, so that the two pictures do not
        // overlap.
        image.Sprite = info.HaveUsablePrefab ? null : info.Sprite;
        info.Prefab?.Instantiate(cosmeticPrefabParent);
        price.Text = info.CostAmount.Grouped();
        (cointFee.Active, ticketFee.Active) = (info.Cost.InCoins, info.CostType == CosmeticCost_Type.Ticket);
        kingPassIcon.Active = info.isKingPass;

        var acquireData = ShopManager.Instance.GetAcquireData(info.acquireType);
        (acquireFa.Text, acquireEn.Text) = (acquireData.AcquireNoteFa, acquireData.AcquireNoteEn);
        ShopManager.Instance.ShopPanelLanguageCtr.AsingInstantiatedObj([acquireFa], [acquireEn]);
        ShowState();
    }

    public void UpdatePackView()
    {
        ShowState();
        if (!IsEquipped)
            return;
        anim.Play();
        AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.selectItem);
    }

    /// <summary>
    /// The order of the cases matters. The pass is checked first, so without it even an owned pass
    /// cosmetic leads to the pass screen. Ownership is checked before the source, so an owned
    /// cosmetic is equipped and not bought again.
    /// </summary>
    public void Select()
    {
        if (!CanDisplayButton)
            QfLocator.Resolve<ScreenManager>().ShowScreen<KingsPassScreen>();
        else if (IsEquipped)
            return;
        else if (SaveInfo.Owned)
            ShopManager.Instance.SelectCosmetic(this);
        else if (Info.acquireType != AcquireType.Shop)
            UIManager.Instance.OpenAcquirePlace(Info.acquireType);
        else if (Info.Cost.CheckBalance())
            ShopManager.Instance.BuyeCosmetic(this, Pay);
    }

    protected override void OnEnable()
    {
        KingsPassManager.OnActiveVip += ShowState;
        KingsPassManager.OnExpiredVip += ShowState;
        ShowState();
    }

    /// <summary>
    /// The events are static and would otherwise keep calling a disabled cell, and keep it in
    /// memory.
    /// </summary>
    protected override void OnDisable()
    {
        KingsPassManager.OnActiveVip -= ShowState;
        KingsPassManager.OnExpiredVip -= ShowState;
    }

    private void ShowState()
    {
        var (usable, equipped) = (CanDisplayButton, IsEquipped);
        // Goes first because it marks an equipped cosmetic as seen, which the alert below depends
        // on.
        SetSelected(equipped);
        buyed.Active = usable && !equipped && SaveInfo.Owned;
        locked.Active = usable && !equipped && !SaveInfo.Owned;
        // Builds on the lock set just above. An unowned shop cosmetic shows the lock and its
        // price; one won elsewhere shows the lock and its note. Without the needed pass, all three
        // are hidden and the pass panel shows.
        costView.Active = locked.Active && Info.acquireType == AcquireType.Shop;
        acquireView.Active = locked.Active && Info.acquireType != AcquireType.Shop;
        notSeenAlert.Active = SaveInfo is { Owned: true, Seen: false };
        kingPassPanel.Active = !usable;
    }

    private void SetSelected(bool equipped)
    {
        // The |= keeps Seen true after another cosmetic is equipped.
        SaveInfo.Seen |= equipped;
        selected.Active = equipped && CanDisplayButton;
    }

    /// <summary>
    /// Select checks the balance and passes this on as a callback, so no coins or tickets are taken
    /// in Select itself.
    /// </summary>
    private void Pay()
    {
        Info.Cost.Pay();
        GameAnalyticsManager.Instance.ShopCosmeticPurchase(Info);
    }
}
