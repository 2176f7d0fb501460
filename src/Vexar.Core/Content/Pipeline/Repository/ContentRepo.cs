using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Content;

/// <summary>All content in memory. It never throws at a reader: what is missing is logged and answered with nothing.</summary>
[Shared]
public partial class ContentRepo : IContentRepoWriteable, ISystemHasInit
{
    // Offered to the repository like the rest of its systems, though nothing here reads it yet.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentTypes _contentTypes = null!;
#pragma warning restore CS0414

    private readonly OrderedDictionary<Type, ITypedContentRepo> _repositories = [];

    private string ValidTypes => $"\nvalid types: '{string.Join(", ", _repositories.Keys.Select(type => type.Name))}'";

    public virtual bool Has<T>()
        where T : class, IContentModel => _repositories.ContainsKey(typeof(T));

    public virtual bool Has<T>(Id<T> id)
        where T : class, IContentModel =>
        GetRepositoryFor(id.Type.ValOr(null), allowMissing: true)?.Has(id.Value) ?? false;

    public virtual T GetTheOnly<T>()
        where T : class, IContentModel, ISingularContent => Pick<T>(nameof(GetTheOnly), repo => repo.GetTheOnly());

    public virtual Option<T> TryGetTheOnly<T>()
        where T : class, IContentModel, ISingularContent =>
        new(GetRepositoryFor(typeof(T), allowMissing: true)?.GetTheOnly().ValOr(null) as T);

    public virtual T Get<T>(Id<T> id)
        where T : class, IContentModel
    {
        if (GetRepositoryFor(id.Type.ValOr(null), allowMissing: false) is not { } repo)
            return Fail<T>($"Get failed no repo for type {typeof(T).Name} @ id {id}{ValidTypes}");
        return repo.Get(id.Value).ValOr(null) switch
        {
            T record => record,
            null => Fail<T>($"Get failed no result @ '{id}'"),
            var other => Fail<T>($"Get failed result '{other}' @ '{id}' is not of type {typeof(T).Name}"),
        };
    }

    public virtual T Get<T>(Id<T> id, T missingDefault)
        where T : class, IContentModel => Find(id, allowMissing: false) ?? missingDefault;

    public virtual Option<T> Get<T>(Option<Id<T>> id)
        where T : class, IContentModel => id.HasVal ? new(Get(id.Val)) : default;

    public virtual Option<T> TryGet<T>(Id<T> id)
        where T : class, IContentModel => new(Find(id, allowMissing: true));

    public virtual bool TryGetOut<T>(Id<T> id, [NotNullWhen(true)] out T? result)
        where T : class, IContentModel => TryGet(id).HasValOut(out result);

    public virtual bool TryGetOut<T>(Option<Id<T>> id, [NotNullWhen(true)] out T? result)
        where T : class, IContentModel => (result = id.HasVal ? Find(id.Val, allowMissing: true) : null) is not null;

    public virtual IEnumerable<IContentModel> GetAll(Type contentType) =>
        GetRepositoryFor(contentType, allowMissing: true)?.GetAll().Cast<IContentModel>() ?? [];

    public virtual IEnumerable<T> GetAll<T>()
        where T : class, IContentModel => GetAll<T>(out _);

    public virtual IEnumerable<T> GetAll<T>(out int count)
        where T : class, IContentModel
    {
        var repo = GetRepositoryFor(typeof(T), allowMissing: true);
        count = repo?.Count ?? 0;
        return repo?.GetAll().Cast<T>() ?? [];
    }

    public virtual T Random<T>()
        where T : class, IContentModel => Pick<T>(nameof(Random), repo => repo.Random());

    public virtual SubEvent OnRepoUpdated { get; } = new();

    // Told under the name of the repository's own class, so that a repository made from this one is told apart.
    private void LogError(string message) => Log.Error($"{GetType().Name}::{message}");

    private T Fail<T>(string message)
        where T : class
    {
        LogError(message);
        return null!;
    }

    // The quiet forms differ from the loud ones only in how a missing repository is told: an identifier that names no
    // record is a dangling reference either way, and the typed repository tells it.
    private T? Find<T>(Id<T> id, bool allowMissing)
        where T : class, IContentModel =>
        GetRepositoryFor(id.Type.ValOr(null), allowMissing) is { } repo ? repo.Get(id.Value).ValOr(null) as T : null;

    private T Pick<T>(string operation, Func<ITypedContentRepo, Option<object>> pick)
        where T : class
    {
        if (GetRepositoryFor(typeof(T), allowMissing: false) is not { } repo)
            return Fail<T>($"{operation} failed no repo for type {typeof(T).Name}{ValidTypes}");
        return pick(repo).ValOr(null) switch
        {
            T record => record,
            null => Fail<T>($"{operation} failed no result"),
            var other => Fail<T>($"{operation} failed result '{other}' is not of type {typeof(T).Name}"),
        };
    }

    private ITypedContentRepo? GetRepositoryFor(Type? contentType, bool allowMissing)
    {
        if (contentType is null)
        {
            // An identifier without a type names no record, which is a fault to the quiet forms as to the loud ones.
            Log.Exception(new VexarException($"{GetType().Name}::GetRepositoryFor failed, null contentType"));
            return null;
        }
        if (_repositories.TryGetValue(contentType, out var repo))
            return repo;
        var message =
            $"{GetType().Name}::GetRepositoryFor failed has no repo for content type {contentType.Name}{ValidTypes}";
        if (allowMissing)
            Log.Warning(message);
        else
            Log.Exception(new VexarException(message));
        return null;
    }
}
