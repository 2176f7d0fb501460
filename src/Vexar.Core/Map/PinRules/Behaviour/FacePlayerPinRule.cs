namespace Vexar.Core.Map;

/// <summary>Turns the pin towards the player's avatar, at its making and, if asked, while the player is near.</summary>
public sealed class FacePlayerRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public bool FaceOnSpawn { get; set; } = true;
    public bool FaceOnUpdate { get; set; }
    public float FaceOnUpdateRange { get; set; } = 100;

    public override string ToString() =>
        $"{nameof(FacePlayerRuleModel)} {FaceOnSpawn} {FaceOnUpdate} {FaceOnUpdateRange}";
}

/// <inheritdoc cref="FacePlayerRuleModel"/>
[BoundToRuleModel(typeof(FacePlayerRuleModel))]
public sealed class FacePlayerPinRule : PinRuleController<FacePlayerRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    public FacePlayerPinRule(IPinChassis chassis, FacePlayerRuleModel m)
        : base(chassis, m)
    {
        if (m.FaceOnSpawn && _mapWorld.LocalPlayerPinO.HasValOut(out var player) && chassis is PinChassis pin)
            Face(pin, player);
    }

    public void FrameTick(float tickScale)
    {
        if (!M.FaceOnUpdate || !Chassis.IsValid || _mapWorld.LocalPlayerPinO.IsNoneOut(out var player))
            return;
        if (Chassis is not PinChassis pin)
        {
            Log.Warning(
                $"{nameof(FacePlayerPinRule)}::FrameTick @ {Chassis.DebugName} Chassis is not PinChassis, skipping"
            );
            return;
        }
        Face(pin, player);
    }

    // Only the full pin chassis turns: the avatar and the stand-in chassis keep their own heading.
    private void Face(PinChassis pin, IPinChassis player)
    {
        var (to, from) = (player.Position with { Y = 0 }, pin.AsTref.Position with { Y = 0 });
        if (Vector3.Distance(to, from) <= M.FaceOnUpdateRange && (to - from).LengthSquared() > 1e-10f)
            pin.Rotation = Quaternion.Facing(to - from);
    }
}
