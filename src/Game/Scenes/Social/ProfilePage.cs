/*
 * Builds the profile page, the name plate for the lobby and the popup for changing the name. The
 * builders keep no state: they put the nodes they create into fields of the UIManager, which fills
 * them with data, and wire the buttons to its methods. The edit button on the page opens the popup
 * that NamePopup builds, so both must be in the scene.
 */
namespace Hokm.Scenes;

/// <summary>The player's own profile, and the popup in which he changes his name.</summary>
public static class ProfilePage
{
    private static readonly TextStyle IdText = CaptionText with { Color = Ivory };

    public static Node Build(UIManager ui)
    {
        // The throne and statistics objects create their nodes first, and the assignments below
        // hand their parts to the UIManager. The roots are placed further down, so the fields and
        // the page refer to the same nodes.
        var (throne, statistics) = (new ThroneParts(), new StatisticsParts());
        (ui.AvatarProFilePanel, ui.BorderProFilePanel, ui.ProfilPanelCrownParent) = (throne.Avatar, throne.Frame, throne.Crown);
        (ui.ChairProfilePanel, ui.TableProfilePanel, ui.CardProFilePanel) = (throne.Chair, throne.Table, throne.Card);
        (ui.playCount, ui.winRat, ui.hKot) = (statistics.Plays, statistics.WinRate, statistics.Kots);
        (ui.totalSevenWinCount, ui.sevenWinCountSliderView) = (statistics.Sevens, statistics.SevensBar);
        // The column is enlarged as a whole by 1.14, so sizes inside it are given before scaling:
        // the plate of 600 appears 684 wide.
        return Page("ProfilePage",
            PageHeader(Title(fa: "پروفایل من", en: "My profile"), BackButton().OnClick(() => ui.OpenPanel(ui.mainMenu))),
            Column(SmallGap,
                throne.Root,
                Row(Gap,
                    ProfileCards.LevelStar(out ui.LevelProfilPanel),
                    Column(0,
                        ui.myNameProfilPanel = ProfileCards.Name(StrongText with { Size = 38 }).Sized(356, 52),
                        Row(8, Text(fa: "شناسه:", en: "ID:", IdText), ui.clientId = ProfileCards.Name(IdText).Within(270))),
                    RoundButton("ChangeName", Icon("edit", 44), face: GoldFace).OnClick(ui.OpenNameChange))
                    .Sized(600, 124).On(LitPlate),
                statistics.Root).Scaled(1.14f).At(0, -90));
    }

    /// <summary>The plate with the player's name at the top of the lobby.</summary>
    public static Node LobbyName(UIManager ui) =>
        FaceButton("MyName", ProfileCards.NamePlate, 360, 60, ui.myName = ProfileCards.Name(StrongText).Sized(320, 60))
            .OnClick(ui.OpenProfile);

    public static Node NamePopup(UIManager ui)
    {
        ui.nameInputField = Field("NameField", 520, faHint: "نام تازه", enHint: "Your new name");
        // The field lets in twice the longest name, so it does not enforce the length rule by
        // itself; that is left to the checks in the UIManager.
        ui.nameInputField.CharacterLimit = 2 * UIManager.LongestName;
        ui.nameInputField.Edited += ui.CheckNameValidation;
        // Submitting the field does the same as the save button: both end in SetNameCondition.
        ui.nameInputField.Submitted += _ => ui.SetNameCondition();
        // The close action reads ui.setName at the click, after this assignment has been made. The
        // free and the paid row are both built visible, and the UIManager can show the one that
        // applies.
        return ui.setName = ClosablePopup("NamePopup", () => ui.OpenPopup(ui.setName),
            Title(fa: "تغییر نام", en: "Change name"),
            Divider(360),
            Paragraph(fa: "حداکثر 15 حرف، با الفبای انگلیسی", en: "Up to 15 characters, in English letters", style: CaptionText),
            ui.nameInputField,
            ui.freeChangeObj = Row(SmallGap,
                Text(fa: "تغییر رایگان باقی‌مانده:", en: "Free changes left:"),
                ui.changeNum = Text(StrongText with { Color = GoldLight })),
            ui.paidChangeObj = Row(SmallGap,
                Text(fa: "هزینه:", en: "Fee:"),
                ui.changeFee = Text(StrongText with { Color = GoldLight }),
                Icon("ticket")),
            GoldButton(fa: "ذخیره", en: "Save").OnClick(ui.SetNameCondition));
    }
}
