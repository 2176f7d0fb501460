/*
 * Looks up a feature's layer name in a set built once from the constructor's names, by exact,
 * case-sensitive match, so an empty list passes nothing.
 */
namespace Vexar.Core.Map;

/// <summary>Passes the features of some layers.</summary>
public sealed class HasLayerNameFilter(params string[] validNames) : IVectorFeaturePipeFilter
{
    public IReadOnlySet<string> ValidNames { get; } = validNames.ToHashSet();

    public bool DoesPass(IPipeHandle<DozurFeatureController, VectorFeaturePipeContext> handle) =>
        ValidNames.Contains(handle.Context.Feature.LayerName);
}
