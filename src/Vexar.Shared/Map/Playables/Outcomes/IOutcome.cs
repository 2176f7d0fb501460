/*
 * Gives outcomes a common way to describe themselves. GetDetailsStr puts the runtime type's name
 * above the lines that a subclass returns from GetDetailLines, and subclasses build those with the
 * Describe helpers, which look names up in the content repo. An id without a record is written
 * into the text, so a missing record does not cut the report short.
 */
namespace Vexar.Core.Map;

/// <summary>One thing that a playable does to the character.</summary>
[SerializationRequiresSpecifiedType]
public abstract class IOutcome
{
    /// <summary>A few lines for a support request, beginning with the kind of outcome.</summary>
    public string GetDetailsStr(ILocRepo locRepo, IContentRepo contentRepo) =>
        string.Join('\n', GetDetailLines(contentRepo).Prepend(GetType().Name));

    protected abstract IEnumerable<string> GetDetailLines(IContentRepo contentRepo);

    /// <summary>
    /// With "claim" and "quest", a known id gives "claim quest: " and the name, an unknown one
    /// "claim unknown QuestModel @ " and the id.
    /// </summary>
    protected static string Describe<T>(IContentRepo contentRepo, Id<T> id, string verb, string noun)
        where T : class, IContentModel =>
        contentRepo.TryGetOut(id, out var record)
            ? $"{verb} {noun}: {record.KestrumName}"
            : $"{verb} unknown {typeof(T).Name} @ {id}";

    /// <summary>
    /// Each group starts with its count, so empty lists still show as "0 currencies" and "0 items".
    /// </summary>
    protected static IEnumerable<string> Describe(
        IContentRepo contentRepo,
        IReadOnlyCollection<CurrencyValueModel> currencies,
        IReadOnlyCollection<ItemAndQuantity> items,
        string missingCurrencyKind = nameof(CurrencyModel)
    ) =>
        [
            $"{currencies.Count} currencies",
            .. currencies.Select(amount =>
                contentRepo.TryGetOut(amount.CurrencyId, out var currency)
                    ? $"{amount.Value} {currency.KestrumName}"
                    : $"{amount.Value} unknown {missingCurrencyKind} @ {amount.CurrencyId}"
            ),
            $"{items.Count} items",
            .. items.Select(stack => $"{stack.Quantity} {NameOf(contentRepo, stack.InventoryItemId)}"),
        ];

    private static string NameOf<T>(IContentRepo contentRepo, Id<T> id)
        where T : class, IContentModel =>
        contentRepo.TryGetOut(id, out var record) ? record.KestrumName : $"unknown {typeof(T).Name} @ {id}";
}
