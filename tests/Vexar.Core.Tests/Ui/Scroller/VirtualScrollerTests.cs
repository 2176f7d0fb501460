using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class VirtualScrollerTests : IDisposable
{
    private const float RowHeight = 100;
    private const float WindowHeight = 1000;

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly AssetId<Row> _row = new("test_scroller_row", Folders.Widget.Some());

    public VirtualScrollerTests()
    {
        _stage = new(_host);
        // Drags are measured in pixels, so the screen is given a phone's size.
        Display.Resize(540, 960);
        Resolve.Find<IUiSpace>()!.InitializeScreenSize();
        try
        {
            PrepareRows(_row, 12);
        }
        catch
        {
            _host.Dispose();
            throw;
        }
    }

    private IAssetPool Pool => _stage.Presentation.Assets.AssetPool;

    public void Dispose() => _host.Dispose();

    // Registers a row template of the given kind and waits until its pool holds that many rows.
    private void PrepareRows<T>(AssetId<T> id, int count)
        where T : Component, new()
    {
        GameAssets
            .Register()
            .Widget(
                id.ResourceName!,
                root =>
                {
                    root.Size = new(800, RowHeight);
                    root.Add<T>();
                }
            );
        var ready = false;
        Pool.PreparePool(id, count, () => ready = true, AssetPoolLogMode.LogValidAndMissingIds);
        _host.StepUntil(() => ready);
    }

    [Fact]
    public void AThousandRowsMakeOnlyThoseInTheWindowAndDragWheelAndProgressReachTheEnd()
    {
        var (list, _) = ListOf(1000);
        Assert.Equal(Enumerable.Range(0, 11), list._fabsByContentI.Keys);
        Assert.Equal((0f, 0.01f), (list.ScrollerProgress.Now, list.ScrollerSize.Now), Approx);

        Drag(list, 250);
        Assert.Equal(Enumerable.Range(2, 11), list._fabsByContentI.Keys);
        Assert.Equal(Shown(list), list._fabsByContentI.Keys);

        Wheel(list, 1);
        Assert.Equal(Enumerable.Range(1, 11), list._fabsByContentI.Keys);

        list.SetScrollerProgress(1);
        _host.Step();
        Assert.Equal(Enumerable.Range(990, 10), list._fabsByContentI.Keys);
        Assert.Equal(1, list.ScrollerProgress.Now, 3);

        // Dragged past the end, the list stays at its end.
        Drag(list, 400);
        Assert.Equal(Enumerable.Range(990, 10), list._fabsByContentI.Keys);
        Assert.Equal(Shown(list), list._fabsByContentI.Keys);
        Assert.True(Scenes.FindAll<Row>().Count(row => row.SceneObject.IsActive) <= 12);
        Assert.Empty(_host.Errors);
    }

    // A drag moves the list by the pixels' worth of the canvas's height, however the list's own holder is scaled.
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void ADragMovesTheListByTheCanvasUnitsOfItsPixelsWhateverItsScale(float scale)
    {
        var (list, _) = ListOf(1000);
        list.SceneObject.Transform.LocalScale = new(scale, scale, 1);
        _host.Step();

        Drag(list, 350);
        Assert.Equal(3, list._fabsByContentI.Keys[0]);
        Assert.Equal(350f / (100_000 - WindowHeight), list.ScrollerProgress.Now, 4);
    }

    // A jump up past the start, by the wheel or a flick, stops with the first row at the window's top, however far down
    // the list the window's first row was before the jump.
    [Fact]
    public void AJumpUpPastTheStartStopsWithTheFirstRowAtTheWindowsTop()
    {
        var (list, _) = ListOf(1000);
        Drag(list, 450);
        Assert.Equal(4, list._fabsByContentI.Keys[0]);

        Wheel(list, 10);
        Assert.Equal(Enumerable.Range(0, 11), list._fabsByContentI.Keys);
        Assert.Equal(Shown(list), list._fabsByContentI.Keys);
        Assert.Equal(0, list.ScrollerProgress.Now, 4);
        Assert.Empty(_host.Errors);
    }

    // A row that grows takes its new room in the window at the next pass, without the list being measured again.
    [Fact]
    public void EachPassAsksTheRowsHeightsAnew()
    {
        var content = new GrowingContent(Enumerable.Range(0, 40).Select(Element).ToList<IVirtualContentElement>());
        var (list, _) = ListOf(40, given: content);
        Assert.Equal(Enumerable.Range(0, 11), list._fabsByContentI.Keys);

        content.FirstHeight = 900;
        Drag(list, 0);
        Assert.Equal([0, 1, 2], list._fabsByContentI.Keys);
        Assert.Empty(_host.Errors);
    }

    // One row down, the row that leaves at the top goes back before the one that comes in at the bottom is made, at the
    // place of its index; one row back up, the row that comes in at the top is made first among the rows.
    [Fact]
    public void AScrolledRowGoesBackBeforeTheNextIsMadeAtItsIndexOrAtTheTop()
    {
        var content = new WatchedContent(Enumerable.Range(0, 1000).Select(Element).ToList<IVirtualContentElement>());
        var (list, _) = ListOf(1000, given: content);
        content.Heard.Clear();

        Drag(list, RowHeight);
        Assert.Equal(["back", "make 11 at 11"], content.Heard);

        content.Heard.Clear();
        Drag(list, -RowHeight);
        Assert.Equal(["make 0 at 0", "back"], content.Heard);
        Assert.Equal(Shown(list), list._fabsByContentI.Keys);
        Assert.Empty(_host.Errors);
    }

    private sealed class WatchedContent(List<IVirtualContentElement> rows) : VirtualContentCollection(rows)
    {
        public List<string> Heard { get; } = [];

        public override AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r)
        {
            Heard.Add($"make {p.Index} at {p.FabSiblingIndex}");
            return base.CreateFromPool(p, r);
        }

        public override void ReturnId(AssetPoolRef id)
        {
            Heard.Add("back");
            base.ReturnId(id);
        }
    }

    private sealed class GrowingContent(List<IVirtualContentElement> rows) : VirtualContentCollection(rows)
    {
        public float FirstHeight { get; set; } = RowHeight;

        public override float GetHeightForIndex(VirtualContentHeightParams p) =>
            p.Index == 0 ? FirstHeight : base.GetHeightForIndex(p);
    }

    // A list built again and put back where it was, in the one frame, stays there rather than going back to its top.
    [Fact]
    public void AScrollInTheFrameOfANewContentWinsOverTheJumpToTheTop()
    {
        var (list, _) = ListOf(100);
        list.SetContent(Content(100).Some<IVirtualScrollerContent>());
        list.ResetInput();
        list.SetScrollerProgress(0.5f);
        _host.Step(2);
        Assert.Equal(0.5f, list.ScrollerProgress.Now, 3);

        list.SetScrollerProgress(1);
        _host.Step();
        Assert.Equal(1, list.ScrollerProgress.Now, 3);
        Assert.Contains(99, list._fabsByContentI.Keys);
        Assert.Equal(Shown(list), list._fabsByContentI.Keys);

        list.SetScrollerToIndex(50);
        _host.Step();
        Assert.Equal(50, list._fabsByContentI.Keys[0]);
        list.SetScrollerToIndex(100);
        Assert.Single(_host.Errors);
    }

    [Fact]
    public void EditsOfTheListRebuildTheRowsThatNowShowAnotherElement()
    {
        var (list, content) = ListOf(50);
        list.SetScrollerToIndex(20);
        _host.Step();
        Assert.Equal(Enumerable.Range(20, 11), list._fabsByContentI.Keys);

        content.RemoveContent(3);
        _host.Step();
        Assert.Equal(Shown(list), ModelsOf(content, list._fabsByContentI.Keys));

        // A changed element in view shows at once, not at its next scroll into the window.
        content.SetContent(25, Element(777));
        _host.Step();
        Assert.Equal(Shown(list), ModelsOf(content, list._fabsByContentI.Keys));
        Assert.Contains(777, Shown(list));

        content.InsertContentToFront(Element(-1));
        content.MoveContent(22, 27);
        content.RemoveContent(21);
        _host.Step();
        Assert.Equal(Shown(list), ModelsOf(content, list._fabsByContentI.Keys));
        Assert.Contains(777, Shown(list));

        content.RemoveContentFromBack();
        while (content.Length > 5)
            content.RemoveContentFromFront();
        _host.Step();
        Assert.Equal(Enumerable.Range(0, 5), list._fabsByContentI.Keys);
        Assert.Equal(Shown(list), ModelsOf(content, list._fabsByContentI.Keys));
        Assert.Empty(_host.Errors);
    }

    // Taking out an element above the window leaves the list where it stands; taking out one of the window's own rows
    // moves it back by a unit. The jump to a row leaves it a unit past that row's top.
    [Fact]
    public void TakingOutAShownRowMovesTheListOnByAUnitAndOneOutOfSightDoesNot()
    {
        var (list, content) = ListOf(50);
        list.SetScrollerToIndex(20);
        _host.Step();

        content.RemoveContent(3);
        _host.Step();
        Assert.Equal(2001f / (49 * RowHeight - WindowHeight), list.ScrollerProgress.Now, 5);

        content.RemoveContent(25);
        _host.Step();
        Assert.Equal(2000f / (48 * RowHeight - WindowHeight), list.ScrollerProgress.Now, 5);
        Assert.Equal(20, list._fabsByContentI.Keys[0]);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AListThatFitsItsWindowIsAtItsStartAndHidesItsBar()
    {
        var (list, content) = ListOf(10);
        Assert.Equal(0, list.ScrollerProgress.Now);
        Drag(list, 300);
        Assert.Equal(0, list.ScrollerProgress.Now);
        var bar = list.SceneObject.Transform.Parent!.GetInChildren<VirtualScrollerBarBehaviour>()!;
        Assert.True(bar._isHiddenFromScrollerSize);

        content.InsertContentToBack(Element(10));
        content.InsertContentToBack(Element(11));
        _host.Step();
        Assert.False(bar._isHiddenFromScrollerSize);
        Assert.Empty(_host.Errors);
    }

    // A list that fits, left free of its window, goes where a progress puts it: at 1 its end sits at the window's
    // bottom, and it says so.
    [Fact]
    public void AFreeListThatFitsMovesToAProgressAndTellsIt()
    {
        var (list, _) = ListOf(5);
        list._clampDrag = false;
        list.SetScrollerProgress(1);
        _host.Step();
        // Its top stands the window's spare room below the window's top, and one unit lower for the jump's drag.
        Assert.Equal(5 * RowHeight - WindowHeight / 2 + 1, list._swipeRoot.LocalPosition.Y, 3);
        Assert.Equal(1, list.ScrollerProgress.Now, 2);
        Assert.Equal(Enumerable.Range(0, 5), list._fabsByContentI.Keys);
        Assert.Empty(_host.Errors);
    }

    // Dragged past its end, a list with room above and below its rows stops with the room below them at the window's
    // bottom: at its whole end, the last row shown.
    [Fact]
    public void AListWithRoomAboutItsRowsDraggedPastItsEndStopsAtItsWholeEnd()
    {
        var (list, _) = ListOf(30, new Padding(0, 16, 0, 240), baked: true);
        Drag(list, 5000);
        Assert.Equal(1, list.ScrollerProgress.Now, 4);
        Assert.Equal(29, list._fabsByContentI.Keys[^1]);
        Assert.Equal(Shown(list), list._fabsByContentI.Keys);
        Assert.Empty(_host.Errors);
    }

    // The bar's share is the window over the rows alone, and a jump to a progress spans the rows less the window, the
    // room above and below them left out of both; rows that fit leave the bar hidden whatever that room is.
    [Fact]
    public void TheBarsShareAndAJumpToAProgressMeasureTheRowsWithoutTheirBuffers()
    {
        var (list, _) = ListOf(30, new Padding(0, 16, 0, 240), baked: true);
        Assert.Equal((16f, 240f), (list.ContentTopBuffer, list.ContentBottomBuffer));
        Assert.Equal(WindowHeight / (30 * RowHeight), list.ScrollerSize.Now, 4);

        list.SetScrollerProgress(0.5f);
        // The jump's own drag of one unit moves it a little further; the progress read back spans the buffers too.
        var v = (30 * RowHeight - WindowHeight) * 0.5f + WindowHeight / 2 + 1;
        Assert.Equal((v - WindowHeight / 2) / (30 * RowHeight + 16 + 240 - WindowHeight), list.ScrollerProgress.Now, 4);

        var (fits, _) = ListOf(9, new Padding(0, 16, 0, 240), baked: true);
        var bar = fits.SceneObject.Transform.Parent!.GetInChildren<VirtualScrollerBarBehaviour>()!;
        Assert.Equal(1, fits.ScrollerSize.Now);
        Assert.True(bar._isHiddenFromScrollerSize);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void TheBarHidesBothImagesWhileTheListFitsAndKeepsItsFillBetweenItsEnds()
    {
        var (list, _) = ListOf(1000);
        var bar = list.SceneObject.Transform.Parent!.GetInChildren<VirtualScrollerBarBehaviour>()!;
        (float, float) Fill() => (bar._fillRect.AnchorMin.Y, bar._fillRect.AnchorMax.Y);
        (bool, bool) Shown() => (bar._bgImage.Enabled, bar._fillImage.Enabled);

        // Dragged past either end, the fill stays at the top or the bottom.
        list._scrollerProgress.Set(-0.5f);
        Assert.Equal((0.99f, 1f), Fill(), Approx);
        list._scrollerProgress.Set(1.5f);
        Assert.Equal((0f, 0.01f), Fill(), Approx);

        // While the whole list fits, both images are off and progress moves nothing.
        list._scrollerSize.Set(1);
        Assert.Equal((false, false), Shown());
        list._scrollerProgress.Set(0.5f);
        Assert.Equal((0f, 0.01f), Fill(), Approx);

        list._scrollerSize.Set(0.5f);
        Assert.Equal((true, true), Shown());
        Assert.Equal((0.25f, 0.75f), Fill(), Approx);

        // Told not to hide, a list that fits fills the whole bar.
        bar._hideIfScrollerSizeIsGreaterThanOrEqualToOne = false;
        list._scrollerSize.Set(1);
        Assert.Equal((true, true), Shown());
        Assert.Equal((0f, 1f), Fill(), Approx);
    }

    [Fact]
    public void AFlickCoastsAtNoMoreThanItsLimitAndComesToRest()
    {
        var (list, _) = ListOf(1000);
        var position = new Vector2(500, 500);
        list.OnDragStart(new PointerEvent { Position = position });
        for (var i = 0; i < 5; i++)
            list.OnDrag(new PointerEvent { Position = position += new Vector2(0, Pixels(40)) });
        list.OnDragEnd(new PointerEvent { Position = position });
        Assert.Equal(50, list._swipeVelocity);

        _host.StepFor(0.2f);
        Assert.InRange(list._swipeVelocity, 0.01f, 49);
        var coasting = list.ScrollerProgress.Now;
        _host.StepFor(3);
        Assert.Equal(0, list._swipeVelocity);
        Assert.True(list.ScrollerProgress.Now > coasting);
        Assert.Equal(Shown(list), list._fabsByContentI.Keys);
    }

    // A release coasts only on more energy than the threshold, never faster than the limit, and in the flick's own
    // direction; a drag held still loses its energy before it is let go. Energy here is a pixel of pointer travel each.
    [Theory]
    [InlineData(4, 0, 0)]
    [InlineData(4.5f, 0, 4.5f)]
    [InlineData(-4.5f, 0, -4.5f)]
    [InlineData(80, 0, 50)]
    [InlineData(-80, 0, -50)]
    [InlineData(80, 0.5f, 0)]
    public void AReleaseCoastsOnlyAboveTheThresholdAtMostAtTheLimitAndTheFlicksWay(
        float pixels,
        float heldSeconds,
        float velocity
    )
    {
        var (list, _) = ListOf(1000);
        list.Config = new VirtualScrollerConfig { DragThreshold = 4, DragEnergyMulti = 1 };
        list.SetScrollerProgress(0.5f);
        _host.Step();

        var start = new Vector2(500, 500);
        list.OnDragStart(new PointerEvent { Position = start });
        list.OnDrag(new PointerEvent { Position = start + new Vector2(0, pixels) });
        if (heldSeconds > 0)
            _host.StepFor(heldSeconds);
        list.OnDragEnd(new PointerEvent { Position = start + new Vector2(0, pixels) });

        Assert.Equal(velocity, list._swipeVelocity, 4);
    }

    // The drag is traced only while its flag is set: the press, each move by its delta, and the release with the swipe
    // it made and how fast; let go in the frame of its press, before any time has passed, the swipe was endlessly fast.
    [Fact]
    public void TheDragIsTracedOnlyWhileItsFlagIsSetAndItsReleaseTellsTheSwipe()
    {
        var (list, _) = ListOf(1000);
        var heard = new List<string>();
        void Heard(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Info && entry.Message.Contains(nameof(VirtualScrollerBehaviour)))
                lock (heard)
                    heard.Add(entry.Message);
        }
        var start = new Vector2(500, 500);
        void Flick()
        {
            list.OnDragStart(new PointerEvent { Position = start });
            list.OnDrag(new PointerEvent { Position = start + new Vector2(0, 30) });
            list.OnDragEnd(new PointerEvent { Position = start + new Vector2(0, 30) });
        }
        var flicked = 0;
        Log.Written += Heard;
        try
        {
            Flick();
            Assert.Empty(heard);
            list._showDragLog = true;
            Flick();
            flicked = heard.Count;
            list.SetScrollerProgress(0.5f);
        }
        finally
        {
            Log.Written -= Heard;
        }
        var jump = heard[^1];
        heard.RemoveRange(flicked, heard.Count - flicked);

        Assert.Contains("::OnBeginDrag eData: ", heard[0], StringComparison.Ordinal);
        Assert.Contains(heard, line => line.Contains("::ApplyDrag delta: ", StringComparison.Ordinal));
        Assert.StartsWith(
            $"{nameof(VirtualScrollerBehaviour)}::ApplyEndDrag swipe 500 -> 530, mult ",
            heard[^1],
            StringComparison.Ordinal
        );
        Assert.Contains($", per second {float.PositiveInfinity}, velocity ", heard[^1], StringComparison.Ordinal);
        // A jump to a progress tells each of its values as it was and as it is now.
        Assert.Matches(@"::SetScrollerProgress \S+ -> \S+, v \S+ -> \S+, drag <.+> -> <.+>, root <.+> -> <.+>$", jump);
    }

    // Coasting that was still at 0.05 or more before a step keeps what the friction leaves it; coasting that was below
    // moves the list once more and then stops.
    [Fact]
    public void CoastingBelowItsLeastSpeedMovesTheListOnceMoreAndStops()
    {
        var (list, _) = ListOf(1000);
        list.Config = new VirtualScrollerConfig { DragThreshold = 0, DragEnergyMulti = 0.052f / Pixels(1) };
        list.SetScrollerProgress(0.5f);
        _host.Step();
        var start = new Vector2(500, 500);
        list.OnDragStart(new PointerEvent { Position = start });
        list.OnDrag(new PointerEvent { Position = start + new Vector2(0, Pixels(1)) });
        list.OnDragEnd(new PointerEvent { Position = start + new Vector2(0, Pixels(1)) });
        Assert.Equal(0.052f, list._swipeVelocity, 4);
        var friction = list.Config.SwipeVelocityFriction;

        float StepUntilItChanges()
        {
            var was = list._swipeVelocity;
            for (var i = 0; i < 10 && list._swipeVelocity == was; i++)
                _host.Step();
            return list._swipeVelocity;
        }
        Assert.Equal(0.052f * friction, StepUntilItChanges(), 4);
        var before = list._swipeRoot.LocalPosition.Y;
        Assert.Equal(0, StepUntilItChanges());
        // Far down the list a position is good to a few thousandths only.
        Assert.InRange(list._swipeRoot.LocalPosition.Y - before, 0.03f, 0.06f);
    }

    // A list switched off mid-flick hears no end of the drag, and switched on again it has nothing to coast on.
    [Fact]
    public void AListSwitchedOffMidDragDoesNotCoastWhenSwitchedOnAgain()
    {
        var (list, _) = ListOf(1000);
        var position = new Vector2(500, 500);
        list.OnDragStart(new PointerEvent { Position = position });
        list.OnDrag(new PointerEvent { Position = position + new Vector2(0, Pixels(300)) });

        list.Enabled = false;
        list.Enabled = true;
        var still = list.ScrollerProgress.Now;
        _host.StepFor(0.5f);
        Assert.Equal((0f, still), (list._swipeVelocity, list.ScrollerProgress.Now));
    }

    // A row whose widget the pools refused holds an empty loan, and it goes back through the content like any other,
    // as the row scrolls out and as the list is cleared: the content, not the list, says what an empty loan means.
    [Fact]
    public void ARefusedRowsEmptyLoanGoesBackThroughTheContentLikeAnyOther()
    {
        var content = new RefusingContent(Enumerable.Range(0, 40).Select(Element).ToList<IVirtualContentElement>());
        var (list, _) = ListOf(40, given: content);
        Assert.False(list._fabsByContentI[0].IsValid);

        Drag(list, 2 * RowHeight);
        Assert.Equal(2, list._fabsByContentI.Keys[0]);
        Assert.Equal([false, true], content.Returned.Select(id => id.IsValid));
        Assert.False(list._fabsByContentI[5].IsValid);
        var live = list._fabsByContentI.Count;
        list.ClearContent();
        Assert.Empty(list._fabsByContentI);
        Assert.Equal(2 + live, content.Returned.Count);
        Assert.Equal(2, content.Returned.Skip(2).Count(id => !id.IsValid));
        Assert.Empty(_host.Errors);
    }

    private sealed class RefusingContent(List<IVirtualContentElement> rows) : VirtualContentCollection(rows)
    {
        public List<AssetPoolRef> Returned { get; } = [];

        public override AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r)
        {
            if (p.Index % 5 != 0)
                return base.CreateFromPool(p, r);
            r.Respond();
            return AssetPoolRef.Empty;
        }

        public override void ReturnId(AssetPoolRef id)
        {
            Returned.Add(id);
            if (id.IsValid)
                base.ReturnId(id);
        }
    }

    [Fact]
    public void AListMadeStillDropsItsDragAndCoastingAndTakesNoNewDrag()
    {
        var (list, _) = ListOf(1000);
        var position = new Vector2(500, 500);
        list.OnDragStart(new PointerEvent { Position = position });
        for (var i = 0; i < 5; i++)
            list.OnDrag(new PointerEvent { Position = position += new Vector2(0, Pixels(40)) });

        // Made still in the middle of a flick: the flick ends without coasting on.
        list.SetIsInteractable(false, AnimProtocol.Do);
        Assert.False(list.IsInteractable.Now);
        Assert.False(list._isDragging);
        Assert.Equal(0, list._swipeVelocity);
        var still = list.ScrollerProgress.Now;
        var refused = new PointerEvent { Position = position };
        list.OnDragStart(refused);
        list.OnDrag(new PointerEvent { Position = position + new Vector2(0, Pixels(300)) });
        _host.StepFor(0.5f);
        Assert.False(refused.IsUsed);
        Assert.Equal(still, list.ScrollerProgress.Now);

        list.SetIsInteractable(true, AnimProtocol.Do);
        Drag(list, 250);
        Assert.True(list.ScrollerProgress.Now > still);

        // Made still while it coasts after a release, it stops where it is.
        list.OnDragStart(new PointerEvent { Position = position });
        list.OnDrag(new PointerEvent { Position = position += new Vector2(0, Pixels(200)) });
        list.OnDragEnd(new PointerEvent { Position = position });
        Assert.True(list._swipeVelocity > 0);
        list.SetIsInteractable(false, AnimProtocol.Do);
        Assert.Equal(0, list._swipeVelocity);

        // A press that something else has taken begins no drag.
        list.SetIsInteractable(true, AnimProtocol.Do);
        list.OnDragStart(new PointerEvent { Position = position, IsUsed = true });
        Assert.False(list._isDragging);
    }

    // A new content takes the place of the old one: the old one's rows go back to it, and only the new one's show.
    [Fact]
    public void ANewContentGivesTheOldOnesRowsBackAndShowsOnlyItsOwn()
    {
        var (list, _) = ListOf(1000);
        list.SetContent(
            new VirtualContentCollection([.. Enumerable.Range(500, 30).Select(Element)]).Some<IVirtualScrollerContent>()
        );
        list.ResetInput();
        _host.Step(2);

        Assert.Equal(Enumerable.Range(500, 11), Shown(list));
        Assert.Equal(11, Scenes.FindAll<Row>().Count(row => row.SceneObject.IsActive));
    }

    // A reset of the input puts a scrolled list back at its start at once, whatever the frame has asked for.
    [Fact]
    public void AResetOfTheInputPutsAScrolledListBackAtItsStart()
    {
        var (list, _) = ListOf(1000);
        list.SetScrollerProgress(0.5f);
        _host.Step();

        list.ResetInput();
        Assert.Equal(0, list.ScrollerProgress.Now, 3);
        _host.Step();
        Assert.Equal(Enumerable.Range(0, 11), list._fabsByContentI.Keys);
        Assert.Equal(Shown(list), list._fabsByContentI.Keys);
    }

    // However little the window's height changes, from a ten-thousandth up.
    [Theory]
    [InlineData(200)]
    [InlineData(0.001f)]
    public void AWindowThatChangesHeightPutsTheListBackAtItsStart(float by)
    {
        var (list, _) = ListOf(1000);
        list.SetScrollerProgress(0.5f);
        _host.Step();
        Assert.Equal(0.5f, list.ScrollerProgress.Now, 2);

        list._windowRect.Size = new(900, WindowHeight - by);
        _host.Step(2);
        Assert.Equal(0, list.ScrollerProgress.Now, 3);
        Assert.Equal(0, list._fabsByContentI.Keys.First());
        Assert.Equal(Shown(list), list._fabsByContentI.Keys);
    }

    // A clamp at either end keeps its reason, with the edges that met, whether or not an overlay or a trace shows it:
    // one switched on later names the last clamp.
    [Fact]
    public void AClampKeepsItsReasonWithNothingShowingIt()
    {
        var (list, _) = ListOf(1000);
        Assert.Equal(EngineGizmoDrawProtocol.Never, list.DrawClampDragGizmos);

        list.ApplyDrag(-300);
        Assert.Equal("content top 201 < window start 500", list._clampLimitDebugLabel);

        list.SetScrollerProgress(1);
        list.ApplyDrag(300);
        Assert.Matches(@"^content bottom -?[\d.]+ > window end -500$", list._clampLimitDebugLabel);
    }

    // A list pulled past its top, and let go, is drawn back until its first row sits at the window's top again.
    [Fact]
    public void AListPulledPastItsTopIsDrawnBackToIt()
    {
        var (list, _) = ListOf(1000);
        (list._clampDrag, list._returnToBounds) = (false, true);
        list.ApplyDrag(-300);
        var pulled = list._swipeRoot.LocalPosition;
        list._swipeRoot.LocalPosition = new(pulled.X + 40, pulled.Y, 4);
        Assert.True(list.ScrollerProgress.Now < 0);

        _host.StepFor(0.05f);
        var returning = list._swipeRoot.LocalPosition;
        Assert.InRange(returning.Y, pulled.Y + 0.01f, WindowHeight / 2 - 0.01f);

        _host.StepFor(3);
        var back = list._swipeRoot.LocalPosition;
        Assert.Equal((0f, WindowHeight / 2), (back.X, back.Y), Approx);
        Assert.Equal(0, back.Z, 3);
        Assert.Equal(0, list.ScrollerProgress.Now, 3);
        Assert.Equal(Enumerable.Range(0, 11), list._fabsByContentI.Keys);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void RefusedEditsOfAListChangeNothingAndSayWhy()
    {
        var content = Content(5);
        var events = new List<string>();
        content.OnContentInsert.Subscribe(i => events.Add($"insert {i}"));
        content.OnContentMoved.Subscribe(p => events.Add($"move {p}"));

        content.InsertContent(Element(9), 7);
        content.RemoveContent(7);
        content.MoveContent(5, 0);
        content.SetContent(-1, Element(9));
        Assert.Equal(0, content.GetHeightForIndex(new(9, default)));
        var answered = false;
        Assert.False(content.CreateFromPool(new(null!, 9, 0), new Request(() => answered = true)).IsValid);
        content.MoveContentToBack(1);
        content.InsertContentToBack(Element(9));
        new VirtualContentCollection([]).RemoveContentFromBack();

        Assert.True(answered);
        Assert.Equal(["move 1->5", "insert 5"], events);
        Assert.Equal([0, 2, 3, 4, 1, 9], ModelsOf(content, Enumerable.Range(0, 6)));
        Assert.Equal(
            [
                "VirtualContentCollection::InsertContent index '7' out of bounds (0-5)",
                "VirtualContentCollection::RemoveContent index '7' out of bounds (0-4)",
                "VirtualContentCollection::MoveContent fromIndex '5' out of bounds (0-5)",
                "VirtualContentCollection::SetContent index '-1' out of bounds (0-4)",
                "VirtualContentCollection::GetHeightForIndex index '9' out of bounds (0-4)",
                "VirtualContentCollection::CreateFromPool index '9' out of bounds (0-4)",
                "VirtualContentCollection::RemoveContent index '-1' out of bounds (0--1)",
            ],
            _host.Errors.Select(entry => entry.Message)
        );
        Assert.Equal(RowHeight, content.GetHeightForIndex(new(0, default)));
    }

    // The list's text is made of its rows' own texts, and leaves out those that are blank, as every list of names in
    // the logs does. A row of the kind that every screen uses has no text of its own beyond its type's.
    [Fact]
    public void AListsTextGivesItsLengthAndTheTextsOfItsRows()
    {
        var row = new VirtualContentElement<Row, Row.Model>(Pool, _row, "row 2", new(2));
        var content = new VirtualContentCollection([new Named("row 1"), new Named(""), new Named("row 3"), row]);

        Assert.Equal($"VirtualContentCollection 4 contents: 'row 1, row 3, {row.GetType()}'", content.ToString());
        Assert.Equal("VirtualContentCollection 0 contents: ''", new VirtualContentCollection([]).ToString());
    }

    // Logged, a list names each of its rows by its label, and tells an empty list apart from one with no content.
    [Fact]
    public void ALoggedListNamesItsRowsOrSaysItIsEmptyOrHasNone()
    {
        var (list, _) = ListOf(3);
        var heard = new List<string>();
        void Heard(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Info && entry.Message.Contains("::LogContent", StringComparison.Ordinal))
                lock (heard)
                    heard.Add(entry.Message);
        }
        Log.Written += Heard;
        try
        {
            list.LogContent();
            list.SetContent(Content(0).Some<IVirtualScrollerContent>());
            list.LogContent();
            list.ClearContent();
            list.LogContent();
        }
        finally
        {
            Log.Written -= Heard;
        }

        Assert.Equal(
            [
                "VirtualScrollerBehaviour::LogContent 'row 0, row 1, row 2'",
                "VirtualScrollerBehaviour::LogContent empty content",
                "VirtualScrollerBehaviour::LogContent null content",
            ],
            heard
        );
    }

    // A grid's lines are the list's rows: as many cells to a line as fit across the grid, one when not even one fits,
    // and only the cells of the lines in the window are made.
    [Theory]
    [InlineData(900f, 4, 44)]
    [InlineData(200f, 1, 11)]
    public void AGridCountsTheColumnsThatFitAndMakesTheCellsOfTheLinesInView(float width, int columns, int made)
    {
        var template = Template.Build(() =>
        {
            var holder = UiTransform.Create("holder");
            holder.Size = new(width, WindowHeight);
            holder.VirtualList(gap: 0, hasWell: false, columns: 3, cell: new(200, RowHeight));
            return holder;
        });
        var canvas = Resolve.Find<IPool>()!.Get(Resolve.Find<IUiMount>()!.CanvasPrefab.SceneObject).Fab.Transform;
        var list = template.Instantiate(canvas).GetInChildren<VirtualScrollerBehaviour>()!;
        list.SetContent(Content(100).Some<IVirtualScrollerContent>());
        list.ResetInput();
        _host.Step(2);

        Assert.Equal(columns, list.GridWidth);
        Assert.Equal(columns, list._contentParent.SceneObject.Get<GridLayout>()!.Columns);
        Assert.Equal(Enumerable.Range(0, made), list._fabsByContentI.Keys);
        Assert.Empty(_host.Errors);
    }

    // Baked, a grid takes its room and gaps and writes the columns that fit, gaps between them counted, to itself and
    // the list (four cells of 200 would fit 896 units only without their three gaps of 40); one whose columns are left
    // to fit says so, as a note rather than an error, and keeps the list's width. The bake also finds the list's own node.
    [Fact]
    public void ABakedGridTakesItsColumnsOrSaysItCannot()
    {
        var template = Template.Build(() =>
        {
            var holder = UiTransform.Create("holder");
            holder.Size = new(900, WindowHeight);
            holder.VirtualList(
                gap: 40,
                padding: new(4, 6, 0, 0),
                hasBar: false,
                hasWell: false,
                columns: 1,
                cell: new(200, RowHeight)
            );
            return holder;
        });
        var canvas = Resolve.Find<IPool>()!.Get(Resolve.Find<IUiMount>()!.CanvasPrefab.SceneObject).Fab.Transform;
        var list = template.Instantiate(canvas).GetInChildren<VirtualScrollerBehaviour>()!;
        _host.Step();
        var grid = list._contentParent.SceneObject.Get<GridLayout>()!;
        list._t = null!;

        list.Bake();
        Assert.Equal((3, 3, 40f, 6f), (list.GridWidth, grid.Columns, list.ContentSpacing, list.ContentTopBuffer));
        Assert.Same(list.Transform, list._t);

        grid.Columns = 0;
        list.GridWidth = 2;
        list.Bake();
        Assert.Equal(2, list.GridWidth);
        Assert.Empty(_host.Errors);
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message
                == "VirtualScrollerBehaviour::Bake could not resolve GridWidth for gridContentLayout Constraint flexible"
        );
    }

    // The overlays draw only as their protocols say: across the window its two edges, the scroll position, the
    // content's two edges and each row's top and bottom, green for the rows in view and red for the others.
    [Fact]
    public void TheOverlaysMarkTheWindowAndEachRowOnlyAsTheirProtocolsSay()
    {
        var (list, _) = ListOf(20);
        using var caught = new CaughtDebugLines(_ => true);
        list.DrawGizmos(isSelected: true);
        Assert.Empty(caught.Lines);

        list.DrawContentGizmos = EngineGizmoDrawProtocol.WhenSelected;
        list.DrawGizmos(isSelected: false);
        Assert.Empty(caught.Lines);
        list.DrawGizmos(isSelected: true);
        Assert.Equal(5 + 2 * 20, caught.Lines.Count);
        Assert.Equal(2 * 11, caught.Lines.Count(line => line.Color == Color.Green));
        Assert.Equal(2 * 9, caught.Lines.Count(line => line.Color == Color.Red));
        // With no room above the rows, the first row's top lies on the scroll position.
        Assert.Equal(caught.Lines[2].From.Y, caught.Lines[5].From.Y, 4);
        Assert.NotEqual(caught.Lines[2].From.Y, caught.Lines[7].From.Y, 4);

        caught.Clear();
        (list.DrawContentGizmos, list.DrawClampDragGizmos) = (
            EngineGizmoDrawProtocol.Never,
            EngineGizmoDrawProtocol.Always
        );
        list.DrawGizmos(isSelected: false);
        Assert.Single(caught.Lines);
    }

    // What whoever places a list may set or read on it, beside its operations: its tuning, the width of its grid, the
    // room about its rows, its four overlays and the list it shows.
    [Fact]
    public void AListOpensItsTuningItsRowsRoomAndItsOverlaysToWhoeverPlacesIt()
    {
        var open = typeof(VirtualScrollerBehaviour)
            .GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Select(field => field.Name)
            .Order(StringComparer.Ordinal);

        Assert.Equal(
            [
                "Config",
                "Content",
                "ContentBottomBuffer",
                "ContentSpacing",
                "ContentTopBuffer",
                "DrawClampDragGizmos",
                "DrawContentGizmos",
                "DrawDragGizmos",
                "DrawReturnToBoundsGizmos",
                "GridWidth",
            ],
            open
        );
    }

    public static TheoryData<Type, string[]> Overridables =>
        new()
        {
            {
                typeof(VirtualContentElement<Row, Row.Model>),
                ["CreateFromPool", "GetHeight", "GetDebugLabel", "get_DefaultHeight"]
            },
            {
                typeof(VirtualContentCollection),
                [
                    "ToString",
                    "get_Content",
                    "InsertContent",
                    "SetContent",
                    "get_Length",
                    "get_OnContentInsert",
                    "get_OnContentChange",
                    "get_OnContentRemove",
                    "get_OnContentMoved",
                    "GetHeightForIndex",
                    "GetDebugLabelForIndex",
                    "MoveContent",
                    "RemoveContent",
                    "CreateFromPool",
                    "ReturnId",
                ]
            },
        };

    // A row kind, and a list of rows, may override these, met in this order, and nothing else: the list's edits at
    // its front and back go through the operations it does offer.
    [Theory]
    [MemberData(nameof(Overridables))]
    public void ARowAndAListOfRowsOfferTheirOperationsToTheirKindsToOverride(Type type, string[] expected)
    {
        var overridable = type.GetMethods(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
            )
            .Where(method => method is { IsVirtual: true, IsFinal: false })
            .OrderBy(method => method.MetadataToken)
            .Select(method => method.Name);

        Assert.Equal(expected, overridable);
    }

    private sealed class Named(string text) : IVirtualContentElement
    {
        public AssetPoolRef CreateFromPool(CreateVirtualContentParams p, Request r) => AssetPoolRef.Empty;

        public float GetHeight(VirtualContentHeightParams p) => 0;

        public string GetDebugLabel() => text;

        public override string ToString() => text;
    }

    // A list of anything keeps the bounds and messages of a list of rows, but answers its questions outside them
    // silently, and hands what it lent back to the source it names.
    [Fact]
    public void AListOfAnythingAnswersOutsideItsBoundsSilentlyAndReturnsLoansToItsSource()
    {
        var returned = new List<AssetPoolRef>();
        var source = new ReturnsTo(returned);
        // The loan names a pool of its own, so only a list that hands it to its source puts it back there.
        var elsewhere = new List<AssetPoolRef>();
        var lent = new AssetPoolRef(new ReturnsTo(elsewhere), new PoolId(1, 2, 3));
        var content = new AdHocVirtualContentCollection(
            new List<object> { "a", "b" },
            source,
            (_, r) =>
            {
                r.Respond();
                return lent;
            },
            p => 10 + p.Index,
            i => $"item {i}"
        );
        var moved = new List<string>();
        content.OnContentMoved.Subscribe(p => moved.Add($"{p}"));

        Assert.Equal((11f, "item 1"), (content.GetHeightForIndex(new(1, default)), content.GetDebugLabelForIndex(1)));
        Assert.Equal((0f, ""), (content.GetHeightForIndex(new(2, default)), content.GetDebugLabelForIndex(-1)));
        var answered = 0;
        Assert.Equal(lent, content.CreateFromPool(new(null!, 0, 0), new Request(() => answered++)));
        Assert.False(content.CreateFromPool(new(null!, 5, 0), new Request(() => answered++)).IsValid);
        Assert.Equal(2, answered);
        Assert.Empty(_host.Errors);

        content.ReturnId(lent);
        content.MoveContent(0, 2);
        content.RemoveContent(2);

        Assert.Equal([lent], returned);
        Assert.Empty(elsewhere);
        Assert.Equal(["0->2"], moved);
        Assert.Equal(["b", "a"], content.Content);
        Assert.Equal(
            ["AdHocVirtualContentCollection::RemoveContent index '2' out of bounds (0-1)"],
            _host.Errors.Select(entry => entry.Message)
        );

        // Its ends are reached as a list of rows reaches them.
        content.InsertContentToFront("c");
        content.MoveContentToBack(0);
        content.RemoveContentFromFront();
        content.InsertContentToBack("d");
        content.MoveContentToFront(2);
        content.RemoveContentFromBack();
        Assert.Equal(["d", "a"], content.Content);
        Assert.Equal(["0->2", "0->3", "2->0"], moved);
    }

    private sealed class ReturnsTo(List<AssetPoolRef> returned) : ICanReturnAssetPoolId
    {
        public void ReturnId(AssetPoolRef poolRef) => returned.Add(poolRef);
    }

    [Fact]
    public void AJumpToARowPutsItAtTheTopAndAJumpOutsideTheRowsIsRefused()
    {
        var (list, _) = ListOf(1000);

        list.SetScrollerToIndex(-1);
        list.SetScrollerToIndex(1000);
        Assert.Equal(0, list._fabsByContentI.Keys[0]);
        list.SetScrollerToIndex(10);
        _host.Step();

        Assert.Equal(10, list._fabsByContentI.Keys[0]);
        Assert.Equal(
            [
                "VirtualScrollerBehaviour::SetScrollerToIndex index '-1' is out of _heightsByContentI array bounds (0-1000)",
                "VirtualScrollerBehaviour::SetScrollerToIndex index '1000' is out of _heightsByContentI array bounds (0-1000)",
            ],
            _host.Errors.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void ARowIsMeasuredOnItsTemplateAndFallsBackToItsDefaultWhileThereIsNone()
    {
        var sized = new AssetId<SizedRow>("test_scroller_sized_row", Folders.Widget.Some());
        PrepareRows(sized, 1);
        var plain = new AssetId<PlainRow>("test_scroller_plain_row", Folders.Widget.Some());
        PrepareRows(plain, 1);
        var unloaded = new AssetId<Row>("test_scroller_unloaded_row", Folders.Widget.Some());
        var banner = new AssetId<StoreBannerWidget>("test_scroller_unloaded_banner", Folders.Widget.Some());

        // A template that offers both heights is asked with the model.
        Assert.Equal(
            37,
            new VirtualContentElement<SizedRow, Row.Model>(Pool, sized, "sized", new(37)).GetHeight(default)
        );
        // One that offers only the height without a model is asked that, before its rectangle is measured.
        Assert.Equal(
            55,
            new VirtualContentElement<PlainRow, Row.Model>(Pool, plain, "plain", new(37)).GetHeight(default)
        );
        Assert.Equal(
            RowHeight,
            new VirtualContentElement<Row, Row.Model>(Pool, _row, "measured", new(37)).GetHeight(default)
        );
        var missing = new VirtualContentElement<Row, Row.Model>(Pool, unloaded, "missing", new(1));
        Assert.Equal(0, missing.GetHeight(default));
        Assert.Equal(0, missing.GetHeight(default));
        Assert.Equal(1040, new StoreBannerWidget.Virtual(Pool, banner, "banner", default).GetHeight(default));

        Assert.Equal(
            [
                "VirtualContentElement`2::GetHeight AssetPool does not have loaded asset @ Widgets/test_scroller_unloaded_row",
                "VirtualContentElement`2::GetHeight AssetPool does not have loaded asset @ Widgets/test_scroller_unloaded_row",
                "Virtual::GetHeight AssetPool does not have loaded asset @ Widgets/test_scroller_unloaded_banner",
            ],
            _host
                .Logged.Where(entry => entry.Severity == LogSeverity.Warning && entry.Message.Contains("::GetHeight"))
                .Select(entry => entry.Message)
        );
    }

    // A row's widget takes its model and the place among its siblings that it was asked for, and only then is the
    // request answered: at once from a ready pool, and once the template is there from one that is still loading.
    [Fact]
    public void ARowsWidgetTakesItsModelAndPlaceBeforeTheRequestIsAnswered()
    {
        var late = new AssetId<Row>("test_scroller_late_row", Folders.Widget.Some());
        GameAssets.Register().Widget(late.ResourceName!, root => root.Add<Row>());
        var parent = UiTransform.Create("rows");
        UiTransform.Create("first").SetParent(parent);
        UiTransform.Create("second").SetParent(parent);
        var row = new VirtualContentElement<Row, Row.Model>(Pool, late, "late", new(7));
        List<int> ShownUnder() => [.. parent.Children.Select(child => child.SceneObject.Get<Row>()?.Value ?? -1)];
        // What the parent shows at the moment each answer comes.
        var answers = new List<List<int>>();
        Request Asking() => new(() => answers.Add(ShownUnder()));

        Assert.True(row.CreateFromPool(new(parent, 0, 1), Asking()).IsValid);
        Assert.Empty(answers);
        _host.StepUntil(() => answers.Count > 0);

        var ready = new VirtualContentElement<Row, Row.Model>(Pool, late, "ready", new(8));
        Assert.True(ready.CreateFromPool(new(parent, 1, 0), Asking()).IsValid);
        Assert.Equal(
            [
                [-1, 7, -1],
                [8, -1, 7, -1],
            ],
            answers
        );
    }

    [Fact]
    public void TheStandInListIsEmptyAndNeverAnswersARequest()
    {
        var dummy = new DummyVirtualContentCollection();
        var answered = false;
        dummy.InsertContent(Element(1), 0);

        Assert.False(dummy.CreateFromPool(new(null!, 0, 0), new Request(() => answered = true)).IsValid);
        Assert.False(answered);
        Assert.Equal(0, dummy.Length);
        Assert.Equal("dummy", dummy.GetDebugLabelForIndex(3));
    }

    private static readonly IEqualityComparer<(float, float)> Approx = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.001f && MathF.Abs(a.Item2 - b.Item2) < 0.001f,
        _ => 0
    );

    private (VirtualScrollerBehaviour List, VirtualContentCollection Content) ListOf(
        int rows,
        Padding padding = default,
        bool baked = false,
        VirtualContentCollection? given = null
    )
    {
        var template = Template.Build(() =>
        {
            var holder = UiTransform.Create("holder");
            holder.Size = new(900, WindowHeight);
            holder.VirtualList(gap: 0, padding: padding, hasWell: false);
            // Baked as a registered template is, the list takes its buffers from the column's padding.
            return baked ? holder.Bake() : holder;
        });
        var canvas = Resolve.Find<IPool>()!.Get(Resolve.Find<IUiMount>()!.CanvasPrefab.SceneObject).Fab.Transform;
        var list = template.Instantiate(canvas).GetInChildren<VirtualScrollerBehaviour>()!;
        var content = given ?? Content(rows);
        list.SetContent(content.Some<IVirtualScrollerContent>());
        list.ResetInput();
        _host.Step(2);
        return (list, content);
    }

    private VirtualContentCollection Content(int rows) =>
        new(Enumerable.Range(0, rows).Select(Element).ToList<IVirtualContentElement>());

    private IVirtualContentElement Element(int value) =>
        new VirtualContentElement<Row, Row.Model>(Pool, _row, $"row {value}", new(value));

    private static List<int> ModelsOf(VirtualContentCollection content, IEnumerable<int> indexes) =>
        [.. indexes.Select(i => ((VirtualContentElement<Row, Row.Model>)content.Content[i]).M.Value)];

    /// <summary>What the live widgets show, top first.</summary>
    private static List<int> Shown(VirtualScrollerBehaviour list) =>
        [
            .. list.GetInChildren<StackLayout>()!
                .SceneObject.Transform.Children.Select(child => child.SceneObject.Get<Row>())
                .Where(row => row is not null && row.SceneObject.IsActive)
                .Select(row => row!.Value),
        ];

    private void Drag(VirtualScrollerBehaviour list, float canvasUnits)
    {
        var pixels = Pixels(canvasUnits);
        var start = new Vector2(500, 500);
        list.OnDragStart(new PointerEvent { Position = start });
        list.OnDrag(new PointerEvent { Position = start + new Vector2(0, pixels) });
        // Held still before letting go, so that nothing is left to coast on.
        _host.StepFor(0.5f);
        list.OnDragEnd(new PointerEvent { Position = start + new Vector2(0, pixels) });
        _host.Step();
    }

    private static float Pixels(float canvasUnits) => canvasUnits * Display.Height / 1920f;

    private void Wheel(VirtualScrollerBehaviour list, float notches)
    {
        list.OnWheel(new PointerEvent { Wheel = new(0, notches) });
        _host.Step();
    }

    private sealed class SizedRow
        : MControllerBehaviour<Row.Model>,
            IHasVirtualContentHeight,
            IHasVirtualContentHeight<Row.Model>
    {
        public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) => -1;

        public float GetVirtualContentHeight(
            IVirtualContentElement element,
            Row.Model m,
            VirtualContentHeightParams p
        ) => m.Value;
    }

    private sealed class PlainRow : MControllerBehaviour<Row.Model>, IHasVirtualContentHeight
    {
        public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) => 55;
    }

    private sealed class Row : MControllerBehaviour<Row.Model>
    {
        public int Value => M.Value;

        public readonly record struct Model(int Value) : IFlowModel;
    }
}
