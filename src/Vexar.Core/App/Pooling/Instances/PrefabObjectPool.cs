using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.App;

/// <summary>The copies of one template, filed by number. The one that came back last is lent first.</summary>
public class PrefabObjectPool : IDisposable, ICanDeactivatePoolId
{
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
        _prefab =
            prefab.IfExists()
            ?? throw new NullReferenceException(
                $"{nameof(PrefabObjectPool)} '{debugLabel}' initialized with null prefab! sourceId: '{sourceId}'"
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
        if (!TryTakeIdle(out _, out var marker))
            return Get(new PoolId(_sourceId, _uniqueFabInstanceId++, 0));
        return Lend(marker, marker.GetAndAssignFreshId());
    }

    /// <summary>Lends under an identity that was reserved earlier.</summary>
    public PooledBehaviour Get(PoolId id)
    {
        if (TryTakeIdle(out var formerNumber, out var marker))
        {
            // The return will look for the instance under the reserved number.
            _objects.Remove(formerNumber);
            File(marker, id.SubjectInstance);
        }
        else
            marker = Adopt(_prefab.Instantiate(), id.SubjectInstance);
        marker.AssignId(id);
        return Lend(marker, id);
    }

    public void PrepareInactive(int count) =>
        _poolMount.Prepare(
            _prefab,
            count,
            copy =>
            {
                Adopt(copy, copy.InstanceId);
                copy.SetActive(false);
                _inactiveObjects.Push(copy.InstanceId);
            },
            () => { }
        );

    /// <summary>Like <see cref="ReturnId"/>, but silent about a loan that is not out.</summary>
    public bool TryReturnId(PoolId id)
    {
        if (!_activeObjects.Contains(id) || Find(id) is not { } marker)
            return false;
        marker.DoSubjectCleanUp();
        // The clean-up may have given the instance back already, through its marker.
        if (_activeObjects.Remove(id))
            _inactiveObjects.Push(id.SubjectInstance);
        marker.SceneObject.ParkUnder(_poolMount.T);
        return true;
    }

    public virtual void Dispose()
    {
        Log.Info($"{nameof(PrefabObjectPool)}::Dispose @ {_prefab.Name}");
        foreach (var marker in _objects.Values)
            marker.SceneObject.Destroy();
        _objects.Clear();
        _inactiveObjects.Clear();
        _activeObjects.Clear();
    }

    public virtual void ReturnId(PoolId id)
    {
        if (!_activeObjects.Contains(id))
            Log.Error($"{id} not in {nameof(PrefabObjectPool)}!");
        else if (!TryReturnId(id))
        {
            // A marker still filed is one whose copy was destroyed while it was out.
            var what = _objects.ContainsKey(id.SubjectInstance)
                ? $"found the marker for id {id}, but its scene object is missing"
                : $"could not find object for id {id}";
            Log.Error($"{GetType()}::ReturnId @ {_prefab.Name} ({nameof(SceneObject)}) {what}");
        }
    }

    public virtual void ReturnIdNoCleanUp(PoolId id)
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

    private PooledBehaviour Adopt(SceneObject copy, int number)
    {
        var marker = _behaviourResolver.ResolvePooledBehaviour(copy);
        File(marker, number);
        _subjectCacher.CacheSubject(marker);
        PooledObjectCount++;
        return marker;
    }

    private void File(PooledBehaviour marker, int number)
    {
        _objects.Add(number, marker);
        marker.File(this, _sourceId, number);
    }

    private PooledBehaviour Lend(PooledBehaviour marker, PoolId id)
    {
        _activeObjects.Add(id);
        marker.SceneObject.SetActive(true);
        return marker;
    }
}
