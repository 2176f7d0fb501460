/*
 * Keeps sustained effects on a pin in step with its selection, visibility and range, for two rule
 * models: one plays on the pawns, a labelled prop or the pin itself, the other through the pin's
 * emojis. Each controller subscribes to the pin's events in its constructor and then refreshes
 * once by hand; later events run the same RefreshVfx. That method ignores what the event carried,
 * asks PinPropVisibility.IsShown for the current answer and calls CreateFx or ReturnFx. The tokens
 * of running effects are held in fields, since they are the only means here to stop an effect.
 */
namespace Vexar.Core.Map;

/// <summary>Shows and hides its effect with the pin's selection, visibility and range, and moves it onto arriving pawns.</summary>
[BoundToRuleModel(typeof(FxsProp))]
public sealed class FxsPropPinRule : PinRuleController<FxsProp>
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IMapWorld _world = null!;

    private readonly List<FxsToken> _pawnFxs = [];
    private CancelBundle _cancels = new();
    private Option<FxsToken> _pinFxs;

    public FxsPropPinRule(IPinChassis chassis, FxsProp m)
        : base(chassis, m)
    {
        _cancels += chassis.OnSelectStateChanged.Subscribe(OnChassisSelectChanged);
        _cancels += chassis.OnVisibilityChanged.Subscribe(OnChassisVisibilityChanged);
        _cancels += chassis.OnInRangeChanged.Subscribe(OnChassisInRangeChanged);
        _cancels += chassis.Pawns.OnPawnAdded.Subscribe(OnPawnAdded);
        // Events report only later changes, so a pin that is already visible gets its effect from
        // this call.
        RefreshVfx();
    }

    private void OnChassisSelectChanged(PinSelectStateChange change) => RefreshVfx();

    private void OnChassisVisibilityChanged(ValChange<MapPinVisibilityState> change) => RefreshVfx();

    private void OnChassisInRangeChanged(ValChange<bool> change) => RefreshVfx();

    private void OnPawnAdded(IPawnChassis pawn) => RefreshVfx();

    public override void Dispose()
    {
        // Subscriptions end first, so that no event can start an effect again after ReturnFx.
        _cancels.Clear();
        ReturnFx();
        base.Dispose();
    }

    private void RefreshVfx()
    {
        // A protocol value that IsShown answers with null throws here, while the emoji rule below
        // only logs it.
        var shown =
            PinPropVisibility.IsShown(M.Visibility, Chassis)
            ?? throw new UnhandledCaseException<PinPropVisibilityProtocol>(M.Visibility);
        if (shown)
            CreateFx();
        else
            ReturnFx();
    }

    private void CreateFx()
    {
        if (!Chassis.IsValid)
            return;
        if (Chassis.Pawns.Count > 0)
        {
            // Starts afresh on each shown refresh, which also takes the effect off the pin once
            // pawns are there. With two pawn effects playing and three pawns now on the pin, two
            // are stopped and three started, so the list holds three tokens and not five.
            ReturnFx();
            foreach (var pawn in Chassis.Pawns.GetAll())
                _pawnFxs.Add(Play(pawn.AsTref));
            return;
        }
        // Without pawns a running effect is kept, so a refresh neither restarts it nor draws
        // another random prop.
        if (_pinFxs.HasVal)
            return;
        ITref target;
        // No labels means the pin itself. Labels that match no prop play nothing and leave the
        // field empty, so the next shown refresh looks again.
        if (M.ValidOriginNodes is [])
            target = Chassis.AsTref;
        else if (Chassis.Props.Get(M.ValidOriginNodes).ToArray() is [_, ..] props)
            target = props.Random().AsTref;
        else
            return;
        _pinFxs = new(Play(target));
    }

    // The effect takes the model's own colours, since that is what content that sets a style expects.
    private FxsToken Play(ITref target) =>
        _fxFactory.Do(
            _world,
            M.FxsId,
            new SustainedFx.Model(
                new WrapTref(target, M.Position, Vector3.Zero, Quaternion.FromEuler(M.Rotation), Vector3.Zero),
                M.Style,
                ScalingMode.Override,
                M.Scale
            )
        );

    /// <summary>
    /// Can be called when nothing plays: the option is then empty and the list has no tokens.
    /// </summary>
    private void ReturnFx()
    {
        if (_pinFxs.HasValOut(out var fx))
            fx.Stop();
        _pinFxs = default;
        _pawnFxs.StopAndClear();
    }
}

/// <summary>Floats its effect above the pin while its visibility protocol allows, once per showing.</summary>
[BoundToRuleModel(typeof(FxsPropAsEmoji))]
public sealed class FxsPropAsEmojiPinRule : PinRuleController<FxsPropAsEmoji>
{
    private CancelBundle _cancels = new();
    private Option<FxsToken> _fxT;

    public FxsPropAsEmojiPinRule(IPinChassis chassis, FxsPropAsEmoji m)
        : base(chassis, m)
    {
        _cancels += chassis.OnSelectStateChanged.Subscribe(OnChassisSelectChanged);
        _cancels += chassis.OnVisibilityChanged.Subscribe(OnChassisVisibilityChanged);
        _cancels += chassis.OnInRangeChanged.Subscribe(OnChassisInRangeChanged);
        RefreshVfx();
    }

    public override void Dispose()
    {
        _cancels.Clear();
        ReturnFx();
        base.Dispose();
    }

    private void OnChassisSelectChanged(PinSelectStateChange change) => RefreshVfx();

    private void OnChassisVisibilityChanged(ValChange<MapPinVisibilityState> change) => RefreshVfx();

    private void OnChassisInRangeChanged(ValChange<bool> change) => RefreshVfx();

    private void RefreshVfx()
    {
        switch (PinPropVisibility.IsShown(M.Visibility, Chassis))
        {
            case true:
                CreateFx();
                break;
            case false:
                ReturnFx();
                break;
            // A null answer lands here; an effect that already plays is left as it is.
            default:
                Log.Error(
                    $"{nameof(FxsPropAsEmojiPinRule)}::RefreshVfx @ {Chassis.DebugName} "
                        + string.Format("could not handle {0} {1}", nameof(PinPropVisibilityProtocol), M.Visibility)
                );
                break;
        }
    }

    private void CreateFx()
    {
        // The held token blocks a second emoji while the first is showing; ReturnFx empties the
        // field, so the next showing starts a new one.
        if (_fxT.IsNone && Chassis.IsValid)
            _fxT = new(Chassis.Emojis.Do(M.FxsId, M.Style, M.Scale, M.ScalingMode));
    }

    private void ReturnFx()
    {
        if (_fxT.HasValOut(out var fx))
            fx.Stop();
        _fxT = default;
    }
}
