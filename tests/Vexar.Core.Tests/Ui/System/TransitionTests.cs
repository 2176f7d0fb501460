namespace Vexar.Core.Tests;

public sealed class TransitionTests : PresentationTest
{
    private UiTransitSystem Transits()
    {
        var transits = new SceneObject().Add<UiTransitSystem>(made =>
        {
            made._curve = Curve.Linear((0, 0), (1, 1));
            made._incrementTimeInFrames = true;
        });
        transits.SystemInit();
        return transits;
    }

    [Fact]
    public void AShowTicksSixteenTimesAtSixtyAFrameAndTheNextItOpensRunsInTheSameWalk()
    {
        IUiTransit transits = Transits();
        var show = transits.Show(ScreenPos.Down);
        var (ticks, next) = (0, (Transition?)null);
        show.OnTick.Subscribe(_ => ticks++);
        show.OnFinished.Subscribe(() => next = transits.Hide());

        Host.Step(16);
        Assert.Equal((16, TransitionState.InProgress), (ticks, show.State));
        Host.Step();
        Assert.Equal((16, TransitionState.Finished), (ticks, show.State));
        Assert.Equal(("show Down", "hide Left"), (show.Label, next!.Label));
        Assert.Equal(1 / 60f, next.ElapsedTime, 1e-6f);
        Assert.Equal(new TransitionConfig(ScreenPos.Current, ScreenPos.Left, true), next.Config);
    }

    [Fact]
    public void AHeldTransitionWaitsAndFinishingAllRaisesItsEndWhileItIsStillListed()
    {
        var transits = Transits();
        var held = ((IUiTransit)transits).Show();
        held.Delays++;
        Host.Step(30);
        Assert.Equal((0f, TransitionState.Started), (held.ElapsedTime, held.State));

        var listedAtFinish = "";
        held.OnFinished.Subscribe(() => listedAtFinish = transits.LogTransitions());
        transits.FinishAndClearTransitions();
        Assert.Contains("show Right", listedAtFinish);
        Assert.Equal("", transits.LogTransitions());
        Assert.Equal(TransitionState.Started, held.State);
    }
}
