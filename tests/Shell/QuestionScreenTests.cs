/*
 * Shows the yes/no question once for each way of answering it and checks that the matching
 * callback runs and the screen closes. The texts mix Persian and Latin script for the snapshots.
 */
using Features.CommonPopups;
using Features.Screens.Scripts;

namespace Hokm.Tests;

public class QuestionScreenTests
{
    [Theory, BothLanguages]
    public void EachAnswerRunsItsActionAndCloses(Language language)
    {
        using var stage = Stage.WithScene(language == Language.Persian ? Locale.Persian : Locale.English);
        var question = new TextInfo($"می‌خواهید {Bidi.Isolate("Sara_77")} را از 12 دوست‌تان حذف کنید؟",
            "Remove نیک‌نام from your 12 friends?");
        var answers = "";

        foreach (var control in new[] { "Yes", "No", "Dimmer" })
        {
            // The first callback belongs to No and to the dimmer, the second to Yes, hence "ynn".
            QfLocator.Resolve<ScreenManager>().ShowScreen<QuestionScreen>(
                new QuestionScreen.ScreenDataClass(question.Current, () => answers += "n", () => answers += "y"));
            stage.Snap("question");
            stage.Click(control);
            Assert.False(stage.Shows("Question"));
        }

        Assert.Equal("ynn", answers);
    }
}
