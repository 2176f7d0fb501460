namespace Vexar.Core.Content;

/// <summary>Names the cached records of one content type from one server.</summary>
public readonly record struct CachedContentKey(Type ContentType, ServerTarget Server)
{
    public CachedContentKey(IContentTypeInfo info, ServerTarget server)
        : this(info.ContentType, server) { }

    public Type ContentArrayType => ContentType.MakeArrayType();

    public override string ToString() => $"{Server.ToString().ToSnakeCase()}_{ContentType.Name.ToSnakeCase()}";
}
