using System.Reflection;
using System.Runtime.CompilerServices;
using Vexar.Core.Ui;

namespace Vexar.Core.App;

/// <summary>
/// Compiles the settings' reading, binding and subscribing over each kind of value that a setting holds, on a thread
/// beside the frames of a build whose code comes compiled ahead. Those methods take the value's type as their own type
/// argument and are called through the settings' interfaces, so the compiler ahead leaves out each value type's: the
/// systems that bind their settings at the log-in otherwise compiled some fifty of them in its frames.
/// </summary>
internal static class ConfigValues
{
    private static readonly (Type Owner, string Name)[] Methods =
    [
        (typeof(ConfigSystem), nameof(ConfigSystem.Get)),
        (typeof(ConfigSystem), nameof(ConfigSystem.Bind)),
        (typeof(ConfigSubscriptionHandler), nameof(ConfigSubscriptionHandler.Subscribe)),
        (typeof(ConfigMutator), nameof(ConfigMutator.Get)),
        (typeof(ConfigMutator), nameof(ConfigMutator.Has)),
        (typeof(DynamicConfigMutator), nameof(DynamicConfigMutator.GetBinding)),
    ];

    /// <summary>Compiles them over each kind of value; given <paramref name="named"/>, it only lists the kinds there.</summary>
    internal static void NameEach(List<Type>? named)
    {
        Name<AscensionOrientationMode>(named);
        Name<BloomQualityConfig>(named);
        Name<bool>(named);
        Name<DofQualityConfig>(named);
        Name<EncounterCamMode>(named);
        Name<float>(named);
        Name<int>(named);
        Name<MapClutterDensity>(named);
        Name<MapTileDetail>(named);
        Name<MapTilePullRadius>(named);
        Name<MasterGraphicsQualityConfig>(named);
        Name<MeshLodBiasQualityConfig>(named);
        Name<MotionBlurQualityConfig>(named);
        Name<Option<Id<LevelDefinition>>>(named);
        Name<Option<Id<PawnDefinition>>>(named);
        Name<Option<string>>(named);
        Name<ReflectionProbeRefreshConfig>(named);
        Name<ReflectionProbeResolution>(named);
        Name<ReflectionProbeSceneDetailConfig>(named);
        Name<ServerTarget>(named);
        Name<ShadowQualityConfig>(named);
        Name<SuperOstrelShaderQualityConfig>(named);
        Name<TextureQualityConfig>(named);
        Name<UiHandedness>(named);
    }

    private static void Name<T>(List<Type>? named)
        where T : struct
    {
        if (named is not null)
        {
            named.Add(typeof(T));
            return;
        }
        foreach (var (owner, name) in Methods)
        foreach (
            var method in owner.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
        )
            if (method.Name == name && method.GetGenericArguments() is [_] && TakesAKey(method))
                RuntimeHelpers.PrepareMethod(method.MakeGenericMethod(typeof(T)).MethodHandle);
    }

    private static bool TakesAKey(MethodInfo method) =>
        method.GetParameters() is [{ ParameterType: { IsGenericType: true } key }, ..]
        && key.GetGenericTypeDefinition() == typeof(MutatorConfigKey<>);
}
