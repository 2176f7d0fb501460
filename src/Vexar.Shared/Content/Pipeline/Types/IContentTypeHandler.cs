namespace Vexar.Core.Content;

/// <summary>Runs code that is generic over the record type once for each kind of content.</summary>
public interface IContentTypeHandler
{
    void HandleContentType<T>(ContentTypeInfo<T> c)
        where T : IContentModel, IHasId<T>;
}

/// <inheritdoc cref="IContentTypeHandler"/>
public interface IContentTypeHandlerWithContext
{
    void HandleContentType<T>(ContentTypeInfo<T> info, IContentTypeHandlingContext context)
        where T : IContentModel, IHasId<T>;
}

/// <summary>Whatever a caller wants to hand to each call of its handler.</summary>
public interface IContentTypeHandlingContext;
