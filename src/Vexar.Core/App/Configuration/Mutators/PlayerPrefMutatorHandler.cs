namespace Vexar.Core.App;

/// <summary>Keeps a layer in the preference store.</summary>
internal class PlayerPrefMutatorHandler
{
    public const string UnreadableSuffix = "_unreadable";

    public Option<DynamicConfigMutator> Get(string prefKey)
    {
        var json = PreferenceStore.Current.GetText(prefKey);
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"{nameof(PlayerPrefMutatorHandler)}::Get json @ '{prefKey}' is null or whitespace");
            return default;
        }
        try
        {
            return JsonConvert
                .DeserializeObject<DynamicConfigMutator>(json, AppConsts.DefaultJsonSettings)
                .SomeNotNull();
        }
        catch (Exception e)
        {
            // Kept aside as well, since the first save of the defaults would otherwise write over the player's own.
            PreferenceStore.Current.SetText(prefKey + UnreadableSuffix, json);
            Log.Info(string.Format("error parsing mutator {0} e: '{1}'\n{2}", prefKey, e, json));
            return default;
        }
    }

    public void Set(string prefKey, DynamicConfigMutator mutator) =>
        PreferenceStore.Current.SetText(prefKey, JsonConvert.SerializeObject(mutator, AppConsts.DefaultJsonSettings));

    public void Save() => PreferenceStore.Current.Save();
}
