using Hokm.Desktop;

namespace Hokm.Tests;

public class WindowTests
{
    [LinuxFact]
    public void RealMouseEventsLeadFromLaunchToAPlayedTrick()
    {
        using var display = new VirtualDisplay();
        display.Do($"-layout ir", "setxkbmap");
        display.TakeWindows();
        using var window = new GameWindow((405, 720));
        using var player = new MouseVisitor(display) { Window = window };

        player.Click("Female");
        player.FinishTutorial();
        player.Click("Social");
        player.Click("Message");
        SDL.SDL3.SDL_SetClipboardText(" Hokm!");
        display.Do($"key Arabic_seen Arabic_lam Arabic_alef Arabic_meem ctrl+Arabic_ra BackSpace");
        player.WaitUntil(() => player.Run.Input.Focus?.Text == "سلام Hokm");
        player.Click("Back");
        player.StartMatch();
        player.PlayUntil(() => player.Game.ATeam.RoandScore + player.Game.BTeam.RoandScore > 0);

        Assert.Equal(12, player.Seat.cards.Count);
    }

    /// <summary>A visitor whose every click goes through the X server and the window's event queue.</summary>
    private sealed class MouseVisitor(VirtualDisplay display) : Visitor
    {
        public override void ClickAt(Vector2 point)
        {
            display.Click(point);
            Step(2);
        }
    }
}
