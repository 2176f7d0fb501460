namespace Vexar.Core.Map;

/// <summary>A character standing on a pin: a body with walking and facing, but no stats or level.</summary>
public sealed class PawnProp : PinRuleModel
{
    public override int PinRulePriority => 5;

    public AssetId<PawnAnatomyController> PrefabId { get; set; } = MissingAssetId.PawnAnatomy;
    public Vector3 Position { get; set; }
    public Vector3[] ValidPos { get; set; } = [];

    /// <summary>A look direction when the pawn is made; Euler angles once it stands on its tile.</summary>
    public Vector3 Rotation { get; set; }
    public Vector3 Scale { get; set; } = Vector3.One;
    public PropScaleMode ScaleMode { get; set; } = PropScaleMode.ByRelative;
    public Vector3 RandomPosOffsetByAxis { get; set; }
    public Vector3 RandomRotOffsetByEuler { get; set; }
    public bool TryFacePlayer { get; set; } = true;
    public Vector3 FacePlayerAxis { get; set; } = Vector3.UnitY;
    public float SurfaceNormalInfluence { get; set; } = 0.2f;
    public string[] PropLabels { get; set; } = [];

    public override string ToString() => $"{nameof(PawnProp)} {PrefabId} @ {Position} ({PropLabels.ToGroceryList()})";
}
