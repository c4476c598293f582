namespace Hokm.Scripts;

/// <summary>One of the wheel's eight slots.</summary>
public sealed class SpinSlot : Component
{
    public Image giftIcon = null!;
    public Label giftAmount = null!;

    /// <summary>The player's face inside a frame, which on its own looks like an empty slot.</summary>
    public Image framedFace = null!;

    /// <summary>Shrinks the slot's content away when played forward.</summary>
    public TweenScale scaler = null!;

    public SpinGiftInfo? Data { get; private set; }

    /// <summary>Shows a gift at once.</summary>
    public void HidenInit(SpinGiftInfo gift)
    {
        Data = gift;
        StopAllCoroutines();
        scaler.ResetToBeginning();
        intSpinSlut(gift);
    }

    /// <summary>Swaps the gift for another before the player's eyes.</summary>
    public void SpesificInit(SpinGiftInfo gift)
    {
        Data = gift;
        if (Node.ActiveInHierarchy)
            StartCoroutine(Swap(gift));
        else
            HidenInit(gift);
    }

    // Closing the wheel cuts a swap short.
    protected override void OnDisable()
    {
        if (Data is not null && !IsDestroyed)
            HidenInit(Data);
    }

    private IEnumerator Swap(SpinGiftInfo gift)
    {
        yield return scaler.PlayForward();
        intSpinSlut(gift);
        scaler.PlayReverse();
    }

    private void intSpinSlut(SpinGiftInfo gift)
    {
        giftAmount.Text = gift.giftAmount.Grouped();
        giftAmount.Active = gift.giftAmount > 0;
        giftIcon.Sprite = gift is { IsCosmetic: true, CosmeticReference: var (kind, id) }
            ? ShopManager.Instance.GameCosmeticData.GetOrDefault(kind, id).Sprite
            : gift.GiftIcon;
        giftIcon.CornerRadius = gift.giftType == GiftType.Avatar ? giftIcon.Size.Y / 2 : 0;
        framedFace.Active = gift.giftType == GiftType.Border;
        framedFace.Sprite = ShopManager.Instance.Equipped(Cosmetic_Type.Avatar).Sprite;
    }
}
