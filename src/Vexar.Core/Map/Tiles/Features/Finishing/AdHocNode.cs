namespace Vexar.Core.Map;

/// <summary>Runs an action on a feature.</summary>
public sealed class AdHocNode(
    Action<IVectorFeaturePipeSubject> call,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    protected override void Apply(IVectorFeaturePipeSubject handle) => call(handle);
}
