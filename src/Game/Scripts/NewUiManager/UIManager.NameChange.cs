/*
 * Checks, charges for and saves a new player name. SetNameCondition is the way in: it asks
 * NameRefusal for an objection, then relies on a free change or takes the ticket fee, and SetName
 * hands the text to ProfileDataManager. OnNameSaved lowers the free count and closes the popup.
 * Between those two, _isSavingName is set, so a second fee cannot be taken while the first name
 * still waits to be stored.
 */
namespace Hokm.Scripts;

// The popup in which the player changes his name: free at first, then for tickets.
public sealed partial class UIManager
{
    public const int LongestName = 15;

    public Node setName = null!, freeChangeObj = null!, paidChangeObj = null!;
    public InputField nameInputField = null!;
    public Label changeNum = null!, changeFee = null!;
    public int changNameCost = 5;

    private bool _isSavingName;

    public void OpenNameChange()
    {
        nameInputField.Text = "";
        OpenPopup(setName);
        // OpenPopup toggles, and it refuses to show a popup under the navigation lock, so the
        // popup may be hidden here.
        if (setName.Active)
            nameInputField.Focus();
    }

    /// <summary>
    /// Keeps the characters from space to U+00FF, so "Aliش" becomes "Ali" while "é" passes.
    /// Filtered text passes unchanged, so writing it back cannot start a loop.
    /// </summary>
    public void CheckNameValidation(string value)
    {
        var allowed = string.Concat(value.Where(letter => letter is >= ' ' and <= '\u00FF'));
        if (allowed == value)
            return;
        OpenErrorPanel("You Can Just Use English Characters", "تنها از حروف انگلیسی میتوانید استفاده کنید");
        nameInputField.Text = allowed;
    }

    public void SetNameCondition()
    {
        if (NameRefusal(nameInputField.Text) is { } refusal)
            OpenErrorPanel(refusal.En, refusal.Fa);
        else if (DataSaver.Instance.NameChange > 0 || TakeNameFee())
            SetName();
    }

    public void SetName()
    {
        // Set before the call, so that a callback that comes at once still clears it last.
        _isSavingName = true;
        ProfileDataManager.Instance.RegisterNameChange(nameInputField.Text, OnNameSaved);
    }

    public void UpdateChangeNameFee()
    {
        var freeChanges = DataSaver.Instance.NameChange;
        (freeChangeObj.Active, paidChangeObj.Active) = (freeChanges > 0, freeChanges <= 0);
        (changeNum.Text, changeFee.Text) = (freeChanges.Grouped(), changNameCost.Grouped());
    }

    /// <summary>
    /// The first matching arm wins, and null means the name may be saved: 15 characters pass, 16 do
    /// not.
    /// </summary>
    private TextInfo? NameRefusal(string name) => name switch
    {
        // A save that waits for a retry has been paid for already.
        _ when _isSavingName => new("نام تازه‌تان هنوز ذخیره نشده است", "Your new name has not been saved yet"),
        _ when string.IsNullOrWhiteSpace(name) =>
            new("میتوانید برای اسم خود از حروف الفبا استفاده کنید", "Sorry! you can't use nothing as your name"),
        { Length: > LongestName } => new("برای اسم خود از پانزده حرف یا کمتر اسفاده کنید", "Pleas use 15 character or less"),
        _ when name == ProfileDataManager.Instance.PlayerName =>
            new("یعنی میخای بم بگی الان این اون نیسییست؟ ;)",
                "The purpose of changing name is to actually change it not to confirm it ;)"),
        _ => null,
    };

    private bool TakeNameFee()
    {
        // Checked here because DecreaseTicket does not refuse: 3 tickets less a fee of 5 would
        // become 0.
        if (DataSaver.Instance.Ticket < changNameCost)
        {
            OpenPopup(notEnoughTickets);
            Audio.PlayAudioEffect(Audio.dontPlay);
            return false;
        }
        DataSaver.Instance.DecreaseTicket(changNameCost);
        SetTicket(false, changNameCost, null);
        return true;
    }

    private void OnNameSaved()
    {
        _isSavingName = false;
        // TakeNameChange leaves a count of 0 alone, so this line serves paid changes too.
        DataSaver.Instance.TakeNameChange(1);
        UpdateChangeNameFee();
        if (setName.Active)
            OpenPopup(setName);
        Log.Info("It is Action for On UpdateProfile Don from Name Change");
    }
}
