namespace Vexar.Core.App;

/// <summary>How a pool marks the copies of a template, and what of them it lends.</summary>
public readonly record struct PoolTracking(IPooledResolver Resolver, ISubjectCacher Cacher)
{
    public static PoolTracking For(SceneObject template) =>
        new(PlainResolver(template), new SceneObjectSubjectCacher());

    /// <summary>A template with a marker of its own sees to its own clean-up.</summary>
    public static PoolTracking For<T>(T template)
        where T : Component =>
        (template.Get<PooledBehaviour>(), template) switch
        {
            (null, ICanEnd) => new(
                new AppendPooledResolver<PooledCanEndBehaviour>(),
                new ComponentWithCleanUpSubjectCacher<ICanEnd>(typeof(T))
            ),
            (null, IDisposable) => new(
                new AppendPooledResolver<PooledDisposableBehaviour>(),
                new ComponentWithCleanUpSubjectCacher<IDisposable>(typeof(T))
            ),
            _ => new(PlainResolver(template.SceneObject), new ComponentSubjectCacher(typeof(T))),
        };

    private static IPooledResolver PlainResolver(SceneObject template) =>
        template.Get<PooledBehaviour>() is null
            ? new AppendPooledResolver<PooledBehaviour>()
            : new PreexistingPooledResolver();
}
