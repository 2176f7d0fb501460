namespace Vexar.Core.Tests;

/// <summary>
/// The one instance of a shared view: a close waits for a later frame and holds its hide meanwhile, an opening that
/// comes first cancels it, and the callbacks of every close run in the order they were given.
/// </summary>
public sealed class SharedViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly Probe _shared;
    private readonly List<string> _said = [];

    public SharedViewTests()
    {
        _stage = new(_host);
        _shared = new(_stage.Views.PopUpWallpaperNebula);
        _shared.SystemInit();
    }

    public void Dispose() => _host.Dispose();

    private sealed class Probe(PopUpWallpaperViewController template)
        : SharedUiSystem<PopUpWallpaperViewController, PopUpWallpaperViewController.Model>
    {
        [ResolveStatic]
        private readonly IUiTransit _transit = null!;

        public List<string> Asked { get; } = [];
        public bool MayEnd { get; set; } = true;
        public Option<PopUpWallpaperViewController.Model> Model => ActiveModel;
        public bool IsPending => ActiveEndRequest.HasVal;
        public bool Logs { get; set; }

        public override bool ShowLog => Logs;

        protected override UiSortLayer SortLayer => UiSortLayer.Main;

        protected override bool CanEnd(EndRequest r) => MayEnd;

        protected override PopUpWallpaperViewController GetDefaultViewPrefab()
        {
            Asked.Add("view");
            return template;
        }

        protected override PopUpWallpaperViewController.Model CreateDefaultModel()
        {
            Asked.Add("model");
            // A material of its own for each model, to tell the models apart.
            return new(template._wallpaper.Material!.Copy().Some());
        }

        protected override Transition GetDefaultShowTransition()
        {
            Asked.Add("show");
            return _transit.Show("probe_show");
        }

        protected override Transition GetDefaultHideTransition()
        {
            Asked.Add("hide");
            return _transit.Hide("probe_hide");
        }
    }

    private bool IsShown => Scenes.FindAll<PopUpWallpaperViewController>().Any(view => view.Id.HasVal);

    private Option<Action> Say(string what) => new Option<Action>(() => _said.Add(what));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step();
            _shared.Update(_host.FrameLength);
        }
    }

    [Fact]
    public void ASecondOpeningHandsBackTheOpenViewAndKeepsItsModelAndItsRunningTime()
    {
        // The clock runs with no view open too; a fresh opening starts it again.
        Frames(2);
        var first = _shared.Do();
        Frames(3);
        var model = _shared.Model.Val;
        var again = _shared.Do();

        Assert.Same(first, again);
        Assert.Same(model.MatInstanceOverride.Val, _shared.Model.Val.MatInstanceOverride.Val);
        Assert.Equal(3 * _host.FrameLength, _shared.TimeElapsedSinceSet, 1e-5f);
        // Each opening makes its defaults, in the order the view is opened with, even when the open view takes them.
        Assert.Equal(["view", "model", "show", "view", "model", "show"], _shared.Asked);
    }

    // Behind an opened view loading may take more of each frame; any close, even of a view that is not open, gives
    // the frames back to play, and an opening of the open view asks for the larger share again.
    [Fact]
    public void OpeningRaisesTheLoadingPriorityAndAnyCloseLowersIt()
    {
        AssetService.BackgroundPriority = LoadingPriority.Low;
        _shared.Do();
        Assert.Equal(LoadingPriority.High, AssetService.BackgroundPriority);

        _shared.End();
        Assert.Equal(LoadingPriority.Low, AssetService.BackgroundPriority);
        _shared.Do();
        Assert.Equal(LoadingPriority.High, AssetService.BackgroundPriority);

        _shared.End();
        Frames(30);
        AssetService.BackgroundPriority = LoadingPriority.High;
        _shared.End();
        Assert.Equal(LoadingPriority.Low, AssetService.BackgroundPriority);
    }

    // The close's hide is held until the opening lets it go, and then runs out without hiding anything.
    [Fact]
    public void AnOpeningInTheFrameOfACloseKeepsTheViewAndItsCallbacksWaitForTheNextClose()
    {
        var token = _shared.Do();
        Frames(30);
        var hide = _stage.Transit.Hide("first_hide");
        _shared.End(hide, Say("started"), Say("finished"));
        Assert.Equal(1, hide.Delays);

        Assert.Same(token, _shared.Do());
        Assert.Equal(0, hide.Delays);
        Frames(30);
        Assert.True(IsShown);
        Assert.Empty(_said);

        _shared.End(Say("started again"), Option<Action>.None);
        Frames(30);
        Assert.False(IsShown);
        Assert.Equal(["started", "started again", "finished"], _said);
    }

    [Fact]
    public void TwoClosesBeforeTheNextFrameAreOneThatHidesWithTheFirstTransitionAndRunsBothPairsInOrder()
    {
        _shared.Do();
        Frames(30);
        var (first, second) = (_stage.Transit.Hide("first"), _stage.Transit.Hide("second"));
        _shared.End(first, Say("started 1"), Say("finished 1"));
        _shared.End(second, Say("started 2"), Say("finished 2"));
        Assert.Equal((1, 0), (first.Delays, second.Delays));

        // Carried out no earlier than a later frame's step.
        _shared.Update(_host.FrameLength);
        Assert.True(_shared.IsPending);
        Assert.Empty(_said);

        Frames(1);
        Assert.Equal(0, first.Delays);
        Assert.Equal(["started 1", "started 2"], _said);
        Assert.False(_shared.Model.HasVal);
        Frames(30);
        Assert.Equal(TransitionState.Finished, first.State);
        Assert.False(IsShown);
        Assert.Equal(["started 1", "started 2", "finished 1", "finished 2"], _said);
    }

    // With its log switched on, the system tells each open, close, hide start and hide finish with the token of the
    // open view and whether a hide is running, so that a view that outlived its close can be traced.
    [Fact]
    public void ItsLogFollowsTheOpenViewThroughAnOpeningAndAClose()
    {
        _shared.Logs = true;
        var token = _shared.Do();
        Frames(30);
        _shared.End();
        Frames(30);

        var said = _host
            .Logged.Select(entry => entry.Message)
            .Where(line => line.StartsWith("Probe::", StringComparison.Ordinal))
            .ToArray();
        (string Step, object Token)[] expected =
        [
            ("Do", "none"),
            ("HandleFreshView", token),
            ("End", token),
            ("DoEndStart", token),
            ("OnActiveEndTransitionFinished", "none"),
        ];
        Assert.Equal(
            expected.Select(line => $"Probe::{line.Step} activeToken: {line.Token}"),
            said.Select(line => line[..line.IndexOf(',', StringComparison.Ordinal)])
        );
        Assert.EndsWith("isEnding: True", said[^1], StringComparison.Ordinal);
    }

    // A close that may not happen yet stays asked for, its hide held, until it may; one asked of a view that is not
    // open, or that is already hiding, is answered at once.
    [Fact]
    public void ACloseThatMayNotHappenYetWaitsHeldWhileOneWithNoViewToCloseIsAnsweredAtOnce()
    {
        _shared.End(Say("started closed"), Say("finished closed"));
        Assert.Equal(["started closed", "finished closed"], _said);

        _shared.Do();
        Frames(30);
        _shared.MayEnd = false;
        var hide = _stage.Transit.Hide("held");
        _shared.End(hide, Option<Action>.None, Say("finished"));
        Frames(20);
        Assert.Equal((true, 1, TransitionState.Started), (IsShown, hide.Delays, hide.State));

        _shared.MayEnd = true;
        Frames(1);
        Assert.Equal(0, hide.Delays);
        _shared.End(Say("started while hiding"), Say("finished while hiding"));
        Assert.Equal(["started closed", "finished closed", "started while hiding", "finished while hiding"], _said);
        Frames(30);
        Assert.Equal("finished", _said[^1]);
    }
}
