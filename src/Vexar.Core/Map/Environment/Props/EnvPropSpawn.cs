namespace Vexar.Core.Map;

/// <summary>A recipe for placing a prop. Each variation is the full width of a random change around its base.</summary>
public sealed class EnvPropSpawn : ContentRecord<EnvPropSpawn>
{
    /// <summary>Serves where a recipe is missing.</summary>
    [StructDefaultValue]
    [JsonIgnore]
    public static readonly EnvPropSpawn Empty = new(
        "DEFAULT_PROP_SPAWN",
        Vector3.Zero,
        Vector3.Zero,
        Vector3.One,
        0,
        Vector3.Zero,
        Vector3.Zero,
        Vector3.Zero,
        EnvSurfaceMode.Terrain,
        1,
        0.5f,
        []
    );

    public EnvPropSpawn() { }

    /// <summary>A recipe made in code; its scale mode is the default.</summary>
    public EnvPropSpawn(
        string kestrumName,
        Vector3 basePos,
        Vector3 posVariationByAxis,
        Vector3 baseScale,
        float scaleVariationUniform,
        Vector3 scaleVariationByAxis,
        Vector3 baseRot,
        Vector3 rotVariationByAxis,
        EnvSurfaceMode surfaceMode,
        float surfaceHeightInfluence,
        float surfaceNormalInfluence,
        AssetId<EnvPropAnatomy>[] propVariationIds
    )
    {
        (KestrumName, BasePos, PosVariationByAxis, BaseScale) = (kestrumName, basePos, posVariationByAxis, baseScale);
        (ScaleVariationUniform, ScaleVariationByAxis, BaseRot, RotVariationByAxis) = (
            scaleVariationUniform,
            scaleVariationByAxis,
            baseRot,
            rotVariationByAxis
        );
        (SurfaceMode, SurfaceHeightInfluence, SurfaceNormalInfluence, PropVariationIds) = (
            surfaceMode,
            surfaceHeightInfluence,
            surfaceNormalInfluence,
            propVariationIds
        );
    }

    public AssetId<EnvPropAnatomy>[] PropVariationIds { get; set; } = [];
    public Vector3 BasePos { get; set; }
    public Vector3 PosVariationByAxis { get; set; }
    public PropScaleMode ScaleMode { get; set; } = PropScaleMode.ByRelative;
    public Vector3 BaseScale { get; set; } = Vector3.One;
    public float ScaleVariationUniform { get; set; }
    public Vector3 ScaleVariationByAxis { get; set; }
    public Vector3 BaseRot { get; set; }
    public Vector3 RotVariationByAxis { get; set; }
    public EnvSurfaceMode SurfaceMode { get; set; }
    public float SurfaceHeightInfluence { get; set; } = 1;

    /// <summary>How far the prop leans from upright towards the surface's normal, from 0 to 1.</summary>
    public float SurfaceNormalInfluence { get; set; } = 0.5f;

    public EnvBiomePropSpawn AsBiomeSpawn(float newFrequency) => new(this, newFrequency);

    // A record read with a null list still has a text, for the log line that reports it.
    public override string ToString() => $"{KestrumName} @ {Id} props: ({PropVariationIds?.ToGroceryList()})";
}

/// <summary>The surface that a prop stands on.</summary>
public enum EnvSurfaceMode
{
    Terrain,
    Water,
}
