namespace Vexar.Core.Tests;

/// <summary>A store of one content type made from records as they stand, each under its own identifier.</summary>
internal static class TypedRepos
{
    public static KestrumTypedContentRepo Of(Type contentType, IEnumerable<object> records) =>
        new(contentType, records.Cast<IContentModel>().Select(record => (record.GetIdVal(), (object)record)));
}
