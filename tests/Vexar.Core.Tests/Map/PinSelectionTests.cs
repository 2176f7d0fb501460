namespace Vexar.Core.Tests;

/// <summary>
/// The map's pick of a pin against the chassis pool: a chassis goes back to its pool when its pin leaves the map, and
/// the pool lends it to the next pin that comes, while the selection may still hold it.
/// </summary>
public sealed class PinSelectionTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MapUserController _control;
    private readonly DummyPinChassis _chassis;
    private readonly List<Option<IPlayablePinChassis>> _changes = [];
    private readonly List<IPlayablePinChassis> _repeats = [];
    private readonly SubEvent<PinEndParams> _pinEnded = new();
    private readonly List<MapPinDeselectedEvent> _deselects = [];

    public PinSelectionTests()
    {
        var presence = new MinimalUserPresenceSystem();
        _ = new UiStage(
            _host,
            presence,
            Stub.Of<IDeviceLocation>(("Location", new Coordinate(5, 5)), ("IsValid", true)),
            Stub.Of<IPinDataRegistry>(("OnPinEnded", _pinEnded)),
            Stub.Of<IMapWorld>(
                ("MapO", default(Option<MapMasterController>)),
                ("LocalPlayerPinO", default(Option<PlayerPinChassis>))
            ),
            Stub.Of<ICamRigMount>(("MapCamRig", default(Option<IMapCamRig>)))
        );
        Resolve.Find<IAnalyticsReporter>()!.Catch<MapPinDeselectedEvent>(_deselects.Add);
        presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        _control = new SceneObject("user_control").Add<MapUserController>();
        _control.Initialize();
        _control.OnSelectionChanged.Subscribe(change => _changes.Add(change.New));
        _control.OnRepeatSelection.Subscribe(change => _repeats.Add(change.New));
        _chassis = new SceneObject("pin").Add<DummyPinChassis>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tap_on_the_picked_pin_is_a_repeat_but_on_the_pin_its_chassis_went_on_to_show_it_is_a_new_pick()
    {
        Show("imp");
        _control.SelectPin(Picked());
        _control.SelectPin(Picked());
        Assert.Single(_repeats);

        // Picking is not allowed meanwhile, as while a screen stands over the map: the pick waits for the way back.
        _control.AllowPinSelection = false;
        _chassis.End();
        Show("waystone");
        _host.Step();

        _control.SelectPin(Picked());

        Assert.Single(_repeats);
        Assert.Equal([Picked(), Picked()], _changes);
        Assert.True(_control.HoldsPickedPin);
        Assert.Equal(PinSelectState.Selected, _chassis.SelectState);
    }

    // Escape lets go of a pick as a press on the ground does, but not while a screen holds the map.
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Escape_lets_go_of_the_picked_pin_while_the_map_is_the_players(bool allowed, int letGo)
    {
        Show("imp");
        _control.SelectPin(Picked());
        _control.AllowPinSelection = allowed;

        InputFeed.SetKey(Key.Escape, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Escape, down: false);
        _host.Step();

        Assert.Equal(1 + letGo, _changes.Count);
        Assert.Equal(allowed, _control.Selection.IsNone);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_picked_pin_that_leaves_the_map_is_let_go_once_even_as_its_chassis_shows_another()
    {
        Show("imp");
        _control.SelectPin(Picked());
        _chassis.End();
        Show("herb_patch");

        _host.Step();

        Assert.Equal([Picked(), default], _changes);
        Assert.True(_control.Selection.IsNone);
        _host.Step();
        Assert.Equal(2, _changes.Count);
    }

    // The store over a pin's panel holds the map: the picked pin leaves the map and later runs out, while its chassis
    // shows another pin. Letting go then would put the hub over the store; the way back lets go of it instead.
    [Fact]
    public void A_picked_pin_that_runs_out_away_from_the_map_is_left_to_the_way_back_while_a_screen_holds_the_map()
    {
        Show("imp");
        var imp = _chassis.PinSubject;
        _control.SelectPin(Picked());
        _control.AllowPinSelection = false;
        _chassis.End();
        Show("herb_patch");

        _pinEnded.Invoke(new(imp, PinEndParams.Cause.Expired));
        _host.Step();

        Assert.Equal([Picked()], _changes);
        Assert.False(_control.HoldsPickedPin);

        _control.AllowPinSelection = true;
        _host.Step();
        Assert.Equal([Picked(), default], _changes);
    }

    // A pin without creatures gets the minor effect and one ring at its foot, and the focus closes on it. When it ends,
    // analytics hear why, and the pick is let go with the empty selection as its news.
    [Theory]
    [InlineData(PinEndParams.Cause.Expired, MapPinDeselectedEvent.DeselectCause.PinExpired, 0)]
    [InlineData(PinEndParams.Cause.Activated, MapPinDeselectedEvent.DeselectCause.UserStartedPlayable, 0)]
    [InlineData((PinEndParams.Cause)7, MapPinDeselectedEvent.DeselectCause.UserClickedOffPin, 1)]
    public void A_picked_pin_is_marked_and_its_end_is_reported_with_its_cause_before_it_is_let_go(
        PinEndParams.Cause cause,
        MapPinDeselectedEvent.DeselectCause reported,
        int errors
    )
    {
        var dof = Resolve.Find<ICamDof>()!;
        Show("imp");
        _control.SelectPin(Picked());

        Assert.Equal(PinSelectState.Selected, _chassis.SelectState);
        Assert.Single(Scenes.FindAll<PinSelectionMarker>(), marker => marker.SceneObject.IsActive);
        Assert.Contains(Scenes.FindAll<ImpulseFx>(), fx => fx.SceneObject.Name == "fxi_pin_select_minor");
        Assert.Equal(0f, dof.FocalLengthLerp.To);

        // Another pin's end is not the pick's.
        _pinEnded.Invoke(new(Subject("wisp"), cause));
        Assert.Empty(_deselects);

        _pinEnded.Invoke(new(_chassis.PinSubject, cause));

        var said = Assert.Single(_deselects);
        Assert.Equal((reported.ToString(), "imp"), (said.PinDeselectCause.ValOr(null), said.PinInstanceId.ValOr(null)));
        Assert.Equal([Picked(), default], _changes);
        Assert.Equal(PinSelectState.Deselected, _chassis.SelectState);
        Assert.DoesNotContain(Scenes.FindAll<PinSelectionMarker>(), marker => marker.SceneObject.IsActive);
        Assert.Equal(1f, dof.FocalLengthLerp.To);
        Assert.Equal(errors, _host.Errors.Count);
    }

    private Option<IPlayablePinChassis> Picked() => ((IPlayablePinChassis)_chassis).Some();

    private void Show(string id) => _chassis.Set(new(Subject(id), true, Vector3.Zero, default));

    private static PinModelWithLocalMeta Subject(string id) =>
        new(MapLayers.ServerPins, new PinModel { InstanceId = id, PlayableId = id }, default, 17, 0, default, default);
}
