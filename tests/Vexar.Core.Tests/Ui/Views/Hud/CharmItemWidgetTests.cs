/*
 * Drives the item widget of a charm in a headless host, stepping frames by hand and reading the
 * widget's own fields to check its turn, its scale and its answers to touch. Two tests take the
 * widget straight from the UI pool, while the held test adds it to the player and opens the battle
 * view, so that a real pointer press can reach it. Models arrive over frames, so time must be
 * stepped before the anatomy is read. Each test ends by checking that the host gathered no errors.
 */
namespace Vexar.Core.Tests;

public sealed class CharmItemWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IUi _ui = new UiSystem();
    private readonly BattleStage _stage;

    /// <summary>
    /// xUnit builds the class anew for each test, so host, UI and stage are not shared between
    /// them. The stage takes the same UI that the held test later opens its view with.
    /// </summary>
    public CharmItemWidgetTests()
    {
        _stage = new(_host, BattleInterface.Systems(_ui));
        BattleInterface.Start();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheCharmsItemGrowsInFacingAsItWasAndTurnsAtItsSpeed()
    {
        var player = _stage.SpawnPlayer();
        var item = _stage.Content.Get(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught"));
        var model = new ItemAnatomyExtempuiWidget.Model(
            player,
            item.AnatomyId.As<InventoryItemAnatomy>(),
            HexStyle.Default,
            default,
            default,
            default,
            default,
            () => { }
        );
        var loan = _stage.Assets.Pools.GetForUi(
            _stage.Assets.Resources.Widgets.ExtempuiItemAnatomy.Id,
            _stage.Assets.World,
            model,
            null
        );
        _host.Step();
        var widget = loan.Fab.Val;
        // Read before any long stepping, this is the baseline that both loans of the widget are
        // measured against.
        var facing = widget._anatomyRoot.LocalEuler.Y;

        // The model is asked for as the charm is set, and is in by the next frame or two.
        for (var frame = 0; frame < 3 && widget._anatomyRoot.Children.Count == 0; frame++)
            _host.Step();
        Assert.NotEmpty(widget._anatomyRoot.Children);
        Assert.True(widget._scaleLerper.Value < 1, "the model grows in as it comes");

        _host.StepFor(0.4f);
        Assert.Equal(1, widget._scaleLerper.Value, 3);
        var before = widget._anatomyRoot.LocalEuler.Y;
        _host.StepFor(2);
        // The plain difference of angles holds only while the angle does not wrap within these two
        // seconds.
        Assert.Equal(widget._rotSpeed * 2, widget._anatomyRoot.LocalEuler.Y - before, 1);
        // Up to three loading frames and the 0.4 seconds lie between the two readings, so half a
        // second's turn is the ceiling.
        Assert.InRange(before - facing, 0, widget._rotSpeed * 0.5f);

        // Handed back turned and given out again, the item comes in facing as it first did.
        loan.Dispose();
        _host.Step();
        var again = _stage.Assets.Pools.GetForUi(
            _stage.Assets.Resources.Widgets.ExtempuiItemAnatomy.Id,
            _stage.Assets.World,
            model,
            null
        );
        _host.StepFor(0.1f);
        // The pool must give back the same instance, or the facing check below would pass on a
        // fresh widget and prove nothing about the reset.
        Assert.Same(widget, again.Fab.Val);
        Assert.NotEmpty(widget._anatomyRoot.Children);
        // Only 0.1 seconds have passed in this loan; a turn kept from the first would be over two
        // seconds' worth, ten times this bound.
        Assert.InRange(widget._anatomyRoot.LocalEuler.Y - facing, 0, widget._rotSpeed * 0.2f);
        Assert.Empty(_host.Errors);
    }

    // On the battle screen, the item turns faster while the player holds it.
    [Fact]
    public void TheCharmsItemTurnsFasterWhileItIsHeld()
    {
        var player = _stage.SpawnPlayer();
        var item = _stage.Content.Get(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught"));
        player.Extempui.AddWidget(
            _stage.Assets.Resources.Widgets.ExtempuiItemAnatomy.Id,
            new ItemAnatomyExtempuiWidget.Model(
                player,
                item.AnatomyId.As<InventoryItemAnatomy>(),
                HexStyle.Default,
                default,
                MissingAssetId.ImpulseFx,
                MissingAssetId.ImpulseFx,
                MissingAssetId.ImpulseFx,
                () => { }
            )
        );
        _ui.Do(
            _stage.Assets.Resources.Views.EncounterLocalPawnExtempui,
            new EncounterLocalPawnExtempuiViewController.Model(player)
        );
        _host.StepFor(0.5f);
        var widget = Scenes.FindAll<ItemAnatomyExtempuiWidget>().Single(found => found.IsLive);

        // Degrees turned about the upright, frame by frame, so that a whole turn is not read as none.
        float Turned(float seconds)
        {
            var turned = 0f;
            // The small slack keeps rounding in the summed frame times from adding one frame too
            // many.
            for (var elapsed = 0f; elapsed < seconds - 0.0001f; elapsed += FrameTime.Delta)
            {
                var before = widget._anatomyRoot.LocalEuler.Y;
                _host.Step();
                // Brings the step into -180 up to 180: from 350 to 5 the difference is -345, plus
                // 540 is 195, less 180 is 15 degrees. It holds while a frame turns less than half
                // a circle.
                turned += ((widget._anatomyRoot.LocalEuler.Y - before) % 360 + 540) % 360 - 180;
            }
            return turned;
        }
        Assert.Equal(widget._rotSpeed * 2, Turned(2), 1);

        var pixel = Resolve.Find<ICamMaster>()!.Ui.Camera.WorldToScreen(widget._crier.Transform.Position);
        InputFeed.MovePointer(new(pixel.X, pixel.Y));
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.Step();
        Assert.True(widget._crier.IsCurrentlyBeingClicked, "the press reaches the item");
        Assert.Equal(widget._rotSpeedDuringClick * 2, Turned(2), 1);

        InputFeed.SetButton(PointerButton.Primary, false);
        // The release is taken in before measuring, so that the next second runs wholly at the
        // resting speed.
        _host.Step();
        Assert.Equal(widget._rotSpeed, Turned(1), 1);
        Assert.Empty(_host.Errors);
    }

    // A press wakes the item and a release or a cancel lays it to rest; only a release tells the charm, once a click,
    // and only the charm of the model that the widget holds. Once its pawn has gone, touches do nothing.
    [Fact]
    public void AReleaseTellsTheCharmOfItsModelOnceAndAGonePawnsItemIgnoresTouches()
    {
        var valid = true;
        // The stub asks the captured variable at each call, so setting it to false later makes
        // this same pawn invalid.
        var pawn = Stub.Of<IPawnChassis>(("IsValid", () => valid));
        var item = _stage.Content.Get(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught"));
        var clicks = new int[2];
        // Each model counts into its own slot, which shows whose callback a release reached.
        ItemAnatomyExtempuiWidget.Model Charm(int which) =>
            new(
                pawn,
                item.AnatomyId.As<InventoryItemAnatomy>(),
                HexStyle.Default,
                default,
                MissingAssetId.ImpulseFx,
                MissingAssetId.ImpulseFx,
                MissingAssetId.ImpulseFx,
                () => clicks[which]++
            );
        var loan = _stage.Assets.Pools.GetForUi(
            _stage.Assets.Resources.Widgets.ExtempuiItemAnatomy.Id,
            _stage.Assets.World,
            Charm(0),
            null
        );
        _host.StepFor(0.2f);
        var widget = loan.Fab.Val;
        var anatomy = widget._anatomyRoot.GetAllInChildren<InventoryItemAnatomy>().Single();
        var crier = widget._crier;

        crier.OnClickStart.Invoke();
        Assert.Equal(InventoryItemAnatomyState.Active, anatomy.CurrentState);
        crier.OnClickCancel.Invoke();
        Assert.Equal((InventoryItemAnatomyState.Inert, 0), (anatomy.CurrentState, clicks[0]));
        crier.OnClickStart.Invoke();
        crier.OnClickConfirm.Invoke();
        Assert.Equal((InventoryItemAnatomyState.Inert, 1), (anatomy.CurrentState, clicks[0]));

        widget.End();
        // The same widget and crier now carry the second model. A callback left over from the
        // first would raise its count to 2 below.
        widget.Set(Charm(1));
        _host.StepFor(0.2f);
        anatomy = widget._anatomyRoot.GetAllInChildren<InventoryItemAnatomy>().Single();
        crier.OnClickStart.Invoke();
        crier.OnClickConfirm.Invoke();
        Assert.Equal([1, 1], clicks);

        valid = false;
        crier.OnClickStart.Invoke();
        Assert.Equal(InventoryItemAnatomyState.Inert, anatomy.CurrentState);
        crier.OnClickConfirm.Invoke();
        Assert.Equal([1, 1], clicks);
        Assert.Empty(_host.Errors);
    }
}
