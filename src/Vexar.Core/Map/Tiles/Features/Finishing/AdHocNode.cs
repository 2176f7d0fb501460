/*
 * Hands the pipe's subject to the delegate given at construction, and reads the value to return
 * only after that call has finished.
 */
namespace Vexar.Core.Map;

/// <summary>Runs an action on a feature.</summary>
public sealed class AdHocNode(
    Action<IVectorFeaturePipeSubject> call,
    VectorFeaturePipePriority priority,
    params IVectorFeaturePipeFilter[] filters
) : VectorFeaturePipeNode(priority, filters)
{
    private readonly Action<IVectorFeaturePipeSubject> _call = call;

    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        _call(handle);
        return handle.Value;
    }
}
