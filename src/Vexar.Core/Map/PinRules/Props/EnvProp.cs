namespace Vexar.Core.Map;

/// <summary>One named prop on a pin, at explicit offsets.</summary>
public sealed class EnvProp : PinRuleModel
{
    public override int PinRulePriority => 5;

    public AssetId<EnvPropAnatomy> PrefabId { get; set; } = MissingAssetId.EnvPropAnatomy;
    public Vector3 Position { get; set; }
    public Vector3[] ValidPos { get; set; } = [];
    public Vector3 Rotation { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public PropScaleMode ScaleMode { get; set; } = PropScaleMode.ByRelative;
    public Vector3 RandomPosOffsetByAxis { get; set; }
    public Vector3 RandomRotOffsetByEuler { get; set; }
    public float SurfaceNormalInfluence { get; set; } = 0.5f;
    public string[] PropLabels { get; set; } = [];

    public override string ToString() => $"{nameof(EnvProp)} {PrefabId} @ {Position} ({PropLabels.ToGroceryList()})";
}

/// <summary>One prop spawn record of content on a pin.</summary>
public sealed class EnvPropAtNodeLabel : PinRuleModel
{
    /// <summary>A starting point for content.</summary>
    [StructDefaultValue]
    [JsonIgnore]
    public static readonly EnvPropAtNodeLabel Empty = new() { ValidOriginNodes = ["attach"] };

    public override int PinRulePriority => 5;

    public Id<EnvPropSpawn> Spawn { get; set; }
    public string[] PropLabels { get; set; } = [];
    public string[] ValidOriginNodes { get; set; } = [];

    public override string ToString() => $"{nameof(EnvPropAtNodeLabel)} {Spawn} ({PropLabels.ToGroceryList()})";
}

/// <summary>Groups of randomly chosen props on a pin. A group's upper count is never reached.</summary>
public sealed class EnvPropCluster : PinRuleModel
{
    /// <summary>A starting point for content.</summary>
    [StructDefaultValue]
    [JsonIgnore]
    public static readonly EnvPropCluster Empty = new();

    public override int PinRulePriority => 5;

    public Vector3[] ValidPositions { get; set; } = [Vector3.Zero];
    public float Radius { get; set; } = 1;
    public string[] PropLabels { get; set; } = [];
    public EnvClusterPropSpawn[] Spawns { get; set; } = [];

    public override string ToString() => $"{nameof(EnvPropCluster)} {Spawns.ToGroceryList()}";
}
