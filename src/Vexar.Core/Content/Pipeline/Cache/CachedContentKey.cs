namespace Vexar.Core.Content;

/// <summary>Names the cached records of one content type from one server.</summary>
public readonly record struct CachedContentKey
{
    /// <summary>Both types as the content type's own description gives them.</summary>
    public CachedContentKey(IContentTypeInfo info, ServerTarget server)
    {
        ContentType = info.ContentType;
        ContentArrayType = info.ContentArrayType;
        Server = server;
    }

    public CachedContentKey(Type contentType, ServerTarget server)
    {
        ContentType = contentType;
        ContentArrayType = contentType.MakeArrayType();
        Server = server;
    }

    public readonly Type ContentType;

    public readonly Type ContentArrayType;

    public readonly ServerTarget Server;

    public override string ToString() => $"{Server.ToString().ToSnakeCase()}_{ContentType.Name.ToSnakeCase()}";
}
