namespace Vexar.Core.Map;

/// <summary>One feature on its way through the pipe.</summary>
public interface IVectorFeaturePipeSubject : IWritablePipeHandle<DozurFeatureController, VectorFeaturePipeContext>;

/// <inheritdoc cref="IVectorFeaturePipeSubject"/>
public sealed class VectorFeaturePipeHandle(DozurFeatureController value, VectorFeaturePipeContext context)
    : PipeHandle<DozurFeatureController, VectorFeaturePipeContext>(value, context),
        IVectorFeaturePipeSubject;
