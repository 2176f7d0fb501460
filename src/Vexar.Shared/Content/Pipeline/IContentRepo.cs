using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Content;

/// <summary>Looks content records up by type and identifier. The Get forms log what is missing; the Try forms do not.</summary>
[ResolvableAsStatic]
public interface IContentRepo
{
    SubEvent OnRepoUpdated { get; }

    /// <summary>Goes up with every change to what is filed, also those that raise no event, so that a cache can tell it is stale.</summary>
    int Edits => 0;

    bool Has<T>()
        where T : class, IContentModel;
    bool Has<T>(Id<T> id)
        where T : class, IContentModel;
    T GetTheOnly<T>()
        where T : class, IContentModel, ISingularContent;
    Option<T> TryGetTheOnly<T>()
        where T : class, IContentModel, ISingularContent;
    T Get<T>(Id<T> id)
        where T : class, IContentModel;
    T Get<T>(Id<T> id, T missingDefault)
        where T : class, IContentModel;
    Option<T> Get<T>(Option<Id<T>> id)
        where T : class, IContentModel;
    Option<T> TryGet<T>(Id<T> id)
        where T : class, IContentModel;
    bool TryGetOut<T>(Id<T> id, [NotNullWhen(true)] out T? result)
        where T : class, IContentModel;
    bool TryGetOut<T>(Option<Id<T>> id, [NotNullWhen(true)] out T? result)
        where T : class, IContentModel;
    IEnumerable<IContentModel> GetAll(Type contentType);
    IEnumerable<T> GetAll<T>()
        where T : class, IContentModel;
    IEnumerable<T> GetAll<T>(out int count)
        where T : class, IContentModel;
    T Random<T>()
        where T : class, IContentModel;
}
