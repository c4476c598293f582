/*
 * Builds two reusable popups, a yes-or-no question and a gift, each with a screen object that
 * holds the nodes to be filled in when it is shown. The screen is created first, its fields are
 * assigned while the tree is written out, and With attaches it to the finished popup.
 */
using Features.CommonPopups;

namespace Hokm.Scenes;

/// <summary>The templates of the screens that any feature may show.</summary>
public static class CommonScreens
{
    public static Node Question()
    {
        // The dimmer and both buttons get no click handler here; the screen holds them in its
        // fields, so their actions are set from code.
        var screen = new QuestionScreen();
        return Popup("Question", screen.blackBackButton = Dimmer(),
            Title(fa: "مطمئنید؟", en: "Are you sure?"),
            Divider(360),
            screen.txtDescription = Paragraph(),
            Space(0, 4),
            Row(Gap,
                screen.okButton = GoldButton(fa: "بله", en: "Yes"),
                screen.noButton = PlainButton(fa: "خیر", en: "No"))).With(screen);
    }

    public static Node ResourceGift()
    {
        // The default sprites are set up front because the tree uses defultGold as its first
        // picture. The dimmer and the OK button share closPopUp, so either closes the gift.
        var screen = new ResourceGiftScreen
        {
            defultGold = Sprite.Load("currency/coins-3"),
            defultTicket = Sprite.Load("currency/tickets-3"),
            defultTitleFa = "هدیه‌ای برای شما",
            defultTitleEn = "A gift for you",
        };
        var title = TitleText with { Size = 38 };
        return Popup("Gift", Dimmer().OnClick(screen.closPopUp),
            Pair(screen.titleFa = Paragraph(500, title), screen.titleEn = Paragraph(500, title)),
            Divider(360),
            Space(260, 250).Holding(screen.celebration = Celebration(400), screen.rewardIcon = Picture(screen.defultGold, 240, 240)),
            screen.rewardViwe = Row(4, Text(TitleText).Set(plus => plus.Text = "+"),
                screen.rewardAmount = Text(TitleText with { Font = FontRole.Body, Size = 56 }))
                .On(Well, 44, 4).Set(row => row.KeepsDirection = true),
            GoldButton(fa: "باشه", en: "OK").OnClick(screen.closPopUp)).With(screen);
    }
}
