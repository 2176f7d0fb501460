/*
 * Resolves a LocId according to its type: a code is looked up in the active language, a
 * pre-resolved text is used as it stands, and an engine key goes to InterfaceTexts. The Get
 * methods end in some string even on failure, while the TryGet methods give none for an id that is
 * invalid or missing. Codes that the active language lacks are gathered in _missingLocs and
 * written to the log on Dispose. SystemInit has to come before SetLanguage, which needs the
 * content repository.
 */
namespace Vexar.Core.Content;

/// <summary>Finds texts in the active language and among the interface texts, and reports the missing ones when it ends.</summary>
public class LocRepoSystem : ILocRepo, ISystemHasInit, IDisposable
{
    // Lines are told under the name of the running class, which may be a kind of this one.
    private string Name => GetType().Name;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;
    private readonly MissingLocTrack _missingLocs = new();

    /// <summary>None until a language has been set.</summary>
    public Option<LanguageLocalizationSet> ActiveLanguage;
    public readonly SubEvent OnLanguageChanged = new();

    Option<LanguageLocalizationSet> ILocRepo.ActiveLanguage => ActiveLanguage;
    SubEvent ILocRepo.OnLanguageChanged => OnLanguageChanged;

    public void SystemInit() => Resolve.Auto(this);

    public void Dispose()
    {
        if (_missingLocs.Any)
            Log.Info(
                $"missing locids: {_missingLocs.Count}\n"
                    + string.Concat(
                        _missingLocs.Missings.Select(entry =>
                            $"language: {entry.Key}... '{string.Join(", ", entry.Value)}'\n"
                        )
                    )
            );
        _missingLocs.Clear();
    }

    /// <summary>
    /// An unknown language is logged and the current one stays. Setting the same language again
    /// raises no event, and on a change the new set is stored first, so listeners already read from
    /// it.
    /// </summary>
    public void SetLanguage(Id<LanguageLocalizationSet> language)
    {
        if (!_contentRepo.TryGetOut(language, out var set))
        {
            Log.Error($"{Name}::SetLanguage failed to resolve {nameof(LanguageLocalizationSet)} @ '{language}'");
        }
        else if (ActiveLanguage != set)
        {
            ActiveLanguage = set.Some();
            OnLanguageChanged.Invoke();
        }
    }

    /// <summary>
    /// Pre-resolved texts and engine keys count as present without a lookup, so neither is ever
    /// recorded as missing by HasOrLog. For other ids the answer is false until a language is set.
    /// </summary>
    public bool Has(LocId id) =>
        id.Type is LocIdType.PreResolvedUseAsIs or LocIdType.UseAsEngineLoc
        || (ActiveLanguage.HasVal && ActiveLanguage.Val.Localizations.ContainsKey(id));

    /// <summary>
    /// A blank code is treated as invalid whatever its type, and then only the parameters are
    /// shown: 3 and "a" give "3, a". The later arms can therefore rely on a code that is not null.
    /// </summary>
    public string Get(LocId id, object?[] parameters) =>
        (string.IsNullOrWhiteSpace(id.Code) ? LocIdType.Invalid : id.Type) switch
        {
            LocIdType.UseAsCode => GetFromLanguage(id, parameters),
            LocIdType.PreResolvedUseAsIs => Format(id, id.Code!, parameters),
            LocIdType.UseAsEngineLoc => GetAsEngineKey(id.Code!, []),
            _ => Join(parameters),
        };

    /// <summary>
    /// A miss on the first id is recorded even when the fallback has a text.
    /// </summary>
    public string Get(LocId id, LocId fallback, object?[] parameters) => Get(HasOrLog(id) ? id : fallback, parameters);

    public string Get(LocId id, LocId[] fallbacks, object?[] parameters) =>
        HasOrLog(id) ? Get(id, parameters) : GetRandom(fallbacks, parameters);

    /// <summary>
    /// Ids without a text are removed before the draw, so one missing translation cannot win over a
    /// usable one. If none is left, the error is logged and the result is empty.
    /// </summary>
    public string GetRandom(LocId[] ids, object?[] parameters) =>
        Draw(Array.FindAll(ids, Has), "GetRandom failed - no valid fallbacks").HasValOut(out var id)
            ? Get(id, parameters)
            : "";

    public string GetAsEngineKey(string key, object?[] parameters) => InterfaceTexts.Get(key, parameters);

    public string GetAsEngineKeyRandom(string[] keys, object?[] parameters) =>
        Draw(keys, "GetRandom failed - no valid fallbacks").HasValOut(out var key)
            ? GetAsEngineKey(key, parameters)
            : "";

    /// <summary>
    /// LocId.Missing counts as invalid here, so callers get none and not the placeholder text. A
    /// pre-resolved text without parameters skips formatting, which keeps braces in it, such as
    /// "{x}", from being read as placeholders.
    /// </summary>
    public Option<string> TryGet(LocId id, object?[] parameters) =>
        (id == LocId.Missing || string.IsNullOrEmpty(id.Code) ? LocIdType.Invalid : id.Type) switch
        {
            LocIdType.UseAsEngineLoc => GetAsEngineKey(id.Code!, parameters).SomeIfNotNullOrWhitespace(),
            LocIdType.PreResolvedUseAsIs => new(
                parameters is { Length: > 0 } ? Format(id, id.Code!, parameters) : id.Code!
            ),
            LocIdType.UseAsCode when HasOrLog(id) => Get(id, parameters).SomeIfNotNullOrWhitespace(),
            _ => default,
        };

    public Option<string> TryGet(LocId id, LocId fallback, object?[] parameters) =>
        TryGet(Has(id) ? id : fallback, parameters);

    /// <summary>
    /// The fallbacks are also used when the first text exists but is blank, because TryGet turns
    /// blank text into none.
    /// </summary>
    public Option<string> TryGet(LocId id, LocId[] fallbacks, object?[] parameters) =>
        TryGet(id, parameters) is { HasVal: true } text ? text : TryGetRandom(fallbacks, parameters);

    public Option<string> TryGet(Option<LocId> id, object?[] parameters) =>
        id.HasVal ? TryGet(id.Val, parameters) : default;

    public Option<string> TryGetRandom(LocId[] ids, object?[] parameters) =>
        TryGet(Draw(Array.FindAll(ids, Has), "TryGetRandom failed - no valid ids"), parameters);

    /// <summary>
    /// Misses are kept per language, so without an active one there is nothing to file this under,
    /// and an error is logged at once.
    /// </summary>
    public void LogMissingLocalization(LocId missingKey)
    {
        if (ActiveLanguage.HasVal)
            LogMissingLocalization(missingKey, ActiveLanguage.Val.Id);
        else
            Log.Error($"{GetType()}::{nameof(LogMissingLocalization)} failed,ActiveLanguage is none");
    }

    public void LogMissingLocalization(LocId missingKey, Id<LanguageLocalizationSet> language) =>
        _missingLocs.Add(missingKey, language);

    private static string Join(object?[]? parameters) => string.Join(", ", parameters ?? []);

    /// <summary>
    /// A text that asks for more than it is given, such as "{0} of {1}" with one parameter, is
    /// logged and returned unformatted, so a bad translation does not throw into the caller.
    /// </summary>
    private string Format(LocId id, string text, object?[]? parameters)
    {
        try
        {
            return string.Format(text, parameters!);
        }
        catch (Exception e) when (e is FormatException or ArgumentNullException)
        {
            Log.Error(
                $"{Name}::Get failed to get '{id}' params: '{(parameters is null ? "no params" : Join(parameters))}'\ne: '{e}'"
            );
            return text;
        }
    }

    private Option<T> Draw<T>(T[] choices, string complaint)
    {
        if (choices.Length == 0)
            Log.Error($"{Name}::{complaint}");
        return choices.TryGetRandom();
    }

    private bool HasOrLog(LocId id)
    {
        if (Has(id))
            return true;
        LogMissingLocalization(id);
        return false;
    }

    // Asked only for an id whose code is not blank.
    private string GetFromLanguage(LocId id, object?[] parameters)
    {
        // The steps go from best to worst: the id's own text, then the language's text for
        // LocId.Missing, then the code made readable.
        if (!ActiveLanguage.HasValOut(out var language))
        {
            Log.Error("no active language");
            return id.Code!.ToFormalString();
        }
        if (HasOrLog(id))
            return Format(id, language.Localizations[id], parameters);
        if (!HasOrLog(LocId.Missing))
            return id.Code!.ToFormalString();
        var missing = language.Localizations[LocId.Missing];
        // The parameters are kept visible beside the placeholder: with 3 and "a" the text ends in
        // " (3, a)".
        return parameters is { Length: > 0 } ? $"{missing} ({Join(parameters)})" : missing;
    }
}
