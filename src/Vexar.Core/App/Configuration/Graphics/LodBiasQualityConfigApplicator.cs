/*
 * Converts a quality level into a number and writes it, times the caller's multiplier, to the
 * global Quality.LodBias. The master overload only translates its level and hands over to the mesh
 * overload, so Normal with a multiplier of 0.5 becomes Medium, and 1 * 0.5 sets 0.5.
 */
namespace Vexar.Core.App;

/// <summary>Sets how far away meshes keep their detail.</summary>
public static class LodBiasQualityConfigApplicator
{
    public static void Apply(MeshLodBiasQualityConfig biasQuality, float biasMulti)
    {
        float? bias = biasQuality switch
        {
            MeshLodBiasQualityConfig.VeryLow => 0.3f,
            MeshLodBiasQualityConfig.Low => 0.5f,
            MeshLodBiasQualityConfig.Medium => 1,
            MeshLodBiasQualityConfig.High => 2,
            _ => null,
        };
        // An unknown level is logged and the previous bias stays in force.
        if (bias is null)
            LogUnhandled(biasQuality);
        else
            Quality.LodBias = bias.Value * biasMulti;
    }

    public static void Apply(MasterGraphicsQualityConfig masterQuality, float biasMulti)
    {
        // VeryLow is not reachable from a master level; it has to be passed to the other overload
        // directly.
        MeshLodBiasQualityConfig? quality = masterQuality switch
        {
            MasterGraphicsQualityConfig.Low => MeshLodBiasQualityConfig.Low,
            MasterGraphicsQualityConfig.Normal => MeshLodBiasQualityConfig.Medium,
            MasterGraphicsQualityConfig.High => MeshLodBiasQualityConfig.High,
            _ => null,
        };
        if (quality is null)
            LogUnhandled(masterQuality);
        else
            Apply(quality.Value, biasMulti);
    }

    private static void LogUnhandled(Enum value) =>
        Log.Error($"LodBiasQualityConfigApplicator::Apply could not handle{value.GetType().Name} '{value}'");
}
