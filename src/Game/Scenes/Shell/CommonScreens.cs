using Features.CommonPopups;

namespace Hokm.Scenes;

/// <summary>The templates of the screens that any feature may show.</summary>
public static class CommonScreens
{
    public static Node Question()
    {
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
}
