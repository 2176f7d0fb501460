/*
 * Puts scenery props on map pins, with one controller for each of three rule models.
 * EnvPropPinRule asks the pool for a prefab and finishes in OnResponse, once it has checked that
 * the pin is still the one that asked. The other two look spawn records up in the content repo and
 * pass them to SpawnProp with a PinRand generator. The work starts in the constructors, so the
 * injected fields must be filled before a constructor body runs.
 */
namespace Vexar.Core.Map;

/// <summary>Places one named prop on its pin.</summary>
[BoundToRuleModel(typeof(EnvProp))]
public sealed class EnvPropPinRule : PinRuleController<EnvProp>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    public EnvPropPinRule(IPinChassis chassis, EnvProp m)
        : base(chassis, m) => CreateProp();

    private void CreateProp()
    {
        if (!Chassis.IsValid)
            return;
        if (Chassis.Transform.IsNoneOut(out var parent))
        {
            Log.Warning($"{nameof(EnvPropPinRule)}::CreateProp @ {Chassis.DebugName} no transform val, skipping");
            return;
        }
        // The id is taken now and compared in OnResponse, because the chassis may stand for
        // another pin by the time the pool answers.
        var pinId = Chassis.PinInstanceId;
        _pools.GetForScene(M.PrefabId, parent, response => OnResponse(response, pinId));
    }

    private void OnResponse(PoolResponse<EnvPropAnatomy> response, PinInstanceId pinId)
    {
        if (!_mapWorld.IsActive || !Chassis.IsValid || Chassis.PinInstanceId != pinId)
        {
            Log.Error($"{nameof(EnvPropPinRule)}::CreateProp @ {Chassis.DebugName} uncleaned up request found");
            response.Fp.Dispose();
            return;
        }
        if (!response.HasFabOut(out var prop, out var e))
        {
            Log.Error(
                $"{nameof(EnvPropPinRule)}::CreateProp " + string.Format("failed to get from pool {0}: {1}", "poolE", e)
            );
            response.Fp.Dispose();
            return;
        }
        // The reset comes first, as it could otherwise undo the values set below.
        prop.ResetToDefaults();
        // The parts add up: a drawn ValidPos of (1, 0, 0), a Position of (0, 0.5, 0) and a jitter
        // of (0.1, 0, -0.2) give (1.1, 0.5, -0.2), relative to the parent.
        var basePos = M.ValidPos is [] ? Vector3.Zero : M.ValidPos.Random();
        // Jitter takes full widths: 2 gives -1 to 1, and 0 leaves the axis alone.
        var p = Jitter(M.RandomPosOffsetByAxis);
        var r = Jitter(M.RandomRotOffsetByEuler);
        prop.Transform.LocalPosition = basePos + M.Position + p;
        prop.Transform.LocalRotation = Quaternion.FromEuler(M.Rotation + r);
        prop.PropScale.SetScale(M.Scale, M.ScaleMode);
        prop.Context = new(Chassis);
        prop.Labels.Add(M.PropLabels);
        Chassis.Props.RegisterProp(prop);
        // From here the chassis's library has the pool reference for clean-up, so this path does
        // not dispose the response as the two above do.
        Chassis.Props.RegisterPoolRefForCleanUp(response.Fp.Ref);
        prop.ForeachZaz(zaz => PinPropLibrary.FadeIn(zaz, prop.Transform.Position, prop.PropScale.Val));
    }

    /// <summary>Each axis within half the width either side.</summary>
    internal static Vector3 Jitter(Vector3 width) =>
        new(
            Rand.Range(-width.X / 2, width.X / 2),
            Rand.Range(-width.Y / 2, width.Y / 2),
            Rand.Range(-width.Z / 2, width.Z / 2)
        );
}

/// <summary>Spawns one prop spawn record of content on its pin.</summary>
[BoundToRuleModel(typeof(EnvPropAtNodeLabel))]
public sealed class EnvPropAtNodeLabelPinRule : PinRuleController<EnvPropAtNodeLabel>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    public EnvPropAtNodeLabelPinRule(IPinChassis chassis, EnvPropAtNodeLabel m)
        : base(chassis, m)
    {
        if (_contentRepo.TryGetOut(m.Spawn, out var spawn))
            chassis.Props.SpawnProp(spawn, m.PropLabels, PinRand());
        else
            Log.Error($"{nameof(EnvPropAtNodeLabelPinRule)} could not find spawn @ {m.Spawn}");
    }
}

/// <summary>Spawns groups of props, drawn the same way each time the pin is built.</summary>
[BoundToRuleModel(typeof(EnvPropCluster))]
public sealed class EnvPropClusterPinRule : PinRuleController<EnvPropCluster>
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    public EnvPropClusterPinRule(IPinChassis chassis, EnvPropCluster m)
        : base(chassis, m)
    {
        // One generator serves all clusters and the spawns themselves, so adding a cluster or
        // changing a count shifts the draws that follow.
        var g = PinRand();
        if (chassis.Transform.IsNone)
            return;
        for (var i = 0; i < m.Spawns.Length; i++)
        {
            var cluster = m.Spawns[i];
            // Null needs its own test, since the empty-list pattern does not match null and
            // reading Length below would throw.
            if (cluster.ValidSpawns is null)
            {
                Log.Error($"cluster #{i} ValidSpawns is null");
                continue;
            }
            if (cluster.ValidSpawns is [])
            {
                Log.Error($"cluster #{i} ValidSpawns is empty");
                continue;
            }
            // Next leaves out its upper bound, so 2 and 5 give 2, 3 or 4. Equal counts are used as
            // they stand and take no draw.
            var count =
                cluster.MinCount == cluster.MaxCount ? cluster.MinCount : g.Next(cluster.MinCount, cluster.MaxCount);
            for (var n = 0; n < count; n++)
            {
                // With 4 spawns a draw of 0.6 gives 2.4, cut to index 2; Min holds the index to
                // the last entry.
                var index = Math.Min(
                    (int)(g.NextDouble() * cluster.ValidSpawns.Length),
                    cluster.ValidSpawns.Length - 1
                );
                var id = cluster.ValidSpawns[index];
                if (_contentRepo.TryGetOut(id, out var spawn))
                    chassis.Props.SpawnProp(spawn, m.PropLabels, g);
                else
                    Log.Error($"cluster #{i} EnvPropSpawn @ #{index} ({id}) is null");
            }
        }
    }
}
