using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class ThoughtBubbleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public ThoughtBubbleTests() => _stage = new(_host, new SceneObject("encounter_clock").Add<EncounterClockSystem>());

    public void Dispose() => _host.Dispose();

    // A bubble opens and snaps shut by the height of its own rectangle, which cuts off what of its plate does not fit
    // yet: the plate keeps its full size from its foot up, and the stack gives each bubble the height it has.
    [Fact]
    public void ABubbleOpensAndClosesByItsHeightCuttingOffWhatOfItsPlateDoesNotFit()
    {
        var loan = Borrow();
        var thoughts = loan.Fab.Val;
        thoughts.AddThought("Candles have singed me worse.", default);
        thoughts.AddThought("Hold still, this will sting.", default);
        var (thought, later) = thoughts.GetAllInChildren<BaddyThoughtWidget>() is [var a, var b]
            ? (a, b)
            : throw new InvalidOperationException("two thoughts were added");
        var room = (UiTransform)thought.Transform;
        var plate = thought._bubble;
        Assert.True(room.SceneObject.Get<RectClip>() is { Enabled: true }, "the bubble does not cut off its plate");

        var (shares, elapsed) = (new List<float>(), 0f);
        foreach (var until in new[] { 0.15f, 1.5f, 2.85f, 2.95f })
        {
            _host.StepFor(until - elapsed);
            elapsed = until;
            Assert.Equal((1f, 1f), (plate.LocalScale.X, plate.LocalScale.Y));
            Assert.Equal(BottomOf(thoughts, room), BottomOf(thoughts, plate), 0.5f);
            // The later thought stands just under this one, as high as it is now.
            Assert.Equal(BottomOf(thoughts, room) - 8, TopOf(thoughts, (UiTransform)later.Transform), 0.5f);
            shares.Add(room.Size.Y / plate.Size.Y);
        }
        Assert.InRange(shares[0], 0.1f, 0.9f);
        Assert.Equal(1, shares[1], 0.01f);
        Assert.InRange(shares[3], 0.01f, shares[2] - 0.05f);
        loan.Dispose();
        Assert.Empty(_host.Errors);
    }

    // The label has its size only on the second frame after its text: until then the bubble stays shut, and then it
    // opens from nothing over a short ease.
    [Fact]
    public void ABubbleStaysShutUntilItsLabelHasItsSizeAndThenOpens()
    {
        var loan = Borrow();
        var thoughts = loan.Fab.Val;
        thoughts.AddThought("Hold still, this will sting.", default);
        var thought = thoughts.GetAllInChildren<BaddyThoughtWidget>().Single();
        var opened = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            opened.Add(thought._heightLerper.LerpValue);
            _host.Step();
        }
        _host.StepFor(0.5f);
        Assert.Equal([0f, 0f], opened.Take(2));
        Assert.InRange(opened[2], 0, 0.5f * thought._bubble.Size.Y);
        Assert.Equal(thought._bubble.Size.Y, thought._heightLerper.LerpValue, 0.5f);
        loan.Dispose();
        Assert.Empty(_host.Errors);
    }

    // A bubble handed back while it stood open comes out of its pool again for the next thought shut, as a new one
    // does, rather than at the height of the words it last held.
    [Fact]
    public void ABubbleTakenAgainFromItsPoolStartsShut()
    {
        var loan = Borrow();
        loan.Fab.Val.AddThought("Hold still, this will sting.", default);
        var first = loan.Fab.Val.GetAllInChildren<BaddyThoughtWidget>().Single();
        _host.StepFor(1);
        Assert.True(first._heightLerper.LerpValue > 0, "the bubble never opened");
        loan.Dispose();
        _host.Step();

        var again = Borrow();
        again.Fab.Val.AddThought("Candles have singed me worse.", default);
        var reused = again.Fab.Val.GetAllInChildren<BaddyThoughtWidget>().Single();
        Assert.Same(first, reused);
        Assert.Equal(0, reused._heightLerper.LerpValue);
        _host.Step();
        Assert.Equal(0, reused._heightLerper.LerpValue);
        again.Dispose();
        Assert.Empty(_host.Errors);
    }

    // Other code gives a stack thoughts; whose head it follows stays its own.
    [Fact]
    public void AStackTakesThoughtsAndKeepsItsOwnerToItself() =>
        Assert.Equal(
            [nameof(BaddyThoughtCollectionWidget.AddThought)],
            typeof(BaddyThoughtCollectionWidget)
                .GetMembers(
                    BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly
                )
                .Where(member => member is not Type && member.Name is not ".ctor" and not "Set")
                .Select(member => member.Name)
        );

    // A thought stays three seconds of the fight and then goes; a paused fight, as under a tip, holds it meanwhile.
    [Fact]
    public void AThoughtLastsThreeSecondsOfTheFightAndAPauseHoldsIt()
    {
        var loan = Borrow();
        var thoughts = loan.Fab.Val;
        thoughts.AddThought("Bzzt! Off with your head!", default);
        var thought = thoughts.GetAllInChildren<BaddyThoughtWidget>().Single();

        _host.StepFor(2);
        var pause = Resolve.Find<IEncounterClock>()!.Pause();
        _host.StepFor(10);
        Assert.True(thought.IsValid, "a paused fight let the thought go");
        pause.Cancel();
        _host.StepFor(0.9f);
        Assert.True(thought.IsValid, "the thought went before its three seconds");
        _host.StepFor(0.2f);
        Assert.False(thought.IsValid, "the thought outlived its three seconds");
        // On its stack's next frame the spent bubble goes back to its pool, so the stack holds none.
        _host.Step();
        Assert.DoesNotContain(thought, thoughts.GetAllInChildren<BaddyThoughtWidget>());
        loan.Dispose();
        Assert.Empty(_host.Errors);
    }

    // A thought whose bubble is still on its way, as while its template loads, waits in the stack until the bubble
    // comes and then lasts its three seconds there: let go before it came, the thought would never show.
    [Fact]
    public void AThoughtWhoseBubbleIsStillComingWaitsInTheStackForIt()
    {
        var loan = Borrow();
        var thoughts = loan.Fab.Val;
        var lender = new Lender();
        var coming = new AssetPoolResult<BaddyThoughtWidget>(new AssetPoolRef(lender, new PoolId(1, 1, 1)));
        var pools = typeof(BaddyThoughtCollectionWidget).GetField(
            "_pools",
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;
        var real = (IPools)pools.GetValue(thoughts)!;
        pools.SetValue(thoughts, Stub.Of<IPools>(("GetForScene", (Func<object, object>)(_ => coming))));
        thoughts.AddThought("Bzzt! Off with your head!", default);
        pools.SetValue(thoughts, real);

        _host.StepFor(1);
        Assert.Equal((AssetPoolResultState.Pending, 0), (coming.State, lender.Returned));
        var bubble = real.GetForScene(
            _stage.Presentation.Assets.Resources.Widgets.BaddyThought.Id,
            thoughts._content,
            new BaddyThoughtWidget.Model("Bzzt! Off with your head!", default),
            null
        );
        coming.SetValidFab(bubble.Fab.Val);
        _host.StepFor(2.9f);
        Assert.Equal((AssetPoolResultState.Valid, 0), (coming.State, lender.Returned));
        _host.StepFor(0.2f);
        Assert.Equal((AssetPoolResultState.Invalid, 1), (coming.State, lender.Returned));
        bubble.Dispose();
        loan.Dispose();
        Assert.Empty(_host.Errors);
    }

    private sealed class Lender : ICanReturnAssetPoolId
    {
        public int Returned;

        public void ReturnId(AssetPoolRef poolRef) => Returned++;
    }

    // Thoughts added in one frame stand in the stack at once, each under the one added before it, before any frame
    // has laid the stack out.
    [Fact]
    public void ThoughtsAddedTogetherStackInTheOrderAddedAtOnce()
    {
        var loan = Borrow();
        var thoughts = loan.Fab.Val;
        thoughts.AddThought("Candles have singed me worse.", default);
        thoughts.AddThought("Hold still, this will sting.", default);
        var (first, second) = thoughts.GetAllInChildren<BaddyThoughtWidget>() is [var a, var b]
            ? ((UiTransform)a.Transform, (UiTransform)b.Transform)
            : throw new InvalidOperationException("two thoughts were added");

        Assert.Equal(BottomOf(thoughts, first) - 8, TopOf(thoughts, second), 0.5f);
        loan.Dispose();
        Assert.Empty(_host.Errors);
    }

    // A stack handed back lets its thoughts go with it: the bubbles return to their pool, and taken again for another
    // creature the stack shows none of the last one's words.
    [Fact]
    public void AStackHandedBackReturnsItsThoughtsWithIt()
    {
        var loan = Borrow();
        var thoughts = loan.Fab.Val;
        thoughts.AddThought("Candles have singed me worse.", default);
        thoughts.AddThought("Hold still, this will sting.", default);
        var bubbles = thoughts.GetAllInChildren<BaddyThoughtWidget>();
        Assert.Equal(2, bubbles.Length);

        loan.Dispose();
        _host.Step();
        Assert.All(
            bubbles,
            bubble => Assert.False(bubble.SceneObject.IsActiveInHierarchy, "a bubble outlived its stack")
        );
        Assert.Empty(thoughts.GetAllInChildren<BaddyThoughtWidget>(includeInactive: true));
        Assert.Empty(_host.Errors);
    }

    // A thought keeps its full room for the first half of its life and then snaps shut: most of it still stands a
    // tenth of its life before the end, and it is gone at the end.
    [Fact]
    public void AThoughtKeepsItsRoomUntilNearItsEndAndThenSnapsShut()
    {
        var loan = Borrow();
        var thoughts = loan.Fab.Val;
        thoughts.AddThought("Bzzt! Off with your head!", default);
        var thought = thoughts.GetAllInChildren<BaddyThoughtWidget>().Single();
        var (room, frames) = (new List<float>(), 0);
        foreach (var until in new[] { 1.5f, 2.7f, 2.9f })
        {
            _host.Step(_host.FramesIn(until) - frames);
            frames = _host.FramesIn(until);
            room.Add(thought._heightLerper.LerpValue / thought._bubble.Size.Y);
        }

        Assert.Equal([1, 0.945f, 0.592f], room, (a, b) => MathF.Abs(a - b) < 0.01f);
        _host.StepFor(0.15f);
        Assert.Equal((false, 0f), (thought.IsValid, thought._heightLerper.LerpValue));
        loan.Dispose();
        Assert.Empty(_host.Errors);
    }

    // Creatures side by side on the far row think into the same band of the screen: the later thought goes over the
    // earlier one instead of covering its words, and the earlier keeps its place.
    [Fact]
    public void NeighboursThoughtsGiveWayToTheEarlierRatherThanOverlap()
    {
        _stage.Presentation.Cameras.Main.Enable();
        var camera = _stage.Presentation.Cameras.Main.Camera;
        var loans = new[] { 0.5f, 0.53f, 0.47f }
            .Select(x =>
            {
                var loan = Borrow();
                loan.Fab.Val.Transform.Position = camera.ViewportToWorld(new(x, 0.5f, 12));
                return loan;
            })
            .ToList();
        var stacks = loans.Select(loan => loan.Fab.Val).ToList();
        var start = stacks[0].Transform.Position;
        stacks[0].AddThought("Smells like sewer in here. Nice.", default);
        stacks[1].AddThought("Smells like sewer in here. Nice.", default);
        stacks[2].AddThought("Shock!", default);
        _host.StepFor(1);

        var boxes = stacks.Select(stack => BoxOnScreen(camera, stack)).ToList();
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
            Assert.False(
                boxes[i].X < boxes[j].Y
                    && boxes[j].X < boxes[i].Y
                    && boxes[i].Z < boxes[j].W
                    && boxes[j].Z < boxes[i].W,
                $"the thoughts {i} and {j} overlap: {boxes[i]} and {boxes[j]}"
            );
        Assert.Equal(start, stacks[0].Transform.Position);
        loans.ForEach(loan => loan.Dispose());
        Assert.Empty(_host.Errors);
    }

    // A creature on the far row thinks high on the screen; while the gauges are up, their discs must not cover its
    // plate and leave its words showing through.
    [Fact]
    public void AThoughtHighOnTheScreenComesDownUnderTheGaugesOnlyWhileTheyAreUp()
    {
        _stage.Presentation.Cameras.Main.Enable();
        var camera = _stage.Presentation.Cameras.Main.Camera;
        var loan = Borrow();
        var thoughts = loan.Fab.Val;
        thoughts.AddThought("Ow! My good horn!", default);
        var high = camera.ViewportToWorld(new(0.5f, 0.93f, 12));

        var gauges = ShowGauges();
        thoughts.Transform.Position = high;
        _host.StepFor(1);
        var foot = EncounterLocalPawnMandalaViewController.ShownFootOnScreen;
        Assert.NotNull(foot);
        Assert.InRange(foot.Value, 0.7f * Display.Height, 0.9f * Display.Height);
        Assert.InRange(TopOnScreen(), 0.6f * Display.Height, foot.Value);

        gauges.End();
        _host.StepFor(1);
        Assert.Null(EncounterLocalPawnMandalaViewController.ShownFootOnScreen);
        thoughts.Transform.Position = high;
        _host.Step();
        Assert.True(TopOnScreen() > foot.Value, "with no gauges up the thought stays where it is");
        loan.Dispose();
        Assert.Empty(_host.Errors);

        float TopOnScreen() => BoxOnScreen(camera, thoughts).W;
    }

    // The camera takes its pose for a frame after the frame's steps. A thought kept on the screen in those steps was
    // kept there for where the camera had been, and a camera that swung round, as it does when a fight is decided, left
    // it hanging off the edge of the picture.
    [Fact]
    public void AThoughtAtTheEdgeStaysOnTheScreenWhileTheCameraSwings()
    {
        _stage.Presentation.Cameras.Main.Enable();
        var camera = _stage.Presentation.Cameras.Main.Camera;
        var shot = new SceneObject("swing").Add<VirtualCamera>();
        shot.Priority = 100;
        shot.Transform.Position = camera.Transform.Position;
        _host.Step();
        var loan = Borrow();
        var thoughts = loan.Fab.Val;
        thoughts.AddThought("Ow! My good horn!", default);
        thoughts.Transform.Position = camera.ViewportToWorld(new(0.1f, 0.5f, 12));
        _host.StepFor(1);

        for (var frame = 0; frame < 10; frame++)
        {
            shot.Transform.Rotation = Quaternion.FromEuler(0, 3 * (frame + 1), 0);
            _host.Step();
            var box = BoxOnScreen(camera, thoughts);
            Assert.True(box.X >= 0 && box.Y <= Display.Width, $"frame {frame} draws the thought at {box}");
        }
        loan.Dispose();
        Assert.Empty(_host.Errors);
    }

    private UiToken ShowGauges()
    {
        var (gauges, _, block) = LocalGauges.Show(_stage, _host);
        block.Add(
            new MandalaRing(
                "health",
                0,
                true,
                "",
                default,
                "",
                1,
                true,
                1,
                Color.Red,
                Color.Red,
                Color.Red,
                Color.White,
                null,
                null
            )
        );
        return gauges;
    }

    // Two creatures side by side on the far row, with no room over their thoughts: the later one goes under the
    // earlier one's, still under the gauges, rather than over its words.
    [Fact]
    public void WithNoRoomOverItTheLaterThoughtGoesUnderTheEarlier()
    {
        _stage.Presentation.Cameras.Main.Enable();
        var camera = _stage.Presentation.Cameras.Main.Camera;
        var gauges = ShowGauges();
        var loans = new[] { Borrow(), Borrow() };
        var (first, second) = (loans[0].Fab.Val, loans[1].Fab.Val);
        first.AddThought("Ow! My good horn!", default);
        second.AddThought("Ow! My good horn!", default);
        first.Transform.Position = camera.ViewportToWorld(new(0.5f, 0.93f, 12));
        second.Transform.Position = camera.ViewportToWorld(new(0.52f, 0.93f, 12));
        _host.StepFor(1);

        var foot = EncounterLocalPawnMandalaViewController.ShownFootOnScreen!.Value;
        var (a, b) = (BoxOnScreen(camera, first), BoxOnScreen(camera, second));
        Assert.True(a.W <= foot && b.W <= foot, "both stay under the gauges");
        Assert.True(b.W <= a.Z, $"the later thought {b} goes under the earlier {a}");
        gauges.End();
        Array.ForEach(loans, loan => loan.Dispose());
        Assert.Empty(_host.Errors);
    }

    // A thought that goes under another's comes to stand low, across the cells of the board in front of the creature,
    // and one over a creature at the back stands behind the bodies and gauges of those in front: drawn against the
    // world's depth and among its see-through things, the cells, bodies and gauges cut its words off. Neither its
    // plate nor its words are hidden by what stands in the world, and it is drawn after the world's other interface.
    [Fact]
    public void NothingInTheWorldCutsIntoAThought()
    {
        _stage.Presentation.Cameras.Main.Enable();
        var loan = Borrow();
        loan.Fab.Val.AddThought("Smells like sewer in here. Nice.", default);
        _host.StepFor(1);

        var thought = loan.Fab.Val.GetAllInChildren<BaddyThoughtWidget>().Single();
        var graphics = thought
            .GetAllInChildren<Graphic>()
            .Where(graphic => graphic.SceneObject.IsActiveInHierarchy)
            .ToList();
        Assert.Contains(graphics, graphic => graphic is Label);
        Assert.Contains(graphics, graphic => graphic is Image);
        Assert.All(graphics, graphic => Assert.False((graphic.Material ?? Material.Ui).State.TestsDepth));
        Assert.True(thought.GetInParents<Canvas>()!.SortingOrder > 0, "the thought sorts among the world's interface");
        loan.Dispose();
        Assert.Empty(_host.Errors);
    }

    // Thoughts as a fight once drew them: the third ran into the first, over which the second stood, with no room over
    // the second under the top of the picture. Going over the first and under the second by turns, it was left on the
    // second's words; it takes the nearest place clear of both. It runs in every frame that shows thoughts, so it makes
    // nothing as it looks.
    [Theory]
    [InlineData(1257, 1558, -110)] // no room over the second: under the first
    [InlineData(1257, 1700, 206)] // room over the second: over both
    [InlineData(1100, 1558, 0)] // clear of both already: it stays
    public void AThoughtThatMeetsTwoOthersTakesTheNearestPlaceClearOfBoth(float bottom, float highest, float shift)
    {
        List<BaddyThoughtCollectionWidget.ScreenBox> placed = [new(314, 610, 1251, 1349), new(617, 913, 1357, 1455)];
        var box = new BaddyThoughtCollectionWidget.ScreenBox(478, 768, bottom, bottom + 96);
        Assert.Equal(shift, BaddyThoughtCollectionWidget.ClearShift(box, placed, gap: 8, highest), 0.01f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        BaddyThoughtCollectionWidget.ClearShift(box, placed, gap: 8, highest);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    // Where an edge of a bubble stands in the stack's own space, so that heights compare whatever the stack's place.
    private static float TopOf(BaddyThoughtCollectionWidget thoughts, UiTransform rect) =>
        thoughts._content.PointToLocal(rect.PointToWorld(new(0, rect.Rect.Top, 0))).Y;

    private static float BottomOf(BaddyThoughtCollectionWidget thoughts, UiTransform rect) =>
        thoughts._content.PointToLocal(rect.PointToWorld(new(0, rect.Rect.Bottom, 0))).Y;

    private IAssetPoolResult<BaddyThoughtCollectionWidget> Borrow()
    {
        var assets = _stage.Presentation.Assets;
        return assets.Pools.GetForScene(
            assets.Resources.Widgets.BaddyThoughtCollection.Id,
            assets.World,
            new BaddyThoughtCollectionWidget.Model(default),
            null
        );
    }

    /// <summary>The left, right, bottom and top on the screen of the one thought that a stack shows.</summary>
    private static Vector4 BoxOnScreen(Camera camera, BaddyThoughtCollectionWidget stack)
    {
        var rect = (UiTransform)stack.GetAllInChildren<BaddyThoughtWidget>().Single().Transform;
        var low = camera.WorldToScreen(rect.PointToWorld(new(rect.Rect.Left, rect.Rect.Bottom, 0)));
        var high = camera.WorldToScreen(rect.PointToWorld(new(rect.Rect.Right, rect.Rect.Top, 0)));
        return new(low.X, high.X, low.Y, high.Y);
    }
}
