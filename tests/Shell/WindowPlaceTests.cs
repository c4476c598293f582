/*
 * Checks that a saved window place survives parsing and is fitted to a screen, or dropped if its
 * size or text is unusable.
 */
using Hokm.Desktop;
using SDL;

namespace Hokm.Tests;

public class WindowPlaceTests
{
    private static readonly SDL_Rect Screen = new() { x = 1920, y = 40, w = 1280, h = 1000 };

    /// <summary>
    /// The screen spans x 1920 to 3200 and y 40 to 1040, so a window 450 wide saved at 3100 moves
    /// to 3200 - 450 = 2750. The last field may itself contain a comma.
    /// </summary>
    [Theory]
    [InlineData("2000,100,450,800,0,Left", "2000,100,450,800,0,Left")]
    [InlineData("3100,-300,450,800,1,Left", "2750,40,450,800,1,Left")]
    [InlineData("0,0,450,800,0,", "1920,40,450,800,0,")]
    [InlineData("2100,500,1600,1200,0,A, B", "1920,40,1280,1000,0,A, B")]
    [InlineData("2000,100,160,28,0,Left", null)]
    [InlineData("2000,100,0,0,0,Left", null)]
    [InlineData("2000,100,99999,800,0,Left", null)]
    public void ASavedPlaceIsKeptWithinTheScreenOrForgottenIfNoWindowHadIt(string saved, string? opened)
    {
        var place = WindowPlace.Parse(saved)!;

        Assert.Equal(saved, place.ToString());
        Assert.Equal(opened, place.Within(Screen)?.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("1,2,3")]
    [InlineData("a,b,c,d,0,Left")]
    [InlineData("1,2,450,800,yes,Left")]
    public void TextThatHoldsNoPlaceIsIgnored(string saved) => Assert.Null(WindowPlace.Parse(saved));
}
