/*
 * Borrows cord markers from a pool and gives them back as the visibility protocol demands.
 * CheckMandalaVisibility runs at construction and on selection and visibility changes, and calls
 * CreateMandala or ReturnMandala. While the cords are shown, each arriving pawn gets one through
 * AddPawnMandala, and the pin's own cord goes back. FrameTick and ShakePawns touch the pawns'
 * cords alone.
 */
namespace Vexar.Core.Map;

/// <summary>A cord that joins the pin, or each pawn on it, to the sky, shown by a visibility protocol.</summary>
public sealed class PinMandala : PinRuleModel
{
    public override int PinRulePriority => 5;

    public PinPropVisibilityProtocol Visibility { get; set; } = PinPropVisibilityProtocol.AlwaysVisible;

    public override string ToString() => $"{nameof(PinMandala)} ({Visibility})";
}

/// <summary>
/// Shows the pin's cords: one on the pin until a pawn arrives, then one a pawn. The pawns' cords brighten as the
/// player comes near, and shake on hover and selection.
/// </summary>
[BoundToRuleModel(typeof(PinMandala))]
public sealed class PinMandalaPinRule : PinRuleController<PinMandala>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    /// <summary>
    /// Loans this rule must give back. A loan may hold no marker, so each use checks Fab first.
    /// </summary>
    private readonly List<AssetPoolResult<PinUmbilicalMarker>> _pawnMandalas = [];
    private CancelBundle _pinChassisCancels = new();
    private CancelBundle _pawnCancels = new();
    private bool _hasMandala;
    private Option<AssetPoolResult<PinUmbilicalMarker>> _pinMandala;

    public PinMandalaPinRule(IPinChassis chassis, PinMandala m)
        : base(chassis, m)
    {
        CreateMandala();
        _pinChassisCancels += chassis.OnHoverStart.Subscribe(() => ShakePawns(0.2f));
        _pinChassisCancels += chassis.OnSelectStateChanged.Subscribe(change =>
        {
            // Checked before the shake, so that cords which selection brings into view are already
            // in the list.
            CheckMandalaVisibility();
            if (change.New == PinSelectState.Selected)
                ShakePawns(1);
        });
        _pinChassisCancels += chassis.OnVisibilityChanged.Subscribe(_ => CheckMandalaVisibility());
        CheckMandalaVisibility();
    }

    /// <summary>From 0.2 while the player is near to 0.84 at the edge of sight.</summary>
    public static float LerperTarget(float normalizedRange) => 0.2f + 0.8f * Math.Clamp(normalizedRange - 0.2f, 0, 1);

    public void FrameTick(float tickScale)
    {
        // A normalized range of 0.5 gives 0.2 + 0.8 * 0.3 = 0.44, and anything up to 0.2 gives
        // 0.2.
        var target = LerperTarget(Chassis.NormalizedRange);
        foreach (var loan in _pawnMandalas)
        {
            if (!loan.Fab.HasValOut(out var marker))
                continue;
            foreach (var lerper in marker.FloatLerpers)
                lerper.Set(target);
            // Sets a floor instead of adding, so hovering does not build the shake up frame by
            // frame, and a stronger shake is not cut short.
            if (Chassis.IsHovered)
                marker.MiddleShake = MathF.Max(marker.MiddleShake, 0.1f);
        }
    }

    public override void Dispose()
    {
        // The chassis events stop before the cords go back, since a visibility change could
        // otherwise borrow new ones for a disposed rule.
        _pinChassisCancels.Clear();
        _pawnCancels.Clear();
        ReturnMandala();
        base.Dispose();
    }

    private void CreateMandala()
    {
        if (!Chassis.IsValid || _hasMandala)
            return;
        // Set even if the pin has no transform and so gets no cord; the subscription below still
        // gives later pawns theirs.
        _hasMandala = true;
        _pawnCancels.Clear();
        _pawnCancels += Chassis.Pawns.OnPawnAdded.Subscribe(AddPawnMandala);
        if (Chassis.Pawns.Count > 0)
        {
            _pinMandala = _pinMandala.Consume();
            foreach (var pawn in Chassis.Pawns.GetAll())
                AddPawnMandala(pawn);
            return;
        }
        if (Chassis.Transform.HasValOut(out var t))
            _pinMandala = new(Get(t));
    }

    private void AddPawnMandala(IPawnChassis pawn)
    {
        // A pawn without a transform has nothing to hang a cord on, and the pin keeps its own cord
        // if it has one.
        if (pawn.Transform.IsNoneOut(out var t))
            return;
        // The first pawn's cord replaces the pin's; for later pawns there is nothing left to give
        // back.
        _pinMandala = _pinMandala.Consume();
        _pawnMandalas.Add(Get(t));
    }

    private AssetPoolResult<PinUmbilicalMarker> Get(Transform parent)
    {
        var id = _appResourceRepo.Prefabs.PinUmbilicalMarker.Id;
        return _pools.GetForScene(
            id,
            parent,
            response =>
            {
                if (!response.HasFabOut(out var marker, out var e))
                {
                    Log.Error($"{nameof(PinMandalaPinRule)}::CreateMandala failed to get {id} from pool poolE: {e}");
                    response.Fp.Dispose();
                    return;
                }
                marker.ShakeTop();
                marker.Set(new(Chassis));
            }
        );
    }

    /// <summary>Also stops listening for pawns, so that a pawn that arrives meanwhile does not get a second cord later.</summary>
    private void ReturnMandala()
    {
        _pawnCancels.Clear();
        _pinMandala = _pinMandala.Consume();
        _pawnMandalas.ConsumeAndClear();
        _hasMandala = false;
    }

    private void ShakePawns(float shake)
    {
        // Adds to the shake already there, so a selection that follows a hover strengthens it.
        foreach (var loan in _pawnMandalas)
            if (loan.Fab.HasValOut(out var marker))
                marker.MiddleShake += shake;
    }

    private void CheckMandalaVisibility()
    {
        // The answer can be neither true nor false; the cords then stay as they are and an error
        // is logged.
        switch (PinPropVisibility.IsShown(M.Visibility, Chassis))
        {
            case true:
                CreateMandala();
                break;
            case false:
                ReturnMandala();
                break;
            default:
                Log.Error(
                    $"{nameof(PinMandalaPinRule)}::CheckMandalaVisibility @ {Chassis.DebugName} "
                        + $"could not handle PinPropVisibilityProtocol '{M.Visibility}'"
                );
                break;
        }
    }
}
