namespace Vexar.Core.Map;

/// <summary>Lists a vector tile's features, and marks the samples that lie in its water.</summary>
public sealed class FeatureInstaller(MapMasterParams mapParams, bool showLog)
    : TileDataInstaller<VectorTile>(showLog),
        IFeatureInstaller
{
    public const string WaterLayerName = MapFeature.Water;

    protected override TileFetchFailure? Decode(VectorTile data, RawDozurTile raw)
    {
        Trace(raw, "compiling features");
        DozurVectorFeature[] features = [.. data.Features.Select(feature => new DozurVectorFeature(feature))];
        if (ShowLog)
            Log.Info(
                $"{nameof(FeatureInstaller)}::{nameof(Install)} @ '{raw.T.Id}' assigning {features.Length} features"
            );

        // The nature layer may have come first, and added its water.
        raw.VectorFeatures = [.. features, .. raw.VectorFeatures];

        Trace(raw, "compiling water");
        var axis = mapParams.TileMeshSize;
        var waters = features
            .Where(feature => feature.LayerName == WaterLayerName)
            .Select(water => water.Points.ConvertAll(ring => ring.Select(p => new Vector2(p.X, p.Z) * axis).ToArray()))
            .ToList();

        Trace(raw, "assigning water");
        for (var x = 0; x < axis; x++)
        for (var y = 0; y < axis; y++)
        {
            // A point inside both an outline and one of its holes is on an island.
            if (waters.Exists(rings => rings.Count(ring => MathMore.IsPointInPolygon(x, y, ring)) % 2 == 1))
                raw.IsWater.Set(x, y, true);
        }

        Trace(raw, "finalizing");
        return null;
    }

    protected override void Record(RawDozurTile raw, RawTileStatus status, Option<TileFetchFailure> failure) =>
        (raw.VectorStatus, raw.VectorFailure) = (status, failure);
}
