/*
 * Changes the content held in memory, in the same dictionary from which the readers are served.
 * The methods that take a whole repository pass File an action that decides what happens to an
 * occupied or empty slot; File checks the arguments, runs the action for the type and its
 * subclasses, then raises OnRepoUpdated. AppendToRepository and Insert instead change records
 * inside a repository that must already be filed, and raise no event.
 */
namespace Vexar.Core.Content;

public partial class ContentRepo
{
    public virtual void Clear()
    {
        _repositories.Clear();
        OnRepoUpdated.Invoke();
    }

    /// <summary>
    /// One repository can sit under several types, and the old one is disposed at each slot it
    /// loses. Filed under a class and two subclasses, it is disposed three times, so Dispose must
    /// bear repeated calls.
    /// </summary>
    public virtual void AddOrReplaceRepository(Type? contentType, ITypedContentRepo? newRepo) =>
        File(
            nameof(AddOrReplaceRepository),
            contentType,
            newRepo,
            (type, repo) =>
            {
                if (_repositories.TryGetValue(type, out var old))
                    old.Dispose();
                _repositories[type] = repo;
            }
        );

    /// <summary>
    /// The first repository keeps its slot; a later one for the same type is logged and dropped,
    /// though the update is still announced.
    /// </summary>
    public void RegisterRepository(Type? contentType, ITypedContentRepo? newRepo) =>
        File(
            nameof(RegisterRepository),
            contentType,
            newRepo,
            (type, repo) =>
            {
                if (!_repositories.TryAdd(type, repo))
                    LogError($"AddRepo given duplicate {type.Name} provider!");
            }
        );

    public void ReplaceRepository(Type? contentType, ITypedContentRepo? newRepo) =>
        File(
            nameof(ReplaceRepository),
            contentType,
            newRepo,
            (type, repo) =>
            {
                if (_repositories.ContainsKey(type))
                    _repositories[type] = repo;
                else
                    LogError($"ReplaceRepo cannot replace {type.Name} provider that does not exist!");
            }
        );

    /// <summary>
    /// A record whose number is already present is replaced. Subclasses filed with this type share
    /// the same repository object, so they see the change as well.
    /// </summary>
    public virtual void AppendToRepository(Type? contentType, IEnumerable<IContentModel>? newData)
    {
        if (contentType is null)
        {
            LogError("AppendToRepository cannot handle null contentType");
            return;
        }
        if (newData is null)
        {
            LogError($"AppendToRepository cannot handle null newData for type: '{contentType.Name}'");
            return;
        }
        if (!_repositories.TryGetValue(contentType, out var repo))
        {
            LogError($"AppendToRepository has no repo for for type: '{contentType.Name}'");
            return;
        }
        foreach (var record in newData)
            repo.AddOrReplace(record);
    }

    /// <summary>
    /// Looks under TContent itself, not under the type that the identifier carries. The typed
    /// repository refuses a number already in use and keeps the record it has.
    /// </summary>
    public void Insert<TContent>(Id<TContent> id, TContent value)
        where TContent : class, IContentModel
    {
        if (GetRepositoryFor(typeof(TContent), allowMissing: false) is { } repo)
            repo.Insert(id.Value, value);
        else
            LogError($"Insert failed no repo for type {typeof(TContent).Name} @ id {id}{ValidTypes}");
    }

    /// <summary>
    /// A null repository ends the call before anything is filed or announced.
    /// </summary>
    private void File(
        string operation,
        Type? contentType,
        ITypedContentRepo? newRepo,
        Action<Type, ITypedContentRepo> fileUnder
    )
    {
        if (newRepo is null)
        {
            LogError($"{operation} cannot handle null newRepo for type: '{contentType?.Name}'");
            return;
        }
        // A repository given without a type is filed nowhere, yet it was given, so the change is still announced.
        if (contentType is null)
            LogError($"AddOrReplaceRepo cannot handle null contentType for repo: '{newRepo}'");
        else
        {
            fileUnder(contentType, newRepo);
            // An identifier names its record's own class, so the hexes must be found under each kind of hex. The kinds
            // are those the record's own code module defines.
            foreach (var derived in contentType.IsSealed ? [] : KindsOf(contentType))
                fileUnder(derived, newRepo);
        }
        // Raised once, after the last slot, so listeners find the type and its subclasses filed
        // alike.
        OnRepoUpdated.Invoke();
    }

    /// <summary>
    /// Finds subclasses at any depth, without the class itself: if B derives from A and C from B, A
    /// yields both. Sorting by metadata token gives a fixed filing order.
    /// </summary>
    private static IEnumerable<Type> KindsOf(Type contentType) =>
        contentType
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(contentType))
            .OrderBy(type => type.MetadataToken);

    public virtual void SystemInit() => Resolve.Auto(this);
}
