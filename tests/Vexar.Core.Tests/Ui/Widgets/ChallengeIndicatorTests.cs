namespace Vexar.Core.Tests;

public sealed class ChallengeIndicatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ChallengeIndicatorTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A challenge is shown in the fewest pips; raised over a time, a pip comes each time over the target's value,
    // the first after one such step, and a challenge asked for again changes nothing.
    [Fact]
    public void AChallengeTakesTheFewestPipsAndTheyComeOneStepApart()
    {
        var row = UiTransform.Create("row", _stage.Presentation.Assets.World);
        var indicator = row.SceneObject.Add<ChallengeIndicatorWidget>();
        _host.Step();
        indicator.Set(new(12));
        _host.Step();
        Assert.Equal(3, Pips());

        // Twelve are ten, one and one; five more are a single five, a tenth of a second in.
        indicator.SetChallenge(17, 1.7f, AnimProtocol.Do);
        _host.StepFor(0.05f);
        Assert.Equal(3, Pips());
        _host.StepFor(0.1f);
        Assert.Equal(4, Pips());
        indicator.SetChallenge(17, 1.7f, AnimProtocol.Do);
        _host.StepFor(1);
        Assert.Equal(4, Pips());
        Assert.Empty(_host.Errors);

        int Pips() => row.GetAllInChildren<PinChallengeRatingWidget>().Length;
    }
}
