/*
 * Has the feature's controller create and register a T, which the constraints require to be
 * constructible without arguments, then passes the same controller on.
 */
namespace Vexar.Core.Map;

/// <summary>Attaches a component to a feature.</summary>
public sealed class AddComponentNode<T>(VectorFeaturePipePriority priority, params IVectorFeaturePipeFilter[] filters)
    : VectorFeaturePipeNode(priority, filters)
    where T : Behaviour, IFeatureComponent, new()
{
    public override DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        handle.Value.AddAndRegisterComponent<T>();
        return handle.Value;
    }
}
