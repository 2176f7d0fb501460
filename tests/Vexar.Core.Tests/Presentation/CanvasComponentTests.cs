/*
 * Drives interface, light, particle, sprite sheet and mesh components in a scene that moves only
 * when a test steps `Host`, and compares the state they leave with exact numbers. A test builds
 * its own objects, sets the component's fields directly where it needs settings, then calls its
 * methods or steps frames and reads the result. `Host.FrameLength` turns a count of steps into
 * seconds, so a test that depends on time sets it before its first step. Expected values are
 * worked out from the sizes and times in the same test, so changing one of those means recomputing
 * the others.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class CanvasComponentTests : PresentationTest
{
    /// <summary>
    /// Closing with Skip and opening with Do makes the opening the only movement sampled. Fifty
    /// frames of 0.01 s give it half a second: at least the first twelve samples are still 0, and
    /// the rest must reach 600, the row's preferred height, in steps of 100.
    /// </summary>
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

        // `Select` is lazy, so `ToArray` is what steps the host, once per sample and in order.
        // Rounding removes float noise that would otherwise add extra entries to `Distinct`.
        var heights = Enumerable
            .Range(0, 50)
            .Select(_ =>
            {
                Host.Step();
                return Maths.Round(content.Size.Y);
            })
            .ToArray();

        Assert.All(heights[..12], height => Assert.Equal(0, height));
        // `Distinct` yields heights in order of first appearance, so this checks both that no
        // value between the sixths is shown and that the window grows upwards from 0.
        Assert.Equal([0, 100, 200, 300, 400, 500, 600], heights.Distinct());
    }

    /// <summary>
    /// An alignment with a left or right side swaps that side and keeps the order of its children.
    /// Bottom has no side to swap, so the row reverses its order instead. Going back to the right
    /// hand must restore the authored alignment, which the mirror therefore has to remember.
    /// </summary>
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

    /// <summary>
    /// The peak comes from the component's own fields and not from the light, which the flash
    /// itself leaves at 0. The second pass of the loop would fail if a stop or a play took the
    /// darkened light as the new peak.
    /// </summary>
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
            // One frame in, both values stand at 15/16 of their peak: 4 × 0.9375 = 3.75 and 6 ×
            // 0.9375 = 5.625.
            Assert.Equal((3.75f, 5.625f), (light.Intensity, light.Range));
            flash.HandleStopImmediate();
            Assert.Equal((0f, 0f, true), (light.Intensity, light.Range, flash.IsCleanedUp));
        }
    }

    /// <summary>
    /// The root is 500 wide, so the threshold is 10, and a drag of exactly 10 is not enough. The
    /// width also governs vertical drags: 12 down counts although a fiftieth of the 800 height
    /// would be 16. When both axes move equally, as in (-11, 11), the horizontal one wins. A
    /// direction is heard before its next or previous.
    /// </summary>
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
        // The content is as large as the root, 500 by 300, and the pointer begins at its middle,
        // so the wheel and the drag both happen over the page.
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
        // The half second lets a delayed answer to the wheel arrive before the marker is added.
        // Anything the wheel caused would stand in front of the "|" in the expected text.
        Host.StepFor(0.5f);
        heard.Add("|");
        InputFeed.SetButton(PointerButton.Primary, true);
        Host.Step();
        // The pointer goes from 250 to 150 over three frames, 100 to the left and well past the
        // threshold of 10 for a width of 500, which turns to the next page once.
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

        // Both clicks come before any response, so only the first reaches the callback. `Respond`
        // on that first request is what lets the third click through as the second entry.
        face.OnClick(pointer);
        face.OnClick(pointer);
        Assert.Single(presses);

        presses[0].Respond();
        face.OnClick(pointer);
        Assert.Equal(2, presses.Count);
    }

    /// <summary>
    /// The sign flips with each change, but not once per frame: the sixth reading repeats the
    /// fifth. Flipping in the per-frame update would give a strict alternation and fail here.
    /// </summary>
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

    /// <summary>
    /// With the cast active, input is still taken after two steps and is gone after the third. With
    /// the cast inactive, two steps are already enough.
    /// </summary>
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
        // The disabler sits on the parent canvas, so switching the cast's object off does not
        // switch off the component that counts the steps.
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
        // Half a second is far longer than the three steps a switch-off needs, so one still
        // pending would show. In the case of three steps the earlier switch-off has already
        // happened, and enabling must undo that too.
        Host.StepFor(0.5f);
        Assert.True(cast.TakesInput);

        // The switch offers its callers only these two.
        var offered = typeof(DelayedCanvasRaycastDisabler)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(m => m.Name);
        Assert.Equal(["DisableRaycaster", "EnableRaycaster"], offered.Order());
    }

    /// <summary>
    /// Each cell lasts 0.1 s, so 0.35 s falls in cell 3, counted from 0, whose x offset is 3/4. The
    /// mesh starts in the upper row, at y 0.5, and the line in the lower one, at 0. After 0.85 s,
    /// eight cells have passed and cell 0 shows again. Both times lie midway between two changes,
    /// so float rounding cannot move them to a neighbouring cell.
    /// </summary>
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
        // The 64 by 32 size matters: its ratio of 2 is divided by the 4 columns to give the x
        // scale of 2/4, while the y scale is 1 over the 2 rows.
        var material = new Material(Shader.Flat) { MainTexture = new PixelTexture(64, 32) };
        SheetAnimator sheet = onALine
            ? owner.Add<UvAnimatedLineRenderer>(a =>
                a._renderer = owner.Add<LineRenderer>(l => l.SharedMaterial = material)
            )
            : owner.Add<UvAnimatedRenderer>(a =>
                a._renderer = owner.Add<MeshRenderer>(r => r.SharedMaterial = material)
            );
        (sheet._sheetWidth, sheet._sheetHeight, sheet._frameCount, sheet._sequenceTime) = (4, 2, 8, 0.1f);
        // Reads the renderer's own material, not the shared one it was given, since that is where
        // the placement is expected.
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

    /// <summary>
    /// The image is 400 by 200, a ratio of 2, and the tiles across are that ratio divided by the
    /// texture's: 2 / 1 = 2 for the square one, 2 / 0.5 = 4 for the narrow one. One tile fills the
    /// height. No frame is stepped, so the match must be made as the component is added.
    /// </summary>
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
        // A frame is half of the 0.05 s a line takes, so every other frame lands on a half line,
        // which is where the rounding shows.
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
        // The 600 height over 48 lines is 12.5 a line. The frames stand at 0.5, 1 and 1.5 lines,
        // which round to the even neighbour as 0, 1 and 2 lines. The picture has its full size
        // from the start; only the layout's height grows.
        Assert.Equal([0, 12.5f, 25], heights);
        Assert.Equal(new Vector2(400, 600), picture.UiTransform.Size);

        // The last of its 48 lines comes at 2.4 s, within the rounding of the frames' sum.
        var steps = 3;
        // The count goes on from the three frames already stepped, and 2.4 s / 0.025 s makes 96.
        // The limit of 200 stops the loop if the reveal never ends.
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
        // Guards the test itself: with a place starting at zero, code that forgot to subtract the
        // minimum would still pass.
        Assert.NotEqual(Vector2.Zero, area.Min);
        Assert.Equal(
            (area.Min.X, area.Max.X, area.Max.X - area.Min.X),
            (mandala._spriteUvXMin, mandala._spriteUvXMax, mandala._spriteUvXSize)
        );
        Assert.Equal(
            (area.Min.Y, area.Max.Y, area.Max.Y - area.Min.Y),
            (mandala._spriteUvYMin, mandala._spriteUvYMax, mandala._spriteUvYSize)
        );

        // Built backwards from the answer: a point at half the width and a quarter of the height
        // of the sprite's place must come out as (0.5, 0.25), and the place's far corner as (1,
        // 1).
        var uv = area.Min + area.Size * new Vector2(0.5f, 0.25f);
        Span<Vertex> vertices = [new(new(3, 4, 0), Color.Red, uv), new(default, Color.White, area.Max)];
        // The toolkit reaches the step through its vertex editors, as it does when it rebuilds the image.
        ((IVertexEditor)mandala).EditVertices(vertices);
        Assert.Equal((new Vector3(3, 4, 0), Color.Red, uv), (vertices[0].Position, vertices[0].Color, vertices[0].Uv));
        Assert.Equal(new Vector4(0.5f, 0.25f, 0, 0), vertices[0].Uv1);
        Assert.Equal(vertices[0].Uv1, vertices[0].Uv2);
        Assert.Equal(new Vector4(1, 1, 0, 0), vertices[1].Uv2);

        // The same sprite again is not measured again.
        mandala._spriteUvXMax = 2;
        mandala.SetSprite(sprite);
        Assert.Equal(2, mandala._spriteUvXMax);

        // Given back, it forgets the sprite but keeps its measure, and the same sprite set after is measured anew.
        mandala.Dispose();
        Assert.Equal(2, mandala._spriteUvXMax);
        mandala.SetSprite(sprite);
        Assert.Equal(area.Max.X, mandala._spriteUvXMax);
    }

    [Fact]
    public void TheRingsQuadIsThrownAwayAndBuiltOverItsRectangleEachRefreshWithoutANewAllocation()
    {
        // The rectangle is centred on its origin, so 200 by 100 gives corners at ±100 and ±50.
        // They run top left, top right, bottom left, bottom right, and the triangles and texture
        // coordinates follow that order.
        var rect = UiTransform.Create("ring");
        rect.SizeDelta = new(200, 100);
        var graphic = rect.SceneObject.Add<MeshGraphic>();
        var quad = Baked<ScreenMandalaMesh>(rect.SceneObject, q => q._showLog = true);

        quad.RefreshMesh();
        // Everything read from this mesh is checked before the next refresh, which may destroy it
        // or refill the same object.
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
        // One clear is logged per refresh, including the first, when there was no earlier quad to
        // throw away.
        Assert.Equal(2, Host.Logged.Count(entry => entry.Message == "ScreenMandalaMesh::ClearMesh"));

        // The ring refreshes in every frame: doing so must not make garbage.
        quad._showLog = false;
        // This call is left out of the measurement, so one-time costs of the first run with
        // logging off do not count. The counter covers only the current thread, so other threads
        // cannot disturb it.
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
