namespace Vexar.Core.Ui;

/// <summary>The instances of one view template: lends them, and parks them again once they have left the screen.</summary>
public sealed class ViewPool(ISortedUiCanvasses canvasses, Transform inactiveTransform, PooledViewBehaviour prefab)
    : ICanDeactivatePoolIdWithTransition,
        IDisposable
{
    private readonly HashSet<PoolId> _activeObjects = [];
    private readonly Stack<PooledViewBehaviour> _inactiveObjects = [];
    private readonly Dictionary<int, PooledViewBehaviour> _objects = [];

    public PooledViewBehaviour Get() => _inactiveObjects.TryPop(out var parked) ? parked : CreateNewObject();

    /// <summary>Makes an instance and parks it, unless the pool has made one already.</summary>
    public void Stock()
    {
        if (_objects.Count > 0)
            return;
        var instance = CreateNewObject();
        instance.SceneObject.SetActive(false);
        instance.Transform.SetParent(inactiveTransform, false);
        _inactiveObjects.Push(instance);
    }

    public UiToken InitializeFor(PooledViewBehaviour instance, PooledCanvasBehaviour canvas)
    {
        instance.Transform.SetParent(canvas.Transform, false);
        ((UiTransform)instance.Transform).PanelZero();
        instance.CurrentCanvas = canvas;
        var id = instance.DoFreshId();
        _activeObjects.Add(id);
        return new(id, this);
    }

    public void ReturnId(PoolId id, Transition? transition = null, Action? onFinished = null)
    {
        if (!_activeObjects.Contains(id))
        {
            Log.Error($"{nameof(ViewPool)} failed to return {id} (not active)");
            return;
        }

        var subject = _objects[id.SubjectInstance];
        subject.End();
        if (transition is { State: not TransitionState.Finished })
        {
            subject.Transitor.Hide(transition, Park);
            return;
        }

        subject.Transitor.HideWithoutTransition();
        Park();

        void Park()
        {
            onFinished?.Invoke();
            canvasses.DeactivateCanvas(subject.CurrentCanvas!);
            _activeObjects.Remove(id);
            _inactiveObjects.Push(subject);
            (subject.CurrentCanvas, subject.Id) = (null, default);
            subject.Transform.SetParent(inactiveTransform, false);
        }
    }

    public void Dispose()
    {
        foreach (var instance in _objects.Values)
            instance.SceneObject.Destroy();
        _objects.Clear();
        _inactiveObjects.Clear();
        _activeObjects.Clear();
    }

    private PooledViewBehaviour CreateNewObject()
    {
        var instance = prefab.Instantiate();
        _objects.Add(instance.InstanceId, instance);
        return instance;
    }
}
