namespace Vexar.Core.Presentation;

/// <summary>Reports the colliders that enter, stay in and leave its object's triggers.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public sealed class TriggerCrier : ContactCrier<Collider>
{
    [NotCopied]
    private readonly List<Collider> _activeCollisions = [];

    /// <summary>What overlaps now. Subscribers hear of a change before this shows it.</summary>
    public IReadOnlyList<Collider> ActiveCollisions => _activeCollisions;

    public int CollisionCountSinceEnable { get; private set; }

    /// <summary>Refreshed by each contact callback, so a <see cref="Clear"/> shows only at the next one.</summary>
    public bool HasAnyCollisions { get; private set; }

    public void Clear() => _activeCollisions.Clear();

    protected override void OnWake()
    {
        Resolve.Auto(this);
        foreach (var collider in SceneObject.GetAll<Collider>())
        {
            collider.TriggerEntered += Enter;
            collider.TriggerStayed += Stay;
            collider.TriggerExited += Exit;
        }
    }

    protected override void OnEnable() => CollisionCountSinceEnable = 0;

    private void Enter(Collider other)
    {
        OnEnter.Invoke(other);
        _activeCollisions.Add(other);
        CollisionCountSinceEnable++;
        HasAnyCollisions = _activeCollisions.Count > 0;
    }

    private void Stay(Collider other)
    {
        OnStay.Invoke(other);
        HasAnyCollisions = _activeCollisions.Count > 0;
    }

    private void Exit(Collider other)
    {
        OnExit.Invoke(other);
        _activeCollisions.Remove(other);
        HasAnyCollisions = _activeCollisions.Count > 0;
    }
}
