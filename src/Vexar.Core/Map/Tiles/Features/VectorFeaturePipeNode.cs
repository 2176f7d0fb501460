namespace Vexar.Core.Map;

/// <summary>One stage of making a feature's object.</summary>
public interface IVectorFeaturePipeNode
    : IPipeNode<DozurFeatureController, VectorFeaturePipeContext, IVectorFeaturePipeSubject>;

/// <summary>A node that works on the features that pass all its filters.</summary>
public abstract class VectorFeaturePipeNode(VectorFeaturePipePriority priority, IVectorFeaturePipeFilter[] filters)
    : IVectorFeaturePipeNode
{
    public virtual string Label => GetType().Name;
    public int Priority { get; } = (int)priority;
    public IVectorFeaturePipeFilter[] Filters { get; } = filters;

    public bool CanProcess(IVectorFeaturePipeSubject handle)
    {
        foreach (var filter in Filters)
            if (!filter.DoesPass(handle))
                return false;
        return true;
    }

    /// <summary>Does the node's work on the feature's object, and gives the object back.</summary>
    public abstract DozurFeatureController Process(IVectorFeaturePipeSubject handle);
}
