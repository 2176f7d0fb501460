namespace Vexar.Core.App;

/// <summary>Keeps a layer in the preference store.</summary>
internal static class PlayerPrefMutatorHandler
{
    public const string UnreadableSuffix = "_unreadable";

    public static Option<DynamicConfigMutator> Get(string prefKey)
    {
        var json = PreferenceStore.Current.GetText(prefKey);
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Info($"{nameof(PlayerPrefMutatorHandler)}::Get json @ '{prefKey}' is null or whitespace");
            return default;
        }
        try
        {
            return new(JsonConvert.DeserializeObject<DynamicConfigMutator>(json, AppConsts.DefaultJsonSettings));
        }
        catch (Exception e)
        {
            // Kept aside, since the first save of the defaults would otherwise write over it.
            PreferenceStore.Current.SetText(prefKey + UnreadableSuffix, json);
            Log.Warning(
                $"{nameof(PlayerPrefMutatorHandler)}::Get the stored '{prefKey}' cannot be read, so the defaults are used; "
                    + $"it is kept as '{prefKey}{UnreadableSuffix}': {e.Message}"
            );
            return default;
        }
    }

    public static void Set(string prefKey, DynamicConfigMutator mutator) =>
        PreferenceStore.Current.SetText(prefKey, JsonConvert.SerializeObject(mutator, AppConsts.DefaultJsonSettings));

    public static void Save() => PreferenceStore.Current.Save();
}
