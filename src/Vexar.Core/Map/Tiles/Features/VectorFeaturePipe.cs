namespace Vexar.Core.Map;

/// <summary>Gives a feature's object its mesh, material, components and biome.</summary>
public sealed class VectorFeaturePipe(params IVectorFeaturePipeNode[] nodes)
    : Pipe<DozurFeatureController, VectorFeaturePipeContext, IVectorFeaturePipeSubject, IVectorFeaturePipeSubject>(
        nodes
    )
{
    /// <param name="initialValue">May be null, to ask only whether any node wants the feature.</param>
    public override IVectorFeaturePipeSubject CreateProcessSubject(
        DozurFeatureController? initialValue,
        VectorFeaturePipeContext context
    ) => new VectorFeaturePipeHandle(initialValue!, context);
}
