namespace Features.AdSystem;

/// <summary>The provider of a build without an ad network: every show fails.</summary>
public sealed class FailMockProctor : AdProctor
{
    public override AdProctorName ProctorName => AdProctorName.Mock;

    public override Task Init() => Task.CompletedTask;
    public override void ShowAd(AdPlace place, Action success, Action fail, Action closed) => fail();
}
