namespace Vexar.Core.Encounter;

/// <summary>Turns a pawn's body once to a yaw of its own, the same each time the same level makes the same pawn.</summary>
[BoundToRuleModel(typeof(FacesRandomRuleModel))]
public sealed class FacesRandomRule : PawnRuleController<FacesRandomRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    public FacesRandomRule(IPawnChassis chassis, FacesRandomRuleModel m)
        : base(chassis, m)
    {
        float yaw = _encounterWorld.LevelO.Now.HasValOut(out var level)
            ? new Random($"{level.Graph.RandomSeed}_faces_random_{chassis.InstanceId}".GetStableHash()).Next(0f, 360f)
            : Rand.Range(0, 360);
        chassis.Rotation = Quaternion.FromEuler(0, yaw, 0);
    }
}
