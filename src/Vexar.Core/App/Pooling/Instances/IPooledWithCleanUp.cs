namespace Vexar.Core.App;

/// <summary>A marker that cleans its subject up when the pool takes the instance back.</summary>
public interface IPooledWithCleanUp<T>
{
    T? CleanUpSubject { get; set; }
}

/// <summary>Ends its subject on return.</summary>
[UniversalEditorIcon(EditorIcon.Pooled, false)]
public class PooledCanEndBehaviour : PooledBehaviour, IPooledWithCleanUp<ICanEnd>
{
    [field: NotCopied]
    public virtual ICanEnd? CleanUpSubject { get; set; }

    public override void DoSubjectCleanUp()
    {
        if (CleanUpSubject is null)
            Log.Error(
                $"{GetType().Name} '{(Transform.Parent is { } parent ? $"{parent.Name}/{Name}" : Name)}' has no CleanUpSubject"
            );
        else
            CleanUpSubject.End();
    }
}

/// <summary>Disposes its subject on return.</summary>
[UniversalEditorIcon(EditorIcon.Pooled, false)]
public class PooledDisposableBehaviour : PooledBehaviour, IPooledWithCleanUp<IDisposable>
{
    [field: NotCopied]
    public virtual IDisposable? CleanUpSubject { get; set; }

    public override void DoSubjectCleanUp() => CleanUpSubject?.Dispose();
}
