namespace Features.KingPass;

/// <summary>The base of objects that follow the Zadur Azev. Its node must start shown, or it never learns of the pass.</summary>
public abstract class KingsPassItemPresenterAbstraction : Component
{
    private readonly LocatorField<KingsPassManager> _kingsPassManager = new();

    protected KingsPassManager Pass => _kingsPassManager.Field;

    protected abstract void VipActive();
    protected abstract void VipDeActive();

    protected override void Start()
    {
        KingsPassManager.OnActiveVip += VipActive;
        KingsPassManager.OnExpiredVip += VipDeActive;
        if (Pass.HasPlayerVip)
            VipActive();
        else
            VipDeActive();
    }

    protected override void OnDestroy()
    {
        KingsPassManager.OnActiveVip -= VipActive;
        KingsPassManager.OnExpiredVip -= VipDeActive;
    }
}

/// <summary>A lock over what only members may use.</summary>
public sealed class KingPassLockItemPresenter : KingsPassItemPresenterAbstraction
{
    protected override void VipActive() => Node.Active = false;
    protected override void VipDeActive() => Node.Active = true;
}

/// <summary>Something that only members see.</summary>
public sealed class SimpleKingsPassItemPresenterImplementation : KingsPassItemPresenterAbstraction
{
    protected override void VipActive() => Node.Active = true;
    protected override void VipDeActive() => Node.Active = false;
}

/// <summary>Keeps a label at the time that is left, as a unit above its count.</summary>
public sealed class KingsPassItemShowRemainingTimePresenter : KingsPassItemPresenterAbstraction
{
    public Label txtShowRemainingTime = null!;

    private LargestUnit? _shown = default(LargestUnit);

    protected override void VipActive() { }
    protected override void VipDeActive() { }

    // Without a pass, only a purchase, in a frame, brings a time to show.
    protected override double UpdateDue
    {
        get
        {
            var left = Pass.GetRemainingExpirationTime();
            return LargestUnit.Of(left) != _shown ? 0
                : _shown is null ? double.PositiveInfinity
                : LargestUnit.UntilChange(left).TotalSeconds;
        }
    }

    protected override void Update()
    {
        var left = LargestUnit.Of(Pass.GetRemainingExpirationTime());
        if (left != _shown)
            Show(_shown = left);
    }

    private void Show(LargestUnit? left) => txtShowRemainingTime.Bind(() => left is var (unit, count)
        ? $"{NameOf(unit)}\n{count.Digits()}"
        : new TextInfo("ندارید", "None").Current);

    private static string NameOf(string unit) =>
        new TextInfo(QfLocator.Resolve<LocalizationManager>().GetLocalizeString(unit, LocalTableName.General), unit).Current;
}
