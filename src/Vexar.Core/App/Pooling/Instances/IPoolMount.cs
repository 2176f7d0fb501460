namespace Vexar.Core.App;

/// <summary>The place where idle instances wait, which also makes them ahead of need.</summary>
[ResolvableAsStatic]
public interface IPoolMount
{
    Transform T { get; }

    /// <summary>Makes one copy a frame, the first inside the call.</summary>
    void Prepare(SceneObject template, int count, Action<SceneObject> onFab, Action onFinished);
}
