namespace Vexar.Core.Content;

/// <summary>Describes one kind of content record.</summary>
public interface IContentTypeInfo
{
    string Label { get; }
    Type ContentType { get; }
    Type ContentArrayType { get; }

    /// <summary>The type's name in replies and among the shipped files.</summary>
    string ClientLocation { get; }

    /// <summary>The type's path on the content server.</summary>
    string CloudLocation { get; }

    void Apply(IContentTypeHandler handler);
    void Apply(IContentTypeHandlerWithContext handler, IContentTypeHandlingContext context);
}

/// <inheritdoc cref="IContentTypeInfo"/>
public readonly record struct ContentTypeInfo<T> : IContentTypeInfo
    where T : IContentModel, IHasId<T>
{
    /// <summary>The record type, its array and its label all come from T; only the two locations are given.</summary>
    public ContentTypeInfo(string clientLocation, string cloudLocation) =>
        (ClientLocation, CloudLocation) = (clientLocation, cloudLocation);

    public string Label => typeof(T).Name;
    public Type ContentType => typeof(T);
    public Type ContentArrayType => typeof(T[]);
    public string ClientLocation { get; init; }
    public string CloudLocation { get; init; }

    public void Apply(IContentTypeHandler handler) => handler.HandleContentType(this);

    public void Apply(IContentTypeHandlerWithContext handler, IContentTypeHandlingContext context) =>
        handler.HandleContentType(this, context);

    public override string ToString() => $"{ContentType.Name}@{Label}";
}
