/*
 * Checks the references that supply a position, rotation and scale, whether plain, wrapped,
 * blended, averaged or set by hand, and then asset references, splines, colliders, ranges and
 * grass meshes. Expected values are worked out from small inputs: a quarter turn about Y carries
 * forward, +Z, to +X. Blends and gliding poses advance through Tick, here along a linear curve of
 * one second, and need no step of the host.
 */
namespace Vexar.Core.Tests;

public sealed class SpatialTests : PresentationTest
{
    [Fact]
    public void ALocalOffsetIsScaledByATransformButNotByAWrapper()
    {
        var body = new SceneObject().Transform;
        (body.LocalScale, body.Euler) = (new(2), new(0, 90, 0));
        Vector3 ahead = new(0, 0, 2),
            none = default;
        var direct = new TransformTref(body, ahead, none, Quaternion.Identity, none);
        var wrapped = new WrapTref(body.GetTref(), ahead, Vector3.Up, Quaternion.Identity, none);
        // The turn carries (0, 0, 2) to +X. The direct reference doubles it with the body's scale,
        // giving 4; the wrapper leaves it at 2 and adds its world offset of one up.
        AssertNear(new(4, 0, 0), direct.Position);
        AssertNear(new(2, 1, 0), wrapped.Position);

        // An object switched off is followed no more than one destroyed, though its transform is still there.
        body.SceneObject.SetActive(false);
        // An invalid reference answers with neutral values instead of throwing, and hands points
        // back unchanged.
        Assert.Equal(
            (none, Quaternion.Identity, ahead),
            (direct.Position, direct.Rotation, direct.TransformPoint(ahead))
        );
        body.SceneObject.SetActive(true);
        body.SceneObject.DestroyNow();
        Assert.False(wrapped.IsValid);
        Assert.Equal((none, Vector3.One, ahead), (wrapped.Position, direct.Scale, direct.TransformPoint(ahead)));
    }

    // Overrides replace what the transform says, and the offsets still add to them; its text names both.
    [Fact]
    public void ATransformsOverridesStillTakeItsOffsets()
    {
        var body = new SceneObject("body").Transform;
        (body.Position, body.LocalScale, body.Euler) = (new(1, 0, 0), new(2), new(0, 90, 0));
        var held = new TransformTref(
            body,
            new Vector3(0, 1, 0),
            new Vector3(5, 5, 5).Some(),
            Quaternion.Identity,
            Quaternion.Identity.Some(),
            Vector3.One,
            default
        );
        // The position is the override (5, 5, 5) plus the offset (0, 1, 0). The scale has no
        // override, so the transform's 2 plus 1 gives 3.
        AssertNear(new(5, 6, 5), held.Position);
        Assert.Equal(Quaternion.Identity, held.Rotation);
        AssertNear(new(3, 3, 3), held.Scale);
        Assert.StartsWith("TransformTarget: body... pos: <5, 6, 5> (t: <1, 0, 0>), rot: ", held.ToString());
        Assert.EndsWith("scale: <3, 3, 3> (t: <2, 2, 2>)", held.ToString());

        // A plain reference says only what the transform says.
        Assert.Equal("TransformTarget: body... pos: <1, 0, 0>", body.GetTref().ToString()[..39]);
    }

    /// <summary>
    /// With RoundToBsFloor on the board, (1.3, 5, 2.6) snaps to (1, 2, 3): x and z to whole
    /// numbers, y to the chunk's height. The half unit added afterwards gives 2.5. Without a chunk
    /// the mode has no effect and only the lift shows.
    /// </summary>
    [Theory]
    [InlineData(PosModifier.None, true, 1.3f, 5.5f, 2.6f)]
    [InlineData(PosModifier.Floor, true, 1.3f, 2.5f, 2.6f)]
    [InlineData(PosModifier.RoundToBs, true, 1, 2.5f, 3)]
    [InlineData(PosModifier.RoundToBsFloor, true, 1, 2.5f, 3)]
    [InlineData(PosModifier.RoundToBsFloor, false, 1.3f, 5.5f, 2.6f)]
    public void AWrapperSnapsToItsBoardBeforeItsWorldOffset(PosModifier mode, bool onBoard, float x, float y, float z)
    {
        var chunk = new BoardChunk(new(0), new StaticTref(new Vector3(0, 2, 0)), new(5, 11, 1, 1));
        var turned = new StaticTref(new Vector3(1.3f, 5, 2.6f), Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0));
        var snapped = new WrapTref(
            turned,
            onBoard ? chunk.Some<IBoardChunk>() : default,
            mode,
            Vector3.Zero,
            Quaternion.Identity.Some()
        );
        // The lift sits on a second wrapper around the snapped one, so the snapping cannot flatten
        // it.
        var lifted = new WrapTref(snapped, new Vector3(0, 0.5f, 0), default);
        AssertNear(new(x, y, z), lifted.Position);

        // A local offset turns with the wrapped reference, not with the rotation that overrides it.
        var ahead = new WrapTref(turned, default, PosModifier.None, Vector3.Forward, Quaternion.Identity.Some());
        // The wrapped quarter turn carries forward to +X, taking x from 1.3 to 2.3, although the
        // rotation reported is the identity.
        AssertNear(new(2.3f, 5, 2.6f), ahead.Position);
        Assert.Equal(Quaternion.Identity, ahead.Rotation);
    }

    // A click on the interface is heard one unit before the main camera, spread by the space's factor.
    [Fact]
    public void APlaceInTheInterfaceIsCarriedToDepthOneBeforeTheMainCamera()
    {
        var main = new SceneObject("main").Transform;
        (main.Position, main.Euler) = (new(10, 0, 0), new(0, 90, 0));
        var ui = new SceneObject("ui").Transform;
        ui.Position = new(0, 100, 0);
        // Seen from the interface's object the click is at (0.2, -0.1, 7). The factor 3 makes that
        // (0.6, -0.3), the depth of 7 gives way to 1, and the result is placed along the main
        // camera's own axes.
        var click = new UiSpaceTref(main, ui, new StaticTref(new Vector3(0.2f, 99.9f, 7)), 3);
        AssertNear(new(0.6f, -0.3f, 1), main.PointToLocal(click.Position));
        Assert.True(click.IsValid);
    }

    [Fact]
    public void AComponentReferenceTakesOnlyATemplateThatCarriesItsComponent()
    {
        AssetReference<SceneObject> lamp = new ComponentReference<Light>("lamp");
        var lit = new SceneObject("lit");
        lit.Add<Light>();
        Assert.Equal(
            (true, false, false),
            (lamp.ValidateAsset(lit), lamp.ValidateAsset(new SceneObject("dark")), lamp.ValidateAsset("Prefabs/lamp"))
        );
    }

    [Fact]
    public void AComponentReferenceCopiesWhereAskedAndReleasingDestroysOnlyTheCopy()
    {
        new AssetRegistrar(AssetService.Catalogue).Prefab("test_lamp_reference", root => root.Add<Light>());
        var lamp = new ComponentReference<Light>("Prefabs/test_lamp_reference");
        var placed = lamp.InstantiateAsync(new Vector3(1, 2, 3), Quaternion.FromEuler(0, 90, 0));
        var loaded = lamp.LoadAssetAsync();
        Host.Await(placed.Finished);
        Host.Await(loaded.Finished);
        var (copy, template) = (placed.Result!, loaded.Result!);
        AssertNear(new(1, 2, 3), copy.Transform.Position);
        // Loading hands back the template itself rather than a copy, so releasing that handle must
        // not destroy it.
        Assert.True(template.SceneObject.IsTemplate);

        lamp.ReleaseInstance(placed);
        lamp.ReleaseInstance(loaded);
        Host.Step();

        Assert.Equal(
            (true, false, false, false),
            (copy.SceneObject.IsDestroyed, template.SceneObject.IsDestroyed, placed.IsValid, loaded.IsValid)
        );
    }

    [Fact]
    public void AHandSetPoseTurnsItsAxesOnlyWithItsRotation()
    {
        var pose = new AdHocTref { IsValid = false };
        Assert.Equal((Vector3.Right, Vector3.Up, Vector3.Forward), (pose.Right, pose.Up, pose.Forward));
        pose.Rotation = Quaternion.FromEuler(0, 90, 0);
        pose.Position = new(5, 0, 0);
        AssertNear(Vector3.Right, pose.Forward);
        pose.Zero();
        // Zero resets position, rotation and scale but not IsValid, so the text still starts with
        // INVALID.
        Assert.Equal("INVALID AdHocTref (pos: <0, 0, 0>, rot: {X:0 Y:0 Z:0 W:1}, scale: <1, 1, 1>)", pose.ToString());

        // Without an offset the rotation is copied as it is, not sent through angles and back.
        var tilted = new StaticTref(Vector3.Zero, Quaternion.Normalize(new(0.1f, 0.7f, 0.2f, 0.6f)));
        pose.MatchPosRot(tilted, Vector3.Up, Vector3.Zero);
        Assert.Equal((Vector3.Up, tilted.Rotation), (pose.Position, pose.Rotation));

        // The one function serves points in both directions: (1, 0, 0) gains one up either way,
        // while a vector bypasses it.
        var lifted = new AdHocWrapTref(StaticTref.Default, p => p + Vector3.Up);
        Assert.Equal(new(1, 1, 0), lifted.TransformPoint(Vector3.Right));
        Assert.Equal(new(1, 1, 0), lifted.InverseTransformPoint(Vector3.Right));
        Assert.Equal(Vector3.Right, lifted.TransformVector(Vector3.Right));
    }

    [Fact]
    public void AGlidingPoseMovesOnlyAsItIsTicked()
    {
        var pose = new AdHocLerpingTref();
        var goal = new StaticTref(new Vector3(4, 0, 0), new Vector3(3));
        // Starting the glide moves nothing. Half a second of the one-second curve then takes x
        // from 0 to 2, half of 4, and the scale from 1 to 2, halfway to 3.
        pose.MatchAll(goal, OneSecond, AnimProtocol.Do);
        Assert.Equal(Vector3.Zero, pose.Position);
        pose.Tick(0.5f);
        Assert.Equal((new Vector3(2, 0, 0), new Vector3(2)), (pose.Position, pose.Scale));
        pose.FinishLerp();
        Assert.Equal((goal.Position, goal.Scale), (pose.Position, pose.Scale));
        // Skip applies the target without a curve, so the pose is reset with no tick.
        pose.Zero(OneSecond, AnimProtocol.Skip);
        Assert.Equal("AdHocTref (pos: <0, 0, 0>, rot: {X:0 Y:0 Z:0 W:1}, scale: <1, 1, 1>)", pose.ToString());
    }

    [Fact]
    public void AnInterruptedBlendContinuesFromWhereItIs()
    {
        var blend = new BlendTref(StaticTref.Default, new StaticTref(new Vector3(8, 0, 0)), OneSecond, AnimProtocol.Do);
        blend.Tick(0.5f);
        // The first blend has reached (4, 0, 0) and the second starts there, so a quarter of the
        // way to (4, 8, 0) is (4, 2, 0). Starting from the old target would give (7, 2, 0).
        blend.Set(new StaticTref(new Vector3(4, 8, 0)), OneSecond);
        blend.Tick(0.25f);
        AssertNear(new(4, 2, 0), blend.Position);
    }

    [Fact]
    public void ASetAveragesOnlyItsValidMembers()
    {
        var turned = new StaticTref(new Vector3(2, 0, 0), Quaternion.FromEuler(0, 180, 0));
        // StaticTref.Default is a valid pose at the origin, default(StaticTref) an invalid one.
        // Two members count, so x is (0 + 2) / 2 = 1; counting three would give two thirds. Their
        // right axes point opposite ways and cancel.
        var set = new AverageSetTref([StaticTref.Default, turned, default(StaticTref)]);
        Assert.Equal(new(1, 0, 0), set.Position);
        AssertNear(Vector3.Zero, set.Right);
        Assert.Equal(Quaternion.Identity, set.Rotation);
        Assert.False(new AverageSetTref([default(StaticTref)]).IsValid);
    }

    [Fact]
    public void ABlendEndsExactlyAtItsCurvesTime()
    {
        var blend = new BlendTref(
            StaticTref.Default,
            new StaticTref(new Vector3(10, 0, 0)),
            OneSecond,
            AnimProtocol.Do
        );
        blend.Tick(0.4f);
        blend.Tick(0.4f);
        Assert.True(blend.HasLerp);
        AssertNear(new(8, 0, 0), blend.TransformPoint(Vector3.Zero));
        blend.Tick(0.2f);
        // Compared exactly: once the second is used up the blend must give the target itself, with
        // no rounding left from the summed ticks.
        Assert.Equal((false, 1f, new Vector3(10, 0, 0)), (blend.HasLerp, blend.LerpProgress, blend.Position));
    }

    [Fact]
    public void ACurveRunsBetweenItsInnerPoints()
    {
        var spline = new SceneObject().Add<Spline3>();
        spline.ControlPoints = [new(0, 0, 0), new(1, 1, 0), new(2, 1, 0), new(3, 0, 0)];
        // The Catmull-Rom form runs from the second point to the third. Halfway, y is (9 x 1 + 9 x
        // 1 - 0 - 0) / 16 = 1.125, above both.
        AssertNear(new(1.5f, 1.125f, 0), spline.EvalCatmullRomLs(0.5f));
        AssertNear(new(2, 1, 0), spline.EvalCatmullRomLs(1));
        // The linear form starts at the first point and scales its argument by the four points:
        // 0.125 x 4 = 0.5, half of the first stretch. At 0.8 it is already past the last point and
        // rests there.
        AssertNear(new(0.5f, 0.5f, 0), spline.EvalLinearLs(0.125f));
        Assert.Equal([new(3, 0, 0), new(3, 0, 0)], new[] { spline.EvalLinearLs(0.8f), spline.EvalLinearLs(1) });

        // The world forms take the object's position only, not its turn or size.
        (spline.Transform.Position, spline.Transform.Euler, spline.Transform.LocalScale) = (
            new(0, 5, 0),
            new(0, 90, 0),
            new(3)
        );
        AssertNear(new(2, 6, 0), spline.EvalCatmullRomWs(1));
    }

    // With the default ranges a pane is a flat three by three grid, the second of a point fanned a quarter turn round.
    [Fact]
    public void DefaultPanesAreFlatGridsFannedOverHalfATurn()
    {
        var settings = new GrassGenerationSettings();
        var panes = GrassMeshGenerator.DoGrassForVertex(Vector3.Zero, Vector3.One, settings);
        // Nine vertices make four squares of two triangles each, hence 4 x 2 x 3 = 24 indexes.
        Assert.Equal((2, 9, 24), (panes.Length, panes[0].Vertices.Length, panes[0].Tris.Length));
        AssertNear(new(1, 2 / 3f, 0), panes[0].Vertices[^1]);
        AssertNear(new(0, 2 / 3f, -1), panes[1].Vertices[^1]);

        // Joining must shift the second pane's indexes by the nine vertices before them;
        // unshifted, they would draw the first pane again.
        var both = MeshConstructLogic.Sum(panes);
        Assert.Equal(panes[1].Tris.Select(index => index + 9), both.Tris[24..]);
    }

    /// <summary>
    /// The slash box takes the length of (3, 4, 0), which is 5, along x and is 0.01 thin; the melee
    /// box keeps its z and is a third wide and high; the sphere has a single diameter, 2.
    /// </summary>
    [Theory]
    [InlineData("slash", 3, 4, 0, 5, 0.01f, 0.01f)]
    [InlineData("melee", 0, 0, 2, 1 / 3f, 1 / 3f, 2)]
    [InlineData("sphere", 1, 2, 3, 2, 2, 2)]
    public void EachColliderTakesItsSizeFromTheScaleInItsOwnWay(
        string kind,
        float x,
        float y,
        float z,
        float sizeX,
        float sizeY,
        float sizeZ
    )
    {
        var owner = new SceneObject();
        var (box, sphere) = (owner.Add<BoxCollider>(), owner.Add<SphereCollider>());
        ColliderScaler scaler = kind switch
        {
            "slash" => owner.Add<SlashColliderScaler>(),
            "melee" => Baked<MeleeColliderScaler>(owner),
            _ => owner.Add<SphereColliderScaler>(),
        };
        scaler.Set(new(x, y, z));
        Vector3 size = new(sizeX, sizeY, sizeZ);
        Assert.Equal(size, scaler.CurrentScale);
        Assert.Equal(size, kind == "sphere" ? new(sphere.Radius * 2) : box.Size);
    }

    [Fact]
    public void RangesDrawWithinTheirEnds()
    {
        var draws = Enumerable
            .Range(0, 200)
            .Select(_ => (new IntRange(0, 2).SampleRange(), new Vector3Range(Vector3.Zero, Vector3.Up).SampleRange()))
            .ToArray();
        // The upper end is left out, so 0 to 2 draws 0 and 1, yet a range made from one number
        // draws that number. With 200 draws, missing either value by chance is practically
        // impossible.
        Assert.Equal([0, 1], draws.Select(draw => draw.Item1).Distinct().Order());
        Assert.All(draws, draw => Assert.Equal(Vector3.Zero, draw.Item2 with { Y = 0 }));
        Assert.Equal((3, 1f), (new IntRange(3).SampleRange(), new FloatRange(1).SampleRange()));
    }

    // A host of grass offers its kinds the four operations of grass and nothing more.
    [Fact]
    public void AGrassHostOffersOnlyTheOperationsOfGrass()
    {
        // Inherited methods are excluded and private or internal ones filtered out, leaving what a
        // derived kind in another assembly can reach. Adding a public or protected method, or a
        // property with such an accessor, to GrassHost fails this test.
        var offered = typeof(GrassHost)
            .GetMethods(
                System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic
                    | System.Reflection.BindingFlags.Instance
                    | System.Reflection.BindingFlags.DeclaredOnly
            )
            .Where(method => method.IsPublic || method.IsFamily || method.IsFamilyOrAssembly)
            .Select(method => method.Name);
        Assert.Equal(["Clear", "GetPredictedVertexCount", "RegenerateMesh", "SetSettings"], offered.Order());
    }

    /// <summary>
    /// Each grid point brings two panes of nine vertices, 18 in all, so 72 is four points and 1800
    /// a hundred, where the cap holds.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0)]
    [InlineData(0.25f, 72)]
    [InlineData(2.5f, 1800)]
    public void GrassFillsACappedGrid(float side, int vertices)
    {
        var mesh = GrassMeshGenerator.DoGrass(Vector3.Zero, new(side), new());
        Assert.Equal(vertices, mesh.VertexCount);
        // As many different indexes as vertices means that no vertex is left without a triangle.
        Assert.Equal(vertices, mesh.GetTriangles().ToArray().Distinct().Count());
    }
}
