namespace Vexar.Core.App;

/// <summary>How far away meshes keep their detail.</summary>
public enum MeshLodBiasQualityConfig
{
    VeryLow,
    Low,
    Medium,
    High,
}
