/*
 * Builds a player's layer from the default records, then lays the chosen graphics quality and its
 * records on top.
 */
namespace Vexar.Core.App;

/// <summary>Makes the settings of a new player.</summary>
public static class DefaultUserConfigFactory
{
    public static DynamicConfigMutator CreateDefaultConfig(
        MasterGraphicsQualityConfig masterGraphicsQuality,
        ConfigMutator masterGraphicsMutator
    )
    {
        var layer = new DynamicConfigMutator(
            ConfigSystem.UserConfigPrefKey,
            MutatorPriority.User,
            DefaultUserConfigDefinitions.DefaultUserConfigRecords
        );
        layer.Set(Configs.MasterGraphicsQuality, masterGraphicsQuality);
        // Set replaces a record of the same key, so these must come after the defaults to win.
        foreach (var record in masterGraphicsMutator.GetAllRecords())
            layer.Set(record);
        return layer;
    }
}
