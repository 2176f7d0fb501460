namespace Vexar.Core.App;

/// <summary>Something that a pool keeps track of.</summary>
public interface IPooled;

/// <summary>An instance that can give itself back.</summary>
public interface ICanReturnToPool
{
    void ReturnToPool();
}

/// <summary>The marker on a pooled instance, which knows its pool and its current loan.</summary>
[UniversalEditorIcon(EditorIcon.Pooled, false)]
public class PooledBehaviour : Behaviour, ICanReturnToPool, IPooled
{
    /// <summary>The current loan; none while the instance is not lent.</summary>
    [NotCopied]
    public Option<PoolId> Id;

    /// <summary>Whether a pool has filed the instance, under <see cref="InstanceId"/>.</summary>
    [ShowOnly]
    public bool HasAssignedInstanceId;

    /// <summary>
    /// The number under which the owning pool files the instance. It stands in front of the engine's own identifier of
    /// the object, which the engine keeps reading through its own type.
    /// </summary>
    [ShowOnly]
    public new int InstanceId;

    /// <summary>The request number of the next fresh loan.</summary>
    [ShowOnly]
    public int PoolRequestIndex = int.MinValue;

    /// <summary>What borrowers receive: the scene object or one of its components.</summary>
    [NotCopied]
    public object? CastSubject;

    [ShowOnly]
    public int SourceId;

    [NotCopied]
    public ICanDeactivatePoolId? Source;

    public PoolId GetAndAssignFreshId()
    {
        var id = new PoolId(SourceId, InstanceId, PoolRequestIndex++);
        Id = id.Some();
        return id;
    }

    public void AssignId(PoolId poolId)
    {
        if (HasAssignedInstanceId && poolId.SubjectInstance != InstanceId)
        {
            // The game's own components, whether or not they take part in the frame; the engine's kinds are left out.
            var components = this.GetAll<Component>()
                .Where(component => component.GetType().Assembly != typeof(Component).Assembly)
                .ToGroceryList(component => component.GetType().Name);
            Log.Error($"mismatched instance for {Name} ({components}) id @ poolId '{poolId}'");
        }
        (HasAssignedInstanceId, InstanceId) = (true, poolId.SubjectInstance);
        // Counted on from the given loan, so that no two loans share an identity: holders do give a loan back twice,
        // and a second return of a loan whose number the next one reused would take the instance from that holder.
        PoolRequestIndex = poolId.PoolRequestInstance + 1;
        Id = poolId.Some();
    }

    /// <summary>Goes back to the pool without the clean-up.</summary>
    public virtual void ReturnToPool()
    {
        if (Id.IsNoneOut(out var id))
        {
            Log.Info("unpooled");
            return;
        }
        // The loan stands until the pool has it back, so what the instance runs as it is put away still sees it.
        Source!.ReturnIdNoCleanUp(id);
        Id = default;
    }

    public virtual void DoSubjectCleanUp() { }
}
