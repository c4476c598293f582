using Features.AdSystem;

namespace Hokm.Scripts;

/// <summary>The daily wheel's popup. It sits outside the popup's node, so that a turn outlives whatever hides it.</summary>
public sealed partial class UISpin : Component
{
    public Node popup = null!, TimerObject = null!;
    public SpinSlot[] spin = [];
    public Button DoSpinBtn = null!, SpinBackBtn = null!;
    public Label AmountFee = null!, TimerText = null!;
    public Node freeTag = null!, fee = null!, CoinFeeIcon = null!, TiketFeeIcon = null!, VideoFeeIcon = null!;

    private List<SpinGiftInfo> gifts = [];
    private int giftIndex = -1;

    /// <summary>The wheel holds today's gifts, and the next result is drawn.</summary>
    private bool GiftChoesen;

    private static DataSaver Saved => DataSaver.Instance;
    private static UIManager Ui => UIManager.Instance;
    private static SpinManager Manager => SpinManager.Instance;

    /// <summary>What a spin costs once the free one and the video are used up.</summary>
    private static Cost Fee =>
        Saved.SpinCount == 1 ? new(Manager.SpinGoldCost, InCoins: true) : new(Manager.SpinTikketCost, InCoins: false);

    public static bool IsCosmeticType(GiftType type) => SpinManager.IsCosmeticType(type);

    public void OpenSpin()
    {
        if (!GiftChoesen)
            SpinInit();
        Ui.OpenPopup(popup);
    }

    public void CloseSpin()
    {
        if (_isBusy)
            return;
        Log.Info("=================== CloseSpin =================");
        Ui.CheckForCosmeticChanges();
        Ui.OpenPopup(popup);
    }

    /// <summary>Takes what the spin costs: nothing, a video, coins, and from then on tickets.</summary>
    public void DoSpin()
    {
        if (!Utils.IsConnected)
            StartCoroutine(WaitForNetwork());
        else if (Saved.HaveFreeSpin)
            SpinForFree();
        else if (Saved.SpinCount == 0)
            SpinForVideo();
        else
            SpinForFee();
    }

    /// <summary>Lays out the new day's gifts, as soon as no turn is under way.</summary>
    public void OnDayEnded()
    {
        if (GiftChoesen && !_isBusy)
            SpinInit();
        else
            GiftChoesen = false;
    }

    private void SpinInit()
    {
        gifts = SpinRules.FillSlots(Manager.WinnableGifts, Saved.SpinRotatingGiftType, Saved.SpinGoldClaimed, Saved.SpinTiketClaimed);
        foreach (var (slot, gift) in spin.Zip(gifts))
            slot.HidenInit(gift);
        GetReady();
    }

    private void GetReady()
    {
        ChoeseRandomGift();
        SetSpinBtnState();
        Manager.ShowFreeSpin();
        SetBusy(false);
    }

    private void ChoeseRandomGift() => (giftIndex, GiftChoesen) = (SpinRules.Draw(gifts), true);

    private void SetSpinBtnState()
    {
        (freeTag.Active, fee.Active) = (Saved.HaveFreeSpin, !Saved.HaveFreeSpin);
        VideoFeeIcon.Active = Saved.SpinCount == 0;
        CoinFeeIcon.Active = Saved.SpinCount == 1;
        TiketFeeIcon.Active = Saved.SpinCount > 1;
        AmountFee.Text = VideoFeeIcon.Active ? "" : Fee.Amount.Grouped();
        AmountFee.Active = !VideoFeeIcon.Active;
        if (fee.Active && VideoFeeIcon.Active)
            Log.Info("Whyyyyyyyy>??");
    }

    private IEnumerator WaitForNetwork()
    {
        DoSpinBtn.Active = false;
        Ui.OpenErrorPanel("Check You internet Connection", "بدون اینترنت گردونه کار نمی کند");
        while (!Utils.IsConnected)
            yield return Wait.Seconds(0.5);
        DoSpinBtn.Active = !_isBusy;
    }

    private void SpinForFree()
    {
        Saved.SetHaveFreeSpin(false);
        Manager.ShowFreeSpin();

        // When a day ends during a video, that spin is counted in the next day before it has begun.
        if (Saved.SpinCount == 0 || !Manager.IsCountingDown)
            Manager.StartDay();
        SpinIt();
    }

    private void SpinForVideo()
    {
        Ui.loadingPanel.Active = true;
        AdManager.Instance.ShowAd(AdPlace.UnKnown, success: () =>
        {
            Ui.loadingPanel.Active = false;
            CountAndSpin();
        }, ShopManager.Instance.AdProgressFail, ShopManager.Instance.AdProgressFail);
    }

    private void SpinForFee()
    {
        if (!Fee.CheckBalance())
            return;
        Fee.Pay();
        CountAndSpin();
    }

    private void CountAndSpin()
    {
        Saved.SetSpinCount(Saved.SpinCount + 1);
        SpinIt();
    }
}
