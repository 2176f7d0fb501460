/*
 * Finds text by LocId or, in the engine-key forms, by a plain string. The Get forms return a
 * string outright, while the TryGet forms return an option, which leaves the caller to deal with
 * missing text. The language is chosen by identifier through SetLanguage.
 */
namespace Vexar.Core.Content;

/// <summary>Turns localisation identifiers into text, filling "{0}" and its like from the parameters.</summary>
[ResolvableAsStatic]
public interface ILocRepo
{
    /// <summary>
    /// May be empty, so a caller must allow for there being no active language.
    /// </summary>
    Option<LanguageLocalizationSet> ActiveLanguage { get; }
    SubEvent OnLanguageChanged { get; }

    void SetLanguage(Id<LanguageLocalizationSet> language);
    bool Has(LocId id);
    /// <summary>
    /// An empty array serves for text without parameters, as in ZedozMessage's preview.
    /// </summary>
    string Get(LocId id, object?[] parameters);
    string Get(LocId id, LocId fallback, object?[] parameters);
    string Get(LocId id, LocId[] fallbacks, object?[] parameters);
    string GetRandom(LocId[] ids, object?[] parameters);
    string GetAsEngineKey(string key, object?[] parameters);
    string GetAsEngineKeyRandom(string[] keys, object?[] parameters);
    Option<string> TryGet(LocId id, object?[] parameters);
    Option<string> TryGet(LocId id, LocId fallback, object?[] parameters);
    Option<string> TryGet(LocId id, LocId[] fallbacks, object?[] parameters);
    Option<string> TryGet(Option<LocId> id, object?[] parameters);
    Option<string> TryGetRandom(LocId[] ids, object?[] parameters);
    void LogMissingLocalization(LocId missingKey);
    void LogMissingLocalization(LocId missingKey, Id<LanguageLocalizationSet> language);
}
