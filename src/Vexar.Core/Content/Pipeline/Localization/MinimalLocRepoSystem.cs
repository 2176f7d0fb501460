/*
 * Answers text lookups from the id alone, with no language or repository behind it. Nearly
 * everything ends in GetAsEngineKey, which joins the code and the parameters with underscores, so
 * "hit" with 3 and 5 gives "hit_3_5". Has is always true, so fallbacks are ignored, and setting a
 * language or reporting a miss does nothing.
 */
namespace Vexar.Core.Content;

/// <summary>Needs no content: every text is its own code, followed by its parameters.</summary>
public sealed class MinimalLocRepoSystem : ILocRepo
{
    public static readonly MinimalLocRepoSystem Default = new();

    public Option<LanguageLocalizationSet> ActiveLanguage => default;
    public SubEvent OnLanguageChanged { get; } = new();

    public void SetLanguage(Id<LanguageLocalizationSet> language) { }

    public bool Has(LocId id) => true;

    public string Get(LocId id, object?[] parameters) => GetAsEngineKey(id.Code ?? "", parameters);

    public string Get(LocId id, LocId fallback, object?[] parameters) => Get(id, parameters);

    public string Get(LocId id, LocId[] fallbacks, object?[] parameters) => Get(id, parameters);

    /// <summary>
    /// Takes the first id and draws nothing, so the same call gives the same text each time; an
    /// empty list gives "???".
    /// </summary>
    public string GetRandom(LocId[] ids, object?[] parameters) =>
        ids is [var first, ..] ? Get(first, parameters) : "???";

    public string GetAsEngineKey(string key, object?[] parameters) => string.Join('_', parameters.Prepend(key));

    public string GetAsEngineKeyRandom(string[] keys, object?[] parameters) =>
        GetRandom(keys.ToEngineLocKey(), parameters);

    /// <summary>
    /// None comes back only when the joined text is blank, as with an empty code and no parameters.
    /// </summary>
    public Option<string> TryGet(LocId id, object?[] parameters) => Get(id, parameters).SomeIfNotNullOrWhitespace();

    public Option<string> TryGet(LocId id, LocId fallback, object?[] parameters) => TryGet(id, parameters);

    public Option<string> TryGet(LocId id, LocId[] fallbacks, object?[] parameters) => TryGet(id, parameters);

    public Option<string> TryGet(Option<LocId> id, object?[] parameters) =>
        id.HasVal ? TryGet(id.Val, parameters) : default;

    public Option<string> TryGetRandom(LocId[] ids, object?[] parameters) =>
        GetRandom(ids, parameters).SomeIfNotNullOrWhitespace();

    public void LogMissingLocalization(LocId missingKey) { }

    public void LogMissingLocalization(LocId missingKey, Id<LanguageLocalizationSet> language) { }
}
