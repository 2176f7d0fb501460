namespace Vexar.Engine;

/// <summary>A group of root objects that are loaded and unloaded together.</summary>
[Shared]
public sealed class Scene
{
    /// <summary>Where templates are: it never runs, and does not keep its objects alive.</summary>
    internal static readonly Scene Nowhere = new("Templates");

    private readonly LiveList<SceneObject> _roots = new();
    private double _startedAt;

    internal Scene(string name, int index = -1) => (Name, Index) = (name, index);

    public string Name { get; }

    /// <summary>The place in the order of registration, or -1 for a scene that was not registered.</summary>
    public int Index { get; }

    /// <summary>True from the moment its components begin to wake until it has been unloaded.</summary>
    public bool IsRunning { get; private set; }

    internal bool IsUnloading { get; set; }

    /// <summary>Scaled time since the scene's components began to wake, or 0 for one that has not.</summary>
    public float TimeSinceLoaded => IsRunning ? (float)(FrameTime.PreciseNow - _startedAt) : 0f;

    public SceneObject[] GetRoots()
    {
        List<SceneObject> roots = [];
        foreach (var root in _roots)
            roots.Add(root);
        return [.. roots];
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root)
    {
        if (this != Nowhere)
            _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Start()
    {
        IsRunning = true;
        _startedAt = FrameTime.PreciseNow;
        SceneObject.UpdateActivity(GetRoots());
    }

    internal void Stop()
    {
        // Objects made by the callbacks of dying ones stay asleep, and go in the next round.
        IsRunning = false;
        while (Array.FindAll(GetRoots(), root => !root.IsBeingDestroyed) is { Length: > 0 } roots)
        {
            foreach (var root in roots)
            {
                if (_roots.Contains(root))
                    root.DestroyNow();
            }
        }
    }
}
