namespace Vexar.Core.Map;

/// <summary>Decides whether a node works on a feature.</summary>
public interface IVectorFeaturePipeFilter : IPipeFilter<DozurFeatureController, VectorFeaturePipeContext>;
