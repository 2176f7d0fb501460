namespace Vexar.Core.Content;

/// <summary>Turns localisation identifiers into text, filling "{0}" and its like from the parameters.</summary>
[ResolvableAsStatic]
public interface ILocRepo
{
    Option<LanguageLocalizationSet> ActiveLanguage { get; }
    SubEvent OnLanguageChanged { get; }

    void SetLanguage(Id<LanguageLocalizationSet> language);
    bool Has(LocId id);
    string Get(LocId id, params object?[] parameters);
    string Get(LocId id, LocId fallback, params object?[] parameters);
    string Get(LocId id, LocId[] fallbacks, params object?[] parameters);
    string GetRandom(LocId[] ids, params object?[] parameters);
    string GetAsEngineKey(string key, params object?[] parameters);
    string GetAsEngineKeyRandom(string[] keys, params object?[] parameters);
    Option<string> TryGet(LocId id, params object?[] parameters);
    Option<string> TryGet(LocId id, LocId fallback, params object?[] parameters);
    Option<string> TryGet(LocId id, LocId[] fallbacks, params object?[] parameters);
    Option<string> TryGet(Option<LocId> id, params object?[] parameters);
    Option<string> TryGetRandom(LocId[] ids, params object?[] parameters);
    void LogMissingLocalization(LocId missingKey);
    void LogMissingLocalization(LocId missingKey, Id<LanguageLocalizationSet> language);
}
