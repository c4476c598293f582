namespace Hokm.Scripts;

// A turn that has been paid for, up to the moment its gift has been shown.
public sealed partial class UISpin
{
    public const float TurnSeconds = 4;

    private const float FullTurns = 1080, GiftDelay = 0.5f;

    public Node wheel = null!;
    public Animator animator = null!;

    private float LastSpinZ;
    private bool _isBusy;

    private void SetBusy(bool isBusy)
    {
        _isBusy = isBusy;
        SpinBackBtn.Active = DoSpinBtn.Active = !isBusy;
        TimerObject.Active = !isBusy && Manager.IsCountingDown;
    }

    // The gift is saved along with its fee, so that no end of the program during the turn can lose it.
    private void SpinIt()
    {
        var gift = gifts[giftIndex];
        SetBusy(true);
        SaveGift(gift);
        Ui.unrevealed = (gift.IsCoins ? gift.giftAmount : 0, gift.IsTickets ? gift.giftAmount : 0);
        animator.SetTrigger("spin");
        AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.spin);
        StartCoroutine(Turn(gift));
    }

    private IEnumerator Turn(SpinGiftInfo gift)
    {
        var resting = (SpinRules.SlotCount - giftIndex) * SpinRules.SlotAngle;
        var end = wheel.Rotation + FullTurns + resting - LastSpinZ;
        LastSpinZ = resting;

        // It slows down at the pace of the ticks in its sound.
        yield return wheel.RotateTo(end, TurnSeconds, t => 1 - MathF.Pow(1 - t, 2.2f));
        GiveGift(gift);
    }

    private void GiveGift(SpinGiftInfo gift)
    {
        Ui.unrevealed = default;
        if (IsCosmeticType(gift.giftType))
            Ui.CosmeticGiftPopup(new SpecialPackInfo { CosmeticReference = [gift.CosmeticReference!] }, onSkip: AfterGiftGiven);
        else if (gift.giftType == GiftType.Spin)
            AfterGiftGiven();
        else
            Ui.ResourceGiftPopup(gift.giftAmount, gift.IsCoins, delay: GiftDelay, onSkip: AfterGiftGiven);
    }

    // Without a network these saves wait at the retry panel.
    private void SaveGift(SpinGiftInfo gift)
    {
        if (gift.IsCoins)
            Saved.IncreaseCoin(gift.giftAmount);
        else if (gift.IsTickets)
            Saved.IncreaseTicket(gift.giftAmount);

        if (gift.giftType == GiftType.ReplaceGold)
        {
            Saved.SetSpinGoldStatus(true);
            gifts[giftIndex] = SpinRules.FirstOf(Manager.giftInfo, GiftType.SpecialGold);
        }
        else if (gift.giftType == GiftType.ReplaceTiket)
        {
            Saved.SetSpinTiketStatus(true);
            gifts[giftIndex] = SpinRules.FirstOf(Manager.giftInfo, GiftType.SpecialTiket);
        }
        else if (gift.giftType == GiftType.Spin)
        {
            Saved.SetHaveFreeSpin(true);
        }
        else if (gift.IsCosmetic)
        {
            ShopManager.Instance.AcquireCosmetic(gift.CosmeticReference!.ReferenceNumberId, gift.giftType);
            ShopManager.Instance.SaveShopData();
            gifts[giftIndex] = Manager.RotateSpinCosmetic(setRotat: true);
        }
    }

    private void AfterGiftGiven()
    {
        if (!GiftChoesen)
        {
            SpinInit();
            return;
        }
        spin[giftIndex].SpesificInit(gifts[giftIndex]);
        GetReady();
    }
}
