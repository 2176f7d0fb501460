namespace Vexar.Core.Ui;

/// <summary>The instances of one view template: lends them, and parks them again once they have left the screen.</summary>
public class ViewPool : ICanDeactivatePoolIdWithTransition, IDisposable
{
    private readonly ISortedUiCanvasses _canvasses;
    private readonly PooledViewBehaviour _prefab;
    private readonly Transform _inactiveTransform;
    private readonly HashSet<PoolId> _activeObjects = [];
    private readonly HashSet<int> _inactiveObjects = [];
    private readonly Dictionary<int, PooledViewBehaviour> _objects = [];

    public ViewPool(ISortedUiCanvasses canvasses, Transform inactiveTransform, PooledViewBehaviour prefab)
    {
        _canvasses = canvasses;
        _inactiveTransform = inactiveTransform;
        _prefab = prefab;
    }

    /// <summary>A parked instance, or a new copy of the template when none is parked. The opening is drawn later.</summary>
    public Behaviour Get()
    {
        if (_inactiveObjects.Count == 0)
            return CreateNewObject();
        var parked = _inactiveObjects.First();
        _inactiveObjects.Remove(parked);
        return _objects[parked];
    }

    public UiToken InitializeFor<T>(T instance, PooledCanvasBehaviour canvas)
        where T : PooledViewBehaviour, ICanEnd
    {
        instance.Transform.SetParent(canvas.Transform, false);
        ((UiTransform)instance.Transform).PanelZero();
        instance.Transform.SiblingIndex = int.MaxValue;
        instance.CurrentCanvas = canvas;
        _activeObjects.Add(instance.DoFreshId());
        return new(instance.Id.Val, this);
    }

    public void ReturnId(PoolId id) => ReturnId(id, null, null);

    public void ReturnId(PoolId id, Transition? transition) => ReturnId(id, transition, null);

    public void ReturnId(PoolId id, Transition? transition, Action? onFinished)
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
            // A view on its way out takes no more presses, nor keys that stand for presses: what lies behind it has
            // them from this frame on, such as a hex key pressed as soon as a card has been read. A pop-up's clear
            // pane, which takes the presses off its panel, would otherwise go on taking them unseen, over buttons in
            // plain sight, for as long as the panel slides away.
            subject.CurrentCanvas?.DelayedDisabler.StopInputNow();
            subject.Transitor.Hide(transition, Park);
            return;
        }

        subject.Transitor.HideWithoutTransition();
        Park();

        void Park()
        {
            onFinished?.Invoke();
            _canvasses.DeactivateCanvas(subject.CurrentCanvas!);
            _activeObjects.Remove(id);
            _inactiveObjects.Add(id.SubjectInstance);
            subject.CurrentCanvas = null;
            subject.Transform.SetParent(_inactiveTransform, false);
            subject.Id = default;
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
        var instance = _prefab.Instantiate();
        instance.InstanceId = ((EngineObject)instance).InstanceId;
        _objects.Add(instance.InstanceId, instance);
        return instance;
    }
}
