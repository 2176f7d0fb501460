namespace Vexar.Core.App;

/// <summary>Holds the player's layer, completed with the defaults of settings added since it was stored.</summary>
internal class UserConfigMutatorHandler
{
    public UserConfigMutatorHandler(DynamicConfigMutator defaultConfig)
    {
        Mutator = defaultConfig;
        foreach (var record in DefaultUserConfigDefinitions.DefaultUserConfigRecords)
            Mutator.SetIfMissing(record);
    }

    /// <summary>Replaced whole when the player goes back to the defaults, which need no completing.</summary>
    public DynamicConfigMutator Mutator;
}
