/*
 * Builds the popup with a player's card and joins its controller to the animator that opens and
 * closes it. While FetchingParameter is true the popup stays in "Opening", and it moves to "Open"
 * once that is false. CloseParameter then leads through the "Closing" fade to "Closed", which
 * deactivates the popup.
 */
using static Hokm.Scripts.ProfileViewerController;

namespace Hokm.Scenes;

/// <summary>The popup with another player's card. It lies above the popups and panels from which it is opened.</summary>
public static class ProfilePopup
{
    public static Node Build()
    {
        var viewer = new ProfileViewerController { _profileView = ProfileCards.Full() };
        var popup = ClosablePopup("ProfilePopup", viewer.Close, viewer._profileView.Node).Ordered(Layer.Gift - 1);
        // "Opening" sets the alpha back to 1 because "Closing" has run it down to 0; without that
        // a reopened popup would be invisible.
        viewer.animator = new Animator(
                new Clip("Closed", 0, _ => popup.Active = false),
                new Clip("Opening", 0, _ => (popup.Active, popup.Alpha) = (true, 1))
                {
                    Events = [(1, viewer.AnimEventProfileReadyWaiter)],
                },
                new Clip("Open", 0, _ => { }),
                new Clip("Closing", Quick, t => popup.Alpha = 1 - t))
            .When(null, "Opening", animator => animator.GetBool(FetchingParameter))
            .When("Opening", "Open", animator => !animator.GetBool(FetchingParameter))
            .When("Open", "Closing", animator => animator.GetBool(CloseParameter))
            .Then("Closing", "Closed");
        return Group("", popup).With(viewer).With(viewer.animator);
    }
}
