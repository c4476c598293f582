/*
 * Builds a form around one QfServerTester. The input fields write into the tester's newName, key
 * and value as they are edited, and the grid's buttons call its methods, which take their input
 * from those fields or from arguments read out of them. A field therefore has to be filled in
 * before the button that needs it is pressed.
 */
namespace Hokm.Scenes;

/// <summary>The developer's scene for trying the server: three fields, a button for each call, and the log.</summary>
public static class ServerTesterScene
{
    /// <summary>
    /// Three cells and the two gaps between them fill the sheet's width. The input fields use the
    /// same width, so they line up with the grid's columns.
    /// </summary>
    private static readonly Vector2 Cell = new((DeveloperParts.Width - (2 * SmallGap)) / 3, 62);

    public static IEnumerable<Node> Build()
    {
        var tester = new QfServerTester();
        // The value field never keeps an old number after an edit: "12" gives 12, while empty
        // text, "abc" or a number too big for an int gives 0.
        return
        [
            Host(new FontManager()),
            Host(tester),
            DeveloperParts.Sheet("ServerTester", Title(fa: "آزمایش سرور", en: "Server tester"),
                Row(SmallGap,
                    Input("NewName", fa: "نام تازه", en: "New name", text => tester.newName = text),
                    Input("Key", fa: "کلید یا شناسه", en: "Key or id", text => tester.key = text),
                    Input("Value", fa: "مقدار", en: "Value", text => tester.value = int.TryParse(text, out var value) ? value : 0)),
                new Grid(3, Cell, SmallGap, Actions(tester).Select(a => PlainButton(a.Fa, a.En, Cell.X, Cell.Y).OnClick(a.Call)))
                    .Named("Actions"),
                DeveloperParts.LogPanel(560)),
        ];
    }

    private static InputField Input(string name, string fa, string en, Action<string> edited) =>
        Field(name, Cell.X, fa, en).Set(field => field.Edited += edited);

    /// <summary>
    /// The lambdas read tester.key and tester.value at the click, so they pass what was typed last.
    /// The 22 entries fill seven rows of three and leave one in the eighth.
    /// </summary>
    private static (string Fa, string En, Action Call)[] Actions(QfServerTester tester) =>
    [
        ("ثبت‌نام", "Register", tester.Register),
        ("ورود", "Log in", tester.Login),
        ("پروفایل", "Profile", tester.GetProfile),
        ("تغییر نام", "Change name", tester.ChangeName),
        ("خواندن کلید", "Read key", tester.GetInt),
        ("نوشتن مقدار", "Write value", tester.SetInt),
        ("حذف کلید", "Remove key", tester.RemoveKey),
        ("رده‌بندی", "Leaderboard", tester.GetLeaderboard),
        ("دوستان", "Friends", tester.GetFeriends),
        ("برگزیده‌ها", "Favourites", tester.GetFavoriteFriends),
        ("درخواست‌ها", "Requests", tester.GetFriendRequests),
        ("پیشنهادها", "Suggestions", tester.GetFriendSuggestion),
        ("شمار دوستان", "Friend count", () => tester.GetFriendCount(tester.value)),
        ("ارسال درخواست", "Send request", () => tester.SendAFriendRequest(tester.key)),
        ("لغو درخواست", "Cancel request", () => tester.CancelFriendRequest(tester.key)),
        ("قبول درخواست", "Accept request", () => tester.ResponsFriendRequest(true)),
        ("رد درخواست", "Reject request", () => tester.ResponsFriendRequest(false)),
        ("حذف دوست", "Remove friend", tester.RemoveFriend),
        ("افزودن برگزیده", "Add favourite", () => tester.AddToFavorite(tester.key)),
        ("حذف برگزیده", "Drop favourite", () => tester.RemoveFromFavorite(tester.key)),
        ("خواندن چت", "Read chat", tester.GetGlobalChat),
        ("ارسال پیام", "Send chat", tester.SendGlobalChat),
    ];
}
