using System.Collections;

namespace Vexar.Core.Content;

/// <summary>The kinds of content record that the game knows.</summary>
[ResolvableAsStatic]
public interface IContentTypes
{
    int ContentTypeCount { get; }
    IEnumerable<IContentTypeInfo> AllInfo { get; }

    void ForEachContentType(IContentTypeHandler i);

    /// <summary>Handles all types in its first step, and finishes in the next.</summary>
    IEnumerator ForEachContentType_Coroutine(
        IContentTypeHandlerWithContext i,
        IContentTypeHandlingContext context,
        Action onFinished
    );
    void ForEachContentType_Parallel(
        IContentTypeHandlerWithContext i,
        IContentTypeHandlingContext context,
        Action onFinished
    );
    Option<IContentTypeInfo> TryGetInfo(Type t);
    Option<ContentTypeInfo<T>> TryGetInfo<T>()
        where T : IContentModel, IHasId<T>;

    /// <summary>Finds a type by its client location.</summary>
    Option<IContentTypeInfo> TryGetInfoFromLabel(string label);
}
