/*
 * Checks SetTimer, both as a running countdown and as a writer of time spans. The countdown test
 * starts a timer that a TimerCommand holds back, releases it, gives it an order on the way and
 * compares the ticks and the final callback with a list. The span test calls the two static
 * writers directly and needs no stage.
 */
using Features.Timers;
using Hokm.Scenes;

namespace Hokm.Tests;

public class CountdownTests
{
    [Theory]
    [InlineData(true, "", "3 2 1 done")]
    [InlineData(false, "", "2 1 0 done")]
    [InlineData(false, "skip", "2 1 done")]
    [InlineData(true, "cancel", "3 2")]
    public void ACountdownRunsOnceReleasedUntilItEndsOrIsTold(bool toEndTime, string order, string expected)
    {
        using var stage = Stage.WithScene();
        var timer = SceneManager.Add(Kit.Host(new SetTimer())).GetComponent<SetTimer>()!;
        var (command, shown) = (new TimerCommand { Start = false }, new List<string>());
        // The time left is seldom a whole number when a frame falls, so it is rounded before it is
        // noted.
        void Tick(TimeSpan left) => shown.Add(((int)Math.Round(left.TotalSeconds)).Digits());
        if (toEndTime)
            timer.TimerGoStarter(QfServer.ServerTime.AddSeconds(5), Kit.Text(), Tick, () => shown.Add("done"), true, command);
        else
            timer.TimerGoStarter(TimeSpan.FromSeconds(3), Kit.Text(), Tick, () => shown.Add("done"), true, command);

        // The two seconds of waiting count against an end time but not against a span. The end
        // time 5 seconds ahead has 3 left at the release, while the span of 3 seconds is still
        // whole and first reports 2.
        stage.Wait(2);
        command.Start = true;
        stage.Wait(1.5);
        (command.SkipToEnd, command.Cancel) = (order == "skip", order == "cancel");
        // By now two ticks have been noted. Skipping goes straight to "done", cancelling adds
        // nothing more, and without an order the last tick and "done" still follow.
        stage.Wait(5);

        Assert.Equal(expected, string.Join(' ', shown));
    }

    /// <summary>
    /// The dotted form drops the days and keeps zeros, while the detailed form names the days and
    /// leaves out parts that are zero. A negative span is written as zero in both.
    /// </summary>
    [Theory]
    [InlineData("1.00:05:07", "0 : 5 : 7", "1d: 5m: 7")]
    [InlineData("02:00:09", "2 : 0 : 9", "2h: 9")]
    [InlineData("-00:00:03", "0 : 0 : 0", "0")]
    public void SpansAreWrittenDottedOrDetailed(string span, string dotted, string detailed)
    {
        var (first, second, time) = (Kit.Text(), Kit.Text(), TimeSpan.Parse(span, System.Globalization.CultureInfo.InvariantCulture));

        SetTimer.SetDotedTextCounter(time, first);
        SetTimer.SetDitaledTextCounter(time, second);

        Assert.Equal((dotted, detailed), (first.Text, second.Text));
    }
}
