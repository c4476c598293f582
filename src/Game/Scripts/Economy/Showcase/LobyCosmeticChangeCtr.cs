namespace Hokm.Scripts;

/// <summary>The place of one equipped cosmetic in the lobby.</summary>
public sealed class LobyCosmeticChangeCtr : Component
{
    public const string FirstShow = "Cosmetic First show", NormalChange = "Cosmetic Normal Chancge";
    public const string OutOfTheWay = "Cosmetic Out of the way", BackInPlace = "Cosmetic Back in pos";

    public Clip[] anim = [];
    public Image mainImage = null!;

    /// <summary>Shows the former look while it leaves.</summary>
    public Image animationImage = null!;

    public Node mainObjParent = null!;

    private Coroutine? _playing, _changing;

    public CosmeticPrefabProp CosmeticPref { get; private set; } = null!;
    public Sprite CosmeticSprit => CosmeticPref.image.Sprite!;
    public bool PlayingAnim => _playing is { IsDone: false };
    public bool DonChange => _changing is not { IsDone: false };

    public void InitCosmetic(CosmeticInfo info)
    {
        mainObjParent.DestroyChildrens();
        mainImage.Sprite = info.Sprite;
        mainImage.Active = !info.HaveUsablePrefab;
        CosmeticPref = info.Prefab?.Instantiate(mainObjParent) ?? MakePlaceholder();
    }

    public void ChangeCosmetic(CosmeticInfo info, bool first)
    {
        animationImage.Sprite = mainImage.Sprite;
        InitCosmetic(info);
        _changing = Play(first ? FirstShow : NormalChange);
    }

    public void PlayMove(bool exit) => Play(exit ? OutOfTheWay : BackInPlace);

    // While the lobby is hidden a clip jumps to its end, so nothing waits for it for ever.
    private Coroutine Play(string clipName)
    {
        var clip = anim.First(clip => clip.Name == clipName);
        return _playing = Node.Animate(this, clip.Length, clip.Pose, Ease.Linear);
    }

    private CosmeticPrefabProp MakePlaceholder()
    {
        var placeholder = new CosmeticPrefabProp { image = mainImage };
        mainObjParent.Add(new Node("falseCosmeticPrefabProp").Hidden().With(placeholder));
        return placeholder;
    }
}
