namespace Vexar.Core.App;

/// <summary>Tells a new copy's marker what its borrowers receive.</summary>
public interface ISubjectCacher
{
    void CacheSubject(PooledBehaviour b);
}

/// <summary>Borrowers receive the whole scene object.</summary>
public sealed class SceneObjectSubjectCacher : ISubjectCacher
{
    public void CacheSubject(PooledBehaviour b) => b.CastSubject = b.SceneObject;
}

/// <summary>Borrowers receive one component.</summary>
public class ComponentSubjectCacher(Type componentType) : ISubjectCacher
{
    public Type ComponentType => componentType;

    public virtual void CacheSubject(PooledBehaviour b) => b.CastSubject = b.SceneObject.Get(ComponentType);
}

/// <summary>Borrowers receive one component, which is cleaned up as a <typeparamref name="T"/> on return.</summary>
public sealed class ComponentWithCleanUpSubjectCacher<T>(Type componentType) : ComponentSubjectCacher(componentType)
    where T : class
{
    public override void CacheSubject(PooledBehaviour b)
    {
        base.CacheSubject(b);
        ((IPooledWithCleanUp<T>)b).CleanUpSubject = b.CastSubject as T;
    }
}
