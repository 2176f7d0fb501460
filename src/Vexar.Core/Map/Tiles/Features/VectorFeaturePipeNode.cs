namespace Vexar.Core.Map;

/// <summary>One stage of making a feature's object.</summary>
public interface IVectorFeaturePipeNode
    : IPipeNode<DozurFeatureController, VectorFeaturePipeContext, IVectorFeaturePipeSubject>;

/// <summary>A node that works on the features that pass all its filters.</summary>
public abstract class VectorFeaturePipeNode(VectorFeaturePipePriority priority, IVectorFeaturePipeFilter[] filters)
    : IVectorFeaturePipeNode
{
    public string Label => GetType().Name;
    public int Priority { get; } = (int)priority;
    public IVectorFeaturePipeFilter[] Filters { get; } = filters;

    public bool CanProcess(IVectorFeaturePipeSubject handle) => Filters.All(filter => filter.DoesPass(handle));

    public DozurFeatureController Process(IVectorFeaturePipeSubject handle)
    {
        Apply(handle);
        return handle.Value;
    }

    protected abstract void Apply(IVectorFeaturePipeSubject handle);
}
