namespace Vexar.Core.Content;

/// <summary>Fills the content repository.</summary>
[ResolvableAsStatic]
public interface IContentRepoWriteable : IContentRepo
{
    void Clear();
    void AddOrReplaceRepository(Type? contentType, ITypedContentRepo? newRepo);

    /// <summary>Adds or replaces records of a type that is already filed, without raising <see cref="IContentRepo.OnRepoUpdated"/>.</summary>
    void AppendToRepository(Type? contentType, IEnumerable<IContentModel>? newData);
}
