namespace Vexar.Core.Tests;

public sealed class TransitionTests : PresentationTest
{
    private UiTransitSystem Transits(bool countFrames = true)
    {
        var transits = new SceneObject().Add<UiTransitSystem>(made =>
        {
            made._curve = Curve.Linear((0, 0), (1, 1));
            made._incrementTimeInFrames = countFrames;
        });
        transits.SystemInit();
        return transits;
    }

    [Fact]
    public void AShowTicksSixteenTimesAtSixtyAFrameAndTheNextItOpensRunsInTheSameWalk()
    {
        IUiTransit transits = Transits();
        var show = transits.Show(ScreenPos.Down);
        var (progress, next) = (new List<float>(), (Transition?)null);
        show.OnTick.Subscribe(progress.Add);
        show.OnFinished.Subscribe(() => next = transits.Hide());

        Host.Step(16);
        Assert.Equal((16, TransitionState.InProgress), (progress.Count, show.State));
        // The show runs along the service's curve, a straight line here, and not along its mirror.
        Assert.Equal(16 / 60f / 0.276f, progress[^1], 1e-5f);
        Host.Step();
        Assert.Equal((16, TransitionState.Finished), (progress.Count, show.State));
        Assert.Equal(("show Down", "hide Left"), (show.Label, next!.Label));
        Assert.Equal(1 / 60f, next.ElapsedTime, 1e-6f);
        Assert.Equal(new TransitionConfig(ScreenPos.Current, ScreenPos.Left, true), next.Config);

        // Undoing a quiet transition runs the other way, over the same time, and is heard.
        var quiet = new Transition("quiet", new CurvedLerp(Curve.Linear((0, 0), (1, 1)), 0.5f), TransitionConfig.None);
        quiet.Config = new(ScreenPos.Up, ScreenPos.Left, false);
        var back = transits.GetInvert(quiet);
        Assert.Equal(("inverted quiet", 0.5f), (back.Label, back.Lerp.Time));
        Assert.Equal(new TransitionConfig(ScreenPos.Left, ScreenPos.Up, true), back.Config);
        Assert.Equal(1f, back.Lerp.CalculatePercent(0), 1e-5f);
    }

    [Fact]
    public void TheScenesTransitServiceCanUndoAShowAlongTheMirrorOfItsCurve()
    {
        var transit = new UiStage(Host).Transit;
        var show = transit.Show(ScreenPos.Down);
        var back = transit.GetInvert(show);

        Assert.Equal(new TransitionConfig(ScreenPos.Center, ScreenPos.Down, true), back.Config);
        // The mirror keeps the keys' times and values, not their slopes: it starts where the show ends and ends
        // where it began, falling all the way.
        var along = new[] { 0f, 0.25f, 0.5f, 0.75f, 1f }.Select(at => back.Lerp.CalculatePercent(at * back.Lerp.Time));
        Assert.Equal([1f, 0f], new[] { along.First(), along.Last() });
        Assert.True(along.Zip(along.Skip(1)).All(pair => pair.First > pair.Second), string.Join(", ", along));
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
        var finished = new List<string>();
        var hide = transits.Hide(ScreenPos.Up);
        hide.OnFinished.Subscribe(() => finished.Add(hide.Label));
        // A transition that a finish handler starts is finished by the same call.
        hide.OnFinished.Subscribe(() =>
        {
            var next = transits.Show(ScreenPos.Left);
            next.OnFinished.Subscribe(() => finished.Add(next.Label));
        });
        transits.FinishAndClearTransitions();
        Assert.StartsWith("show Right w (1 delays) 0s l: ", listedAtFinish);
        Assert.Contains("\nhide Up 0s l: ", listedAtFinish);
        Assert.EndsWith(" (Started)", listedAtFinish);
        Assert.Equal(["hide Up", "show Left"], finished);
        Assert.Equal("", transits.LogTransitions());
        Assert.Equal(TransitionState.Started, held.State);
    }

    // Unless it counts frames, the service advances every transition by the frame's own time step.
    [Fact]
    public void WithoutCountingFramesATickTakesTheFramesTimeStep()
    {
        var show = ((IUiTransit)Transits(countFrames: false)).Show("slow", ScreenPos.Up, 1f);
        Host.Step();
        Assert.Equal((Host.FrameLength, TransitionState.InProgress), (show.ElapsedTime, show.State));
    }
}
