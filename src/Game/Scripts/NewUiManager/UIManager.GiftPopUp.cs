using Features.CommonPopups;

namespace Hokm.Scripts;

// The gift sequences. They only show: the caller has already saved what they give.
public sealed partial class UIManager
{
    public CosmeticGiftPopupCtr cosmeticGiftPopUp = null!;

    private ResourceGiftScreen? _resourceGiftPopUp;

    private bool IsResourceGiftShown => _resourceGiftPopUp is { Node.ActiveInHierarchy: true };

    /// <summary>Counts coins or tickets into the HUD, and ends when the player has closed the reward screen.</summary>
    public Coroutine ResourceGiftPopup(int amount, bool isGold, TextInfo? textInfo = null, Sprite? icon = null, float delay = 0,
        Action? onSkip = null, bool showPopUp = true)
    {
        return StartCoroutine(Sequence());

        IEnumerator Sequence()
        {
            if (amount > 0 && isGold)
                SetCoin(true, amount);
            else if (amount > 0)
                SetTicket(true, amount);
            yield return Wait.Seconds(delay);
            if (showPopUp)
            {
                _resourceGiftPopUp = _screenManager.Field.ShowScreen<ResourceGiftScreen>(
                    new ResourceGiftScreen.ScreenDataClass(amount, isGold, textInfo, icon));
                yield return Wait.While(() => IsResourceGiftShown);
            }
            onSkip?.Invoke();
        }
    }

    /// <summary>Shows a bundle's cosmetics and, once the player has closed that, counts its coins and tickets into the HUD.</summary>
    public Coroutine CosmeticGiftPopup(SpecialPackInfo bundle, TextInfo? textInfo = null, float delay = 0, Action? onSkip = null)
    {
        return StartCoroutine(Sequence());

        IEnumerator Sequence()
        {
            yield return Wait.Seconds(delay);
            cosmeticGiftPopUp.ShowPopUp(bundle, textInfo);
            yield return Wait.While(() => cosmeticGiftPopUp.Node.Active || IsResourceGiftShown);
            if (bundle.Gold > 0)
                yield return ResourceGiftPopup(bundle.Gold, isGold: true, showPopUp: false);
            if (bundle.Tikket > 0)
                yield return ResourceGiftPopup(bundle.Tikket, isGold: false, showPopUp: false);
            onSkip?.Invoke();
        }
    }
}
