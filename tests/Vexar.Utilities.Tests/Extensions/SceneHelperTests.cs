/*
 * Checks the helper methods laid over the engine's scene objects, transforms, cameras, meshes,
 * materials, layers, interface and input, on small scenes built inside a headless host. xUnit
 * makes a new instance for every case, so a case starts with its own host and its own log, and
 * Dispose ends it. Some state is static and outlives a case: the layer names, the random source,
 * the display size, the current culture and the interface's input switch and selection. Tests that
 * change these put them back in a finally block. After moving the pointer, a test steps the engine
 * before it relies on the new position.
 */
namespace Vexar.Utilities.Tests;

public sealed class SceneHelperTests : IDisposable
{
    private readonly HeadlessHost _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The limit counts the parents climbed, not the names written. From C under B under A, a limit
    /// of 1 with the start included gives B/C, a limit of 0 gives C alone, and a limit of 3 stops
    /// at the root A. Leaving out the start drops the last name, giving A/B.
    /// </summary>
    [Theory]
    [InlineData(3, true, "A/B/C")]
    [InlineData(1, true, "B/C")]
    [InlineData(3, false, "A/B")]
    [InlineData(0, true, "C")]
    public void ScenePathsClimbAsFarAsAllowed(int limit, bool includeSelf, string expected)
    {
        Assert.Equal(expected, Node("C", Node("B", Node("A"))).GetScenePath(limit, includeSelf));
        // A root is its own name, whether or not the path was to name its start.
        Assert.Equal("A", Node("A").GetScenePath(limit, includeSelf));
    }

    [Fact]
    public void OnlyTheEngineFormTakesADestroyedObjectForAMissingOne()
    {
        // A component and an asset are both tried, since both can be destroyed while C# code still
        // holds a reference to them.
        var mount = new SceneObject("mount").Add<Mount>();
        var sprite = new Sprite("dot", 1, 1, _ => { });
        Assert.True(mount.EngineSomeNotNull().HasVal && sprite.EngineSomeNotNull().HasVal);

        mount.DestroyNow();
        sprite.DestroyNow();

        Assert.True(mount.EngineSomeNotNull().IsNone);
        Assert.True(sprite.EngineSomeNotNull().IsNone);
        Assert.True(((AudioClip?)null).EngineSomeNotNull().IsNone);
        // The plain forms look at the reference alone, which is still not null after DestroyNow,
        // so a destroyed object passes them as present.
        Assert.True(mount.Some().HasVal && sprite.SomeNotNull().HasVal);
    }

    [Fact]
    public void DescendantsComeDepthFirst()
    {
        var root = Node("root");
        var hand = Node("RightHand", Node("arm", root));
        // Three levels deep, so a walk that stops at grandchildren misses the thumb.
        Node("thumb", hand);
        Node("leg", root);
        // The root is left out of the listing, and arm's whole branch comes before its sibling
        // leg.
        Assert.Equal("arm\nRightHand\nthumb\nleg", root.GetDeepChildrenStr());
        // The lookup bridges two spellings: "right_hand" finds the node named RightHand.
        Assert.Same(hand, root.FindOneChildWithName("right_hand").Val);
        // The result has one entry per matching fragment rather than per node: RightHand contains
        // both "right" and "hand" when case is ignored, so it appears twice.
        Assert.Equal([hand, hand], root.FindChildrenWithNameContaining(false, "right", "hand"));
        // Matched with case, "right" misses RightHand and only "Hand" finds it.
        Assert.Equal([hand], root.FindChildrenWithNameContaining(true, "right", "Hand"));

        // Starting at arm, the change reaches arm and what hangs below it, while the root above
        // and the sibling leg keep layer 0.
        hand.Parent!.SceneObject.RecursiveSetLayer(7);
        Assert.Equal(
            [0, 7, 7, 0],
            new[] { root, hand.Parent, hand, root.Children[1] }.Select(node => node.SceneObject.Layer)
        );
        root.SceneObject.RecursiveSetLayer(3);
        Assert.Equal(
            [3, 3, 3, 3],
            new[] { root, hand.Parent, hand, root.Children[1] }.Select(node => node.SceneObject.Layer)
        );
    }

    // Each step reads the children afresh, so what is added on the way is met in its turn.
    [Fact]
    public void AWalkMeetsChildrenAddedOnTheWay()
    {
        var root = Node("root");
        Node("a", root);
        List<string> met = [];
        foreach (var node in root.DeepChildren(includeSelf: true))
        {
            met.Add(node.Name);
            if (node.Name != "a")
                continue;
            // Both nodes are added while the walk stands on a. The walk next descends into a and
            // meets a1, then returns to the root's children and finds b.
            Node("a1", node);
            Node("b", root);
        }
        Assert.Equal(["root", "a", "a1", "b"], met);
    }

    [Fact]
    public void OneNamedNodeIsTheFirstFoundAndItsCountIsLogged()
    {
        var root = Node("root");
        // This Hand lies deeper than the hand added next, but its branch comes first, so
        // depth-first order picks it.
        var first = Node("Hand", Node("arm", root));
        Node("hand", root);
        Assert.Same(first, root.FindOneChildWithName("hand").Val);
        Assert.True(root.FindOneChildWithName("foot").IsNone);
        Assert.Same(first.Parent, root.FindOneChildWithName("Arm").Val);
        // A single match is logged without a count, with the name as it was asked for ("Arm", not
        // "arm"). No match or several are logged with the count. Taking the last three entries
        // relies on the three lookups above being the latest to log.
        Assert.Equal(
            ["found 2 hand (using first, but there is ambiguity)", "found 0 foot", "found Arm"],
            _engine.Logged.TakeLast(3).Select(entry => entry.Message)
        );
        // An empty prefix matches every descendant, but not the node the search starts from.
        Assert.Equal([first.Parent, first, root.Children[1]], root.FindChildrenWithPrefix(""));
        // Prefixes are matched with case, unlike the lookup by whole name above, so the node named
        // hand is left out.
        Assert.Equal([first], root.FindChildrenWithPrefix("Ha"));
    }

    [Fact]
    public void ExtentsEncloseEveryRectangle()
    {
        // The rectangles span 0 to 3 across and -1 to 1 upward, which gives the corner (0, -1) and
        // the size 3 by 2.
        Assert.Equal(new Rect(0, -1, 3, 2), new[] { new Rect(0, 0, 1, 1), new Rect(2, -1, 1, 1) }.GetExtents());
        // An empty list gives an inverted rectangle and not a zero one, so a caller that may have
        // no rectangles has to test for that before using the result.
        var none = Array.Empty<Rect>().GetExtents();
        Assert.Equal(
            (float.MaxValue, float.MaxValue, float.NegativeInfinity, float.NegativeInfinity),
            (none.X, none.Y, none.Width, none.Height)
        );
    }

    [Fact]
    public void BonesAreReboundOnlyWhenAllAreFound()
    {
        var mesh = new SceneObject("cloak").Add<BoneMeshRenderer>();
        // The array is held on its own so that the failed rebind can be compared with the bones
        // the mesh had before.
        Transform[] own = mesh.Bones = [Node("hand"), Node("hip")];
        var hip = Node("hip");
        // The hip itself counts as a candidate, but it has no hand below it yet. One missing bone
        // is enough to leave both the bones and the root bone as they were.
        mesh.ResolveBones(hip);
        Assert.Equal(own, mesh.Bones);
        Assert.Null(mesh.RootBone);
        Assert.Equal("'cloak' failed to get the bone 'hand', from 'hip'", Assert.Single(_engine.Errors).Message);

        var hand = Node("hand", hip);
        mesh.ResolveBones(hip);
        // The result keeps the mesh's own order, hand before hip, although the search meets hip
        // first. The order matters because skin weights refer to bones by index.
        Assert.Equal([hand, hip], mesh.Bones);
        Assert.Same(hip, mesh.RootBone);
    }

    // A copy follows the target's own order and takes the last of the source's bones of one name; a rebind keeps the
    // first of two nodes of one name, met depth first.
    [Fact]
    public void BonesAreMatchedByNameInTheTargetsOrder()
    {
        var source = new SceneObject("source").Add<BoneMeshRenderer>();
        var (hip, hand) = (Node("hip"), Node("hand"));
        source.Bones = [Node("hand"), hip, hand];
        var target = new SceneObject("target").Add<BoneMeshRenderer>();
        target.Bones = [Node("hand"), Node("hip")];

        target.CopyBonesFrom(source);
        // The source holds two nodes named hand, and the target gets the second one, held in the
        // variable hand.
        Assert.Equal([hand, hip], target.Bones);
        Assert.Equal("hand\nhand\nhip", source.GetBonesStr());

        var stray = new SceneObject("stray").Add<BoneMeshRenderer>();
        Transform[] own = stray.Bones = [Node("foot")];
        stray.CopyBonesFrom(source);
        Assert.Equal(own, stray.Bones);
        // Assert.Single also proves that the successful copy above logged no error.
        Assert.Equal("'stray' failed to get the bone 'foot', from 'source'", Assert.Single(_engine.Errors).Message);

        var root = Node("root");
        // Reached before the direct child hand, because arm's branch is walked first; this is the
        // node the rebind must keep.
        var first = Node("hand", Node("arm", root));
        Node("hand", root);
        var rootHip = Node("hip", root);
        target.ResolveBones(root);
        Assert.Equal([first, rootHip], target.Bones);
        Assert.Same(root, target.RootBone);
        Assert.Single(
            _engine.Logged,
            entry => entry.Message == "SkinnedMeshRendererMore::ResolveBones encountered duplicated bone 'hand'"
        );
    }

    // A mask is valid as one named layer's number; it contains a layer by that layer's low five bits. A layer whose
    // name is only white space counts as unnamed.
    [Fact]
    public void LayerMasksReadAsOneLayerOrAsBits()
    {
        const int BlankLayer = LayerTable.Count - 1;
        // Layer names are static, so the earlier name is kept here and restored even when the
        // assertion fails.
        var earlierName = LayerTable.NameOf(BlankLayer);
        LayerTable.Define(BlankLayer, " \t");
        try
        {
            // Ui is a named layer and 3 is a number without a name. -1 and Count lie just outside
            // the table on either side, and the last layer has a name of white space.
            Assert.Equal(
                [true, false, false, false, false],
                new[] { LayerTable.Ui, 3, -1, LayerTable.Count, BlankLayer }.Select(LayerMaskMore.IsValid)
            );
        }
        finally
        {
            LayerTable.Define(BlankLayer, earlierName);
        }
        // C# shifts an int by the low five bits of the count. Layer 33 therefore reads as 1, which
        // is set in 0b10, while 32 reads as 0, which is not. Layer -1 reads as 31, the one bit set
        // in int.MinValue.
        Assert.Equal(
            [false, true, true, false, true],
            [
                LayerMaskMore.Contains(0, 1),
                LayerMaskMore.Contains(-1, 17),
                LayerMaskMore.Contains(0b10, 33),
                LayerMaskMore.Contains(0b10, 32),
                LayerMaskMore.Contains(int.MinValue, -1),
            ]
        );
    }

    [Fact]
    public void AColourSetterWritesLinearChannelsAndKeepsAlpha()
    {
        var material = new Material(Shader.Flat);
        var id = ShaderProperty.Id("_Tint");
        // The helper returns a delegate that already holds the material and the property, so the
        // caller supplies nothing but the value.
        material.GetSetColorResponse(id)(new Color(0.5f, 0.5f, 0.5f, 0.5f));
        var set = material.GetColor(id);
        // An sRGB channel of 0.5 is about 0.214 in linear light. Alpha is not a light value and
        // stays at 0.5.
        Assert.Equal(0.214f, set.R, 0.001f);
        Assert.Equal((set.R, set.R, 0.5f), (set.G, set.B, set.A));
        // A channel of 1 is the same in both scales, so this comparison can be exact.
        material.GetSetColorResponse(id)(new Color(1, 1, 1, 0.5f));
        Assert.Equal(new Color(1, 1, 1, 0.5f), material.GetColor(id));
        material.GetSetFloatResponse(id)(2);
        Assert.Equal(2, material.GetFloat(id));
    }

    [Fact]
    public void ASolidTextureHasItsSizeAndOneColourEverywhere()
    {
        var red = new Color(1, 0, 0, 0.5f);
        var texture = TextureMore.GenerateSolidTexture(3, 2, red);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.All(texture.Pixels.ToArray(), pixel => Assert.Equal(Pixel.From(red), pixel));
        // A width of zero gives a texture without pixels instead of an exception.
        Assert.Equal(0, TextureMore.GenerateSolidTexture(0, 4, red).Pixels.Length);
    }

    // Each subscription is an entry of its own at the end, called for its kind alone and without the event.
    [Fact]
    public void ATriggerSubscriptionAddsOneEntryForItsKind()
    {
        var relay = new SceneObject().Add<PointerRelay>();
        List<string> heard = [];
        // This entry is subscribed with blocks set to true, yet the second click entry still runs,
        // and in the order of subscription.
        relay.Subscribe(PointerEventKind.Click, () => heard.Add("first"), blocks: true);
        relay.Subscribe(PointerEventKind.Click, () => heard.Add("second"), blocks: false);
        relay.Subscribe(PointerEventKind.Enter, () => heard.Add("enter"), blocks: false);

        relay.OnClick(new PointerEvent());
        Assert.Equal(["first", "second"], heard);
        relay.OnPointerEnter(new PointerEvent());
        Assert.Equal("enter", heard[^1]);
    }

    [Fact]
    public void TheScreenCentreMeetsTheGroundWhereTheCameraLooks()
    {
        var camera = new SceneObject().Add<Camera>();
        camera.Transform.Position = new(0, 10, 0);
        camera.Transform.Euler = new(45, 0, 0);
        // The camera is 10 above the ground and pitched down by 45 degrees, so its centre ray
        // travels as far forward as it falls and lands at (0, 0, 10).
        Assert.Equal(0, Vector3.Distance(new(0, 0, 10), camera.ScreenSpaceToGroundPlane(Display.Size / 2)), 0.01f);
        // Looking up, the line is followed back behind the camera to the ground; looking level, it never meets the
        // ground, and the ray's own start is the answer.
        camera.Transform.Euler = new(-45, 0, 0);
        Assert.Equal(0, Vector3.Distance(new(0, 0, -10), camera.ScreenSpaceToGroundPlane(Display.Size / 2)), 0.01f);
        camera.Transform.Euler = Vector3.Zero;
        Assert.Equal(camera.RayThrough(Display.Size / 2).Origin, camera.ScreenSpaceToGroundPlane(Display.Size / 2));
        // On the canvas the screen spans the whole of its scale, wherever the camera stands.
        Assert.Equal(new Vector3(750, 1334, 0), camera.ScreenToCanvasSpace(new(Display.Size / 2, 5)));
        // The depth of 5 passed in the check above does not reach the result, whose z is 0. Half
        // the screen gives 750 across, and the full width gives 1500.
        Assert.Equal(new Vector3(1500, 0, 0), camera.ScreenToCanvasSpace(new(Display.Size.X, 0, 0)));
    }

    [Fact]
    public void ASnapshotIsFrozenAndIgnoresScale()
    {
        var node = Node("node");
        (node.Position, node.Euler, node.LocalScale) = (new(1, 2, 3), new(0, 90, 0), new(2));
        // Taken before the node is reset, so the checks below fail if the snapshot still looks at
        // the live transform.
        var snapshot = node.GetStaticTref();
        node.Zero();
        // A quarter turn about the vertical takes forward (0, 0, 1) to (1, 0, 0), and adding the
        // position (1, 2, 3) gives (2, 2, 3). With the node's scale of 2 it would have been (3, 2,
        // 3).
        Assert.Equal(new(2, 2, 3), snapshot.TransformPoint(Vector3.Forward).Integerized());
        Assert.Equal(Vector3.Forward, snapshot.InverseTransformPoint(new(2, 2, 3)).Integerized());
        // A default struct reports itself invalid, so a pose that was not set can be told from one
        // taken at the origin.
        Assert.Equal([true, false], [snapshot.IsValid, default(StaticTref).IsValid]);
    }

    [Fact]
    public void AFrozenPoseTurnsVectorsAsPointsAndOffsetsItsSnapshotInTheWorld()
    {
        var pose = new StaticTref(new(1, 2, 3), Quaternion.About(Vector3.Forward, 180), new Vector3(2));
        // The half turn takes right to (-1, 0, 0), and TransformDirection returns just that.
        // TransformVector adds the position as well, giving (0, 2, 3), so it is no substitute for
        // the direction form. Neither applies the scale of 2.
        Assert.Equal(
            (new Vector3(0, 2, 3), new Vector3(-1, 0, 0)),
            (pose.TransformVector(Vector3.Right).Integerized(), pose.TransformDirection(Vector3.Right).Integerized())
        );
        // The offset is added along the world's up and gives (1, 3, 3); turned with the pose it
        // would have pointed down, to (1, 1, 3).
        Assert.Equal(new Vector3(1, 3, 3), pose.GetStaticSnapshot(Vector3.Up).Position);
        Assert.Equal("StaticTarget: " + new Vector3(1, 2, 3), pose.ToString());

        // The two positions sit on either side of the tolerance: a difference of about 0.000005
        // still counts as the same place, and one of about 0.00002 does not.
        var near = new StaticTref(new(1.000005f, 2, 3));
        var far = new StaticTref(new(1.00002f, 2, 3));
        Assert.Equal((true, false), (pose.ArePosEquivelant(near), pose.ArePosEquivelant(far)));
    }

    [Fact]
    public void UnreadablePreferencesGiveTheFallback()
    {
        var flag = new PlayerPrefsKey<bool>("flag");
        Assert.True(flag.Get().IsNone);
        flag.Set(true);
        Assert.True(flag.Get(false));
        new PlayerPrefsKeyStr("flag").Set("maybe");
        // The value stored before was true, so getting false shows that the fallback was used and
        // not a leftover of the last good read.
        Assert.False(flag.Get(false));
        Assert.Single(
            _engine.Logged,
            entry =>
                entry.Severity == LogSeverity.Error
                && entry.Message.StartsWith("PlayerPrefsMore::Get failed @ 'Boolean @ flag' to parse - e: '")
        );
        // The failed read leaves the text in the store, where a key of the right kind can still
        // fetch it.
        Assert.Equal("maybe", new PlayerPrefsKeyStr("flag").Get(""));
    }

    // A panel is put back on its anchors, which stay; any transform goes back to its parent's origin, unscaled, upright.
    [Fact]
    public void ResettingClearsOffsetsPositionScaleAndRotation()
    {
        var parent = UiTransform.Create("parent");
        var panel = UiTransform.Create("panel", parent);
        (panel.AnchorMin, panel.AnchorMax) = (new(0.2f, 0.1f), new(0.8f, 0.9f));
        panel.SetOffsets(new(3, 4), new(-5, 6));
        (panel.LocalScale, panel.LocalRotation) = (new(2), Quaternion.About(Vector3.Up, 30));
        var plain = Node("plain");
        (plain.LocalPosition, plain.LocalScale, plain.LocalRotation) = (new(7), new(2), panel.LocalRotation);

        panel.PanelZero();
        plain.Zero();

        // With no offsets left, the size comes from the anchors alone: they span 0.6 by 0.8 of a
        // parent 100 on each side, which gives 60 by 80.
        Assert.Equal((Vector2.Zero, Vector2.Zero, new Vector2(60, 80)), (panel.OffsetMin, panel.OffsetMax, panel.Size));
        Assert.Equal((new Vector2(0.2f, 0.1f), new Vector2(0.8f, 0.9f)), (panel.AnchorMin, panel.AnchorMax));
        foreach (var reset in new Transform[] { panel, plain })
            Assert.Equal(
                (Vector3.Zero, Vector3.One, Quaternion.Identity),
                (reset.LocalPosition, reset.LocalScale, reset.LocalRotation)
            );
        // Only the horizontal spread of the anchors is told.
        Assert.Equal(new Vector2(0.8f - 0.2f, 0), panel.GetAnchorDelta());
    }

    /// <summary>
    /// The parent is 100 wide and 40 high. Anchors stretched from 0 to 1 give the child the full
    /// 100, and two anchors meeting at 0.5 give 50 rather than a width of zero. The vertical
    /// anchors run from 0 to 1 in both cases, so the height is 40.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 100)]
    [InlineData(0.5f, 0.5f, 50)]
    public void APlacedRectangleTakesItsWidthFromItsAnchors(float minAnchor, float maxAnchor, float width)
    {
        var parent = UiTransform.Create("parent");
        parent.Size = new(100, 40);
        var child = UiTransform.Create("child", parent);
        (child.AnchorMin, child.AnchorMax, child.LocalPosition) = (new(minAnchor, 0), new(maxAnchor, 1), new(7));
        child.ZeroLocalPositionRespectingAnchors();
        Assert.Equal((new Vector2(width, 40), Vector3.Zero), (child.Size, child.LocalPosition));
    }

    [Fact]
    public void ARectangleIsSampledOnItsEdgesAndMeasuredAroundItsPivot()
    {
        var panel = UiTransform.Create("panel");
        panel.Size = new(100, 40);
        panel.Position = new(10, 20, 0);
        // The rectangle is measured from the pivot and not from the world, so the sampled points
        // below can be compared with it even though the panel was moved to (10, 20).
        var rect = panel.Rect;
        // The points are random, so the bounds are checked over several draws rather than one.
        for (var draw = 0; draw < 20; draw++)
        {
            var left = panel.GetRandomPointOnEdge(Edge.Left);
            var top = panel.GetRandomPointOnEdge(Edge.Top);
            // 7 is not a named edge; the sampling then falls back to the right edge, as the check
            // on its X shows.
            var unknown = panel.GetRandomPointOnEdge((Edge)7);
            var within = panel.GetRandomPointWithin();
            Assert.True(left.X == rect.X && left.Y >= rect.Y && left.Y <= rect.Y + rect.Height);
            Assert.True(top.Y == rect.Y + rect.Height && top.X >= rect.X && top.X <= rect.X + rect.Width);
            Assert.Equal(rect.X + rect.Width, unknown.X);
            Assert.True(Math.Abs(within.X) <= 50 && Math.Abs(within.Y) <= 20);
        }
        // The direction points inward, so Left gives Right. Here an unnamed edge gives zero,
        // unlike the sampling above, which picks a side for it.
        Assert.Equal(
            [Vector2.Right, Vector2.Left, Vector2.Down, Vector2.Up, Vector2.Zero],
            new[] { Edge.Left, Edge.Right, Edge.Top, Edge.Bottom, (Edge)4 }.Select(edge => edge.GetAwayFromEdge())
        );

        // Edges count, padding widens the test, and the size is taken unscaled.
        panel.LocalScale = new(3);
        // Around (10, 20) the unscaled panel reaches from -40 to 60 across and from 0 to 40
        // upward. The corner (60, 40) is inside, 61 is outside by one, and a padding of 2 brings
        // it back in. Had the scale of 3 counted, 61 would have been inside without padding.
        Assert.Equal(
            [true, true, false, true],
            new[]
            {
                (new Vector2(60, 40), Vector2.Zero),
                (new Vector2(-40, 0), Vector2.Zero),
                (new Vector2(61, 20), Vector2.Zero),
                (new Vector2(61, 20), new Vector2(2, 0)),
            }.Select(probe => panel.ContainsPoint(probe.Item1, probe.Item2))
        );
        // A point on the right edge as worked out from the pivot, though its distance from the pivot rounds past
        // the half width.
        var wide = UiTransform.Create("wide");
        wide.Size = new(94.44905090332031f, 40);
        wide.Position = new(521.9248657226562f, 20, 0);
        Assert.True(wide.ContainsPoint(new(521.9248657226562f + 47.224525451660156f, 20), Vector2.Zero));
        // World bounds do take the scale, unlike the point test: 100 by 40 at a scale of 3 is 300
        // by 120.
        var box = panel.GetWorldBounds();
        Assert.Equal((new Vector3(10, 20, 0), new Vector3(300, 120, 0)), (box.Center, box.Size));
        // Turned, the box spans exactly what its four corners span in the world.
        var turned = UiTransform.Create("turned");
        turned.Size = new(100.3f, 40.7f);
        (turned.Position, turned.LocalScale) = (new(13.1f, 27.9f, 3), new(1.7f));
        foreach (var angle in new[] { 8f, 29f, 50f, 113f })
        {
            turned.LocalRotation = Quaternion.About(Vector3.Up, angle) * Quaternion.About(Vector3.Forward, angle * 3);
            var corners = turned.GetWorldCorners();
            // Takes the greatest and least of each coordinate over the four corners separately.
            // The comparison with the bounds is exact, so the bounds have to reach the same floats
            // and not just close ones.
            var span = corners.Aggregate(Vector3.Max) - corners.Aggregate(Vector3.Min);
            Assert.Equal((turned.Position, span), (turned.GetWorldBounds().Center, turned.GetWorldBounds().Size));
        }

        var from = Node("from");
        var to = Node("to");
        to.Position = new(4, 0, 0);
        // A fraction above 1 is held at the end point instead of overshooting to 6.
        Assert.Equal(new Vector3(4, 0, 0), TransformMore.LerpPosition(from, to, 1.5f));
        Assert.Equal(new Vector3(1, 0, 0), TransformMore.LerpPosition(from, to, 0.25f));
        // The latest log line belongs to the call with 0.25, and it names both ends and the
        // fraction.
        Assert.Equal($"LerpPosition {Vector3.Zero} -> {to.Position} (0.25)", _engine.Logged[^1].Message);
    }

    // Each sampled coordinate is one draw of the shared source between the rectangle's bounds, x before y, so a seed
    // repeats the very points.
    [Fact]
    public void ASampledPointIsTheSharedSourcesDrawBetweenTheRectanglesBounds()
    {
        var panel = UiTransform.Create("panel");
        panel.Size = new(100.3f, 40.7f);
        // The random source is shared by the whole process, so the one in use is put back after
        // the seeding below.
        var kept = Rand.Source;
        try
        {
            Rand.Seed(5);
            // ToArray makes the draws happen now. Left lazy, they would run during the comparison,
            // after the second seeding and the expected draws, and take other numbers.
            var points = Enumerable
                .Range(0, 8)
                .SelectMany(_ => new[] { panel.GetRandomPointOnEdge(Edge.Bottom), panel.GetRandomPointWithin() })
                .ToArray();
            var rect = panel.Rect;
            Rand.Seed(5);
            var expected = Enumerable
                .Range(0, 8)
                .SelectMany(_ =>
                {
                    var bottom = new Vector2(Rand.Range(rect.X, rect.X + rect.Width), rect.Y);
                    // Drawn into a variable first to fix x before y, since swapping the two would
                    // pair the same numbers with the wrong coordinates. The bottom edge above
                    // takes one draw, as its y is fixed.
                    var x = Rand.Range(-rect.Width / 2, rect.Width / 2);
                    return new[] { bottom, new Vector2(x, Rand.Range(-rect.Height / 2, rect.Height / 2)) };
                })
                .ToArray();
            Assert.Equal(expected, points);
        }
        finally
        {
            Rand.Source = kept;
        }
    }

    [Fact]
    public void ACastAnswersWithTheHitOnlyWithinItsLengthAndMask()
    {
        var wall = Node("wall");
        wall.Position = new(0, 0, 5);
        wall.SceneObject.Add<BoxCollider>();
        var answers = "";
        // The wall stands 5 ahead. A length of 10 reaches it, a length of 2 ends short of it, and
        // the mask holding the Ui layer alone passes over it. The answers therefore read "wall",
        // "-", "-".
        foreach (var (length, mask) in new[] { (10, LayerTable.All), (2, LayerTable.All), (10, 1 << LayerTable.Ui) })
            new Ray(Vector3.Zero, Vector3.Forward).TryCast(
                length,
                mask,
                false,
                new Option<Action<RayHit>>(hit => answers += hit.Collider.Name),
                new Option<Action>(() => answers += "-")
            );
        Assert.Equal("wall--", answers);
        // A callback left empty is skipped, whichever way the cast goes.
        foreach (var length in new[] { 10, 2 })
            new Ray(Vector3.Zero, Vector3.Forward).TryCast(length, LayerTable.All, false, default, default);
    }

    // A rectangle's centre, carried up through a moved and scaled holder into the canvas's own space.
    [Fact]
    public void A_rectangles_centre_is_found_in_its_canvas_through_every_holder_between()
    {
        // The canvas stands away from the world's origin, which the answer does not see.
        var canvas = UiTransform.Create("Canvas").SceneObject.Add<Canvas>(canvas => canvas.IsInWorld = true);
        canvas.Transform.LocalPosition = new(1000, 500, 0);
        var holder = UiTransform.Create("holder", canvas.Transform);
        (holder.LocalPosition, holder.LocalScale) = (new(30, -20, 0), new(2, 2, 1));
        // Pinned at the holder's lower left corner, (-50, -50), it spans 40 by 60 from there.
        var target = UiTransform.Create("target", holder).Pin(Alignment.BottomLeft, new(40, 60));
        // The step runs after the whole hierarchy is in place and before its positions are asked
        // for.
        _engine.Step();

        // The target's centre lies at -50 + 20 = -30 and -50 + 30 = -20 in the holder. The holder
        // doubles that and adds (30, -20), which gives (-30, -60).
        Assert.Equal(new Vector2(30 + 2 * -30, -20 + 2 * -20), canvas.GetUiElementInCanvasSpace(target));
    }

    // A ray touches a layer only through a collider of that layer somewhere along it, however far.
    [Fact]
    public void ARayTouchesALayerOnlyThroughAColliderOfItAlongTheRay()
    {
        var wall = Node("wall");
        wall.Position = new(0, 0, 500);
        wall.SceneObject.Add<BoxCollider>();
        wall.SceneObject.Layer = 7;
        var ahead = new Ray(Vector3.Zero, Vector3.Forward);

        // One matching bit in the mask is enough, so layers 3 and 7 together still find the wall
        // on layer 7. Layer 3 alone misses it, and so does a ray pointing the other way.
        Assert.Equal(
            (true, true, false, false),
            (
                EngineMore.IsLayerTouchedWorldSpace(ahead, 1 << 7),
                EngineMore.IsLayerTouchedWorldSpace(ahead, 1 << 3 | 1 << 7),
                EngineMore.IsLayerTouchedWorldSpace(ahead, 1 << 3),
                EngineMore.IsLayerTouchedWorldSpace(new(Vector3.Zero, -Vector3.Forward), 1 << 7)
            )
        );
    }

    // The first of a list is found by a plain null check, so a destroyed object still counts; a name is "NULL" for both.
    [Fact]
    public void ADestroyedObjectIsPresentToTheFirstNonNullAndNamelessToSafeName()
    {
        var gone = new SceneObject("gone");
        var kept = new SceneObject("kept");
        gone.DestroyNow();

        // The null entry is skipped and the destroyed object is returned ahead of the live one, so
        // a caller that needs a usable object has to check the result again.
        Assert.Same(gone, EngineMore.FirstNonNull([null, gone, kept]));
        Assert.Null(EngineMore.FirstNonNull<SceneObject>([null, null]));
        // SafeName is an extension method, so calling it on a null reference is allowed and
        // reaches its own check.
        Assert.Equal(("NULL", "NULL", "kept"), (gone.SafeName(), ((SceneObject?)null).SafeName(), kept.SafeName()));
    }

    [Fact]
    public void A_live_renderer_changes_its_own_mesh_and_a_template_its_shared_one()
    {
        var shared = new Mesh();
        var live = new SceneObject("live").Add<MeshRenderer>(renderer => renderer.SharedMesh = shared);
        var template = Template.Create("template").Add<MeshRenderer>(renderer => renderer.SharedMesh = shared);

        // The live renderer answers with a mesh of its own, so editing that mesh leaves other
        // users of the shared one alone. The template hands out the shared mesh itself, and an
        // edit there reaches whoever uses it.
        Assert.NotSame(shared, live.GetRelevantMesh());
        Assert.Same(shared, template.GetRelevantMesh());

        var other = new Mesh();
        // Writing follows the same split as reading: the live renderer receives the mesh as its
        // own, and the template as its shared one.
        live.SetRelevantMesh(other);
        template.SetRelevantMesh(other);
        Assert.Same(other, live.OwnMesh);
        Assert.Same(other, template.SharedMesh);
    }

    [Fact]
    public void ScreenFactorsFollowTheScreenAgainstThePortraitReference()
    {
        // The display starts at the reference size, where the three factors are neutral.
        Assert.Equal(
            (1f, 1f, 1f),
            (EngineMore.AspectRatioFix, EngineMore.HeightScalingFix, EngineMore.WidthScalingFix)
        );
        Display.Resize(1440, 3200);
        try
        {
            // 3200 / 1440 is 20/9, which is 1.25 times 16/9, so the aspect factor rises above 1 on
            // a taller screen while both scaling factors fall to 0.75.
            Assert.Equal(
                (1.25f, 0.75f, 0.75f),
                (EngineMore.AspectRatioFix, EngineMore.HeightScalingFix, EngineMore.WidthScalingFix)
            );
            Display.Resize(1600, 900);
            var camera = new SceneObject().Add<Camera>();
            // A vertical field of 60 degrees on a 16 to 9 screen gives 2 * atan(tan(30°) * 16 /
            // 9), about 91.49 degrees.
            Assert.Equal(91.49f, camera.CalculateHorizontalFov(), 0.01f);
        }
        finally
        {
            // The display size is static, and other tests compute with the reference size, so it
            // is restored even after a failure.
            Display.Resize(Display.ReferenceWidth, Display.ReferenceHeight);
        }
    }

    [Fact]
    public void SmallHelpersKeepTheirArithmetic()
    {
        // A width of 200 at a letter size of 20 holds 10 letters a line, so 40 letters make 4
        // lines. One spare line and the padding of 4 bring it to 5 * 20 + 4 = 104.
        Assert.Equal(104, EngineMore.EstimateTextBoxHeightForText(new string('x', 40), 200, 20, 4));
        // Nothing is cut to a whole number: 7.5 letters a line make 5 and a third lines, and a line more.
        Assert.Equal(
            4 + (40 / 7.5f + 1) * 20,
            EngineMore.EstimateTextBoxHeightForText(new string('x', 40), 150, 20, 4)
        );
        // The results fit value * (1 - friction * time): 10 * (1 - 0.5 * 2) is 0 and 1 * (1 - 3 *
        // 1) is -2. Strong friction is not stopped at zero and can turn the sign around.
        Assert.Equal((0f, -2f), (10f.WithFriction(0.5f, 2), 1f.WithFriction(3, 1)));

        var raised = new ScaledCurve(Curve.Linear((0, 1), (1, 2)), 3).Add(0.5f);
        // The 0.5 goes onto the key values as it is, taking 1 to 1.5 and 2 to 2.5, and the
        // multiplier of 3 is carried over unchanged.
        Assert.Equal([(0f, 1.5f), (1f, 2.5f)], raised.Curve!.Keys.Select(key => (key.Time, key.Value)));
        Assert.Equal(3, raised.Multiplier);
        // The old slopes are not carried over: the raised curve comes to rest at each of its keys.
        Assert.All(raised.Curve.Keys, key => Assert.Equal((0f, 0f), (key.InSlope, key.OutSlope)));
    }

    // Written for the log in the player's own culture, every digit a float has, never rounded to a few places.
    [Fact]
    public void VectorsAreWrittenInFullInTheCurrentCulture()
    {
        var held = System.Globalization.CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is needed before its decimal separator
        // can be changed.
        var comma = (System.Globalization.CultureInfo)System.Globalization.CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        System.Globalization.CultureInfo.CurrentCulture = comma;
        try
        {
            // The comma between components stays even where the decimal sign is a comma too, so
            // this text is for people to read and cannot be split on commas.
            Assert.Equal("(1,5, -0,123456, 7)", new Vector3(1.5f, -0.123456f, 7).ToStringAccurate());
            Assert.Equal("(0,1, 2)", new Vector2(0.1f, 2).ToStringAccurate());
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = held;
        }
    }

    [Fact]
    public void WithTheInterfaceTakingNoInputThePointerCountsAsOverSomeoneElsesControl()
    {
        var me = new SceneObject("me");
        Assert.False(EngineMore.IsHoveringOverUiThatIsntMe(me));
        UiInput.IsEnabled = false;
        try
        {
            // Nothing lies under the pointer, as the check before the switch shows, so the changed
            // answer comes from the disabled input alone.
            Assert.True(EngineMore.IsHoveringOverUiThatIsntMe(me));
        }
        finally
        {
            UiInput.IsEnabled = true;
        }
    }

    [Fact]
    public void OverTheInterfaceOnlyASelectedControlOtherThanMeCountsAsSomeoneElses()
    {
        var canvas = UiTransform.Create("Canvas").SceneObject.Add<Canvas>().UiTransform;
        // The picture covers 100 by 100 from the lower left corner of the screen, so the pointer
        // at (50, 50) falls on it.
        var picture = UiTransform.Create("Picture", canvas).Pin(Alignment.BottomLeft, new(100, 100), Vector2.Zero);
        picture.SceneObject.Add<Image>();
        var mine = picture.SceneObject.Add<Button>();
        var gone = new SceneObject("gone");
        // The destroyed object serves the last check below, where it is compared with an empty
        // selection.
        gone.DestroyNow();
        InputFeed.MovePointer(new(50, 50));
        _engine.Step();
        try
        {
            UiInput.Selected = mine;
            // The selected button sits on the picture's own object, so the picture sees itself as
            // the holder, while any other asker gets true.
            Assert.False(EngineMore.IsHoveringOverUiThatIsntMe(picture.SceneObject));
            Assert.True(EngineMore.IsHoveringOverUiThatIsntMe(new SceneObject("other")));
            UiInput.Selected = null;
            // With nothing selected a live asker still gets true, even the picture under the
            // pointer. A destroyed asker gets false, since the engine's comparison takes a
            // destroyed object and a missing selection as equal.
            Assert.True(EngineMore.IsHoveringOverUiThatIsntMe(picture.SceneObject));
            Assert.False(EngineMore.IsHoveringOverUiThatIsntMe(gone));
        }
        finally
        {
            UiInput.Selected = null;
        }
    }

    [Fact]
    public void AModelsBoundsTakeInTheWorldsOrigin()
    {
        var mesh = new Mesh();
        // The three corners reach from -0.5 to 0.5 on every axis, so the mesh alone would give a
        // box one unit wide.
        mesh.SetVertices([new(-0.5f), new(0.5f), new(0.5f, -0.5f, 0.5f)]);
        mesh.SetTriangles([0, 1, 2]);
        var model = new SceneObject("model");
        model.Transform.Position = new(100, 0, 100);
        model.Add<MeshRenderer>().SharedMesh = mesh;
        var hidden = new SceneObject("hidden", model.Transform);
        // Far enough out that its mesh would stretch the box to about 600 if switched-off children
        // were counted.
        hidden.Transform.LocalPosition = new(500, 0, 0);
        hidden.Add<MeshRenderer>().SharedMesh = mesh;
        hidden.SetActive(false);

        var box = model.GetModelBounds();
        // The mesh spans 99.5 to 100.5 on x and z. Because the origin is included, the lower bound
        // there is 0, while y keeps its own -0.5 to 0.5.
        Assert.Equal((new Vector3(0, -0.5f, 0), new Vector3(100.5f, 0.5f, 100.5f)), (box.Min, box.Max));
        Assert.Equal(default, new SceneObject("bare").GetModelBounds());
        // A model that is switched off has no active mesh, its own included.
        model.SetActive(false);
        Assert.Equal(default, model.GetModelBounds());
    }

    [Fact]
    public void The_pointer_is_over_the_interface_when_a_control_holds_it_or_an_interface_graphic_lies_under_it()
    {
        InputFeed.MovePointer(new(50, 50));
        // This step lets the interface look at the pointer while nothing has been drawn yet, a
        // state that the checks before the next step depend on.
        _engine.Step();
        Assert.False(EngineMore.IsHoveringOverUi());

        // Drawn since the pointer was last looked at: only the graphic's layer can tell.
        var canvas = UiTransform.Create("Canvas").SceneObject.Add<Canvas>().UiTransform;
        var picture = UiTransform.Create("Picture", canvas).Pin(Alignment.BottomLeft, new(100, 100), Vector2.Zero);
        picture.SceneObject.Add<Image>();
        // Neither way of telling applies yet: no control was found at the last step, and the
        // picture is on the Default layer, where the following line does find it.
        Assert.False(EngineMore.IsHoveringOverUi());
        Assert.True(EngineMore.IsLayerTouchedScreenSpace(new(50, 50), 1 << LayerTable.Default));
        // Changing the layer is enough to turn the answer without another step, so the layer test
        // looks at the scene as it is now.
        picture.SceneObject.Layer = LayerTable.Ui;
        Assert.True(EngineMore.IsHoveringOverUi());
        Assert.False(EngineMore.IsLayerTouchedScreenSpace(new(150, 50), LayerTable.All));

        // Off the Ui layer again, so the remaining true must come from the control the step has
        // found under the pointer.
        picture.SceneObject.Layer = LayerTable.Default;
        _engine.Step();
        Assert.True(EngineMore.IsHoveringOverUi());
    }

    /// <summary>
    /// Both borders count as off the screen: 0 fails on either axis, and so does an x equal to the
    /// width, while 1 and one less than the full size pass. The cases assume the display is at its
    /// reference size.
    /// </summary>
    [Theory]
    [InlineData(0, 100, false)]
    [InlineData(100, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(Display.ReferenceWidth, 100, false)]
    [InlineData(Display.ReferenceWidth - 1, Display.ReferenceHeight - 1, true)]
    public void The_cursor_is_on_the_screen_only_strictly_inside_it(float x, float y, bool isOn)
    {
        InputFeed.MovePointer(new(x, y));
        _engine.Step();
        Assert.Equal(isOn, EngineMore.IsCursorOnScreen());
    }

    // Each word fits its row alone and no two fit together, so the widest line is one word, not the last two.
    [Fact]
    public void A_texts_size_is_its_widest_wrapped_line_and_its_wrapped_height()
    {
        var box = UiTransform.Create("Text").Pin(Alignment.BottomLeft, new(100, 400), Vector2.Zero);
        var label = box.SceneObject.Add<Label>();
        (label.FontSize, label.FixedAdvance) = (40, 0.5f);

        // At a font size of 40 and an advance of 0.5 a letter takes 20, so a word of four is 80
        // wide and two words with their space need 180, more than the box's 100. Four lines of 50
        // give the height of 200.
        Assert.Equal(new Vector2(80, 200), EngineMore.GetTextSize("aaaa bbbb cccc dddd", label, box));
        Assert.Equal(new Vector2(60, 50), EngineMore.GetTextSize("abc", label, box));

        // Spread over half of a wider holder, the rectangle is wider than its size delta, which the wrap follows.
        var holder = UiTransform.Create("holder").Pin(Alignment.BottomLeft, new(400, 400), Vector2.Zero);
        box.SetParent(holder);
        // Half of the holder's 400 added to the size delta of 100 makes the rectangle 300 wide.
        // Wrapping by that width would keep both words on one line of 180 by 50, so the expected
        // 80 by 100 shows that the size delta decides.
        box.AnchorMax = box.AnchorMax with { X = 0.5f };
        Assert.Equal(new Vector2(80, 100), EngineMore.GetTextSize("aaaa bbbb", label, box));
    }

    [Fact]
    public void A_live_renderer_changes_its_own_materials_and_a_template_its_shared_ones()
    {
        var shared = new Material(Shader.Flat);
        var live = new SceneObject("live").Add<MeshRenderer>(renderer => renderer.SharedMaterials = [shared]);
        var template = Template.Create("template").Add<MeshRenderer>(renderer => renderer.SharedMaterials = [shared]);

        // Reading a slot of a live renderer gives a material other than the shared one, so tinting
        // it does not recolour other objects.
        Assert.NotSame(shared, live.GetRelevantMaterial(0));
        Assert.Same(shared, template.GetRelevantMaterial(0));

        var other = new Material(Shader.Flat);
        // The setter hands back the material it was given, so a call can go on using it.
        Assert.Same(other, live.SetRelevantMaterial(other, 0));
        Assert.Same(other, live.OwnMaterials[0]);
        template.SetRelevantMaterial(other, 0);
        Assert.Same(other, template.SharedMaterials[0]);
        // The renderer has a single slot, and a slot beyond it throws instead of giving null.
        Assert.Throws<IndexOutOfRangeException>(() => live.GetRelevantMaterial(1));
    }

    // Each of these takes every argument from its caller: a material slot, a climb limit or a miss handler left out
    // would be chosen here, out of the caller's sight.
    [Theory]
    [InlineData(nameof(EngineMore.GetRelevantMaterial))]
    [InlineData(nameof(EngineMore.SetRelevantMaterial))]
    [InlineData(nameof(EngineMore.GetScenePath))]
    [InlineData(nameof(EngineMore.TryCast))]
    public void The_helpers_leave_no_argument_to_a_default_of_their_own(string name) =>
        Assert.All(
            typeof(EngineMore).GetMethods().Where(method => method.Name == name).SelectMany(m => m.GetParameters()),
            parameter => Assert.False(parameter.HasDefaultValue, $"{name}({parameter.Name})")
        );

    /// <summary>
    /// Makes a named object and returns its transform. Without a parent it becomes a root; with one
    /// it joins after the children already there, which the tests rely on when they take
    /// root.Children[1]. In nested calls the innermost node is the topmost parent.
    /// </summary>
    private static Transform Node(string name, Transform? parent = null) => new SceneObject(name, parent).Transform;
}
