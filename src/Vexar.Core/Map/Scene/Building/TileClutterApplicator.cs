using System.Collections;

namespace Vexar.Core.Map;

/// <summary>Scatters trees, rocks and plants over a tile. The same tile always gets the same ones.</summary>
public sealed class TileClutterApplicator : ITileClutterApplicator
{
    private const float RayDist = 100;
    private const float BaseClutterVariation = 0.2f;
    private const float SparseClutterMult = 0.2f;
    private const float NormalClutterMult = 0.6f;
    private const float DenseClutterMult = 1;

    // How long each spot's ray stays in the debug lines.
    private const float RayDebugTime = 0.9f;

    private static readonly EnvBiome WaterDeepBiome = EnvBiomes.DeepWaterBiome;
    private static readonly EnvBiome WaterShallowBiome = EnvBiomes.ShallowWaterBiome;
    private static readonly EnvBiome WaterShoreBiome = EnvBiomes.ShoreBiome;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    private readonly IMapMaster _mapMaster;
    private readonly EnvBiome _defaultBiome;
    private readonly int _castMask;
    private readonly RayHit[] _hits;

    public TileClutterApplicator(IMapMaster mapMaster, EnvBiome defaultBiome)
    {
        (_castMask, _hits) = (Layers.MapTileMask, new RayHit[5]);
        Resolve.Auto(this);
        (_mapMaster, _defaultBiome) = (mapMaster, defaultBiome);
    }

    /// <summary>Takes one spot a frame, and stops if the tile goes back to its pool.</summary>
    public IEnumerator PlaceClutter(DozurTile tile, MapClutterDensity density)
    {
        var (raw, size) = (tile.Raw, tile.ScaleInEngineMeters);
        var share = density switch
        {
            MapClutterDensity.Sparse => SparseClutterMult,
            MapClutterDensity.Normal => NormalClutterMult,
            MapClutterDensity.Dense => DenseClutterMult,
            _ => 0,
        };
        var rand = new Random(Hash(tile.Id));
        var spots = rand.Next(MathF.Max(share - BaseClutterVariation, 0) * size / 5, share * (size / 5) * (size / 10));
        for (var i = 0; i < spots && tile.Exists() && tile.Raw == raw && raw.IsValid; i++)
        {
            var spot = new Vector2(rand.Next(0f, 1f), rand.Next(0f, 1f));
            var (x, z) = (spot.X, spot.Y);
            var didSpawn = false;
            if (raw.IsWater.QueryAsSurface(x, z))
                TrySpawnForWater(tile, x, z, out didSpawn, rand);
            if (!didSpawn && raw.IsPark.QueryAsSurface(x, z))
                TrySpawnForPark(tile, x, z, out didSpawn, rand);
            if (!didSpawn && raw.IsBarren.QueryAsSurface(x, z))
                TrySpawnForBarren(tile, x, z, out didSpawn, rand);
            if (!didSpawn)
                HandleRay(
                    new(tile.Transform.Position + OffsetOf(spot, RayDist / 2, tile), -Vector3.UnitY),
                    spot,
                    tile,
                    rand
                );
            yield return null;
        }
    }

    // A spot of water too shallow to have a depth falls through to the land's.
    private void TrySpawnForWater(DozurTile tile, float x, float z, out bool didSpawn, Random rand)
    {
        EnvBiome? biome = tile.Built.WaterType.QueryAsSurface(x, z) switch
        {
            WaterDepthType.Deep => WaterDeepBiome,
            WaterDepthType.Shallow => WaterShallowBiome,
            WaterDepthType.Shore => WaterShoreBiome,
            _ => null,
        };
        didSpawn = biome.HasValue;
        if (biome is { } water)
            SpawnClutterAt(new(x, z), water, tile, rand);
    }

    private void TrySpawnForPark(DozurTile tile, float x, float z, out bool didSpawn, Random rand)
    {
        SpawnClutterAt(new(x, z), EnvBiomes.ParkBiome, tile, rand);
        didSpawn = true;
    }

    private void TrySpawnForBarren(DozurTile tile, float x, float z, out bool didSpawn, Random rand)
    {
        SpawnClutterAt(new(x, z), EnvBiomes.BarrenBiome, tile, rand);
        didSpawn = true;
    }

    // The feature under the spot, of the highest priority, chooses; over none, the default biome.
    // Among equal priorities the first hit that the physics reports wins.
    private void HandleRay(Ray ray, Vector2 tilespace, DozurTile tile, Random rand)
    {
        Option<EnvBiome> chosen = default;
        var count = Physics.CastRay(ray, _hits, RayDist, _castMask);
        if (count > 0)
        {
            GetBiomeInfoAtHit(_hits[0], out chosen, out var best);
            for (var k = 1; k < count; k++)
            {
                GetBiomeInfoAtHit(_hits[k], out var biome, out var priority);
                if (priority > best)
                    (chosen, best) = (biome, priority);
            }
        }
        var spotBiome = chosen | _defaultBiome;
        SpawnClutterAt(tilespace, spotBiome, tile, rand);
        // The ray in the colour of the biome it chose; debug lines are drawn over everything.
        DebugMore.DrawRay(ray, RayDist, spotBiome.DebugColor, RayDebugTime);
    }

    private void GetBiomeInfoAtHit(RayHit hit, out Option<EnvBiome> biome, out int biomePriority)
    {
        (biome, biomePriority) = (default, -1);
        if (hit.Collider.Get<DozurFeatureController>() is not { Tile: var tile } feature)
            return;
        var inTile = (hit.Point - tile.Transform.Position) / tile.ScaleInEngineMeters + new Vector3(0.5f, 0, 0.5f);
        biome = feature.Biome.GetBiomeForTileSpacePos(
            hit.Point,
            inTile,
            _mapMaster.Space.GetWorldPosWithHeight(hit.Point).Y
        );
        if (biome.HasValOut(out var found))
            biomePriority = found.Priority;
    }

    private static int Hash(MapTileId id) => id.Y << 16 ^ id.X << 6 ^ id.Z << 8;

    private static Vector3 OffsetOf(Vector2 spot, float height, DozurTile tile) =>
        new((spot.X - 0.5f) * tile.ScaleInEngineMeters, height, (spot.Y - 0.5f) * tile.ScaleInEngineMeters);

    private void SpawnClutterAt(Vector2 spot, EnvBiome biome, DozurTile tile, Random rand)
    {
        if (biome.PropSpawns.Length == 0 || rand.Next(0, 100) / 100f > biome.PropDensity)
            return;
        var spawn = GetSpawnFromList(biome.PropSpawns, rand).PropSpawn;
        var propId = spawn.PropVariationIds.Random(rand);
        // Scale and turn depend on the spot and the tile alone, not on how many draws came before.
        var seed = MathMore.HashMany([spot.X, spot.Y, Hash(tile.Id)]);
        SpawnClutter(propId, spawn, spot, biome, tile, new Random(seed));
    }

    /// <summary>A pick weighted by each entry's relative frequency; the last entry if the roll runs past them all.</summary>
    internal static EnvBiomePropSpawn GetSpawnFromList(EnvBiomePropSpawn[] l, Random rand)
    {
        var total = 0f;
        foreach (var spawn in l)
            total += spawn.RelativeFrequency;
        var roll = rand.Next(0f, total);
        foreach (var spawn in l)
        {
            roll -= spawn.RelativeFrequency;
            if (roll <= 0)
                return spawn;
        }
        return l[^1];
    }

    // The tile holds the loan at once, before the prop arrives, so that clearing the tile hands it back. A failed loan
    // stays with the tile too: it hands it back as it clears, and handing it back here as well would do so twice.
    private void SpawnClutter(
        AssetId<EnvPropAnatomy> propId,
        EnvPropSpawn spawn,
        Vector2 spot,
        EnvBiome biome,
        DozurTile tile,
        Random rand
    )
    {
        var loan = _pools.GetForScene(
            propId,
            tile.Transform,
            response =>
            {
                if (response.HasFabOut(out var prop, out var failure))
                    Place(prop, spawn, spot, tile, rand);
                else
                    Log.Error(
                        nameof(TileClutterApplicator)
                            + "::SpawnClutter "
                            + string.Format("failed to get {0} from pool {1}: {2}", propId, "poolE", failure)
                    );
            }
        );
        tile.RegisterProp(loan.Ref);
        tile.IncrementClutterCount();
    }

    private static void Place(EnvPropAnatomy prop, EnvPropSpawn spawn, Vector2 spot, DozurTile tile, Random rand)
    {
        prop.ResetToDefaults();
        prop.SetCollidable(false);
        prop.SceneObject.RecursiveSetLayer(Layers.WorldGeometryProps);

        var surface = spawn.SurfaceMode switch
        {
            EnvSurfaceMode.Terrain => tile.Built.Height.QueryAsSurface(spot.X, spot.Y),
            EnvSurfaceMode.Water => tile.Built.WaterHeight.QueryAsSurface(spot.X, spot.Y),
            _ => Unhandled(spawn),
        };
        var normal = tile.Built.Height.QueryNormalAsSurface(spot.X, spot.Y);
        var up = Vector3.Lerp(Vector3.UnitY, normal, Math.Clamp(spawn.SurfaceNormalInfluence, 0, 1));

        var t = prop.Transform;
        t.LocalPosition =
            VectorMore.Random(spawn.BasePos, spawn.PosVariationByAxis)
            + OffsetOf(spot, surface * spawn.SurfaceHeightInfluence, tile);
        t.LocalScale = VectorMore.Random(
            spawn.BaseScale,
            spawn.ScaleVariationByAxis,
            spawn.ScaleVariationUniform,
            rand
        );
        t.LocalRotation =
            Quaternion.Between(Vector3.UnitY, up)
            * Quaternion.FromEuler(VectorMore.Random(spawn.BaseRot, spawn.RotVariationByAxis, 0, rand));

        static float Unhandled(EnvPropSpawn spawn)
        {
            Log.Error(
                nameof(TileClutterApplicator)
                    + " failed to handle spawn '"
                    + spawn.KestrumName
                    + "' "
                    + string.Format("{0} '{1}'", nameof(EnvSurfaceMode), spawn.SurfaceMode)
            );
            return 0;
        }
    }
}
