/*
 * Feeds pointer input to the click, hold and drag criers and compares the events they raise, in
 * order, with one expected string. Handlers append words to `_heard`, and a "|" added by the test
 * separates phases, so an event that comes late or twice shows in the wrong place. The click and
 * hold tests go through `InputFeed` and stepped frames on a canvas, while the drag test calls the
 * handlers directly. The constructor sets up the resolving of services before any crier is made.
 */
namespace Vexar.Core.Tests;

public sealed class CrierTests : PresentationTest
{
    private readonly List<string> _heard = [];
    private readonly Transform _canvas;
    private readonly SceneObject _element;

    /// <summary>
    /// The pointer tracker is put into the source before the host starts resolving from it. The
    /// panel made last is the element that the click and hold tests put their crier on.
    /// </summary>
    public CrierTests()
    {
        var services = new SceneObject("services");
        var source = services.Add<AdHocResolvableSource>();
        source.Add(new SceneObject().Add<ScreenPointerTracker>());
        new SceneObject().Add<ResolveMonoHost>().InitResolveCore([source]);
        _canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().Transform;
        _element = AddPanel(_canvas);
    }

    /// <summary>
    /// The element spans 0 to 100, so 60 is still on it and 300 is off it.
    /// </summary>
    [Theory]
    [InlineData(60, "start confirm")]
    [InlineData(300, "start cancel")]
    public void AClickIsConfirmedOnlyOnItsElement(float releaseX, string expected)
    {
        var crier = Baked<LocalMouseCrier>(_element);
        crier.OnClickStart.Subscribe(() => _heard.Add("start"));
        crier.OnClickConfirm.Subscribe(() => _heard.Add("confirm"));
        crier.OnClickCancel.Subscribe(() => _heard.Add("cancel"));
        PressAndReleaseAt(releaseX);
        Assert.Equal(expected, string.Join(' ', _heard));
    }

    // Each start ends in one confirm or one cancel, unless the click is broken off, which ends it in silence.
    [Fact]
    public void AClickEndedFromOutsideIsCancelledOrForgotten()
    {
        var crier = Baked<LocalMouseCrier>(_element);
        crier.OnClickStart.Subscribe(() => _heard.Add("start"));
        crier.OnClickConfirm.Subscribe(() => _heard.Add("confirm"));
        crier.OnClickCancel.Subscribe(() => _heard.Add("cancel"));
        void Press(bool down)
        {
            InputFeed.SetButton(PointerButton.Primary, down);
            Host.Step();
        }
        InputFeed.MovePointer(new(50, 50));
        Host.Step();

        // Breaking the click leaves only its start; the release afterwards must add nothing.
        Press(true);
        crier.BreakClick();
        Press(false);
        _heard.Add("|");

        Press(true);
        // The first call cancels the click in progress and the second must not cancel it again.
        // Being interactable once more before the release does not revive the click.
        crier.SetIsInteractable(false);
        crier.SetIsInteractable(false);
        crier.SetIsInteractable(true);
        Press(false);
        _heard.Add("|");

        Press(true);
        // Switching the object off cancels the click, and switching it on again must not leave the
        // crier believing it is still pressed.
        _element.SetActive(false);
        _element.SetActive(true);
        Assert.False(crier.IsCurrentlyBeingClicked);
        Press(false);
        Assert.Equal("start | start cancel | start cancel", string.Join(' ', _heard));
    }

    /// <summary>
    /// The press is at 50, so a release at 55 has moved 5 and confirms, while 61 has moved 11 and
    /// cancels although it is still on the element. A press taken by a child still starts the hold
    /// of its parent, but a sibling lying over the element blocks it.
    /// </summary>
    [Theory]
    [InlineData("plain", 55, "start confirm")]
    [InlineData("plain", 61, "start cancel")]
    [InlineData("child takes the press", 50, "start confirm")]
    [InlineData("covered", 50, "")]
    [InlineData("not interactable", 50, "")]
    public void AHoldStartsOnceAndOnlyWhereThePlayerCanReach(string situation, float releaseX, string expected)
    {
        var crier = Baked<CanvasLocalHoldCrier>(_element);
        crier.OnHoldStart.Subscribe(() => _heard.Add("start"));
        crier.OnHoldConfirm.Subscribe(() => _heard.Add("confirm"));
        crier.OnHoldCancel.Subscribe(() => _heard.Add("cancel"));
        crier.IsInteractable = situation != "not interactable";
        // Added to the canvas after the element and at the same place, this panel lies on top of
        // it.
        if (situation == "covered")
            AddPanel(_canvas);
        if (situation == "child takes the press")
            Baked<LocalMouseCrier>(AddPanel(_element.Transform));
        PressAndReleaseAt(releaseX);
        Assert.Equal(expected, string.Join(' ', _heard));
    }

    // Leaving the element while it is held ends the hold as the element's rule says; one that ignores it waits for the release.
    [Theory]
    [InlineData(CanvasLocalHoldCrier.PointerExitProtocol.ConsiderFailure, "start cancel")]
    [InlineData(CanvasLocalHoldCrier.PointerExitProtocol.ConsiderClick, "start confirm Click")]
    [InlineData(CanvasLocalHoldCrier.PointerExitProtocol.ConsiderHold, "start confirm Hold")]
    [InlineData(CanvasLocalHoldCrier.PointerExitProtocol.Ignore, "start confirm")]
    public void AHoldThatLeavesItsElementEndsByTheElementsRule(
        CanvasLocalHoldCrier.PointerExitProtocol rule,
        string expected
    )
    {
        // With the movement rule off, the way from 50 to 300 cannot cancel the hold by itself, so
        // only the exit rule decides. The release that follows outside must not end the hold a
        // second time.
        var crier = Baked<CanvasLocalHoldCrier>(_element);
        (crier.EndClickWhenPosMoves, crier.PointerExitHandling) = (false, rule);
        // A start position off the plane would add words to the text and fail the comparison. An
        // intent is likewise named only when the rule overrides it, which Ignore does not.
        crier.OnHoldStart.Subscribe(info => _heard.Add($"start{(info.StartPosition.Z == 0 ? "" : " off the plane")}"));
        crier.OnHoldConfirm.Subscribe(info =>
            _heard.Add($"confirm{(info.IntentOverride.HasValOut(out var intent) ? $" {intent}" : "")}")
        );
        crier.OnHoldCancel.Subscribe(() => _heard.Add("cancel"));
        PressAndReleaseAt(300);
        Assert.Equal(expected, string.Join(' ', _heard));
    }

    // Each report of a drag carries its movement since the one before; the first, and the first after an end, its own place.
    [Fact]
    public void ADragReportsItsMovementSinceItsLastReport()
    {
        var crier = new SceneObject().Add<LocalDragCrier>();
        foreach (var stage in new[] { crier.OnLocalDragBegin, crier.OnLocalDragTick, crier.OnLocalDragEnd })
            stage.Subscribe(info => _heard.Add($"{info.StartPosition.X}:{info.DeltaSinceLast.X}"));
        void Drag(params float[] xs)
        {
            crier.OnDragStart(new() { Position = new(xs[0], 0) });
            foreach (var x in xs[1..])
                crier.OnDrag(new() { Position = new(x, 0) });
            crier.OnDragEnd(new() { Position = new(99, 0) });
            _heard.Add("|");
        }

        // Before `IsInteractable` is set the begin is not reported, so the tick measures from 0
        // and gives 0:7. In the next drag the begin gives 5:5, the move to 7 gives 5:2 and the
        // repeated 7 gives 5:0. The end reports no movement although its event lies at 99, and the
        // drag from 3 counts from 0 again.
        Drag(5, 7);
        crier.IsInteractable = true;
        Drag(5, 7, 7);
        Drag(3);
        Assert.Equal("0:7 0:0 | 5:5 5:2 5:0 5:0 | 3:3 3:0 |", string.Join(' ', _heard));
    }

    private static SceneObject AddPanel(Transform parent) =>
        UiTransform.Create("panel", parent).Pin(Alignment.BottomLeft, new(100)).SceneObject.Add<Image>().SceneObject;

    /// <summary>
    /// Each change of input gets a frame of its own, so the crier sees the move, the press, the
    /// second move and the release separately. The press is always at 50, the middle of the
    /// element.
    /// </summary>
    private void PressAndReleaseAt(float x)
    {
        InputFeed.MovePointer(new(50, 50));
        Host.Step();
        InputFeed.SetButton(PointerButton.Primary, true);
        Host.Step();
        InputFeed.MovePointer(new(x, 50));
        Host.Step();
        InputFeed.SetButton(PointerButton.Primary, false);
        Host.Step(2);
    }

    // A crier of one's own may take over how presses and their events are handled.
    [Theory]
    [InlineData(
        typeof(LocalMouseCrier),
        "OnPress,OnRelease,OnPointerEnter,OnPointerExit,get_OnClickStart,get_OnClickConfirm,get_OnClickCancel,Bake"
    )]
    [InlineData(
        typeof(CanvasLocalHoldCrier),
        "OnPress,OnPointerEnter,OnPointerExit,get_IsHeld,get_OnHoldStart,get_OnHoldTick,get_OnHoldConfirm,get_OnHoldCancel,get_IsInteractable,set_IsInteractable,Reset,Bake"
    )]
    [InlineData(
        typeof(WorldLocalHoldCrier),
        "OnPress,OnPointerEnter,OnPointerExit,get_IsHeld,get_OnHoldStart,get_OnHoldTick,get_OnHoldConfirm,get_OnHoldCancel,get_IsInteractable,set_IsInteractable,Reset"
    )]
    [InlineData(
        typeof(LocalDragCrier),
        "OnDragStart,OnDrag,OnDragEnd,get_OnLocalDragBegin,get_OnLocalDragTick,get_OnLocalDragEnd,get_IsInteractable,set_IsInteractable,Reset"
    )]
    public void ACriersHandlersAndEventsAreOpenToAKindOfItsOwn(Type crier, string operations)
    {
        // Properties are looked up by their accessor names. `IsFinal` matters because a method
        // that implements an interface without being declared virtual is still virtual to
        // reflection, but final. A missing name gives null, which fails the pattern and is
        // reported by that name.
        Assert.False(crier.IsSealed);
        Assert.All(
            operations.Split(','),
            name => Assert.True(crier.GetMethod(name) is { IsVirtual: true, IsFinal: false }, name)
        );
    }
}
