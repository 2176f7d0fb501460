namespace Vexar.Core.App;

/// <summary>Makes shaders reflect a fixed environment while reflections are off.</summary>
public static class ReflectionQualityApplicator
{
    public const string VexarUseFakeEnvSample = "_VEXAR_USE_FAKE_ENV_SAMPLE";

    public static void ApplyEnableReflections(bool enableReflections) =>
        ShaderGlobals.Keywords.Set(VexarUseFakeEnvSample, !enableReflections);
}
