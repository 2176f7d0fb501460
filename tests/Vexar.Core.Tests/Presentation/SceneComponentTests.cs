namespace Vexar.Core.Tests;

public sealed class SceneComponentTests : PresentationTest
{
    [Fact]
    public void AFollowerChasesALiveTargetAndOnlyItsLastMoveCallsBack()
    {
        var follower = new SceneObject().Add<TrefFollower>();
        var target = new SceneObject().Transform;
        List<string> finished = [];
        follower.Follow(target.GetTref(), OneSecond, () => finished.Add("replaced"), AnimProtocol.Do);
        follower.Follow(target.GetTref(), OneSecond, () => finished.Add("kept"), AnimProtocol.Do);

        target.Position = new(8, 0, 0);
        Host.StepFor(0.5f);
        AssertNear(new(4, 0, 0), follower.Transform.Position);

        Host.StepFor(2);
        AssertNear(target.Position, follower.Transform.Position);
        Assert.Equal(["kept"], finished);
    }

    [Fact]
    public void AConnectedLineSplitsEachConnectionEvenlyWobblesOnlyBetweenItsObjectsAndRefusesTooFew()
    {
        var owner = new SceneObject("thread");
        var line = owner.Add<LineRenderer>();
        Transform[] posts = [Post(0), Post(4), Post(12)];
        var connect = Baked<LineConnectTransforms>(
            owner,
            made => (made.ConnectedTransforms, made.SegmentsPerTransform) = (posts, 4)
        );

        Assert.Equal([0, 1, 2, 3, 4, 6, 8, 10, 12], connect.WRawPos.Select(point => point.X));
        Host.StepFor(1);
        Assert.Equal([0f, 4, 12], new[] { 0, 4, 8 }.Select(i => line.Points[i].X));
        Assert.NotEqual(connect.WRawPos[2], line.Points[2]);

        var before = line.Points.ToArray();
        connect.ConnectedTransforms = [posts[0]];
        connect.RefreshLine();
        (connect.ConnectedTransforms, connect.SegmentsPerTransform) = (posts, 0);
        connect.RefreshLine();
        Assert.Equal(9, connect.WRawPos.Length);
        Assert.Equal(
            [
                "LineConnectTransforms::RefreshLine cannot connect <2 transforms (tCount: 1)",
                "LineConnectTransforms::RefreshLine cannot handle <1 SegmentsPerTransform (0)",
            ],
            Host.Logged.Where(entry => entry.Severity == LogSeverity.Warning).Select(entry => entry.Message)
        );
        Assert.Equal(before.Length, line.Points.Length);

        static Transform Post(float x) => new SceneObject { Transform = { Position = new(x, 0, 0) } }.Transform;
    }

    [Fact]
    public void ASpasmingLineShrinksFromTheWidthItReachedAndEndsAtNothing()
    {
        var owner = new SceneObject("spark");
        var line = owner.Add<LineRenderer>();
        var spasm = owner.Add<LineSpasmer>(made => made._line = line);
        var ended = 0;
        spasm.Set(new(Width: 2, SpasticVariance: 0, StartLerpTime: 1, EndLerpTime: 1));
        Host.StepFor(0.5f);
        var reached = line.StartWidth;
        Assert.InRange(reached, 0.01f, 1.99f);

        spasm.End(() => ended++);
        Host.Step();
        Assert.InRange(line.StartWidth, 0.001f, reached - 0.001f);
        Host.StepFor(2);
        Assert.Equal((0f, 0f, 1), (line.StartWidth, line.EndWidth, ended));
    }

    [Fact]
    public void ATriggerCrierReportsEachVisitOnce()
    {
        var zone = new SceneObject();
        zone.Add<SphereCollider>(sphere => sphere.IsTrigger = true);
        zone.Add<RigidBody>(body => body.IsScripted = true);
        var crier = zone.Add<TriggerCrier>();
        List<string> heard = [];
        crier.OnEnter.Subscribe(() => heard.Add($"enter {crier.ActiveCollisions.Count}"));
        crier.OnExit.Subscribe(() => heard.Add($"exit {crier.ActiveCollisions.Count}"));

        var visitor = new SceneObject().Add<SphereCollider>();
        Host.Step();
        visitor.Transform.Position = new(9, 0, 0);
        Host.Step();

        Assert.Equal(["enter 0", "exit 1"], heard);
        Assert.Empty(crier.ActiveCollisions);
    }

    // Each of the object's triggers reports on its own, so a visitor inside two of them is listed twice.
    [Fact]
    public void ATriggerCrierCountsEveryEntryHearsTheStayAndRefreshesItsFlagOnlyAtACallback()
    {
        var zone = new SceneObject();
        zone.Add<SphereCollider>(sphere => sphere.IsTrigger = true);
        zone.Add<SphereCollider>(sphere => (sphere.IsTrigger, sphere.Radius) = (true, 2));
        zone.Add<RigidBody>(body => body.IsScripted = true);
        var crier = zone.Add<TriggerCrier>();
        var stays = 0;
        crier.OnStay.Subscribe(() => stays++);

        var visitor = new SceneObject().Add<SphereCollider>();
        Host.Step();
        Host.Step();
        Assert.Equal([visitor, visitor], crier.ActiveCollisions);
        Assert.Equal((2, true), (crier.CollisionCountSinceEnable, crier.HasAnyCollisions));
        Assert.True(stays > 0);

        crier.Enabled = false;
        crier.Enabled = true;
        Assert.Equal((0, 2), (crier.CollisionCountSinceEnable, crier.ActiveCollisions.Count));

        crier.Clear();
        Assert.True(crier.HasAnyCollisions);
        Host.Step();
        Assert.False(crier.HasAnyCollisions);
    }

    [Fact]
    public void ASteppedWindowWaitsAndThenOpensInSixths()
    {
        Host.FrameLength = 0.01f;
        var content = UiTransform.Create("content");
        UiTransform.Create("row", content).SceneObject.Add<LayoutSize>().PreferredHeight = 600;
        var window = new SceneObject().Add<NetscapeWindowBehaviour>(w =>
        {
            w._mainContentSizeFitter = content.SceneObject.Add<StackLayout>();
            w._mainContentRect = content;
            w._backgroundImageRect = w._windowImageRect = UiTransform.Create("frame");
        });
        window.RefreshContentSize();
        window.Close(AnimProtocol.Skip);
        window.Open(AnimProtocol.Do);

        var heights = Enumerable
            .Range(0, 50)
            .Select(_ =>
            {
                Host.Step();
                return Maths.Round(content.Size.Y);
            })
            .ToArray();

        Assert.All(heights[..12], height => Assert.Equal(0, height));
        Assert.Equal([0, 100, 200, 300, 400, 500, 600], heights.Distinct());
    }

    [Theory]
    [InlineData(Alignment.TopLeft, Alignment.TopRight, false)]
    [InlineData(Alignment.Right, Alignment.Left, false)]
    [InlineData(Alignment.Bottom, Alignment.Bottom, true)]
    public void ALeftHandedRowChangesSidesOrReverses(Alignment authored, Alignment mirrored, bool isReversed)
    {
        var row = UiTransform.Create("row").SceneObject.Add<StackLayout>(layout => layout.ChildAlignment = authored);
        var mirror = Baked<MirrorLayoutIfLefty>(row.SceneObject);

        mirror.Refresh(UiHandedness.LeftHanded);
        Assert.Equal((mirrored, isReversed), (row.ChildAlignment, row.IsReversed));

        mirror.Refresh(UiHandedness.RightHanded);
        Assert.Equal((authored, false), (row.ChildAlignment, row.IsReversed));
    }

    [Theory]
    [InlineData(90, 10, 10)]
    [InlineData(5, 10, 5)]
    [InlineData(90, 0, 0)]
    // Within a hair of the goal it lands on it, whatever its limit.
    [InlineData(0.1f, 0.01f, 0.1f)]
    public void ATurnTowardAGoalStepsByItsLimitAndLandsWithinAHair(float goal, float limit, float expected)
    {
        var turned = Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromEuler(new(0, goal, 0)), limit);
        Assert.Equal(expected, turned.Euler.Y, 3);
    }

    [Theory]
    [InlineData(typeof(MapTargetFollower))]
    [InlineData(typeof(VariableGravity))]
    [InlineData(typeof(CameraMatcher))]
    public void AComponentWithoutItsPartsStepsAndStopsQuietly(Type kind)
    {
        var owner = new SceneObject("bare");
        owner.Add(kind);
        Host.Step(3);
        owner.SetActive(false);
        owner.Destroy();
        Host.Step();
    }

    [Fact]
    public void ATubeAroundALineIsClosed()
    {
        var beam = new SceneObject();
        var renderer = beam.Add<MeshRenderer>();
        beam.Add<SharedLineRefBehaviour>(line =>
            line.Author([.. Enumerable.Range(0, 5).Select(z => Vector3.UnitZ * z)])
        );
        Baked<SharedLineVolumeMeshBehaviour>(beam);
        // A live tube's mesh is its renderer's own.
        Assert.Same(renderer.SharedMesh, renderer.OwnMesh);

        var edges = renderer
            .SharedMesh!.GetTriangles()
            .ToArray()
            .Chunk(3)
            .SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) })
            .ToHashSet();

        Assert.Equal(6 * 6 * 3, edges.Count);
        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));
    }

    // Half the way back each frame sideways, keeping the length along the line that a matcher wrote.
    [Fact]
    public void AShakenLineSettlesSidewaysByItsDecayAndKeepsTheLengthWrittenAlongIt()
    {
        var beam = new SceneObject();
        var line = beam.Add<SharedLineRefBehaviour>(l => l.Author([Vector3.Zero, Vector3.UnitZ, 2 * Vector3.UnitZ]));
        Baked<SharedLineAnimator>(beam, shaker => shaker._shakePosDecay = 0.5f);
        line.Pos[1] = new(4, 2, 9);
        Host.Step();
        Assert.Equal(new Vector3(2, 1, 9), line.Pos[1]);
    }

    // A camera that copies another takes its height alone, its place, or its place moved by the target's own origin.
    [Theory]
    [InlineData(PosMatchMode.None, 1, 1, 1)]
    [InlineData(PosMatchMode.WorldYOnly, 1, 5, 1)]
    [InlineData(PosMatchMode.WorldPos, 4, 5, 6)]
    [InlineData(PosMatchMode.WorldPosRelative, 14, 5, 6)]
    public void ACameraMatcherFollowsItsTargetAsItsModeSays(PosMatchMode mode, float x, float y, float z)
    {
        var target = new SceneObject("target").Add<Camera>(camera => (camera.NearPlane, camera.FarPlane) = (2, 90));
        target.Transform.Position = new(4, 5, 6);
        var origin = new SceneObject("origin").Transform;
        origin.Position = new(10, 0, 0);
        var copy = new SceneObject("copy");
        copy.Transform.Position = Vector3.One;
        var camera = copy.Add<Camera>();
        var matcher = copy.Add<CameraMatcher>(m =>
            (m.MatchPos, m.TargetRelativeReference, m.LocalRelativeReference) = (
                mode,
                origin,
                new SceneObject("local").Transform
            )
        );
        matcher.SetTarget(target);
        Host.Step();
        Assert.Equal((new Vector3(x, y, z), 2f, 90f), (copy.Transform.Position, camera.NearPlane, camera.FarPlane));
    }

    // The rectangle's copy wins over the group's; a size neither copied nor kept is unset.
    [Fact]
    public void ALayoutMatcherCopiesTheSizesItsFlagsNameAndUnsetsTheRest()
    {
        var group = UiTransform.Create("group");
        group.SizeDelta = new(300, 200);
        var stack = group.SceneObject.Add<StackLayout>();
        var element = UiTransform
            .Create("element")
            .SceneObject.Add<LayoutSize>(size => (size.MinWidth, size.FlexibleWidth, size.PreferredWidth) = (7, 8, 9));
        var matcher = new SceneObject("matcher").Add<LayoutElementMatcher>(m =>
            (m._elementToChange, m._ref, m._mode) = (
                element,
                stack,
                LayoutElementMatcher.Mode.PreferredEqualsRect
                    | LayoutElementMatcher.Mode.Preferred
                    | LayoutElementMatcher.Mode.DoNotResetFlexible
            )
        );
        matcher.Refresh();
        Assert.Equal(
            (-1f, -1f, 8f, 300f, 200f),
            (
                element.MinWidth,
                element.MinHeight,
                element.FlexibleWidth,
                element.PreferredWidth,
                element.PreferredHeight
            )
        );
    }

    [Fact]
    public void AThreePointTubeIsTwoConesAndInsideOutItWindsEachTriangleTheOtherWay()
    {
        int[] Tube(bool inverted)
        {
            var beam = new SceneObject();
            beam.Add<MeshRenderer>();
            beam.Add<SharedLineRefBehaviour>(line => line.Author([Vector3.Zero, Vector3.UnitZ, 2 * Vector3.UnitZ]));
            var tube = Baked<SharedLineVolumeMeshBehaviour>(
                beam,
                tube => (tube._radialPointCount, tube._generateInvertedMesh) = (3, inverted)
            );
            var mesh = tube.SceneObject.Require<MeshRenderer>().SharedMesh!;
            // Its tangents are worked out with it, as its normals are.
            Assert.Equal(mesh.VertexCount, mesh.Tangents.Length);
            return [.. mesh.GetTriangles()];
        }

        var (outside, inside) = (Tube(false), Tube(true));
        // The ring on the middle point, then a fan from the start tip and one to the end tip.
        Assert.Equal([3, 1, 0, 0, 1, 4, 3, 2, 1, 1, 2, 4, 3, 0, 2, 2, 0, 4], outside);
        Assert.Equal(outside.Chunk(3).Select(t => (t[0], t[2], t[1])), inside.Chunk(3).Select(t => (t[0], t[1], t[2])));
    }

    // A triangle far from everything else that draws lines, on an object three times as tall as it is wide.
    [Fact]
    public void AMeshGizmoMarksEachVertexByTheLargestScaleAndEachNormalAsAUnitLineOnlyAsItsProtocolsSay()
    {
        var owner = new SceneObject("triangle");
        owner.Transform.Position = new(8000, 0, 0);
        owner.Transform.LocalScale = new(1, 3, 2);
        var mesh = new Mesh();
        mesh.SetVertices([Vector3.Zero, Vector3.Right, Vector3.Up]);
        mesh.SetNormals([Vector3.Back, Vector3.Back, Vector3.Back]);
        var renderer = owner.Add<MeshRenderer>();
        var gizmo = Baked<MeshNormalGizmo>(owner);
        using var caught = CaughtDebugLines.FromBeyondX(7900);
        gizmo.DrawGizmos(isSelected: true);
        Assert.Empty(caught.Lines);
        renderer.SharedMesh = mesh;
        gizmo.DrawGizmos(isSelected: false);
        Assert.Empty(caught.Lines);

        (gizmo.DrawVertexGizmos, gizmo.DrawNormalsGizmos) = (
            EngineGizmoDrawProtocol.Never,
            EngineGizmoDrawProtocol.Always
        );
        gizmo.DrawGizmos(isSelected: false);
        Assert.Equal(3, caught.Lines.Count);
        Assert.All(caught.Lines, line => Assert.Equal(1, Vector3.Distance(line.From, line.To), 0.001f));
        Assert.Equal(new Vector3(8001, 0, -1), caught.Lines[1].To);
        Assert.Equal(new Vector3(8000, 3, 0), caught.Lines[2].From);

        caught.Clear();
        (gizmo.DrawVertexGizmos, gizmo.DrawNormalsGizmos) = (
            EngineGizmoDrawProtocol.WhenSelected,
            EngineGizmoDrawProtocol.Never
        );
        gizmo.DrawGizmos(isSelected: true);
        var ring = caught.Lines.Where(line => line.Color == Color.Green).Select(line => line.From).ToArray();
        Assert.Equal(3 * 16, ring.Length);
        Assert.All(
            ring.Take(16),
            point => Assert.Equal(0.06f, Vector3.Distance(point, owner.Transform.Position), 0.001f)
        );
    }

    // Far from everything else that draws lines, and looking along z: the far plane's height is 2 far tan(fov / 2).
    [Fact]
    public void ACullingOverrideShowsTheDrawnFrustumInYellowAndTheCulledOneInGreenOnlyWhileSelectedOrSwitchedOn()
    {
        var camera = new SceneObject("eye").Add<Camera>(eye =>
            (eye.FieldOfView, eye.NearPlane, eye.FarPlane) = (60, 1, 10)
        );
        camera.Transform.Position = new(7000, 0, 0);
        var culling = camera.SceneObject.Add<CameraCullingOverrideBehaviour>(made => made._camera = camera);
        culling.RefreshCamFrustrum();
        using var caught = CaughtDebugLines.FromBeyondX(6900);
        culling.DrawGizmos(isSelected: false);
        Assert.Empty(caught.Lines);
        culling.AlwaysDrawFrustrumGizmos = true;
        culling.DrawGizmos(isSelected: false);
        Assert.Equal(24, caught.Lines.Count);
        Assert.Equal(2 * 10 * MathF.Tan(MathF.PI / 6), Height(caught.Lines.Take(12)), 0.01f);
        Assert.Equal(2 * 10 * MathF.Tan(MathF.PI / 4), Height(caught.Lines.Skip(12)), 0.01f);
        Assert.All(caught.Lines.Skip(12), line => Assert.Equal(Color.Green, line.Color));
        Assert.All(
            caught.Lines.SelectMany(line => new[] { line.From.Z, line.To.Z }),
            z => Assert.InRange(z, 0.99f, 10.01f)
        );

        static float Height(IEnumerable<DebugLine> edges)
        {
            var ys = edges.SelectMany(line => new[] { line.From.Y, line.To.Y }).ToArray();
            return ys.Max() - ys.Min();
        }
    }

    [Fact]
    public void ACameraOfItsOwnLightLeavesTheWorldsAsItWas()
    {
        var camera = new SceneObject().Add<Camera>();
        var overrides = Baked<SosCamera>(camera.SceneObject);
        ShaderGlobals.Values.SetFloat("_OstrelUpLightScale", 7);
        ShaderGlobals.Values.SetFloat("_OstrelWet", 3);
        static (float, float) Read() =>
            (ShaderGlobals.Values.GetFloat("_OstrelUpLightScale"), ShaderGlobals.Values.GetFloat("_OstrelWet"));

        overrides.OnCameraBeginRender(camera);
        Assert.Equal((1, 3), Read());
        overrides.OnCameraEndRender(camera);
        Assert.Equal((7, 3), Read());
    }

    [Fact]
    public void TheConsoleShowsOnlyErrorsAndOnlyForTenSeconds()
    {
        var label = UiTransform.Create("console").SceneObject.Add<Label>();
        var console = Baked<ConsoleLogText>(label.SceneObject);
        console.OnLog(new(LogSeverity.Warning, "harmless"));
        console.OnLog(new(LogSeverity.Error, "broken"));

        Host.StepFor(9);
        Assert.Matches("^<color=#[0-9A-Fa-f]{6}>broken</color>\n$", label.Text);
        Host.StepFor(2);
        Assert.Empty(label.Text);
    }

    [Fact]
    public void AFlashEndsDarkAndShinesAsBrightNextTime()
    {
        var light = new SceneObject().Add<Light>();
        var flash = Baked<LightFlashFxComponent>(
            light.SceneObject,
            flash => (flash._flashIntensity, flash._flashRange) = (4, 6)
        );
        for (var play = 0; play < 2; play++)
        {
            // Dark until its first frame, then nearly full.
            flash.HandlePlay();
            Assert.Equal((0f, 0f), (light.Intensity, light.Range));
            Host.Step();
            Assert.Equal((3.75f, 5.625f), (light.Intensity, light.Range));
            flash.HandleStopImmediate();
            Assert.Equal((0f, 0f, true), (light.Intensity, light.Range, flash.IsCleanedUp));
        }
    }

    [Theory]
    [InlineData(10, 0, "")]
    [InlineData(11, 0, "left previous")]
    [InlineData(-11, 11, "right next")]
    [InlineData(0, -12, "down previous")]
    public void ASwipeMustBeLongerThanAFiftiethOfTheWidth(float x, float y, string expected)
    {
        var root = UiTransform.Create("root");
        root.Size = new(500, 800);
        var swiper = root.SceneObject.Add<VirtualSwiperBehaviour>(swiper => swiper._swipeRoot = root);
        List<string> heard = [];
        swiper.OnSwipeLeft.Subscribe(() => heard.Add("left"));
        swiper.OnSwipeRight.Subscribe(() => heard.Add("right"));
        swiper.OnSwipeDown.Subscribe(() => heard.Add("down"));
        swiper.OnSwipeNext.Subscribe(() => heard.Add("next"));
        swiper.OnSwipePrevious.Subscribe(() => heard.Add("previous"));
        Host.Step();

        swiper.OnDragStart(new() { Position = new(200, 200) });
        swiper.OnDrag(new() { Position = new(200 + x, 200 + y) });
        swiper.OnDragEnd(new() { Position = new(200 + x, 200 + y) });

        Assert.Equal(expected, string.Join(' ', heard));
    }

    // A page turns with a drag of the pointer across it; a turn of the wheel over it turns none.
    [Fact]
    public void APageTurnsWithADragAcrossItAndNotWithTheWheel()
    {
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().Transform;
        var root = UiTransform.Create("pages", canvas).Pin(Alignment.BottomLeft, new(500, 300));
        root.SceneObject.Add<Image>();
        var content = UiTransform.Create("content", root);
        (content.Size, content.LocalPosition) = (root.Size, Vector3.Zero);
        var swiper = root.SceneObject.Add<VirtualSwiperBehaviour>(swiper => swiper._swipeRoot = content);
        List<string> heard = [];
        swiper.OnSwipeNext.Subscribe(() => heard.Add("next"));
        swiper.OnSwipePrevious.Subscribe(() => heard.Add("previous"));
        InputFeed.MovePointer(new(250, 150));
        Host.Step();

        InputFeed.Scroll(new(0, -1));
        Host.Step();
        InputFeed.Scroll(new(0, 1));
        Host.StepFor(0.5f);
        heard.Add("|");
        InputFeed.SetButton(PointerButton.Primary, true);
        Host.Step();
        foreach (var x in new[] { 220, 180, 150 })
        {
            InputFeed.MovePointer(new(x, 150));
            Host.Step();
        }
        InputFeed.SetButton(PointerButton.Primary, false);
        Host.Step();

        Assert.Equal("| next", string.Join(' ', heard));
    }

    // A decoy answers one press at a time: until its owner responds, further presses go nowhere.
    [Fact]
    public void ADecoyTakesNoSecondPressUntilItsOwnerHasAnswered()
    {
        var decoy = UiTransform.Create("decoy").SceneObject;
        var face = decoy.Add<Button>();
        decoy.Add<Image>();
        List<Request> presses = [];
        Baked<DecoyButton>(decoy).Set(UiTransform.Create("subject"), presses.Add);
        var pointer = new PointerEvent();

        face.OnClick(pointer);
        face.OnClick(pointer);
        Assert.Single(presses);

        presses[0].Respond();
        face.OnClick(pointer);
        Assert.Equal(2, presses.Count);
    }

    [Fact]
    public void AFieldDancesInASquareWaveOfItsFixedSteps()
    {
        Host.FrameLength = 0.02f;
        var owner = new SceneObject();
        var field = owner.Add<ParticleForceField>();
        Baked<DancingFieldCoordinator>(owner);
        var forces = new List<float>();
        for (var i = 0; i < 7; i++)
        {
            Host.Step();
            forces.Add(field.Force.X);
        }
        Assert.Equal([-1, 1, -1, 1, -1, -1, 1], forces);
    }

    [Fact]
    public void ALoadingTunnelStartsOnItsRectangleAndItsSmallestMeshIsSixTriangles()
    {
        var tube = new SceneObject("tube");
        tube.Add<MeshRenderer>();
        tube.Add<Spline3>().ControlPoints = [new(0, 0, 0), new(0, 0, 0), new(0, 0, 10), new(0, 0, 20)];
        new SceneObject("destination_t", tube.Transform);
        var mesh = Baked<LoadingMesh>(tube);
        Host.Step();
        Vector3[] rectangle =
        [
            new(-1, 1, 0),
            new(-1, 0.4f, 0),
            new(-0.8f, -1, 0),
            new(0.8f, -1, 0),
            new(1, 0.4f, 0),
            new(-1, 1, 0),
        ];
        for (var r = 0; r < 6; r++)
            AssertNear(rectangle[r], mesh.Mesh!.Vertices[r]);
        Assert.Equal(mesh.StartTopRightLs, mesh.GetCornerOffsetPos(-0.1f));
        // Its tangents are made with it and follow its wobble.
        Assert.Equal(mesh.Mesh!.VertexCount, mesh.Mesh.Tangents.Length);

        (mesh._vertCountRadial, mesh._vertCountDepth) = (3, 2);
        mesh.InitMesh();
        Assert.Equal((6, 18), (mesh.Mesh!.VertexCount, mesh.Mesh.GetTriangles().Length));
    }

    [Fact]
    public void ASpindleChainJoinsEachDiscToTheNextOnTheirFacingSides()
    {
        var chain = new SceneObject("chain");
        chain.Add<MeshRenderer>();
        var renderer = Baked<SpindleHost>(chain).SceneObject.Require<MeshRenderer>();
        var mesh = renderer.SharedMesh!;
        // A live chain's mesh is its renderer's own, so reading it as such makes no copy.
        Assert.Same(mesh, renderer.OwnMesh);
        var triangles = mesh.GetTriangles().ToArray();
        Assert.Equal((39, 114), (mesh.VertexCount, triangles.Length));
        Assert.Equal([0, 1, 2, 0, 12, 1], [.. triangles[..3], .. triangles[33..36]]);
        Assert.Equal([2, 1, 21, 15, 14, 34], triangles[^6..]);
    }

    [Fact]
    public void APoseKeeperGivesEachSavedPartBackOnce()
    {
        var keeper = Baked<TransformPlaySaver>(author: k =>
        {
            k._loadOnAwake = false;
            k.Transform.LocalPosition = new(1, 2, 3);
        });
        keeper.Transform.LocalPosition = Vector3.Zero;
        keeper.LoadValues();
        Assert.Equal(new Vector3(1, 2, 3), keeper.Transform.LocalPosition);
        keeper.Transform.LocalPosition = new(9, 9, 9);
        keeper.LoadValues();
        Assert.Equal((new Vector3(9, 9, 9), false), (keeper.Transform.LocalPosition, keeper.HasSavedPosition));
    }

    [Theory]
    [InlineData(2, true, true)]
    [InlineData(3, false, true)]
    [InlineData(2, false, false)]
    public void ACanvasStopsTakingInputOnTheThirdStepOrAtOnceWhenItsRaycasterIsOff(
        int steps,
        bool takesInput,
        bool raycasterActive
    )
    {
        var canvas = new SceneObject("canvas");
        var cast = new SceneObject("cast", canvas.Transform).Add<FadeGroup>();
        var disabler = canvas.Add<DelayedCanvasRaycastDisabler>(d => d._cast = cast);

        disabler.DisableRaycaster();
        cast.SceneObject.SetActive(raycasterActive);
        Host.Step();
        Host.Step();
        if (steps > 2)
            Host.Step();
        Assert.Equal(takesInput, cast.TakesInput);

        // Handing the canvas out again cancels a switch-off that is still pending.
        disabler.DisableRaycaster();
        disabler.EnableRaycaster();
        Host.StepFor(0.5f);
        Assert.True(cast.TakesInput);
    }

    [Fact]
    public void AnAuthoredRotationHoldsFromTheEnableAndASetReplacesIt()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Euler = new(0, 90, 0);
        var keeper = new SceneObject("keeper", parent.Transform).Add<MaintainRotationBehaviour>(k =>
            k._targetEuler = new(0, 0, 45)
        );
        Host.Step();
        AssertNear(new(0, 0, 45), keeper.Transform.Euler);

        keeper.Set(Quaternion.FromEuler(new(0, 30, 0)));
        parent.Transform.Euler = new(0, 180, 0);
        Host.Step();
        AssertNear(new(0, 30, 0), keeper.Transform.Euler);
    }

    [Theory]
    [InlineData(false, 0.75f, 0.5f)]
    [InlineData(true, 0.75f, 0f)]
    public void ASheetPlaysItsFourthCellAtAThirdOfASecondAndStartsAgainAfterEight(
        bool onALine,
        float offsetX,
        float offsetY
    )
    {
        Host.FrameLength = 0.05f;
        var owner = new SceneObject("sheet");
        var material = new Material(Shader.Flat) { MainTexture = new PixelTexture(64, 32) };
        SheetAnimator sheet = onALine
            ? owner.Add<UvAnimatedLineRenderer>(a =>
                a._renderer = owner.Add<LineRenderer>(l => l.SharedMaterial = material)
            )
            : owner.Add<UvAnimatedRenderer>(a =>
                a._renderer = owner.Add<MeshRenderer>(r => r.SharedMaterial = material)
            );
        (sheet._sheetWidth, sheet._sheetHeight, sheet._frameCount, sheet._sequenceTime) = (4, 2, 8, 0.1f);
        Material Shown() =>
            onALine ? owner.Require<LineRenderer>().OwnMaterial! : owner.Require<MeshRenderer>().OwnMaterial!;

        // Scale in x and y, then offset in x and y.
        Vector4 Placement() => Shown().GetVector(ShaderProperty.PlacementOf(ShaderProperty.MainTexture));

        Host.StepFor(0.35f);
        // The texture is twice as wide as it is high, and so is each cell's share of it.
        Assert.Equal(new Vector4(2 / 4f, 1 / 2f, offsetX, offsetY), Placement());

        Host.StepFor(0.5f);
        Assert.Equal(new Vector4(2 / 4f, 1 / 2f, 0, onALine ? 0 : 0.5f), Placement());
    }

    [Theory]
    [InlineData(512, 512, 2)]
    [InlineData(256, 512, 4)]
    public void ARawImageTilesItsTextureInItsOwnProportions(int textureWidth, int textureHeight, float tiles)
    {
        var picture = UiTransform.Create("picture");
        picture.Size = new(400, 200);
        picture.SceneObject.Add<RawImage>().Texture = new PixelTexture(textureWidth, textureHeight);
        // The image is found on the object when the matcher first needs it.
        picture.SceneObject.Add<ImageUvAspectRatioMatcher>();

        var uvs = picture.SceneObject.Require<RawImage>().UvRect;
        Assert.Equal((tiles, 1f), (uvs.Width, uvs.Height));
    }

    [Fact]
    public void AnAsciiPictureShowsWholeLinesHalvesToEvenAndEndsAfterItsLastLine()
    {
        Host.FrameLength = 0.025f;
        var root = UiTransform.Create("ascii");
        root.Size = new(400, 0);
        var picture = root.UiChild<RawImage>("picture");
        picture.Material = new(Shader.Flat);
        var image = root.SceneObject.Add<AsciiImage>(image =>
            (image._graphic, image._graphicRect, image._layout, image._widthRef, image._lineRevealFrequency) = (
                picture,
                picture.UiTransform,
                root.SceneObject.Add<LayoutSize>(),
                root,
                0.05f
            )
        );
        var layout = root.SceneObject.Require<LayoutSize>();

        // 32 lines across a width, so 48 down a picture half as tall again; a full height of 600.
        image.SetSprite(new PixelTexture(512, 768), AnimProtocol.Do);
        List<float> heights = [];
        for (var step = 0; step < 3; step++)
        {
            Host.Step();
            heights.Add(layout.PreferredHeight);
        }
        Assert.Equal([0, 12.5f, 25], heights);
        Assert.Equal(new Vector2(400, 600), picture.UiTransform.Size);

        // The last of its 48 lines comes at 2.4 s, within the rounding of the frames' sum.
        var steps = 3;
        for (; image.IsRevealing && steps < 200; steps++)
            Host.Step();
        Assert.InRange(steps, 96, 97);
        Assert.Equal(600f, layout.PreferredHeight);
    }

    // The pip's image tells its shader where each vertex lies within the sprite's own rectangle of the atlas, in the
    // second and third channels, and leaves the first channel, the place and the colour as they were.
    [Fact]
    public void ThePipsVerticesAreMeasuredWithinTheirSpritesPlaceInTheAtlas()
    {
        var rect = UiTransform.Create("pip");
        var mandala = rect.SceneObject.Add<SpriteMandalaMesh>();
        // The second sprite painted shares the atlas with the first, so its place starts away from the corner.
        mandala.SetSprite(new Sprite("first", 8, 8, _ => { }));
        var sprite = new Sprite("second", 8, 8, _ => { });
        mandala.SetSprite(sprite);
        var area = sprite.UvRect;
        Assert.NotEqual(Vector2.Zero, area.Min);
        Assert.Equal(
            (area.Min.X, area.Max.X, area.Max.X - area.Min.X),
            (mandala._spriteUvXMin, mandala._spriteUvXMax, mandala._spriteUvXSize)
        );
        Assert.Equal(
            (area.Min.Y, area.Max.Y, area.Max.Y - area.Min.Y),
            (mandala._spriteUvYMin, mandala._spriteUvYMax, mandala._spriteUvYSize)
        );

        var uv = area.Min + area.Size * new Vector2(0.5f, 0.25f);
        Span<Vertex> vertices = [new(new(3, 4, 0), Color.Red, uv), new(default, Color.White, area.Max)];
        mandala.EditVertices(vertices);
        Assert.Equal((new Vector3(3, 4, 0), Color.Red, uv), (vertices[0].Position, vertices[0].Color, vertices[0].Uv));
        Assert.Equal(new Vector4(0.5f, 0.25f, 0, 0), vertices[0].Uv1);
        Assert.Equal(vertices[0].Uv1, vertices[0].Uv2);
        Assert.Equal(new Vector4(1, 1, 0, 0), vertices[1].Uv2);

        // Given back, it forgets the sprite but keeps its measure.
        mandala.Dispose();
        Assert.Equal(area.Max.X, mandala._spriteUvXMax);
    }

    [Fact]
    public void TheRingsQuadIsThrownAwayAndBuiltOverItsRectangleEachRefreshWithoutANewAllocation()
    {
        var rect = UiTransform.Create("ring");
        rect.SizeDelta = new(200, 100);
        var graphic = rect.SceneObject.Add<MeshGraphic>();
        var quad = Baked<ScreenMandalaMesh>(rect.SceneObject, q => q._showLog = true);

        quad.RefreshMesh();
        var first = graphic.Mesh!;
        Assert.Equal(
            [new(-100, 50, 0), new(100, 50, 0), new(-100, -50, 0), new(100, -50, 0)],
            first.Vertices.ToArray()
        );
        Assert.Equal([1, 2, 0, 1, 3, 2], first.GetTriangles().ToArray());
        for (var channel = 0; channel < Mesh.UvChannelCount; channel++)
            Assert.Equal(
                [new(0, 1, 0, 0), new(1, 1, 0, 0), new(0, 0, 0, 0), new(1, 0, 0, 0)],
                first.GetUvs(channel).ToArray()
            );
        Assert.All(first.Normals.ToArray(), normal => Assert.Equal(Vector3.UnitZ, normal));

        // A refresh throws the last quad away first, so it follows the rectangle and names itself after its object.
        rect.SizeDelta = new(300, 40);
        rect.SceneObject.Name = "rung";
        quad.RefreshMesh();
        var second = graphic.Mesh!;
        Host.Step();
        Assert.True(first.IsDestroyed || ReferenceEquals(first, second));
        Assert.False(second.IsDestroyed);
        Assert.Equal("rung_mesh", second.Name);
        Assert.Equal(
            [new(-150, 20, 0), new(150, 20, 0), new(-150, -20, 0), new(150, -20, 0)],
            second.Vertices.ToArray()
        );
        Assert.Equal(4, second.VertexCount);
        Assert.Equal(2, Host.Logged.Count(entry => entry.Message == "ScreenMandalaMesh::ClearMesh"));

        // The ring refreshes in every frame: doing so must not make garbage.
        quad._showLog = false;
        quad.RefreshMesh();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
            quad.RefreshMesh();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        quad.Dispose();
        Host.Step();
        Assert.True(graphic.Mesh is null && second.IsDestroyed);
    }
}
