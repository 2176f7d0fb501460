namespace Vexar.Core.App;

/// <summary>Tells a new copy's marker what its borrowers receive.</summary>
public interface ISubjectCacher
{
    void CacheSubject(PooledBehaviour b);
}

/// <summary>Borrowers receive the whole scene object.</summary>
public class SceneObjectSubjectCacher : ISubjectCacher
{
    public void CacheSubject(PooledBehaviour b) => b.CastSubject = b.SceneObject;
}

/// <summary>Borrowers receive one component.</summary>
public class ComponentSubjectCacher : ISubjectCacher
{
    public ComponentSubjectCacher(Type componentType) => ComponentType = componentType;

    public Type ComponentType { get; }

    public void CacheSubject(PooledBehaviour b) => b.CastSubject = b.SceneObject.Get(ComponentType);
}

/// <summary>Borrowers receive one component, which is cleaned up as a <typeparamref name="T"/> on return.</summary>
public class ComponentWithCleanUpSubjectCacher<T> : ISubjectCacher
    where T : class
{
    public ComponentWithCleanUpSubjectCacher(Type componentType) => ComponentType = componentType;

    public Type ComponentType { get; }

    public void CacheSubject(PooledBehaviour b)
    {
        var subject = b.SceneObject.Get(ComponentType);
        b.CastSubject = subject;
        ((IPooledWithCleanUp<T>)b).CleanUpSubject = subject as T;
    }
}
