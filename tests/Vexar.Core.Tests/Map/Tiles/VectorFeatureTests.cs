/*
 * Runs map features through pipelines of nodes and checks the meshes and props that come out.
 * Factory wraps the nodes under test, and Make creates one feature on the shared tile, steps the
 * host until the pool has answered and the nodes have run, and returns the newest controller.
 * Outlines are given as fractions of the tile, which is 30 units wide and centred on its origin,
 * so expected positions run from -15 to 15. The imported priorities, such as CreateMesh and
 * ModifyBase, are passed to the nodes to place them in the pipeline.
 */
using static Vexar.Core.Map.VectorFeaturePipePriority;

namespace Vexar.Core.Tests;

public sealed class VectorFeatureTests : PoolTestBase
{
    /// <summary>
    /// Clockwise with z pointing up the page, which is the direction of a solid outline; the hole
    /// further down runs the other way.
    /// </summary>
    private static readonly Vector2[] Square = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    private readonly DozurTile _tile;

    public VectorFeatureTests()
    {
        GameAssets
            .Register()
            .Prefab(
                "test_feature",
                root =>
                {
                    var feature = root.Add<DozurFeatureController>();
                    (feature.MeshRenderer, feature.Collider) = (root.Add<MeshRenderer>(), root.Add<MeshCollider>());
                }
            );
        var raw = TileSamples.Raw(TileSamples.Home);
        _tile = new SceneObject("tile").Add<DozurTile>();
        _tile.Initialize(raw, new(raw.T, 6, 256));
    }

    [Fact]
    public void WaterGetsItsSheetEvenWhenThePoolAnswersAfterTheFlagIsReset()
    {
        var factory = Factory(
            new CreateBaseMeshNode(HeightSource.Zero, -1, CreateMesh, MapFeature.IsVectorWaterFilter),
            new CreateGridMeshNode(HeightSource.WaterHeight, 16, default, CreateMesh, MapFeature.IsGridWaterFilter),
            new UvFromTileSpaceNode(ModifyBase, MapFeature.HasUvs),
            new BakeMeshDataNode(true, BakeMesh, MapFeature.HasUvs)
        );
        var water = new DozurVectorFeature("water", "Mill Pond".Some());
        foreach (var isGrid in new[] { true, false })
        {
            // Both features come from one object whose flag changes before the host has stepped.
            // The first must therefore act on the flag as it was when CreateFeature was called,
            // not when the pool answers.
            water.Properties[MapFeature.IsWaterGrid] = isGrid;
            factory.CreateFeature(_tile, water, 30);
        }
        // No filter here lets a building through, so it must leave no child on the tile.
        factory.CreateFeature(_tile, new("building", default), 30);
        Host.Step(2);

        Assert.Equal(["feature_Mill Pond", "feature_Mill Pond"], Features().Select(feature => feature.Name));
        var sheet = Assert.Single(Features(), feature => feature.MeshRenderer.SharedMesh is not null).MeshData;
        // The sheet has 16 vertices a side, 16 * 16 = 256, and covers the whole tile, 30 * 30 =
        // 900.
        Assert.Equal((256, 900), (sheet.Vertices.Count, MathF.Round(AreaFacingUp(sheet))));
        Assert.Equal((Vector2.Zero, Vector2.One), (sheet.Uvs[0][0], sheet.Uvs[0][^1]));
    }

    [Fact]
    public void PolygonsAreFilledAroundTheirHoles()
    {
        Vector2[] hole = [new(0.1f, 0.1f), new(0.2f, 0.1f), new(0.2f, 0.2f), new(0.1f, 0.2f)];
        Vector2[] crossed = [new(0.6f, 0), new(0.9f, 0.4f), new(0.9f, 0), new(0.6f, 0.1f)];
        var fill = new CreateBaseMeshNode(HeightSource.Zero, 0, CreateMesh);

        var mesh = Make(
            [
                [.. Square.Select(p => p / 2)],
                hole,
                [new(0, 0), new(1, 1)],
                [.. Square.Select(p => p / 2 + new Vector2(0.5f))],
            ],
            fill
        ).MeshData;
        // Each half square is 15 by 15 units and the hole 3 by 3.
        Assert.Equal(225 - 9 + 225, AreaFacingUp(mesh), 2);

        // This outline crosses itself, so no area is expected of it; filling it must just log no
        // error.
        Make([crossed], fill);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void ALineBecomesARibbon()
    {
        var mesh = Make(
            [
                [new(0, 0), new(1, 0)],
            ],
            new CreateLineMeshNode(HeightSource.Zero, 2, CreateMesh)
        ).MeshData;

        // The 2 is the reach to either side of the line: z runs from -17 to -13 around -15.
        // Vertices go out along one side and come back along the other, so vertex i faces vertex n
        // - 1 - i.
        Assert.Equal([new(-15, 0, -13), new(15, 0, -13), new(15, 0, -17), new(-15, 0, -17)], mesh.Vertices);
        // The first coordinate runs across the ribbon from 0 to 1, and the second along it in
        // units.
        Assert.Equal([new(0, 0), new(0, 30), new(1, 30), new(1, 0)], mesh.Uvs[0]);
        Assert.Equal(120, AreaFacingUp(mesh));
    }

    [Fact]
    public void ALineThatTurnsStraightBackKeepsItsWidthWhereItTurns()
    {
        // Where a line doubles back its two directions cancel out, so a joint built on their sum
        // would have no direction to widen in.
        var mesh = Make(
            [
                [new(0, 0), new(1, 0), new(0.5f, 0)],
            ],
            new CreateLineMeshNode(HeightSource.Zero, 2, CreateMesh)
        ).MeshData;

        // The turn's two vertices are the second and the second from last.
        Assert.Equal(4, Vector3.Distance(mesh.Vertices[1], mesh.Vertices[4]), 4);
    }

    [Fact]
    public void ARoadIsMeasuredInTheTileAndALonePointLeavesOnlyItsOutline()
    {
        var mesh = Make(
            [
                [new(0, 0), new(1, 0)],
                [new(0.5f, 0.5f)],
            ],
            new CreateRoadMeshNode(HeightSource.Zero, 0.1f, CreateMesh)
        ).MeshData;

        // Positions along the road stay fractions of the tile, while the sides lie 0.1 * 30 = 3
        // units out. The lone point gives two vertices at the origin.
        Assert.Equal(
            [new(0, 0, 3), new(1, 0, 3), new(1, 0, -3), new(0, 0, -3), Vector3.Zero, Vector3.Zero],
            mesh.Vertices
        );
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new(1, 0), default, default], mesh.Uvs[0]);
        // The lone point's vertices get zero normals and tangents as well, so that the lists stay
        // equal in length.
        Assert.Equal((Vector3.Zero, Vector4.Zero), (mesh.Normals[^1], mesh.Tangents[^1]));
        Assert.Equal([5, 4, 4, 5], mesh.Edges[^4..]);
        // One quad's worth of indices: the lone point adds edges but no triangle.
        Assert.Equal(6, mesh.Triangles[0].Count);
    }

    [Theory]
    [InlineData(ExtrusionKind.PropertyHeight, ExtrusionShape.RoofAndSide, "height", 30, 120, 20)]
    [InlineData(ExtrusionKind.RangeHeight, ExtrusionShape.RoofAndSide, "height", 30, 90, 20)]
    [InlineData(ExtrusionKind.AbsoluteHeight, ExtrusionShape.RoofOnly, "height", 90, 90, 4)]
    [InlineData(ExtrusionKind.PropertyHeight, ExtrusionShape.SideOnly, "height", -90, 0, 20)]
    [InlineData(ExtrusionKind.PropertyHeight, ExtrusionShape.RoofAndSide, "class", 0, 0, 20)]
    public void ABaseIsRaisedIntoASolid(
        ExtrusionKind kind,
        ExtrusionShape shape,
        string property,
        float bottom,
        float top,
        int vertices
    )
    {
        var mesh = Make(
            [Square],
            new CreateBaseMeshNode(HeightSource.Zero, 0, CreateMesh),
            new ExtrudeHeightNode(property, 0, 3, kind, shape, 1, ModifyBase)
        ).MeshData;

        Assert.Equal(
            (bottom, top, vertices),
            (mesh.Vertices.Min(v => v.Y), mesh.Vertices.Max(v => v.Y), mesh.Vertices.Count)
        );
        // The first 4 vertices belong to the base. The solid surrounds the origin, so a wall faces
        // outwards when its normal does not point back towards the centre.
        Assert.All(
            mesh.Vertices.Zip(mesh.Normals).Skip(4),
            wall => Assert.True(Vector3.Dot(wall.First, wall.Second) >= 0)
        );
    }

    [Fact]
    public void AConstantSolidRisesByItsWallsUnscaled()
    {
        var mesh = Make(
            [Square],
            new CreateBaseMeshNode(HeightSource.Zero, 0, CreateMesh),
            new ConstantExtrudeHeightNode(5, ExtrusionKind.PropertyHeight, ExtrusionShape.RoofAndSide, 1, ModifyBase)
        ).MeshData;

        // The constant 5 is used as it stands and is not multiplied by the 30 that scales property
        // heights.
        Assert.Equal((0, 5, 20), (mesh.Vertices.Min(v => v.Y), mesh.Vertices.Max(v => v.Y), mesh.Vertices.Count));
    }

    [Fact]
    public void FiltersReadTheLayerAndProperties()
    {
        Assert.True(Passes(MapFeature.IsParkFilter));
        Assert.False(Passes(MapFeature.IsBarrenFilter));
        // The height 4 passes a bound of exactly 4 and fails an upper bound of 3.9. A property
        // that is not a number fails even with no bounds set.
        Assert.True(Passes(new FloatPropertyInBoundsFilter("height", false, 4f.Some(), default)));
        Assert.False(Passes(new FloatPropertyInBoundsFilter("height", true, default, 3.9f.Some())));
        Assert.False(Passes(new FloatPropertyInBoundsFilter("class", true, default, default)));

        // The node is just a carrier for the filters. The handle's first argument is null, so the
        // answer has to come from the feature alone.
        bool Passes(params IVectorFeaturePipeFilter[] filters) =>
            new DebugFeaturePropertiesNode(Analysis, filters).CanProcess(
                new VectorFeaturePipeHandle(null!, new() { Feature = Wood([]) })
            );
    }

    [Fact]
    public void PropsStandOnTheTerrainInsideTheirFeatureAndGoWithTheTile()
    {
        GameAssets.Register().Prefab("test_prop", root => root.Add<EnvPropAnatomy>());
        // Filled before Make, because the props take their height from this raster while the
        // pipeline runs.
        Array.Fill(_tile.Built.Height.Data, 2);
        var wood = Make(
            [Square],
            new CreateBaseMeshNode(HeightSource.Zero, 0, CreateMesh),
            new BakeMeshDataNode(false, BakeMesh),
            new SpawnPropInBoundsNode([new("test_prop")], 0.1f, 3, ~0, false, false, default, default, PostMesh)
        );

        Assert.Equal([2, 2, 2], wood.Transform.Children.Select(prop => prop.Position.Y));
        // The props are children of the feature, yet clearing them goes through the tile.
        _tile.ClearProps();
        Assert.Empty(wood.Transform.Children);
    }

    /// <summary>
    /// The heights are of mixed types on purpose of the tests, a string and a long, and both have
    /// to be read as numbers.
    /// </summary>
    private static DozurVectorFeature Wood(Vector2[][] parts) =>
        new(
            new(
                "landuse",
                new Dictionary<string, object>
                {
                    ["class"] = "wood",
                    ["height"] = "4",
                    ["min_height"] = 1L,
                },
                parts
            )
        );

    private static FeatureFactory Factory(params IVectorFeaturePipeNode[] nodes) => new(TileSamples.Params, new(nodes));

    /// <summary>
    /// Half the y of a triangle's cross product is its area seen from above, and it is negative for
    /// one that faces down. A wrongly wound triangle therefore lowers the sum, so the tests check
    /// winding and area at once.
    /// </summary>
    private static float AreaFacingUp(MeshData mesh) =>
        mesh.Triangles[0]
            .Select(index => mesh.Vertices[index])
            .Chunk(3)
            .Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Y / 2);

    private DozurFeatureController[] Features() =>
        [.. _tile.Transform.Children.Select(child => child.SceneObject.Get<DozurFeatureController>()!)];

    /// <summary>
    /// Returns the tile's last child, so the new feature must have been added by the fourth step.
    /// </summary>
    private DozurFeatureController Make(Vector2[][] parts, params IVectorFeaturePipeNode[] nodes)
    {
        Factory(nodes).CreateFeature(_tile, Wood(parts), 30);
        Host.Step(4);
        return Features()[^1];
    }
}
