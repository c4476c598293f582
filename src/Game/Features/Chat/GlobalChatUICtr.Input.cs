/*
 * Decides which input view the player sees and whether a typed message may go out. The pass
 * chooses between the active and the inactive view, while the ban view is switched separately.
 * Sending checks the ban first, then the pass, then the length, and the first obstacle found is
 * the one shown.
 */
using Features.KingPass;
using Features.Screens.Scripts;
using Features.Timers;

namespace Features.Chat;

// The input and its three states: open, closed without the membership, and banned.
public sealed partial class GlobalChatUICtr
{
    public Node activeInputView = null!, inActiveInputView = null!, blockedInputView = null!;
    public Label blockTimer = null!, blockDays = null!;
    public Button btnKingsPassBlocker = null!;
    public InputField chatInput = null!;

    private readonly LocatorField<ScreenManager> _screenManager = new();

    public void SendGlobalChat()
    {
        // Blank text is ignored silently. The field is cleared only once the message is accepted,
        // so a refused one stays for another try.
        if (string.IsNullOrWhiteSpace(chatInput.Text))
            return;
        if (CheckIfUserBlocked())
            ShowBan();
        else if (!CheckActiveChat())
            UIManager.Instance.OpenErrorPanel("Activate VIP to contribute in Global chat", "VIP خود را برای مشارکت در چت عمومی فعال کنید");
        else if (chatInput.Text.Length > GlobalChatManager.MaximumMessageLength)
            UIManager.Instance.OpenErrorPanel("The massage is too long", "پیام طولانی تر از حد مجاز می باشد");
        else if (Chat.SendGlobalChat(chatInput.Text))
            chatInput.Text = "";
    }

    /// <summary>
    /// More than a query: the first check that finds a ban also opens its view and starts the
    /// countdown. The view's Active state guards against starting the countdown again on later
    /// checks.
    /// </summary>
    public bool CheckIfUserBlocked()
    {
        if (!Chat.IsUserBlock(out var end))
            return false;
        if (!blockedInputView.Active)
        {
            blockedInputView.Active = true;
            // The countdown is given an end ten seconds past the ban's own.
            SetTimer.Instance.TimerGoStarter(end.AddSeconds(10), blockTimer, ShowBlockDays, UnBlockUser, doted: true);
        }
        return true;
    }

    public void UnBlockUser() => blockedInputView.Active = false;

    public bool CheckActiveChat()
    {
        // Refreshes the views before answering, so a pass that has ended swaps the input away at
        // the same moment.
        ShowInput();
        return activeInputView.Active;
    }

    public void OpenKingsPassPopup() => _screenManager.Field.ShowScreen<KingsPassScreen>();

    private void ShowInput()
    {
        activeInputView.Active = Chat.IsChatActive();
        inActiveInputView.Active = !activeInputView.Active;
    }

    private void ShowBan()
    {
        // Called for its effect, to open the ban view if it isn't open yet.
        CheckIfUserBlocked();
        UIManager.Instance.OpenErrorPanel(
            "You Have been baned from global chat duo to received report previous massages",
            "به علت گزارش های دریافت شده بابت پیام های قبلی تا پایان هحدودیت چت عمومی برای شما ممکن نیست");
    }

    // The countdown itself shows no days.
    private void ShowBlockDays(TimeSpan remaining)
    {
        // Days counts whole days: 2 days 5 hours shows 2, and under 24 hours the label hides.
        blockDays.Active = remaining.Days > 0;
        blockDays.Text = new TextInfo($"{remaining.Days.Grouped()} روز", $"{remaining.Days.Grouped()}d").Current;
    }
}
