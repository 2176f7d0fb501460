using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>The copies of one template, filed by number. The one that came back last is lent first.</summary>
public sealed class PrefabObjectPool : IDisposable, ICanDeactivatePoolId
{
    private readonly string _debugLabel;
    private readonly HashSet<PoolId> _activeObjects = [];
    private readonly Stack<int> _inactiveObjects = [];
    private readonly Dictionary<int, PooledBehaviour> _objects = [];
    private readonly int _sourceId;
    private readonly IPoolMount _poolMount;
    private readonly SceneObject _prefab;
    private readonly ISubjectCacher _subjectCacher;
    private readonly IPooledResolver _behaviourResolver;
    private int _uniqueFabInstanceId;

    public PrefabObjectPool(
        string debugLabel,
        int sourceId,
        int uniqueFabInstanceStart,
        IPoolMount poolMount,
        SceneObject? prefab,
        ISubjectCacher subjectCacher,
        IPooledResolver behaviourResolver
    )
    {
        _debugLabel = debugLabel;
        _prefab =
            prefab.IfExists()
            ?? throw new NullReferenceException(
                $"{nameof(PrefabObjectPool)} '{_debugLabel}' initialized with null prefab! sourceId: '{sourceId}'"
            );
        _sourceId = sourceId;
        _uniqueFabInstanceId = uniqueFabInstanceStart;
        _poolMount = poolMount;
        _subjectCacher = subjectCacher;
        _behaviourResolver = behaviourResolver;
    }

    /// <summary>The copies made so far, lent or idle.</summary>
    public int PooledObjectCount { get; set; }

    public PooledBehaviour Get()
    {
        if (TryTakeIdle(out _, out var marker))
            return Lend(marker, marker.GetAndAssignFreshId());
        var id = new PoolId(_sourceId, _uniqueFabInstanceId++, 0);
        return Lend(Create(id), id);
    }

    /// <summary>Lends under an identity that was reserved earlier.</summary>
    public PooledBehaviour Get(PoolId id)
    {
        if (!TryTakeIdle(out var formerNumber, out var marker))
            return Lend(Create(id), id);
        marker.AssignId(id);
        // The return will look for the instance under the reserved number.
        _objects.Remove(formerNumber);
        _objects.Add(id.SubjectInstance, marker);
        return Lend(marker, id);
    }

    public void PrepareInactive(int count) =>
        _poolMount.Prepare(
            _prefab,
            count,
            copy =>
            {
                var number = copy.InstanceId;
                var marker = _behaviourResolver.ResolvePooledBehaviour(copy);
                (marker.HasAssignedInstanceId, marker.InstanceId) = (true, number);
                (marker.SourceId, marker.Source) = (_sourceId, this);
                _subjectCacher.CacheSubject(marker);
                copy.SetActive(false);
                _objects.Add(number, marker);
                _inactiveObjects.Push(number);
                PooledObjectCount++;
            },
            () => { }
        );

    /// <summary>Like <see cref="ReturnId"/>, but silent about a loan that is not out.</summary>
    public bool TryReturnId(PoolId id)
    {
        if (!_activeObjects.Contains(id) || Find(id) is not { } marker)
            return false;
        PutAway(marker, id);
        return true;
    }

    public void Dispose()
    {
        Log.Info($"{nameof(PrefabObjectPool)}::Dispose @ {_prefab.Name}");
        foreach (var marker in _objects.Values)
            marker.SceneObject.Destroy();
        _objects.Clear();
        _inactiveObjects.Clear();
        _activeObjects.Clear();
    }

    public void ReturnId(PoolId id)
    {
        if (!_activeObjects.Contains(id))
        {
            Log.Error($"{id} not in {nameof(PrefabObjectPool)}!");
            return;
        }
        var marker = Find(id);
        if (marker is null || !marker.SceneObject.Exists())
        {
            var what = marker is null
                ? $"could not find object for id {id}"
                : $"found the marker for id {id}, but its scene object is missing";
            Log.Error($"{GetType()}::ReturnId @ {_prefab.Name} ({_prefab.GetType().Name}) {what}");
            return;
        }
        PutAway(marker, id);
    }

    public void ReturnIdNoCleanUp(PoolId id)
    {
        if (!_activeObjects.Contains(id))
            return;
        if (Find(id) is not { } marker)
        {
            Log.Error($"{GetType()}::ReturnIdNoCleanUp could not find object for id {id}");
            return;
        }
        _activeObjects.Remove(id);
        _inactiveObjects.Push(id.SubjectInstance);
        marker.SceneObject.ParkUnder(_poolMount.T);
    }

    private PooledBehaviour? Find(PoolId id) => _objects.GetValueOrDefault(id.SubjectInstance).IfExists();

    private bool TryTakeIdle(out int number, [NotNullWhen(true)] out PooledBehaviour? marker)
    {
        while (_inactiveObjects.TryPop(out number))
        {
            if (_objects.TryGetValue(number, out marker) && marker.Exists())
                return true;
            _objects.Remove(number);
        }
        marker = null;
        return false;
    }

    private void PutAway(PooledBehaviour marker, PoolId id)
    {
        marker.DoSubjectCleanUp();
        // The clean-up may have given the instance back already, through its marker.
        if (_activeObjects.Remove(id))
            _inactiveObjects.Push(id.SubjectInstance);
        marker.SceneObject.ParkUnder(_poolMount.T);
    }

    private PooledBehaviour Create(PoolId id)
    {
        var marker = _behaviourResolver.ResolvePooledBehaviour(_prefab.Instantiate());
        marker.AssignId(id);
        // As the marker counts: the next loan of this copy does not reuse the number of the one it is made for.
        (marker.HasAssignedInstanceId, marker.InstanceId, marker.PoolRequestIndex) = (
            true,
            id.SubjectInstance,
            id.PoolRequestInstance + 1
        );
        (marker.SourceId, marker.Source) = (_sourceId, this);
        _subjectCacher.CacheSubject(marker);
        _objects.Add(id.SubjectInstance, marker);
        PooledObjectCount++;
        return marker;
    }

    private PooledBehaviour Lend(PooledBehaviour marker, PoolId id)
    {
        _activeObjects.Add(id);
        // Idle copies wait under the mount's node, which is switched off, and one made ahead has not woken there. It is
        // switched on at the scene's root, as a copy made on demand is, so that it is awake before it is given a model.
        if (marker.Transform.Parent == _poolMount.T)
            marker.Transform.SetParent(null);
        marker.SceneObject.SetActive(true);
        return marker;
    }
}
