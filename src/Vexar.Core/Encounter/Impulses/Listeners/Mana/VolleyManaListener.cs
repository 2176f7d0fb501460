namespace Vexar.Core.Encounter;

/// <summary>Splits each shot that allows it into a volley of smaller ones.</summary>
public abstract class VolleyManaListener(
    string process,
    Func<ContentItemManifest, Id<ManaCrystal>> getCrystal,
    int shotsPerCrystal
) : ManaListener(process, getCrystal)
{
    protected sealed override void Empower(CrystalCast cast) =>
        cast.Change<CreateDeliveryImpulse>(shot => shot.AllowChangesToDeliveryCount ? Split(shot, cast) : shot);

    protected abstract DeliveryRuleModel[] GetPaths(CrystalCast cast);

    protected static RotateInSequenceRuleModel Fan(float width, float angle) =>
        new() { PosOffset = new(width, 0, 0), RotationAngle = angle };

    protected static AddTargetSpreadRuleModel Scatter(float cells) =>
        new() { SpreadDeltaByAxis = new(cells, 0, cells) };

    private CreateDeliveryImpulse Split(CreateDeliveryImpulse shot, CrystalCast cast) =>
        shot with
        {
            DeliveryScale = shot.DeliveryScale * 2 / 3,
            DeliveryCount = shot.DeliveryCount + (int)MathF.Round(cast.Potency * shotsPerCrystal * cast.Count),
            AdditionalRules = [.. shot.AdditionalRules, .. GetPaths(cast)],
        };
}

/// <summary>Water fans a shot out.</summary>
public class ManaKabbalahWaterListener()
    : VolleyManaListener("increases projectile count", ids => ids.ManaKabbalahWaterId, shotsPerCrystal: 2)
{
    protected override DeliveryRuleModel[] GetPaths(CrystalCast cast) =>
        [Fan(0.5f, 30 + 10 * cast.Count), Scatter(0.5f + 0.25f * cast.Count)];
}

/// <summary>Spirit turns a shot into a weaving swarm.</summary>
public class ManaKabbalahSpiritListener()
    : VolleyManaListener("increases hex power", ids => ids.ManaKabbalahSpiritId, shotsPerCrystal: 3)
{
    protected override DeliveryRuleModel[] GetPaths(CrystalCast cast) =>
        [
            Fan(0.15f, 10 + 10 * cast.Count),
            new ConstantSineTranslateDeliveryRuleModel
            {
                Axis = Vector3.Right,
                AxisSpace = EncounterSpace.BoardSelf,
                Frequency = 5,
                Magnitude = 0.8f + 0.3f * cast.Potency,
                Delay = -1,
            },
            Scatter(0.25f + 0.1f * cast.Count),
        ];
}
