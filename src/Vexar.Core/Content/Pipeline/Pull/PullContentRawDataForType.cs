/*
 * Carries the records of one content type from the server's answer to the code that files them.
 * One implementation holds them as an array of the general record interface, the other as an array
 * of the concrete class. Readers go through the interface, so they need not know which they were
 * given. Both hold the array they were handed, without copying it.
 */
namespace Vexar.Core.Content;

/// <summary>The records that the server sent of one type.</summary>
public interface IPullContentRawDataForType
{
    Type ContentType { get; }
    bool HasContent { get; }
    IEnumerable<IContentModel> ContentModels { get; }

    /// <summary>
    /// Pairs a record with the number from GetIdVal. The sequence is lazy, so the pairs are made
    /// anew on each enumeration, and two records with the same number both come through.
    /// </summary>
    IEnumerable<(int Key, object Value)> SplitContentIntoRawTuples();
}

/// <inheritdoc cref="IPullContentRawDataForType"/>
public class PullContentRawDataForType(Type contentType, IContentModel[] data) : IPullContentRawDataForType
{
    public virtual Type ContentType { get; } = contentType;
    public readonly IContentModel[] Data = data;
    public virtual bool HasContent => Data.Length > 0;
    public virtual IEnumerable<IContentModel> ContentModels => Data;

    public virtual IEnumerable<(int Key, object Value)> SplitContentIntoRawTuples() =>
        Data.Select(record => (record.GetIdVal(), (object)record));

    public override string ToString() => $"{ContentType.Name}: {string.Join(", ", ContentModels)}";
}

/// <summary>The records that the server sent of one type, held as an array of that type.</summary>
public class PullContentRawDataForType<T>(Type contentType, T[] data) : IPullContentRawDataForType
    where T : class, IContentModel
{
    public virtual Type ContentType { get; } = contentType;
    public readonly T[] Data = data;
    public virtual bool HasContent => Data.Length > 0;
    /// <summary>
    /// The array can stand in for the general sequence without a copy because T is constrained to
    /// be a class.
    /// </summary>
    public virtual IEnumerable<IContentModel> ContentModels => Data;

    public virtual IEnumerable<(int Key, object Value)> SplitContentIntoRawTuples() =>
        Data.Select(record => (record.GetIdVal(), (object)record));

    public override string ToString() => $"{ContentType.Name}: {string.Join(", ", ContentModels)}";
}
