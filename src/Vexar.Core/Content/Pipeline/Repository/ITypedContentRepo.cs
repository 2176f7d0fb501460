namespace Vexar.Core.Content;

/// <summary>The records of one content type, by the numbers of their identifiers.</summary>
public interface ITypedContentRepo : IDisposable
{
    Type ContentType { get; }
    int Count { get; }

    bool Has(int id);
    Option<object> Get(int id);
    IEnumerable<object> GetAll();
    Option<object> GetTheOnly();
    Option<object> Random();

    /// <summary>Never replaces a record.</summary>
    void Insert(int key, object? value);
    void AddOrReplace(IContentModel? m);
}
