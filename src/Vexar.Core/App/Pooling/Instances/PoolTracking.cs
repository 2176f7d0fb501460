namespace Vexar.Core.App;

/// <summary>How a pool marks the copies of a template, and what of them it lends.</summary>
internal readonly record struct PoolTracking(IPooledResolver Resolver, ISubjectCacher Cacher);
