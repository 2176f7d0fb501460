/*
 * Turns an identifier typed by a base class into one typed by a derived class, going by the type
 * it carries at run time. Can makes the test, Cast throws when it fails and Try answers with
 * nothing. The Handle methods choose among a list of cases instead, and the first that accepts the
 * identifier runs.
 */
namespace Vexar.Core.Content;

/// <summary>Narrows the identifier of a family to the class that it really names.</summary>
public static class IdCast
{
    /// <summary>
    /// The types must be equal: an identifier that names a subclass of TTo does not pass, nor does
    /// one that carries no type.
    /// </summary>
    public static bool Can<TFrom, TTo>(Id<TFrom> id)
        where TFrom : IContentModel
        where TTo : TFrom => id.Type == typeof(TTo);

    public static Id<TTo> Cast<TFrom, TTo>(Id<TFrom> id)
        where TFrom : IContentModel
        where TTo : TFrom =>
        Can<TFrom, TTo>(id)
            ? new(id.Type, id.Value)
            : throw new InvalidCastException($"invalid id cast {id.Type.ValOr(null)?.Name ?? "NULL"} to {typeof(TTo)}");

    public static Option<Id<TTo>> Try<TFrom, TTo>(Id<TFrom> from)
        where TFrom : IContentModel
        where TTo : TFrom => Can<TFrom, TTo>(from) ? Cast<TFrom, TTo>(from).Some() : default;

    /// <summary>
    /// An empty result can mean either that no identifier was given or that it names another class.
    /// </summary>
    public static Option<Id<TTo>> Try<TFrom, TTo>(Option<Id<TFrom>> from)
        where TFrom : IContentModel
        where TTo : TFrom => from.HasVal ? Try<TFrom, TTo>(from.Val) : default;

    public static void Handle<TBase>(Id<TBase> id, IEnumerable<ICaseHandle<TBase>> cases)
        where TBase : IContentModel => Handle(id, cases, expectHandlerExists: true);

    /// <summary>
    /// Order decides when several cases accept the identifier, so a case for a narrower class
    /// belongs before one for its base. With expectHandlerExists false, an unmatched identifier is
    /// passed over silently.
    /// </summary>
    public static void Handle<TBase>(Id<TBase> id, IEnumerable<ICaseHandle<TBase>> cases, bool expectHandlerExists)
        where TBase : IContentModel
    {
        if (cases.FirstOrDefault(candidate => candidate.CanHandle(id)) is { } match)
            match.Handle(id);
        else if (expectHandlerExists)
            throw new InvalidOperationException($"no handler found for {id.GetFormattedTypeName()}");
    }

    /// <summary>
    /// The default runs without being asked whether it can handle the identifier, so even one
    /// without a type reaches it.
    /// </summary>
    public static void Handle<TBase>(
        Id<TBase> id,
        IEnumerable<ICaseHandle<TBase>> cases,
        DefaultIdCaseHandle<TBase> defaultCase
    )
        where TBase : IContentModel =>
        (cases.FirstOrDefault(candidate => candidate.CanHandle(id)) ?? defaultCase).Handle(id);

    public static ICaseHandle<InventoryItem> GetInventoryItemHandler<TActual>(Action<Id<TActual>> handle)
        where TActual : InventoryItem => new IdCaseHandle<InventoryItem, TActual>(handle);

    /// <summary>
    /// An identifier outside these five classes and their subclasses matches none of the cases, so
    /// the caller must pass a default or expect the exception from Handle.
    /// </summary>
    public static IEnumerable<ICaseHandle<InventoryItem>> GetInventoryItemHandlers(
        Action<Id<Charm>> handleCharm,
        Action<Id<Equipment>> handleEquipment,
        Action<Id<InnateHexItem>> handleInnateHex,
        Action<Id<ConsumableHexItem>> handleConsumableHex,
        Action<Id<Ingredient>> handleIngredient
    ) =>
        [
            GetInventoryItemHandler(handleCharm),
            GetInventoryItemHandler(handleEquipment),
            GetInventoryItemHandler(handleInnateHex),
            GetInventoryItemHandler(handleConsumableHex),
            GetInventoryItemHandler(handleIngredient),
        ];
}
