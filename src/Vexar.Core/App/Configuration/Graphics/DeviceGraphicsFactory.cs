/*
 * Turns a master quality level and a device's abilities into one ConfigMutator that carries a
 * value for each graphics setting. Get does the work: it replaces an out-of-range level, then
 * chooses most values with its local function Pick, which returns one of three candidates by
 * level. Device checks can only lower the outcome, by switching off bloom, motion blur or
 * reflections. GetSimple, GetGood and GetBest call Get with a fixed level, and GetTextureLimit
 * works out the texture limit from the chosen quality and the device's base limit.
 */
namespace Vexar.Core.App;

/// <summary>Makes the graphics presets, tuned to what the device can do.</summary>
public static class DeviceGraphicsFactory
{
    public static ConfigMutator Get(MasterGraphicsQualityConfig q, IDeviceInfo info)
    {
        // This check has to come before the first Pick, which reads q and would otherwise treat an
        // unknown level as Normal without logging it.
        if (q is < MasterGraphicsQualityConfig.Low or > MasterGraphicsQualityConfig.High)
        {
            Log.Error(
                $"{nameof(DeviceGraphicsFactory)}::Get could not handle {nameof(MasterGraphicsQualityConfig)} '{q}'"
            );
            // Pick captures the variable q and not a copy, so this assignment decides every choice
            // below.
            q = MasterGraphicsQualityConfig.Normal;
        }
        // Kept in a local because two settings depend on it, the texture quality and the texture
        // limit, and they must agree. On Normal with a base limit of 0, the quality is Medium and
        // the limit is 1.
        var textures = Pick(TextureQualityConfig.Low, TextureQualityConfig.Medium, TextureQualityConfig.High);
        return new(
            Pick("master_graphics_simple", "master_graphics_good", "master_graphics_high"),
            MutatorPriority.UserMasterGraphics,
            [
                Configs.GraphicsEnablePostProcessing + true,
                Configs.GraphicsBloomQuality
                    + (
                        info.CanSupportBloom()
                            ? Pick(BloomQualityConfig.Off, BloomQualityConfig.On, BloomQualityConfig.HighQuality)
                            : BloomQualityConfig.Off
                    ),
                Configs.GraphicsDof + DofQualityConfig.Off,
                Configs.GraphicsMotionBlur
                    + (
                        info.CanSupportMotionBlur()
                            ? Pick(
                                MotionBlurQualityConfig.Off,
                                MotionBlurQualityConfig.MediumQuality,
                                MotionBlurQualityConfig.HighQuality
                            )
                            : MotionBlurQualityConfig.Off
                    ),
                Configs.ShadowQuality
                    + Pick(ShadowQualityConfig.Normal, ShadowQualityConfig.Normal, ShadowQualityConfig.High),
                Configs.ShaderQuality
                    + Pick(
                        SuperOstrelShaderQualityConfig.Low,
                        SuperOstrelShaderQualityConfig.Medium,
                        SuperOstrelShaderQualityConfig.High
                    ),
                Configs.MapMeshLodBias
                    + Pick(
                        MeshLodBiasQualityConfig.VeryLow,
                        MeshLodBiasQualityConfig.Low,
                        MeshLodBiasQualityConfig.Medium
                    ),
                Configs.EncounterMeshLodBias
                    + Pick(
                        MeshLodBiasQualityConfig.Low,
                        MeshLodBiasQualityConfig.Medium,
                        MeshLodBiasQualityConfig.High
                    ),
                Configs.MapMaxPins + Pick(20, 25, 30),
                Configs.GraphicsTextureQuality + textures,
                Configs.GraphicsTextureLimit + GetTextureLimit(textures, info.GetBaseTextureLimit()),
                Configs.GraphicsReflectionsEnabled + Pick(false, false, info.CanSupportReflection()),
                Configs.GraphicsReflectionsRefresh
                    + Pick(
                        ReflectionProbeRefreshConfig.Minimal,
                        ReflectionProbeRefreshConfig.Minimal,
                        ReflectionProbeRefreshConfig.Normal
                    ),
                Configs.GraphicsReflectionsProbeResolution + ReflectionProbeResolution.Minimal,
                Configs.GraphicsReflectionsSceneDetail
                    + Pick(
                        ReflectionProbeSceneDetailConfig.Minimal,
                        ReflectionProbeSceneDetailConfig.Minimal,
                        ReflectionProbeSceneDetailConfig.Normal
                    ),
                Configs.PhysicsClothSimSolveFrequency + Pick(30, 30, 60),
                Configs.PhysicsParticleWorldCollisionEnabled + Pick(false, false, true),
            ]
        );

        // All three arguments are evaluated before the choice is made, so a device query passed as
        // one of them runs at every level, as CanSupportReflection does.
        T Pick<T>(T simple, T good, T best) =>
            q switch
            {
                MasterGraphicsQualityConfig.Low => simple,
                MasterGraphicsQualityConfig.High => best,
                _ => good,
            };
    }

    public static ConfigMutator GetSimple(IDeviceInfo info) => Get(MasterGraphicsQualityConfig.Low, info);

    public static ConfigMutator GetGood(IDeviceInfo info) => Get(MasterGraphicsQualityConfig.Normal, info);

    public static ConfigMutator GetBest(IDeviceInfo info) => Get(MasterGraphicsQualityConfig.High, info);

    /// <summary>How many of a texture's largest sizes are skipped.</summary>
    public static int GetTextureLimit(TextureQualityConfig q, int baseTextureLimit)
    {
        // Each quality has a minimum, and a device with a higher base limit pushes the result
        // above it. Low and VeryLow also add one to the base. With a base of 0, High to VeryLow
        // give 0, 1, 2 and 4; with a base of 3 they give 3, 3, 4 and 4.
        int? limit = q switch
        {
            TextureQualityConfig.High => Math.Max(baseTextureLimit, 0),
            TextureQualityConfig.Medium => Math.Max(baseTextureLimit, 1),
            TextureQualityConfig.Low => Math.Max(baseTextureLimit + 1, 2),
            TextureQualityConfig.VeryLow => Math.Max(baseTextureLimit + 1, 4),
            _ => null,
        };
        if (limit is null)
            Log.Error(
                $"{nameof(DeviceGraphicsFactory)}::GetTextureLimit could not handle {nameof(TextureQualityConfig)} '{q}'"
            );
        // An unknown quality gets the base limit as it is, without the minimum of 0 that High
        // applies.
        return limit ?? baseTextureLimit;
    }
}
