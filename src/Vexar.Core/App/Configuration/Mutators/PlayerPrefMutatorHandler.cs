namespace Vexar.Core.App;

/// <summary>Keeps a layer in the preference store.</summary>
internal static class PlayerPrefMutatorHandler
{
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
            Log.Info($"error parsing mutator {prefKey} e: '{e}'\n{json}");
            return default;
        }
    }

    public static void Set(string prefKey, DynamicConfigMutator mutator) =>
        PreferenceStore.Current.SetText(prefKey, JsonConvert.SerializeObject(mutator, AppConsts.DefaultJsonSettings));

    public static void Save() => PreferenceStore.Current.Save();
}
