/*
 * Shows one equipped cosmetic in the lobby and animates its changes. A look is either a flat
 * picture on mainImage or a prefab placed under mainObjParent, and InitCosmetic sets CosmeticPref
 * in both cases. ChangeCosmetic swaps the look first and then plays a clip, while animationImage
 * holds the former picture.
 */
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

    /// <summary>
    /// _playing follows the latest clip of any sort, _changing only changes of look, so a PlayMove
    /// does not make DonChange false.
    /// </summary>
    private Coroutine? _playing, _changing;

    public CosmeticPrefabProp CosmeticPref { get; private set; } = null!;
    /// <summary>
    /// Usable only after an InitCosmetic, since CosmeticPref is null until then.
    /// </summary>
    public Sprite CosmeticSprit => CosmeticPref.image.Sprite!;
    public bool PlayingAnim => _playing is { IsDone: false };
    /// <summary>
    /// Also true before any change has played, as a null coroutine does not match the pattern.
    /// </summary>
    public bool DonChange => _changing is not { IsDone: false };

    public void InitCosmetic(Sprite picture)
    {
        Show(picture, isFlat: true);
        CosmeticPref = MakePlaceholder();
    }

    public void InitCosmetic(CosmeticPrefabProp look)
    {
        // Runs before the prefab is placed, because Show destroys the parent's children. The
        // picture goes to the hidden mainImage as well, where the next change finds it as the
        // former look.
        Show(look.image.Sprite, isFlat: false);
        CosmeticPref = look.Instantiate(mainObjParent);
    }

    /// <summary>Without a picture nothing changes, and the change counts as done.</summary>
    public void ChangeCosmetic(Sprite? picture, bool first)
    {
        if (picture is null)
        {
            Log.Info($"image == null=> {picture is null}");
            Log.Info($"_cosmeticPref == null=> {CosmeticPref is null}");
            Log.Info(Node.Name);
            return;
        }
        InitCosmetic(picture);
        PlayChange(first);
    }

    public void ChangeCosmetic(CosmeticPrefabProp look, bool first)
    {
        InitCosmetic(look);
        PlayChange(first);
    }

    public void PlayMove(bool exit) => Play(exit ? OutOfTheWay : BackInPlace);

    private void Show(Sprite? picture, bool isFlat)
    {
        // The right side of the assignment below is read first, so animationImage gets the old
        // picture before mainImage takes the new one.
        mainObjParent.DestroyChildrens();
        (animationImage.Sprite, mainImage.Sprite, mainImage.Active) = (mainImage.Sprite, picture, isFlat);
    }

    private void PlayChange(bool first) => _changing = Play(first ? FirstShow : NormalChange);

    // While the lobby is hidden a clip jumps to its end, so nothing waits for it for ever.
    private Coroutine Play(string clipName)
    {
        // Throws if anim has no clip of this name.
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
