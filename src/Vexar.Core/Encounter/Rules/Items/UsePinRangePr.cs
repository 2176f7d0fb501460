/*
 * Ties the out-of-range look of a pawn's body to a map pin: the constructor subscribes to the pin
 * and applies its present state, then switches off the automatic range test.
 */
namespace Vexar.Core.Encounter;

/// <summary>Drives the out-of-range look of a pawn's body from its pin, in place of the shader's own test.</summary>
[BoundToRuleModel(typeof(UsePinRangePrm))]
public sealed class UsePinRangePr : PawnRuleController<UsePinRangePrm>
{
    private CancelBundle _cancels = new();

    public UsePinRangePr(IPawnChassis chassis, UsePinRangePrm m)
        : base(chassis, m)
    {
        RefreshForPin(m.PinChassis);
        chassis.Anatomy.ForeachZaz(zaz => zaz?.MapUseAutoRangeLerp.Set(0, Option<ILerp>.None, AnimProtocol.Skip));
    }

    private void RefreshForPin(IPinChassis? pin)
    {
        if (pin is { IsValid: true })
        {
            _cancels += pin.OnInRangeChanged.Subscribe(OnInRangeChanged);
            // Applies the state the pin already has, so that the look does not wait for the next
            // change.
            OnInRangeChanged(new ValChange<bool>(pin.IsInRange));
        }
        else
            Log.Error($"{Log.At(nameof(UsePinRangePr))} @ \"{Chassis.DebugName}\"pin @ \"{pin}\" is not valid");
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Reads only the new value: 0 is the in-range look and 1 the out-of-range look.
    /// </summary>
    private void OnInRangeChanged(ValChange<bool> isInRange) =>
        Chassis.Anatomy.ForeachZaz(zaz =>
            zaz?.MapIsOutOfRangeLerp.Set(isInRange.New ? 0 : 1, Timing.ShortEase.Some<ILerp>())
        );
}
