/*
 * Builds the node lists of two online scenes, both with a log panel and the same pair of scene
 * buttons, and hosts the objects that do the work beside the visible sheet.
 */
using Features.Core;

namespace Hokm.Scenes;

/// <summary>The online match's scene, which has no table yet, and the developer's trial of the matchmaking.</summary>
public static class OnlineScenes
{
    public static IEnumerable<Node> Match()
    {
        // One instance is both listed in the locator's services and hosted as a node, so what the
        // locator hands out is the hosted object.
        var record = new MatchDataBaseManager();
        return
        [
            Host(new QfSceneLocator { monoBehaviourServices = [record] }),
            Host(record),
            DeveloperParts.Sheet("OnlineMatch", Title(fa: "بازی آنلاین", en: "Online match"),
                DeveloperParts.LogPanel(1080),
                SceneButtons()),
        ];
    }

    public static IEnumerable<Node> Test()
    {
        var test = new TestMatch();
        return
        [
            Host(new QfSceneLocator()),
            Host(new FontManager()),
            Host(test),
            DeveloperParts.Sheet("OnlineTest", Title(fa: "آزمایش بازی آنلاین", en: "Online test"),
                DeveloperParts.LogPanel(1000),
                GoldButton(fa: "جست‌وجوی دوباره (A)", en: "Search again (A)", DeveloperParts.Width)
                    .Named("Search").OnClick(test.StartMatch),
                SceneButtons()),
        ];
    }

    private static LayoutGroup SceneButtons()
    {
        // Two buttons and the gap between them add up to exactly DeveloperParts.Width, the width
        // of the log panel above.
        const float width = (DeveloperParts.Width - SmallGap) / 2;
        var shift = new ShiftMatchSceneTest();
        return Row(SmallGap,
            PlainButton(fa: "منوی اصلی", en: "Main menu", width).OnClick(shift.ToMainMenu),
            PlainButton(fa: "صحنهٔ بازی", en: "Match scene", width).OnClick(shift.ToGameplay)).With(shift);
    }
}
