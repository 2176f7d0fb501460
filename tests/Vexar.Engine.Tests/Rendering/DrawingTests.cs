/*
 * Draws small scenes in a real window and compares the pixels at chosen points with expected
 * colours. Draw opens a headless host and a window, wraps them in a Stage with a camera, runs the
 * test and then checks how many errors the host gathered. Inside a test, Square and Panel put
 * things in view, and Stage.Expect steps one frame, captures the window and reads the spots. Tests
 * of resources and preparation also read the window's Statistics, which describe the frame just
 * drawn, so the order of steps and checks matters there.
 */
using System.Runtime.CompilerServices;
using Vexar.Engine.Sdl;

namespace Vexar.Engine.Tests;

/// <summary>Draws through an orthographic camera that sees x and y from -5 to 5, and reads the pixels back.</summary>
public sealed class DrawingTests
{
    /// <summary>
    /// In pixels. The view is 10 units wide and high, so a unit is 10 pixels.
    /// </summary>
    private const int Side = 100;

    [Fact]
    public void XIsRightYIsUpAndClockwiseFacesTheViewer() =>
        Draw(stage =>
        {
            Square(Color.Red, new(3, 0, 5));
            Square(Color.Green, new(0, 3, 5));
            // Turned half round about y, its corners run anticlockwise to the viewer, so nothing
            // of it is expected to show.
            Square(Color.Blue, new(-3, 0, 5)).Transform.LocalEuler = new(0, 180, 0);
            // Behind the camera, which stands at the origin and looks towards growing z.
            Square(Color.White, new(0, -3, -5));

            stage.Expect((3, 0, Color.Red), (0, 3, Color.Green), (-3, 0, Color.Black), (0, -3, Color.Black));
            Assert.Equal(3, stage.Window.Statistics.Draws);
        });

    [Fact]
    public void SeeThroughDrawsSortByLayerThenOrderThenDistanceAndSolidsHideThem() =>
        Draw(stage =>
        {
            var near = Square(Color.Red, new(0, 0, 2), RenderState.Transparent);
            var far = Square(Color.Green, new(0, 0, 8), RenderState.Transparent);
            stage.Expect((0, 0, Color.Red));
            // The far square now covers the near one: the sorting order counts before the
            // distance.
            far.SortingOrder = 1;
            stage.Expect((0, 0, Color.Green));
            // The layer in turn counts before the order, so red is on top again although its order
            // is the lower one.
            near.SortingLayer = SortingLayer.Ui;
            stage.Expect((0, 0, Color.Red));

            // Nearer than both see-through squares, it hides them whatever their layer and order.
            Square(Color.Blue, new(0, 0, 1));
            // Covers x from 0 to 2 and writes depth without colour. The blue square behind it
            // fails the depth test there and leaves black, while at x = -0.5 it still shows.
            Square(Color.White, new(1, 0, 0.5f), RenderState.DepthOnly);
            stage.Expect((-0.5f, 0, Color.Blue), (0.5f, 0, Color.Black));
        });

    [Fact]
    public void ASolidBetweenTwoCanvasesCoversTheFarOneAndIsClippedLikeItsSiblings() =>
        Draw(stage =>
        {
            var back = stage.Panel(Color.Blue, distance: 10);
            var front = stage.Panel(Color.Green, distance: 5);
            // Narrowed to a strip in the middle, so that the spots from x = 2 on look past the
            // front canvas.
            front.Transform.LocalScale = new(0.1f, 1, 1);
            var clip = SceneObject.Create<UiTransform>("Clip", back.Transform);
            // The clip is 400 high where the panel is 1080, so of the item's 3 units up and down
            // the height of 1 stays in view and 2.5 is cut off.
            clip.Size = new(1000, 400);
            clip.SceneObject.Add<RectClip>();

            var item = Square(Color.Red, new(0, 0, 8));
            item.Transform.LocalScale = new(3);
            // Position and scale are set first, and the expected spots count on SetParent keeping
            // them as they are in the world.
            item.Transform.SetParent(clip);
            item.SortingLayer = SortingLayer.Ui;

            // In turn: the front strip over the item, the item over the back canvas, the item cut
            // off by the clip, and the back canvas beside the item, which ends at x = 3.
            stage.Expect((0, 0, Color.Green), (2, 1, Color.Red), (2, 2.5f, Color.Blue), (4, 0, Color.Blue));
        });

    [Fact]
    public void AModelOnACanvasLeavesWithTheImagesWhenTheirGroupFadesOut() =>
        Draw(stage =>
        {
            var back = stage.Panel(Color.Blue, distance: 10);
            var group = SceneObject.Create<UiTransform>("Group", back.Transform);
            var fade = group.SceneObject.Add<FadeGroup>();
            var item = Square(Color.Red, new(0, 0, 8));
            item.Transform.SetParent(group);
            item.SortingLayer = SortingLayer.Ui;
            stage.Expect((0, 0, Color.Red));

            fade.Alpha = 0;
            stage.Expect((0, 0, Color.Blue));
            // An opaque model does not blend, so at half alpha it shows in full red; only at zero
            // does it go.
            fade.Alpha = 0.5f;
            stage.Expect((0, 0, Color.Red));
        });

    [Fact]
    public void ABlockHoldsOverTheMaterialWhichHoldsOverAGlobalWhichHoldsOverTheDefault() =>
        Draw(stage =>
        {
            var material = new Material(Shader.Flat);
            var (left, right) = (Square(default, new(-2, 0, 5)), Square(default, new(2, 0, 5)));
            // Both squares give up the material made by Square for one on which no colour has been
            // set, so the shader's own default shows first.
            left.SharedMaterial = right.SharedMaterial = material;
            stage.Expect((2, 0, Color.White));
            ShaderGlobals.Values.SetColor("_Color", Color.Blue);
            stage.Expect((2, 0, Color.Blue));
            material.Color = Color.Green;

            var block = new PropertyBlock();
            block.SetColor("_Color", Color.Red);
            left.SetProperties(block);
            // Emptying the block after it was handed over must not change the left square, which
            // has taken the values and not the block itself.
            block.Clear();
            stage.Expect((-2, 0, Color.Red), (2, 0, Color.Green));
        });

    [Fact]
    public void ACameraDrawsItsLayersIntoATextureBetweenItsHooks() =>
        Draw(stage =>
        {
            var portrait = Stage.AddCamera();
            (portrait.Target, portrait.VisibleLayers, portrait.BackgroundColor) = (
                new RenderTexture(32, 32),
                1 << 7,
                Color.Blue
            );
            // Only layer 0. The sitter on layer 7 is therefore seen by the portrait camera alone,
            // and the spot at its own place in the window stays black.
            stage.Camera.VisibleLayers = 1;
            var sitter = Square(default, new(0, 4, 5));
            (sitter.SceneObject.Layer, sitter.SharedMaterial) = (7, new Material(Shader.Flat));
            // The sitter's material has no colour of its own and takes the global, so red in the
            // texture shows that the hook ran for the portrait camera just before it drew.
            Drawing.CameraStarting += camera =>
                ShaderGlobals.Values.SetColor("_Color", camera == portrait ? Color.Red : Color.Green);

            var frame = Square(Color.White, new(0, 0, 5));
            frame.Transform.LocalScale = new(2.5f);
            frame.OwnMaterial.MainTexture = portrait.Target;
            // The frame is 2.5 units from middle to edge and shows a view of 5, so its y of 2 is
            // the portrait's y of 4, where the sitter is. At -2 it shows the background.
            stage.Expect((0, 2, Color.Red), (0, -2, Color.Blue), (0, 4, Color.Black));
        });

    [Fact]
    public void TheSoftwareDriversFencesAreHeldForTwoPicturesAtMost() =>
        Draw(stage =>
        {
            var mirror = Stage.AddCamera();
            (mirror.Target, mirror.VisibleLayers, mirror.BackgroundColor) = (new RenderTexture(32, 32), 0, Color.Blue);
            var frame = Square(Color.White, new(0, 0, 5));
            frame.OwnMaterial.MainTexture = mirror.Target;

            var kept = new List<int>();
            for (var i = 0; i < 12; i++)
            {
                stage.Expect((0, 0, Color.Blue));
                kept.Add(stage.Window.KeptFences);
            }
            // Whether fences are held depends on the renderer in use and on its thread setting in
            // the environment, so the test asks the same question and expects none where they are
            // not needed.
            var isNeeded = SceneFences.AreNeeded(
                stage.Window.Renderer,
                Environment.GetEnvironmentVariable("LP_NUM_THREADS")
            );
            // Each picture here draws into the mirror, then the picture, then the window: a fence or more for each.
            Assert.All(kept[2..], count => Assert.InRange(count, isNeeded ? 3 : 0, isNeeded ? 2 * 6 : 0));
            // The count has settled by the last two pictures and does not climb with each frame.
            Assert.Equal(kept[^1], kept[^2]);
        });

    [Fact]
    public void ChangedMeshesAndTexturesShowAndDestroyedOnesAreFreed() =>
        Draw(stage =>
        {
            var square = Square(Color.White, new(0, 0, 5));
            // One texel above the other. Nearest filtering leaves no blend between them that would
            // disturb the colours read.
            var texture = PixelTexture.FromFunction(1, 2, uv => uv.Y < 0.5f ? Color.Red : Color.Green);
            (square.OwnMaterial.MainTexture, texture.Filter) = (texture, TextureFilter.Nearest);
            stage.Expect((0, -0.5f, Color.Red), (0, 0.5f, Color.Green));

            texture.SetPixel(0, 1, Color.Blue);
            // Rewrites the corners of the same mesh, from 1 to 4 units up and down, so that the
            // spots at 3 show whether the change was sent.
            square.SharedMesh!.SetVertices([new(-1, -4, 0), new(-1, 4, 0), new(1, 4, 0), new(1, -4, 0)]);
            stage.Expect((0, -3, Color.Red), (0, 3, Color.Blue));

            square.SceneObject.DestroyNow();
            texture.DestroyNow();
            // Resources are not freed at the moment of destruction, so the host runs on for a
            // while before they are counted.
            stage.Host.Step(200);
            Assert.Equal(1, stage.Window.Statistics.DeviceResources);
        });

    [Fact]
    public void AChangedBlockOfATextureShowsAndTheRestStaysAsItWas() =>
        Draw(stage =>
        {
            var square = Square(Color.White, new(0, 0, 5));
            var texture = PixelTexture.FromFunction(2, 2, uv => uv.X < 0.5f ? Color.Red : Color.Green);
            (square.OwnMaterial.MainTexture, texture.Filter) = (texture, TextureFilter.Nearest);
            stage.Expect((0.5f, 0.5f, Color.Green));

            // A block that starts inside a row is read at the texture's own stride.
            texture.SetPixel(1, 1, Color.Blue);
            stage.Expect((-0.5f, 0.5f, Color.Red), (0.5f, 0.5f, Color.Blue), (0.5f, -0.5f, Color.Green));
        });

    // Drawn at a tenth of its size, a large picture is read from its smallest copies: those made here for sides that
    // halve evenly, and those the device makes for the rest. A copy left unmade would draw black.
    [Theory]
    [InlineData(256)]
    [InlineData(254)]
    public void A_large_picture_drawn_small_shows_its_colours_and_later_changes(int side) =>
        Draw(stage =>
        {
            // A side of 256 halves evenly down to 1, but 254 does so only once, to 127, which
            // brings in both ways of making the copies.
            var square = Square(Color.White, new(0, 0, 5));
            var texture = PixelTexture.FromFunction(side, side, uv => uv.Y < 0.5f ? Color.Red : Color.Green);
            (square.OwnMaterial.MainTexture, texture.Filter) = (texture, TextureFilter.Mipmapped);
            stage.Expect((0, -0.5f, Color.Red), (0, 0.5f, Color.Green));

            // Replaces the upper half alone. The smaller copies have to be made anew as well,
            // since it is those that the square is drawn from.
            texture.SetPixels(
                0,
                side / 2,
                side,
                side / 2,
                [.. Enumerable.Repeat(Pixel.From(Color.Blue), side * side / 2)]
            );
            stage.Expect((0, -0.5f, Color.Red), (0, 0.5f, Color.Blue));
        });

    [Fact]
    public void BlocksChangedApartInOneFrameAllShow() =>
        Draw(stage =>
        {
            var square = Square(Color.White, new(0, 0, 5));
            var texture = PixelTexture.FromFunction(3, 3, _ => Color.Green);
            (square.OwnMaterial.MainTexture, texture.Filter) = (texture, TextureFilter.Nearest);
            stage.Expect((0, 0, Color.Green));

            // The corners lie opposite each other, so one rectangle around both would take in the
            // whole texture. The green in the middle shows that the texels between are not spoilt.
            texture.SetPixel(0, 0, Color.Red);
            texture.SetPixel(2, 2, Color.Blue);
            // A texel is two thirds of a unit wide here, so 0.7 from the middle falls within the
            // outer ones.
            stage.Expect((-0.7f, -0.7f, Color.Red), (0.7f, 0.7f, Color.Blue), (0, 0, Color.Green));
        });

    [Fact]
    public void ATextureLeftToTheDeviceTakesChangesAndIsHandedToTheNextWindowWhenItsWindowCloses() =>
        Draw(stage =>
        {
            var (square, texture) = GreenSquareHeldByTheDevice();
            stage.Expect((0.5f, 0.5f, Color.Green));
            Assert.True(texture.IsOnDeviceOnly);

            texture.SetPixel(1, 1, Color.Blue);
            stage.Expect((-0.5f, 0.5f, Color.Green), (0.5f, 0.5f, Color.Blue));
            // Blocks wait in Unsent until a frame sends them, and the frame just captured has done
            // so.
            Assert.Empty(texture.Unsent);

            // Unused for long, it stays on the device, where alone its pixels are.
            square.OwnMaterial.MainTexture = null;
            stage.Host.Step(1900);
            Assert.True(texture.IsOnDeviceOnly);
            square.OwnMaterial.MainTexture = texture;

            // Written after the last picture, so the device has not been sent it when its window goes.
            texture.SetPixel(0, 0, Color.Red);
            stage.Window.Dispose();

            // The next window is handed what the last gave back, with the block written since, and the texture never
            // takes a copy of its own on the way.
            using var next = OpenWindow();
            new Stage(stage.Host, next).Expect(
                (-0.5f, -0.5f, Color.Red),
                (0.5f, -0.5f, Color.Green),
                (0.5f, 0.5f, Color.Blue)
            );
            Assert.True(texture.IsOnDeviceOnly);

            // Read between windows, the pixels come back whole, and a window after that draws them.
            texture.SetPixel(1, 0, Color.Blue);
            next.Dispose();
            // The blue at (1, 0) was written after the last frame of this window, so it has to be
            // laid over the pixels that the window gave back.
            Assert.Equal(
                [Color.Red, Color.Blue, Color.Green, Color.Blue],
                [texture.GetPixel(0, 0), texture.GetPixel(1, 0), texture.GetPixel(0, 1), texture.GetPixel(1, 1)]
            );
            // Reading has brought the pixels into the texture's own memory, and the next window is
            // sent them from there.
            Assert.False(texture.IsOnDeviceOnly);
            using var last = OpenWindow();
            new Stage(stage.Host, last).Expect((0.5f, -0.5f, Color.Blue), (-0.5f, 0.5f, Color.Green));
        });

    // A page for the device alone is written in blocks from the start: drawn, it shows them on a transparent ground,
    // read back after its window it is the same, and at no time does it hold a picture of its own size.
    [Fact]
    public void ABlankTextureForTheDeviceShowsTheBlocksWrittenOnItAndNothingElse() =>
        Draw(stage =>
        {
            var square = Square(Color.White, new(0, 0, 5));
            var texture = PixelTexture.BlankForDevice(2, 2, "page");
            (square.OwnMaterial.MainTexture, texture.Filter) = (texture, TextureFilter.Nearest);
            texture.SetPixel(0, 0, Color.Green);
            Assert.True(texture.IsOnDeviceOnly);
            // A texel that was never written has all four channels at 0, which looks the same as
            // the black background.
            stage.Expect((-0.5f, -0.5f, Color.Green), (0.5f, 0.5f, Color.Black));

            texture.SetPixel(1, 1, Color.Blue);
            stage.Expect((-0.5f, -0.5f, Color.Green), (0.5f, 0.5f, Color.Blue), (0.5f, -0.5f, Color.Black));
            Assert.True(texture.IsOnDeviceOnly);
            Assert.False(texture.IsBlank);

            stage.Window.Dispose();
            Assert.Equal(
                [Color.Green, new Color(0, 0, 0, 0), Color.Blue],
                [texture.GetPixel(0, 0), texture.GetPixel(1, 0), texture.GetPixel(1, 1)]
            );
        });

    // The last window of a process reads nothing back, since no window follows to take it: the pixels go with it, and a
    // later read says so rather than handing out a blank picture.
    [Fact]
    public void TheLastWindowLetsGoOfWhatOnlyTheDeviceHeld() =>
        Draw(stage =>
        {
            var (_, texture) = GreenSquareHeldByTheDevice();
            // Keeps its pixels itself, as a contrast to the texture held by the device.
            var kept = new PixelTexture(2, 2) { Filter = TextureFilter.Nearest };
            kept.SetPixels([.. Enumerable.Repeat(Pixel.From(Color.Red), 4)]);
            Square(Color.White, new(3, 0, 5)).OwnMaterial.MainTexture = kept;
            stage.Expect((0.5f, 0.5f, Color.Green));
            Assert.True(texture.IsOnDeviceOnly);

            // Left waiting on purpose: closing the last window must drop this block along with the
            // pixels it belongs to.
            texture.SetPixel(0, 0, Color.Red);
            // Has to be set before Dispose, which goes by it when it chooses between reading the
            // pixels back and letting them go.
            stage.Window.IsLast = true;
            stage.Window.Dispose();

            Assert.Empty(texture.Unsent);
            var refusal = Assert.Throws<InvalidOperationException>(() => texture.GetPixel(1, 1));
            Assert.Contains("last window", refusal.Message);
            // A texture that kept its own pixels keeps them.
            Assert.Equal(Color.Red, kept.GetPixel(1, 1));
        });

    // A window closed while a game goes on, or before the next starts in the same process, must not keep what the last
    // frames drew: its draws, meshes and pictures hold the scenes they came from.
    [Fact]
    public void AClosedWindowLetsGoOfWhatItDrew()
    {
        using var host = new HeadlessHost();
        using var window = OpenWindow();
        // Only weak references come back, so nothing in this method keeps the square's mesh,
        // material or texture alive.
        var drawn = DrawOnce(new Stage(host, window));
        window.Dispose();
        // Destroy in DrawOnce only asks for the removal, and this step carries it out. Without it
        // the scene itself would still hold the square.
        host.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // A second collection takes what became free only once the finalizers had run.
        GC.Collect();
        Assert.Equal([false, false, false], drawn.Select(each => each.IsAlive));
    }

    /// <summary>
    /// Kept out of line so that its locals end with its own stack frame. Inlined, they could stay
    /// alive in the caller during the collections and fail the test for no reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] DrawOnce(Stage stage)
    {
        var square = Square(Color.White, new(0, 0, 5));
        square.OwnMaterial.MainTexture = PixelTexture.FromFunction(2, 2, _ => Color.Green);
        stage.Expect((0, 0, Color.Green));
        WeakReference[] drawn = [new(square.OwnMesh), new(square.OwnMaterial), new(square.OwnMaterial.MainTexture)];
        square.SceneObject.Destroy();
        return drawn;
    }

    [Fact]
    public void BloomSpreadsLightAndExposureBrightens() =>
        Draw(stage =>
        {
            Square(Color.White, new(0, 0, 5));
            Square(Color.Gray, new(4, 4, 5));
            var profile = new PostProfile
            {
                Bloom = new() { IsActive = true },
                ColorAdjustments = new() { Exposure = 2.2f },
            };
            new SceneObject().Add<PostVolume>().Profile = profile;
            // The spot is 0.4 beyond the edge of the white square and black without effects, so
            // light found there later comes from the bloom.
            stage.Expect((1.4f, 0, Color.Black));

            stage.Camera.UsesPostProcessing = true;
            // A range, as the test asks only that some light spills over and that it is weaker
            // than the square itself.
            Assert.InRange(Stage.At(stage.Window.Capture(), 1.4f, 0).R, 0.03f, 0.7f);
            (profile.Bloom.IsActive, profile.ColorAdjustments.IsActive) = (false, true);
            // With bloom off the glow is gone again, and the exposure alone lifts the gray square
            // to full white.
            stage.Expect((4, 4, Color.White), (1.4f, 0, Color.Black));
        });

    [Fact]
    public void ABrokenShaderOrMeshIsReportedOnceAndTheRestIsDrawn() =>
        Draw(
            stage =>
            {
                Square(Color.Red, new(-3, 0, 5)).SharedMaterial = new Material(new Shader("broken", "nonsense"));
                // Index 99 lies beyond the four vertices of the square. This and the shader that
                // does not compile are the two errors that Draw is told to expect.
                Square(Color.Red, new(3, 0, 5)).SharedMesh!.SetTriangles([0, 1, 99]);
                Square(Color.Green, new(0, 0, 5));
                stage.Expect((-3, 0, Color.Black), (3, 0, Color.Black), (0, 0, Color.Green));
            },
            errors: 2
        );

    [Fact]
    public void ALookPreparedAheadCompilesNoShaderInTheFrameThatFirstDrawsIt() =>
        Draw(stage =>
        {
            // A value other than 0 in _Tint selects the TINTED variant, which paints green
            // whatever _Color says. The colour on screen thus tells which variant was used.
            const string source = """
                #pragma keyword TINTED _Tint
                uniform vec4 _Color = vec4(1.0);
                uniform float _Tint = 0.0;
                #ifdef VERTEX
                void main() { gl_Position = uWorldToClip * (uLocalToWorld * vec4(aPosition, 1.0)); }
                #else
                void main() {
                #ifdef TINTED
                    oColor = vec4(0.0, 1.0, 0.0, 1.0);
                #else
                    oColor = _Color;
                #endif
                }
                #endif
                """;
            var (prepared, unprepared) = (Square(Color.Red, new(-3, 0, 5)), Square(Color.Red, new(3, 0, 5)));
            prepared.SharedMaterial = new Material(new Shader("tinted", source)) { Color = Color.Red };
            // The same source in a Shader of its own, so that this square does not profit from the
            // variant prepared for the other.
            unprepared.SharedMaterial = new Material(new Shader("tinted too", source)) { Color = Color.Red };
            var tinted = new PropertyBlock();
            tinted.SetFloat("_Tint", 1);
            stage.Expect((-3, 0, Color.Red), (3, 0, Color.Red));
            Drawing.Prepare(prepared.SharedMaterial, tinted);
            // The frame run here gives the variant its chance to be compiled while both squares
            // are still drawn plain.
            stage.Expect((-3, 0, Color.Red));

            prepared.SetProperties(tinted);
            stage.Host.Step();
            Assert.Equal(0, stage.Window.Statistics.ShaderMs);
            unprepared.SetProperties(tinted);
            stage.Host.Step();
            // The square that was not prepared pays for its variant in this frame, which proves
            // that the zero above is not just a clock that never runs.
            Assert.True(stage.Window.Statistics.ShaderMs > 0);
            stage.Expect((-3, 0, Color.Green), (3, 0, Color.Green));
        });

    [Fact]
    public void WhatIsPreparedAndMadeAtOnceLeavesTheFrameThatFirstDrawsItNothingToMakeOrDrawFirst() =>
        Draw(stage =>
        {
            var (prepared, unprepared) = (Square(Color.White, new(-3, 0, 5)), Square(Color.White, new(3, 0, 5)));
            var (red, green) = (
                PixelTexture.FromFunction(2, 2, _ => Color.Red),
                PixelTexture.FromFunction(2, 2, _ => Color.Green)
            );
            prepared.OwnMaterial.MainTexture = red;
            Drawing.Prepare(prepared.OwnMaterial, null);
            Drawing.Prepare(red);
            Drawing.Prepare(PixelTexture.White);
            // Does the work asked for above within this call, with no frame run in between, so the
            // step that follows already has to find it done.
            Drawing.PrepareNow();
            stage.Host.Step();
            Assert.Equal((0, 0), (stage.Window.Statistics.ShaderMs, stage.Window.Statistics.TextureMs));
            // The scene as it stood was drawn ahead too, so the frame's draws were none of them the first of their kind.
            Assert.Equal(0, stage.Window.Statistics.FirstDraws);

            unprepared.OwnMaterial.MainTexture = green;
            stage.Host.Step();
            // Same kind of picture, but never prepared: it is sent in the frame that first shows
            // it, so the time measured cannot be 0.
            Assert.True(stage.Window.Statistics.TextureMs > 0);
            stage.Expect((-3, 0, Color.Red), (3, 0, Color.Green));
        });

    // A software driver builds code of its own at the first draw of each program, state and kind of target, which a
    // program made ahead does not spare the frame that first draws with it. Looks asked for ahead are drawn once where
    // nothing of them shows, one in each frame so that a loading screen goes on meanwhile.
    [Fact]
    public void LooksPreparedAheadAreDrawnOnceUnseenSoTheirFirstFrameMakesNoFirstDraw() =>
        Draw(stage =>
        {
            var square = Square(Color.Red, new(3, 0, 5));
            stage.Expect((3, 0, Color.Red), (0, 0, Color.Black));
            RenderState[] states = [RenderState.Opaque, RenderState.Transparent, RenderState.Additive];
            // Each look gets a Shader of its own from the flat source, so none can lean on a
            // program already used by another or by the square.
            var looks = Array.ConvertAll(
                states,
                state => new Material(new Shader($"look {state.Blend}", Shader.Flat.Source)) { State = state }
            );
            foreach (var look in looks)
                Drawing.Prepare(look, null);
            Assert.True(Drawing.IsPreparing);
            // One a frame, whatever the machine's pace, so that a scripted run takes the same frames over them.
            var frames = 0;
            // Runs until nothing is left to prepare. Each turn must make exactly one first draw,
            // and the three looks must take three frames.
            for (; Drawing.IsPreparing; frames++)
            {
                stage.Host.Step();
                Assert.Equal(1, stage.Window.Statistics.FirstDraws);
            }
            Assert.Equal(looks.Length, frames);
            // The picture is cleared after them: only the square shows.
            stage.Expect((3, 0, Color.Red), (0, 0, Color.Black));

            foreach (var look in looks)
            {
                // The looks are now worn by a visible square for the first time. Neither a first
                // draw nor shader work may be left, even with another colour set.
                square.SharedMaterial = look;
                look.Color = Color.Green;
                stage.Host.Step();
                Assert.Equal((0, 0), (stage.Window.Statistics.FirstDraws, stage.Window.Statistics.ShaderMs));
            }
            stage.Expect((3, 0, Color.Green), (0, 0, Color.Black));
        });

    // A screen's pictures painted on other threads and placed in a frame before the screen shows: the frame that first
    // shows one paints and sends nothing, where one not painted ahead is painted and sent in it.
    [Fact]
    public void PicturesPaintedAheadAndPlacedLeaveTheFrameThatFirstShowsThemNothingToPaintOrSend() =>
        Draw(stage =>
        {
            var (painted, gate) = (new List<string>(), new ManualResetEventSlim());
            Sprite Picture(string name, SkiaSharp.SKColor color) =>
                new(
                    name,
                    8,
                    8,
                    canvas =>
                    {
                        // Holds the painting back until the test opens the gate, so the first
                        // TryPlace is sure to find it unfinished.
                        gate.Wait();
                        // Painting may happen on other threads, and a List does not bear being
                        // changed by two at once.
                        lock (painted)
                            painted.Add(name);
                        canvas.Clear(color);
                    }
                );
            // Lime is Skia's name for full green, which is what Color.Green is compared with; its
            // Green is only half as bright.
            var (ahead, late) = (Picture("ahead", SkiaSharp.SKColors.Red), Picture("late", SkiaSharp.SKColors.Lime));
            void Shown(Sprite sprite, float x)
            {
                var panel = stage.Panel(Color.White, 5);
                (panel.Sprite, panel.Transform.LocalPosition) = (sprite, new(x, 0, 0));
            }
            var screen = new SceneObject("screen");
            screen.SetActive(false);
            // The picture sits on an inactive screen and is not drawn by it, but PicturesAhead
            // still has to find it there.
            SceneObject.Create<UiTransform>("picture", screen.Transform).SceneObject.Add<Image>().Sprite = ahead;

            var pictures = new PicturesAhead(screen);
            Assert.False(pictures.TryPlace());
            gate.Set();
            // Asks again until the painting has finished elsewhere. The half minute only keeps a
            // failing run from hanging.
            Assert.True(SpinWait.SpinUntil(pictures.TryPlace, TimeSpan.FromSeconds(30)));
            // Has the shader of images ready too, or the first panel would spend shader time and
            // blur what is measured.
            Drawing.Prepare(Material.Ui, null);
            stage.Host.Step();

            Shown(ahead, -270);
            stage.Host.Step();
            Assert.Equal((0, 0), (stage.Window.Statistics.TextureMs, stage.Window.Statistics.ShaderMs));
            // The name stands there once, so showing the picture used what was painted ahead and
            // did not paint it again.
            Assert.Equal(["ahead"], painted);

            Shown(late, 270);
            stage.Host.Step();
            Assert.True(stage.Window.Statistics.TextureMs > 0);
            Assert.Equal(["ahead", "late"], painted);
            // The panels are moved a quarter of their width to either side and overlap in the
            // middle, so the spots are taken far out, where there is only one of them.
            stage.Expect((-4, 0, Color.Red), (4, 0, Color.Green));
        });

    /// <summary>
    /// Gives a test its own host and window and fails it when the host's error count differs from
    /// the one given. Some tests close the window themselves, so it may be disposed a second time
    /// here.
    /// </summary>
    private static void Draw(Action<Stage> test, int errors = 0)
    {
        using var host = new HeadlessHost();
        using var window = OpenWindow();
        test(new Stage(host, window));
        Assert.Equal(errors, host.Errors.Count);
    }

    private static GameWindow OpenWindow() =>
        TestWindow.Open(
            new("Drawing test")
            {
                Width = Side,
                Height = Side,
                IsScripted = true,
            }
        );

    // A square showing a green picture of 2 by 2 whose pixels only the device keeps.
    private static (MeshRenderer Square, PixelTexture Texture) GreenSquareHeldByTheDevice()
    {
        var square = Square(Color.White, new(0, 0, 5));
        var texture = new PixelTexture(2, 2) { KeepsPixelsOnDevice = true, Filter = TextureFilter.Nearest };
        texture.SetPixels([.. Enumerable.Repeat(Pixel.From(Color.Green), 4)]);
        square.OwnMaterial.MainTexture = texture;
        return (square, texture);
    }

    /// <summary>
    /// Makes a square of 2 by 2 units around the position with a flat material of its own, opaque
    /// unless a state is given.
    /// </summary>
    private static MeshRenderer Square(Color color, Vector3 position, RenderState? state = null)
    {
        var square = new SceneObject("Square").Add<MeshRenderer>();
        square.Transform.Position = position;
        square.SharedMaterial = new Material(Shader.Flat) { Color = color, State = state ?? RenderState.Opaque };
        // Clockwise from the lower left as the camera sees it, which is the side that gets drawn.
        // The two triangles share the diagonal from the first corner to the third.
        square.OwnMesh.SetVertices([new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)]);
        // Matches the corners one for one, so row 0 of a texture is at the bottom of the square.
        square.OwnMesh.SetUvs(0, [new Vector2(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        square.OwnMesh.SetTriangles([0, 1, 2, 0, 2, 3]);
        return square;
    }

    private sealed class Stage(HeadlessHost host, GameWindow window)
    {
        public HeadlessHost Host => host;
        public GameWindow Window => window;
        /// <summary>
        /// Created along with the stage, so a second Stage on the same host adds another camera to
        /// the scene.
        /// </summary>
        public Camera Camera { get; } = AddCamera();

        /// <summary>
        /// Turns view units into a pixel: x = 3 gives (3 + 5) / 10 * 100 = 80. A spot must lie
        /// below 5, since 5 itself gives 100, one past the last pixel.
        /// </summary>
        public static Color At(PixelTexture picture, float x, float y) =>
            picture.GetPixel((int)((x + 5) / 10 * Side), (int)((y + 5) / 10 * Side));

        public static Camera AddCamera() =>
            new SceneObject("Camera").Add<Camera>(camera => camera.IsOrthographic = true);

        /// <summary>
        /// Puts an image on a canvas of its own, which hangs at the given distance before the
        /// stage's camera and sorts in the Ui layer.
        /// </summary>
        public Image Panel(Color color, float distance)
        {
            var canvas = SceneObject.Create<UiTransform>("Canvas").SceneObject.Add<Canvas>();
            (canvas.Camera, canvas.PlaneDistance, canvas.SortingLayer) = (Camera, distance, SortingLayer.Ui);
            var rect = SceneObject.Create<UiTransform>("Panel", canvas.Transform);
            rect.Size = new(1080, 1080);
            return rect.SceneObject.Add<Image>(image => image.Color = color);
        }

        /// <summary>
        /// Steps the host once before it looks, so a call also moves the game on by a frame. The
        /// spots are compared as a whole list with the colours found, which makes a failure name
        /// the place.
        /// </summary>
        public void Expect(params (float X, float Y, Color Color)[] spots)
        {
            Host.Step();
            var picture = Window.Capture();
            Assert.Equal(spots, spots.Select(spot => (spot.X, spot.Y, At(picture, spot.X, spot.Y))));
        }
    }
}
