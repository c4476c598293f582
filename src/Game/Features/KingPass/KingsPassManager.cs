/*
 * Keeps the pass as one saved expiry moment and judges it against the server's time. Initialize
 * either grants the new player's gift or resumes the watch over a pass that still runs. The gift
 * and paid packs both go through ActiveVip, which moves the expiry, raises the activation event
 * and starts the watcher. HandleExpirationTime then waits until the time is up, raises the expiry
 * event and releases the token source.
 */
using Features.Screens.Scripts;

namespace Features.KingPass;

/// <summary>The Zadur Azev: a membership that lasts until a saved moment on the login clock.</summary>
public sealed class KingsPassManager : IService
{
    public const string VipRemainingDayKey = "VRT";

    private readonly LocatorField<ScreenManager> _screenManager = new();
    private readonly GiftKingPassForNewUser _giftKingPassForNewUser = new();
    /// <summary>
    /// Exists from the start, so that Initialize can start the watcher directly; null between
    /// Destroy and the next ActiveVip.
    /// </summary>
    private CancellationTokenSource? _cancellationTokenSource = new();
    /// <summary>
    /// Null until a saved expiry has been read or a new one set.
    /// </summary>
    private DateTime? _vipExpirationTimeCache;
    /// <summary>
    /// Allows one watcher at a time. An extended pass needs no second one, since the running loop
    /// reads the expiry afresh.
    /// </summary>
    private bool _isRunningHandler;

    /// <summary>Raised whenever days are added.</summary>
    public static event Action OnActiveVip
    {
        add => Run.Static<Notifications>().Activated += value;
        remove => Run.Static<Notifications>().Activated -= value;
    }

    public static event Action OnExpiredVip
    {
        add => Run.Static<Notifications>().Expired += value;
        remove => Run.Static<Notifications>().Expired -= value;
    }

    public bool HasPlayerVip => GetRemainingExpirationTime() > TimeSpan.Zero;

    /// <summary>A new expiry holds at once, while its save waits for the server or the retry panel.</summary>
    public DateTime VipExpirationTime
    {
        get
        {
            if (_vipExpirationTimeCache is null && DataSaver.Instance.ExistCheck(VipRemainingDayKey))
                _vipExpirationTimeCache = DataSaver.ParseDate(DataSaver.Instance.StringGeter(VipRemainingDayKey, ""));
            // With nothing saved, the earliest date makes the remaining time negative, so
            // HasPlayerVip is false.
            return _vipExpirationTimeCache ?? DateTime.MinValue;
        }
        set
        {
            var text = DataSaver.FormatDate(value);
            QfLog.Log($"vip ticks saved {text}");
            // The cache takes the value parsed back from the text, so memory holds what a later
            // load would read.
            _vipExpirationTimeCache = DataSaver.ParseDate(text);
            DataSaver.Instance.StringSeter(VipRemainingDayKey, text);
        }
    }

    public void Initialize()
    {
        Run.Current.Quitting += Destroy;
        QfLog.Log("vip service initialized");
        QfLog.Log($"vip Has player vip : {HasPlayerVip}");
        var giftIsAvailable = _giftKingPassForNewUser.IsStarterPackAvailable();
        QfLog.Log($"_giftKingPassForNewUser.IsStarterPackAvailable:{giftIsAvailable}");
        if (giftIsAvailable)
        {
            // The gift is marked as taken before it is given, so an exception in ActiveVip does
            // not leave it open to a second claim.
            _giftKingPassForNewUser.Claim();
            ActiveVip(_giftKingPassForNewUser.GetKingPassGiftData().activationDuration);
        }
        else if (HasPlayerVip)
        {
            HandleExpirationTime().Forget();
        }
    }

    public DateTime GetCurrentTime() => QfServer.ServerTime;
    public DateTime GetExpirationTime() => VipExpirationTime;
    public void SetExpirationTime(DateTime time) => VipExpirationTime = time;

    /// <summary>Negative once the pass is over.</summary>
    public TimeSpan GetRemainingExpirationTime() => VipExpirationTime - GetCurrentTime();

    public string GetRemainingExpirationTimeAsDateFormat()
    {
        var left = GetRemainingExpirationTime();
        // Each part has at least two digits: 3 days, 4 hours, 5 minutes and 6 seconds give
        // 03:04:05:06.
        return FormattableString.Invariant($"{left.Days:D2}:{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");
    }

    /// <summary>The share of a venue's reward that a member gets on top of it.</summary>
    public float GetVipExtraRewardPercentageForGameResults() => 0.05f;

    /// <summary>Starts the pass, or makes an active one last longer.</summary>
    public void ActiveVip(int days)
    {
        var expiry = GetNewExpirationTime(days);
        QfLog.Log(FormattableString.Invariant($"Active vip : time now {Time.LocalNow} expiration {expiry}"));
        // The expiry is set before the event is raised, so that handlers reading HasPlayerVip or
        // the remaining time see the new pass.
        VipExpirationTime = expiry;
        // Expiry sets the source to null, and the watcher reads its token without a check, so a
        // renewed pass needs a new source first.
        _cancellationTokenSource ??= new CancellationTokenSource();
        Run.Static<Notifications>().Activated?.Invoke();
        HandleExpirationTime().Forget();
    }

    public void OnPurchase(KingPassPackData pack) => ShopManager.Instance.PurchaseItem(PurchaseItemType.VipPack, pack.sku);

    /// <summary>Gives the days of a pack that has been paid for. False when no pack on sale has that product.</summary>
    public bool GivePurchasedPack(string sku)
    {
        if (QfLocator.Resolve<KingsPassModel>().packs.Find(pack => pack.sku == sku) is not { } pack)
            return false;
        ActiveVip(pack.activationDuration);
        OpenGiftPopup(pack.activationDuration);
        ShopManager.Instance.GivePurchasedItem(
            new VipInfo { id = pack.sku, EnName = pack.sku, price = pack.price, amount = pack.activationDuration });
        return true;
    }

    public KingsPassGiftScreen OpenGiftPopup(int day) =>
        _screenManager.Field.ShowScreen<KingsPassGiftScreen>(new KingsPassGiftScreen.ScreenDataClass(day));

    public void CloseGiftPopup() => _screenManager.Field.HideScreen<KingsPassGiftScreen>();

    /// <summary>
    /// Days are added to the end of an active pass, or to now without one: 7 days bought with 2
    /// left end 9 days from now, and after expiry 7 days from now.
    /// </summary>
    private DateTime GetNewExpirationTime(int days) => (HasPlayerVip ? VipExpirationTime : GetCurrentTime()).AddDays(days);

    private async Task HandleExpirationTime()
    {
        if (_isRunningHandler)
            return;
        _isRunningHandler = true;
        try
        {
            var cancellation = _cancellationTokenSource!.Token;
            // Cancelling the token ends the wait with an exception, which skips the expiry event
            // below.
            while (HasPlayerVip)
                await Time.Delay(1, cancellation);
            DeavtiveVip();
        }
        catch (OperationCanceledException)
        {
            QfLog.Log("vip expiration watcher cancelled");
        }
        finally
        {
            _isRunningHandler = false;
        }
    }

    private void DeavtiveVip()
    {
        QfLog.Log("Expired vip");
        Run.Static<Notifications>().Expired?.Invoke();
        Destroy();
    }

    /// <summary>
    /// Reached from both expiry and quitting; the null checks let it run again after the source is
    /// gone.
    /// </summary>
    private void Destroy()
    {
        QfLog.Log("vip destroyed cancellation token");
        _cancellationTokenSource?.Cancel();
        _cancellationTokenSource?.Dispose();
        _cancellationTokenSource = null;
    }

    /// <summary>
    /// Holds the handlers of both static events. Subscribing and raising must reach the same
    /// instance through Run.Static, or handlers are not called.
    /// </summary>
    private sealed class Notifications
    {
        public Action? Activated, Expired;
    }
}
