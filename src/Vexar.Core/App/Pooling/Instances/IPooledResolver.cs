namespace Vexar.Core.App;

/// <summary>Finds or makes the marker of a new copy.</summary>
public interface IPooledResolver
{
    PooledBehaviour ResolvePooledBehaviour(SceneObject subject);
}

/// <summary>Uses the marker that the template brought along.</summary>
public class PreexistingPooledResolver : IPooledResolver
{
    /// <summary>None when the template brought none: the pools ask this only of templates that carry a marker.</summary>
    public PooledBehaviour ResolvePooledBehaviour(SceneObject subject) => subject.Get<PooledBehaviour>()!;
}

/// <summary>Adds a marker.</summary>
public class AppendPooledResolver<T> : IPooledResolver
    where T : PooledBehaviour
{
    public PooledBehaviour ResolvePooledBehaviour(SceneObject subject) => (T)subject.Add(typeof(T));
}
