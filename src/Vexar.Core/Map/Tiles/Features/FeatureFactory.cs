namespace Vexar.Core.Map;

/// <summary>Makes the scene objects of those vector features that the pipe has a use for.</summary>
public sealed class FeatureFactory
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    private readonly MapMasterParams _mapParams;
    private readonly VectorFeaturePipe _pipe;

    public FeatureFactory(MapMasterParams mapParams, VectorFeaturePipe pipe)
    {
        (_mapParams, _pipe) = (mapParams, pipe);
        Resolve.Auto(this);
    }

    public void CreateFeature(DozurTile controller, DozurVectorFeature feature, float scale)
    {
        // The caller may change the properties as soon as this returns, and the pool may answer later than that.
        var asRequested = feature.Snapshot();
        if (_pipe.CanProcess(Subject(null)))
            controller.RegisterFeature(_pools.GetForScene(_mapParams.FeatureId, controller.Transform, Build).Ref);

        IVectorFeaturePipeSubject Subject(DozurFeatureController? fab) =>
            _pipe.CreateProcessSubject(
                fab,
                new(controller.Raw, controller.Built, asRequested, _mapParams, controller.Transform.Position, scale)
            );

        void Build(PoolResponse<DozurFeatureController> response)
        {
            if (!response.HasFabOut(out var fab, out var poolE))
            {
                Log.Error(
                    nameof(FeatureFactory)
                        + "::CreateFeature "
                        + string.Format("failed to get {0} from pool {1}: {2}", _mapParams.FeatureId, "poolE", poolE)
                );
                response.Fp.Dispose();
                return;
            }

            fab.Set(new DozurFeatureController.Model(feature.LayerName, controller));
            fab.SceneObject.Name = $"feature_{feature.Title | feature.LayerName}";
            fab.VectorFeature = feature;
            // The mesh data carries no place of its own here, so the feature sits at its tile's origin.
            fab.Transform.LocalPosition = Vector3.Zero;
            _pipe.Process(Subject(fab));
        }
    }
}
