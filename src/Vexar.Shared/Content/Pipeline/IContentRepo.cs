using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Content;

/// <summary>
/// Looks content records up by type and identifier, and never throws. The Get forms log what is missing as faults. The
/// Try forms, the Has of an identifier and GetAll only warn of a type with nothing filed and say nothing of their own;
/// a type's records still tell of an identifier they lack to the Try forms, as to the Get forms.
/// </summary>
[ResolvableAsStatic]
public interface IContentRepo
{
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
    SubEvent OnRepoUpdated { get; }
}
