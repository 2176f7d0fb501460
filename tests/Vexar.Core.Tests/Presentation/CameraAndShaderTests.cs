/*
 * Checks the drawing side of the game on a headless host: the instance blocks that write a
 * renderer's own values, the horizon, the global shader values, camera shakes, the map's rig and
 * the shape of the camera types. Most tests set a value on a lerp handler or a system, move time
 * with Step or StepFor, and then read what reached the renderer or ShaderGlobals. Block and
 * Properties serve the instance block tests, while PresentationStage builds the systems for the
 * others. ShaderGlobals, Quality, Display and Log are reached statically, so a test writes the
 * values it depends on or builds its stage before it reads them. The tests of interfaces and open
 * methods use reflection and need no frames.
 */
namespace Vexar.Core.Tests;

public sealed class CameraAndShaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and each row of a theory, so no two of
    /// them share a host or its log; Dispose then ends it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABlockShowsItsMaterialsValuesThenJumpsAndResets()
    {
        var (_, renderer, block) = Block(made => (made.HasSkin, made.SkinChannel) = (true, DyeColorTarget.GChannel));
        Assert.Equal(1, Shown().GetFloat("_AnimAlpha"));

        block.AnimWetLerp.Set(0.5f);
        // With the skin on the G channel, both colours aim at _DyeGColor. Black is set last and
        // white is still expected, so a plain set of the channel's own dye must not reach the
        // renderer.
        block.SkinColorLerp.Set(Color.White);
        block.DyeGColorLerp.Set(Color.Black);
        Assert.Equal((0.5f, Color.White), (Shown().GetFloat("_WetScale"), Shown().GetColor("_DyeGColor")));

        // The five-second glide is still under way when the reset comes. Reading 0 a frame later
        // shows that the reset drops a running glide as well as the 0.5 set before.
        block.AnimWetLerp.Set(1, new LinLerp(5));
        block.ResetToDefault();
        Assert.Equal(0, Shown().GetFloat("_WetScale"));

        // Handler values reach the renderer on a frame, so each call steps once before it reads.
        // The assertion that reads both wetness and dye therefore spends two frames.
        PropertyBlock Shown()
        {
            _host.Step();
            return Properties(renderer);
        }
    }

    [Fact]
    public void TheSkinChannelsOwnDyeStartsClearAndOnlyItsGlidesShow()
    {
        var (_, renderer, block) = Block(made => (made.HasSkin, made.SkinChannel) = (true, DyeColorTarget.GChannel));
        block.SkinColorLerp.Set(Color.White);
        _host.Step();
        Assert.Equal(Color.Clear, block.DyeGColorLerp.Default);

        // LinLerp takes seconds: over a hundred of them the alpha has barely left 0 after one
        // frame. Above 0 shows that the glide is drawn, unlike a plain set, and below 0.1 that it
        // began at clear and did not jump to black.
        block.DyeGColorLerp.Set(Color.Clear, Color.Black, new LinLerp(100));
        _host.Step();
        var gliding = Properties(renderer).GetColor("_DyeGColor");
        Assert.True(gliding.A is > 0 and < 0.1f, $"Expected a glide from clear, got {gliding}.");

        // A thing without skin has an idle skin handler that is never ticked.
        var (_, bare, plain) = Block();
        plain.SkinColorLerp.Set(Color.Clear, Color.Black, new LinLerp(1));
        // Two seconds are twice the glide's length, so a skin handler that was ticked would have
        // brought the property to black by now.
        _host.StepFor(2);
        Assert.Equal(-1, plain.SkinColorId);
        Assert.NotEqual(Color.Black, Properties(bare).GetColor("_DyeGColor"));
    }

    // The skin channel's dye and the skin both glide on one property: the skin, ticked after the dyes, shows.
    [Fact]
    public void WhileTheSkinAndItsChannelsDyeGlideTogetherTheSkinShowsWhicheverBeganFirst()
    {
        // Each order gets a block of its own, since the hundred-second glides of the first round
        // would otherwise still be running in the second.
        foreach (var skinFirst in new[] { true, false })
        {
            var (_, renderer, block) = Block(made =>
                (made.HasSkin, made.SkinChannel) = (true, DyeColorTarget.GChannel)
            );
            Action skin = () => block.SkinColorLerp.Set(Color.Black, Color.White, new LinLerp(100));
            Action dye = () => block.DyeGColorLerp.Set(Color.Clear, new Color(1, 0, 0, 1), new LinLerp(100));
            (skinFirst ? skin : dye)();
            (skinFirst ? dye : skin)();
            _host.Step();
            // A grey on its way from black to white is the skin's; the dye's would be a faint red.
            var shown = Properties(renderer).GetColor("_DyeGColor");
            // Alpha tells the two apart as well: the skin glides between two opaque colours and
            // stays at 1, while the dye starts from clear and would be near 0 after one frame.
            Assert.True(shown.A == 1 && shown.G > 0 && shown.G == shown.R, $"Expected the skin's grey, got {shown}.");
        }
    }

    [Fact]
    public void ABlockThatComesBackShowsItsAuthoredValuesWithTheHandlersItHadAndMakesNoneAnew()
    {
        var (root, renderer, block) = Block();
        var wet = block.AnimWetLerp;
        wet.Set(1, new LinLerp(5));
        // A further value, which the authored ones do not name, comes back to its default as well.
        SightFade.Set(block, true);
        _host.StepFor(1);
        // The wet glide is cut off a fifth of the way to 1. One full round of off and on comes
        // before the measured one, so that whatever is allocated only the first time a block wakes
        // again is not counted.
        root.SceneObject.SetActive(false);
        root.SceneObject.SetActive(true);
        root.SceneObject.SetActive(false);

        // The counter covers the current thread alone, so tests that run beside this one do not
        // add to it. Nothing but the waking may stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        root.SceneObject.SetActive(true);
        // Making the handlers of its thirty-odd values anew takes kilobytes; waking the object alone takes a few bytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256);
        Assert.Same(wet, block.AnimWetLerp);
        // A glide that had survived the switching would have moved on during this second and show
        // above 0. Keeping the same handler object must therefore not mean keeping its motion.
        _host.StepFor(1);
        var values = Properties(renderer);
        Assert.Equal((0f, 1f), (values.GetFloat("_WetScale"), values.GetFloat("_SightAlpha")));
    }

    [Fact]
    public void ABlockThatLogsItsChangesTellsEachStepArrivalAndHandOver()
    {
        List<string> heard = [];
        // Log.Written is static, so entries can come from other tests and other threads. The
        // prefix holds the name given to the block and picks out its lines, and the lock guards
        // the list while they are added.
        void Hear(LogEntry entry)
        {
            if (entry.Message.StartsWith("ZazInstanceBlock logged "))
                lock (heard)
                    heard.Add(entry.Message);
        }
        // Listening has to start before the block is made, because its Awake line is written while
        // Block switches it on. The finally takes the listener off even when a step throws;
        // otherwise the static event would keep calling it during later tests.
        Log.Written += Hear;
        try
        {
            var (_, _, block) = Block(made => made._doLogChanges = true, "logged");
            // The plain set gives the line that says finished = 0.5. The glide of 0.02 seconds has
            // to arrive within the two steps to give the line that says ticking = 1.
            block.AnimWetLerp.Set(0.5f);
            block.AnimWetLerp.Set(1, new LinLerp(0.02f));
            _host.Step(2);
        }
        finally
        {
            Log.Written -= Hear;
        }
        var wet = SdSkinInstanceBlock.AnimWetId;
        Assert.Contains("ZazInstanceBlock logged Awake", heard);
        Assert.Contains($"ZazInstanceBlock logged float {wet} finished = 0.5", heard);
        Assert.Contains($"ZazInstanceBlock logged ticking {wet} = 1", heard);
        Assert.Contains("ZazInstanceBlock logged setting property block", heard);
    }

    [Fact]
    public void A_glide_shows_frame_by_frame_can_chain_and_a_handler_from_before_a_reset_shows_nothing()
    {
        var (_, renderer, block) = Block();
        var wet = block.AnimWetLerp;

        // The first glide climbs from 0 to 1 in a second and its end starts a second one down to
        // 0.25. The first reading, at 0.5 seconds, is halfway up; the next, at 2.5 seconds, comes
        // after both have ended at 2.
        wet.Set(0, 1, new LinLerp(1), onFinished: () => wet.Set(0.25f, new LinLerp(1)));
        Assert.Equal(0.5f, WetAfter(0.5f), 0.05f);
        Assert.Equal(0.25f, WetAfter(2), 0.001f);

        block.ResetToDefault();
        // The variable still holds the handler taken before the reset. Its half-second glide has
        // time to finish, yet the renderer stays at 0, so code that keeps a handler across
        // ResetToDefault no longer moves the block. Switching the object off and on, by contrast,
        // keeps the handler in use.
        wet.Set(1, new LinLerp(0.5f));
        Assert.Equal(0, WetAfter(1));

        float WetAfter(float seconds)
        {
            _host.StepFor(seconds);
            return Properties(renderer).GetFloat("_WetScale");
        }
    }

    [Fact]
    public void AReducedBlockShowsOnlyItsGlidesAndKeepsWhereTheyEnded()
    {
        // The object is inactive while its fields are filled in, so the block first wakes with its
        // renderer and authored values already there.
        var root = new SceneObject("reduced").Transform.Inactive();
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterial = new(WorldShaders.Standard));
        var block = root.Add<SdpInstanceBlock>(made =>
            (made.Renderer, made.AnimAlpha, made.HitFlashScale) = (renderer, 0.2f, 0.3f)
        );
        root.SceneObject.SetActive(true);
        var alpha = SdSkinInstanceBlock.AnimAlphaId;

        // A plain set changes the handler's value without writing it to the renderer, so the
        // property is still missing after a frame.
        block.AnimAlphaLerp.Set(0.5f);
        _host.Step();
        Assert.False(Properties(renderer).Has(alpha));

        // The glide starts from the 0.5 that the plain set left: a quarter of a second into its
        // half second it stands at 0.5 + 0.5 × 0.5 = 0.75, and later it rests at 1.
        block.AnimAlphaLerp.Set(1, new LinLerp(0.5f));
        _host.StepFor(0.25f);
        Assert.Equal(0.75f, Properties(renderer).GetFloat(alpha), 0.05f);
        _host.StepFor(0.5f);
        Assert.Equal(1, Properties(renderer).GetFloat(alpha));

        // The reset leaves the renderer alone: the property keeps the 1 at which the last glide
        // ended, although the authored alpha is 0.2.
        block.ResetToDefault();
        _host.Step();
        Assert.Equal(1, Properties(renderer).GetFloat(alpha));
        block.AnimAlphaLerp.Set(0);
        // SetDefault goes back to the authored number, 0.2 here and 0.3 for the flash, not to a
        // default of the shader. The values are read from the handlers, as a plain set does not
        // show on the renderer.
        block.AnimAlphaLerp.SetDefault();
        block.HitFlashScaleLerp.SetDefault();
        Assert.Equal((0.2f, 0.3f), (Now(block.AnimAlphaLerp), Now(block.HitFlashScaleLerp)));
        static float Now(ILerpHandler<float> handler) => ((LerpHandler<float>)handler).Current;

        // The count taken here lets the assertion skip what the first block logged and look at the
        // bare block's bake alone.
        var logged = _host.Logged.Count;
        new SceneObject("bare").Transform.Inactive().Add<SdpInstanceBlock>().Bake();
        // Only the shared bake says that it found no renderer; the block itself says nothing.
        Assert.DoesNotContain(_host.Logged.Skip(logged), entry => entry.Message.StartsWith(nameof(SdpInstanceBlock)));
    }

    // The standard block keeps no dye colours, yet has the dye and skin handlers: they start clear, only their
    // glides show, and its skin stays without a channel.
    [Fact]
    public void TheStandardBlocksDyesStartClearAndOnlyTheirGlidesShow()
    {
        var root = new SceneObject("standard").Transform.Inactive();
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterial = new(WorldShaders.Standard));
        var block = root.Add<SdSkinInstanceBlock>(made =>
            (made.Renderer, made.HasSkin, made.SkinChannel) = (renderer, true, DyeColorTarget.RChannel)
        );
        root.SceneObject.SetActive(true);
        // HasSkin and a skin channel are both set on this block and the id is still -1, so neither
        // field gives the skin a property to write to.
        Assert.Equal(-1, block.SkinColorId);
        Assert.Equal(Color.Clear, block.DyeRColorLerp.Default);

        block.DyeRColorLerp.Set(Color.Black);
        // The skin glides for one second and two are stepped, so it has had its whole course. The
        // R property is still missing, which shows that neither the plain dye nor the finished
        // skin glide wrote it.
        block.SkinColorLerp.Set(Color.Clear, Color.White, new LinLerp(1));
        _host.StepFor(2);
        Assert.False(Properties(renderer).Has(ZazInstanceBlock.DyeRColorId));

        block.DyeAColorLerp.Set(Color.Clear, Color.Black, new LinLerp(100));
        _host.Step();
        Assert.True(Properties(renderer).GetColor("_DyeAColor").A is > 0 and < 0.1f);
        block.ResetToDefault();
        Assert.Equal(Color.Clear, block.DyeAColorLerp.Default);
    }

    // The reduced block keeps no further numbers and no pool restart: enabling makes its handlers afresh.
    [Fact]
    public void AReducedBlockMakesFreshHandlersEachTimeItIsEnabledAndKeepsNoFurtherNumbers()
    {
        var root = new SceneObject("reduced").Transform.Inactive();
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterial = new(WorldShaders.Standard));
        var block = root.Add<SdpInstanceBlock>(made => (made.Renderer, made.AnimAlpha) = (renderer, 0.2f));
        root.SceneObject.SetActive(true);
        var first = block.AnimAlphaLerp;
        // The 0.9 is a mark on the old handler: reading 0.2 after the switch shows that the new
        // one starts from the authored alpha and inherits nothing.
        first.Set(0.9f);

        root.SceneObject.SetActive(false);
        root.SceneObject.SetActive(true);
        Assert.NotSame(first, block.AnimAlphaLerp);
        Assert.Equal(0.2f, ((LerpHandler<float>)block.AnimAlphaLerp).Current);
        // The base type is compared exactly, so putting a class between the block and Behaviour
        // fails here. GetMethod with a name alone finds public methods, which makes the next check
        // one about the public surface.
        Assert.Equal(typeof(Behaviour), typeof(SdpInstanceBlock).BaseType);
        Assert.Null(typeof(SdpInstanceBlock).GetMethod("GetLerp"));
    }

    [Fact]
    public void TheHorizonThatBendsTapsBendsThePicture()
    {
        var shaders = new PresentationStage(_host).Shaders;
        shaders.SetHorizonParams(new(true, 0, 0.051f, 1.9f));
        Assert.Equal(1, ShaderGlobals.Values.GetFloat("_OstrelDoHorizon"));
        // The drop matches the distance times 0.051, raised to the power 1.9: at 100 units that is
        // 5.1 to the 1.9th, about 22.1, taken downwards from the origin.
        Assert.Equal(
            -22.1f,
            SuperOstrelHorizonSpace.GetDeltaYForWorldPos(shaders.Horizon, default, new(100, 0, 0)),
            0.05f
        );
    }

    [Theory]
    [InlineData(25, 3)]
    [InlineData(200, 20)]
    [InlineData(0, 0)]
    public void AHorizonCastWalksTheBentRayInStepsOfTenAndMissesWithACleanHit(float maxDistance, int steps)
    {
        var far = new Vector3(5000, 40, 0);
        // The cast is followed through the debug lines it draws. At x = 5000 it lies far from the
        // origin, so the filter on place and colour keeps lines drawn elsewhere out of the count.
        using var caught = new CaughtDebugLines(line => line.From.X > 4000 && line.Color == Color.Green);
        var horizon = new HorizonParams(true, 0, 0.051f, 1.9f);
        var ray = new Ray(far, Vector3.Forward);
        Assert.False(
            SuperOstrelHorizonSpace.Raycast(ray, out var hit, maxDistance, ~0, horizon, far - new Vector3(0, 0, 50))
        );
        Assert.Equal(default, hit);
        // A step is at most ten units long and the last one takes what is left: 25 is walked as
        // 10, 10 and 5, 200 as twenty tens, and 0 not at all. The check on climbing below starts
        // at the sixth line, so the row of 200 is the one that gives it lines to look at.
        Assert.Equal(steps, caught.Lines.Count);
        // Beyond the origin the caught.Lines steps climb, since a point is cast under where it is drawn.
        Assert.All(caught.Lines.Skip(5), line => Assert.True(line.To.Y > line.From.Y));

        // With the horizon off, the level ray runs parallel to the horizontal plane and misses.
        // The plane cast reports a miss through a distance of -1, where Raycast clears its hit, so
        // callers must go by the returned bool or know which one they called.
        var flat = new Plane(Vector3.Up, -40);
        Assert.False(
            SuperOstrelHorizonSpace.RaycastPlane(
                ray,
                flat,
                out var distance,
                maxDistance,
                horizon with
                {
                    DoHorizon = false,
                },
                far
            )
        );
        Assert.Equal(-1, distance);
    }

    [Fact]
    public void TheWorldIsPushedOnlyBeyondItsTolerancesAndTheShadowsAlwaysFollowTheDepth()
    {
        var shaders = new PresentationStage(_host).Shaders;
        var globals = ShaderGlobals.Values;
        shaders.SetWorld(1, 100, 1, -5);
        // The 42s are marks that SetWorld would not write itself: one that is still there after a
        // call shows that the call did not push that value.
        globals.SetFloat("_OstrelWorldYPos", 42);
        globals.SetFloat("_OstrelWorldScale", 42);

        // The height moves by 0.001, which is within its tolerance, so the mark stays.
        shaders.SetWorld(-5.001f);
        Assert.Equal(42, globals.GetFloat("_OstrelWorldYPos"));
        // A change of scale by 0.00011 is already beyond its tolerance and is pushed. The shadow
        // distance becomes 30, half of the 60 passed as the second argument.
        shaders.SetWorld(1.00011f, 60, 1, -5);
        Assert.Equal((30f, 1.00011f), (Quality.Shadows.Distance, globals.GetFloat("_OstrelWorldScale")));
        globals.SetFloat("_OstrelWorldScale", 42);
        // Repeating the same call pushes no scale, since it is compared with the last one pushed
        // and not with what the global holds now. The mark of 42 stays.
        shaders.SetWorld(1.00011f, 60, 1, -5);
        Assert.Equal((30f, 42f), (Quality.Shadows.Distance, globals.GetFloat("_OstrelWorldScale")));
    }

    [Theory]
    [InlineData(MeshLodBiasQualityConfig.High, ZazQualityMode.Encounter, 8f)]
    [InlineData(MeshLodBiasQualityConfig.High, ZazQualityMode.Map, 4f)]
    [InlineData(MeshLodBiasQualityConfig.VeryLow, ZazQualityMode.Map, 0.6f)]
    public void TheDetailBiasIsTheModesBiasTimesItsMultiplier(
        MeshLodBiasQualityConfig bias,
        ZazQualityMode mode,
        float expected
    )
    {
        var shaders = new PresentationStage(_host).Shaders;
        // The same bias is given for both modes, so within one bias the rows differ by the mode's
        // multiplier alone: High gives 8 in Encounter and half of that, 4, in Map.
        shaders.SetLodQualityMode(bias, bias, mode);
        Assert.Equal(expected, Quality.LodBias, 1e-5f);
        Assert.Equal(mode, shaders.QualityMode);
    }

    [Fact]
    public void TheFocusDepthEasesAFixedShareEachFrameAndTheHorizonComesBackToItsDefaultOnReset()
    {
        var shaders = new PresentationStage(_host).Shaders;
        // The sixty frames let the depth settle, so that the ease to 0 starts from a known value.
        _host.Step(60);
        shaders.OstrelFocusDepth = 0;
        _host.Step(13);
        // Two neighbouring frames are read, the thirteenth just above 5 and the fourteenth just
        // below. An ease with a somewhat larger or smaller share per frame would cross 5 on
        // another frame and fail one of the ranges.
        Assert.InRange(ShaderGlobals.Values.GetFloat("_OstrelFocusDepth"), 5, 5.2f);
        _host.Step();
        Assert.InRange(ShaderGlobals.Values.GetFloat("_OstrelFocusDepth"), 4.8f, 5);

        shaders.SetHorizonParams(new(true, 3, 0.2f, 3));
        // The origin is moved without animation so that it is in place when the reset comes. The
        // reset puts the parameters back and switches the bend off, yet the origin stays at 50, so
        // whoever resets must move it separately.
        shaders.SetHorizonOrigin(new(50, 0, 0), AnimProtocol.Skip);
        shaders.Reset();
        Assert.Equal(new HorizonParams(false, 0, 0.051f, 1.9f), shaders.Horizon);
        Assert.Equal(
            (0f, new Vector3(50, 0, 0)),
            (ShaderGlobals.Values.GetFloat("_OstrelDoHorizon"), shaders.HorizonOrigin)
        );
    }

    [Fact]
    public void TheInterfaceIsLitByTheDayWhileOnlyTheWorldsCameraSeesTheNight()
    {
        // The stage is made for what it sets up, its systems and cameras, and is not used by name
        // afterwards.
        _ = new PresentationStage(_host);
        var (world, ui) = (Camera.Main!, Scenes.FindAll<UiCamRig>().Single().SceneObject.Require<Camera>());
        var day = GameAssets.Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurSoftDay));
        var night = new Color(0.1f, 0.15f, 0.4f, 1);
        var globals = ShaderGlobals.Values;
        // The night goes straight into the globals in place of a time of day. These two values
        // have to come back untouched once the interface's camera is done.
        globals.SetColor("_OstrelMainLightColor", night);
        globals.SetFloat("_OstrelDownLightScale", 0.05f);
        (Color, float) Light() =>
            (globals.GetColor("_OstrelMainLightColor"), globals.GetFloat("_OstrelDownLightScale"));

        // Start and Finish mark the span in which one camera draws. The world's camera leaves the
        // globals as they are, while the interface's swaps in the day's light at its start and
        // gives the night back at its finish. Each Start needs its Finish, or the next camera
        // would draw with borrowed light.
        Drawing.Start(world);
        Assert.Equal((night, 0.05f), Light());
        Drawing.Finish(world);
        Drawing.Start(ui);
        Assert.Equal((day.MainColor, day.DownScale), Light());
        Drawing.Finish(ui);
        Assert.Equal((night, 0.05f), Light());
    }

    [Fact]
    public void ASkyFadedOverAFadeKeepsWhatWasShownBeforeBothAndEndsIdleWithTheNewestPick()
    {
        var shaders = new PresentationStage(_host).Shaders;
        Texture a = new PixelTexture(1, 1),
            b = new PixelTexture(1, 1),
            c = new PixelTexture(1, 1);
        // One texture fills the sky, the aurora and the clouds, so a single pick can be followed
        // into each of the material's slots.
        VexarEnvMap Theme(Texture sky) =>
            new()
            {
                Skybox = new()
                {
                    SkyColorTexs = [sky],
                    AuroraRampColorTexs = [sky],
                    CloudColorTexs = [sky],
                },
            };
        var sky = shaders.SkyMat;
        (Texture?, Texture?, float, bool) Shown() =>
            (
                sky.GetTexture("_ColorTex"),
                sky.GetTexture("_LerpToColorTex"),
                sky.GetFloat("_ColorTexLerpProgress"),
                sky.Keywords.IsEnabled("_ISLERPINGSKYTEX_ON")
            );

        shaders.SetEnv(Theme(a));
        Assert.Equal((a, null, 0f, false), Shown());
        shaders.SetEnv(Theme(b), new LinLerp(2), AnimProtocol.Do);
        _host.StepFor(1);
        // The first fade is halfway from a to b when c is picked. The material still has a as its
        // base, b is gone and the progress starts again at 0, so the newest fade runs from the
        // last sky that was fully shown, not from the blend.
        shaders.SetEnv(Theme(c), new LinLerp(2), AnimProtocol.Do);
        Assert.Equal((a, c, 0f, true), Shown());
        // Slightly more than the two seconds of the fade, so it has ended: c becomes the base, the
        // second slot is emptied and the keywords go back to the idle pair. The cloud ramp has to
        // follow the same pick.
        _host.StepFor(2.1f);
        Assert.Equal((c, null, 0f, false), Shown());
        Assert.Equal(c, sky.GetTexture("_CloudRampTex"));
        Assert.True(sky.Keywords.IsEnabled("_ISLERPINGSKYTEX_OFF"));
    }

    [Fact]
    public void WetnessCreepsAtItsClampedRateAndTheWindBlowsAlongTheGround()
    {
        var shaders = new PresentationStage(_host).Shaders;
        var globals = ShaderGlobals.Values;
        // Wetness covers a share of the remaining way each frame, its rate times the frame's
        // length. From 0 towards 0.8 at rate 0.5, the first frame gives 0.8 × 0.5 × Delta.
        shaders.SetWet(0.8f, 0.5f);
        // A rate of 1000 makes the share for one frame far larger than 1. It is clamped, so the
        // snow lands exactly on its target of 1 and does not overshoot.
        shaders.SetSnowCover(1, 1000);
        // The upward 4 counts towards the speed, 5 for (3, 4, 0), but the wind's position moves
        // along x and z alone.
        shaders.SetWind(new(3, 4, 0));
        _host.Step();
        Assert.Equal(0.8f * 0.5f * FrameTime.Delta, globals.GetFloat("_OstrelWet"), 1e-5f);
        Assert.Equal(1, globals.GetFloat("_OstrelSnowCover"));
        Assert.Equal(
            (5f, 3f, 0f),
            (
                globals.GetFloat("_OstrelWindSpeedLength"),
                globals.GetFloat("_OstrelWindSpeedXWs"),
                globals.GetFloat("_OstrelWindSpeedZWs")
            )
        );
        var x = globals.GetFloat("_OstrelWindPosXWs");
        _host.Step();
        // The x position moves by 1.8 to 3 in one frame; the check is a range, not one exact
        // number. With no wind along z that position stays at 0.
        Assert.InRange(globals.GetFloat("_OstrelWindPosXWs") - x, 3 * 0.6f, 3 * 1f);
        Assert.Equal(0, globals.GetFloat("_OstrelWindPosZWs"));
    }

    [Fact]
    public void StartingPushesTheSurfaceRangesAndLookupTexturesThatShadersRead()
    {
        // Building the stage is enough and no frame is stepped, so these values have to be pushed
        // while the systems start. The ranges of 0 to 1 leave metallic and smoothness as the
        // materials give them.
        _ = new PresentationStage(_host);
        var globals = ShaderGlobals.Values;
        Assert.Equal(
            (0f, 1f, 0f, 1f),
            (
                globals.GetFloat("_OstrelMetallicOutMin"),
                globals.GetFloat("_OstrelMetallicOutMax"),
                globals.GetFloat("_OstrelSmoothnessOutMin"),
                globals.GetFloat("_OstrelSmoothnessOutMax")
            )
        );
        string[] textures =
        [
            "_OstrelFogTex",
            "_OstrelOcclusionTex",
            "_OstrelHoleTex",
            "_OstrelDitherTex",
            "_VexarCombatBlendTex",
            "_VexarCombatBattleDamageTex",
        ];
        Assert.All(textures, name => Assert.NotNull(globals.GetTexture(name)));
    }

    [Fact]
    public void AShakeBeyondThePoolIsDroppedAndAnOldTokenLeavesItsSourceAlone()
    {
        var shakes = new PresentationStage(_host).Shakes;
        var request = new CamImpulseRequest(new(Curve.Constant(1), 0.5f), StaticTref.Default, Vector3.Up);
        // The pool holds 40 sources, so the forty-first request gets the shared Unused token and
        // not an exception. ToList makes the requests run here, in order, and once only.
        var tokens = Enumerable.Range(0, 41).Select(_ => shakes.Do(request)).ToList();
        Assert.Same(CamImpulseToken.Unused, tokens[40]);

        // Stopping the first token frees the one source that the next request can take. The old
        // token is then cancelled although its source now serves another shake, so a token must
        // act only on the use it was given for.
        tokens[0].Stop();
        var next = shakes.Do(request);
        tokens[0].Cancel();
        Assert.True(next.IsPlaying);
    }

    // A shake of half a second in frames of a tenth ends on its sixth step, when the time first passes its length; what
    // follows it starts at once, unless the first was stopped.
    [Fact]
    public void AShakeEndsOnceItsTimeIsPastAndHandsOnToTheNextOnlyIfItRanItsCourse()
    {
        _host.FrameLength = 0.1f;
        var shakes = new PresentationStage(_host).Shakes;
        var next = new CamImpulseRequest(new(Curve.Constant(1), 5), StaticTref.Default, Vector3.Up);
        var first = new CamImpulseRequest(new(Curve.Constant(1), 0.5f), StaticTref.Default, Vector3.Up, next);

        // After five frames of 0.1 seconds the time equals the length of 0.5, which does not yet
        // count as past; the sixth takes it beyond.
        var token = shakes.Do(first);
        _host.Step(5);
        Assert.True(token.IsPlaying);
        _host.Step();
        Assert.False(token.IsPlaying);
        // The follower has taken one of the 40 sources, so 39 of these requests find a free one.
        // That is why the last token is Unused while the one before it is playing.
        var busy = Enumerable.Range(0, 40).Select(_ => shakes.Do(first)).ToList();
        Assert.Same(CamImpulseToken.Unused, busy[^1]);
        Assert.True(busy[^2].IsPlaying);

        // Stopped, they chain nothing: every source is free again but the one that the follower holds.
        busy.ForEach(each => each.Stop());
        Assert.Equal(39, Enumerable.Range(0, 40).Select(_ => shakes.Do(first)).Count(each => each.IsPlaying));
    }

    // The rest of the game sees the map's camera through these alone, and which of its cameras has the view is the
    // rig's own; the mount's write side only mounts and takes down, and whoever reads the mount asks its read side.
    [Theory]
    [InlineData(
        typeof(IMapCamRig),
        typeof(ICamRig),
        "Dolly CameraHost ZoomIntoPin Look Look LookAtPin LookUp LookUp ResetLook"
    )]
    [InlineData(
        typeof(ICamRig),
        null,
        "Camera TargetTransform Position Rotation Forward FieldOfView IsEnabled GetRay GetRayForScreenPoint "
            + "GetRayForViewPoint WorldVectorToCameraSpace WorldPosToViewport ViewportPosToWorld Enable Disable"
    )]
    [InlineData(typeof(IMainCamRig), typeof(ICamRig), "Brain AudioListener Culling")]
    [InlineData(typeof(IMapDolly), null, "Zoom IsInteractable DeltaZoom SetZoom DeltaRotation SetRotation SetSettings")]
    [InlineData(
        typeof(IEncounterCamRig),
        typeof(ICamRig),
        "GetCameraModeSprite SetCameraMode ToggleCameraMode AddCamLayer"
    )]
    [InlineData(typeof(ICamLayer), null, "Label IsFinished LayerScaleLerp LayerScale Priority Tick End")]
    [InlineData(typeof(ICamRigMount), null, "ActiveCamRig EncounterCamRig MapCamRig OnActiveCamRigChanged")]
    [InlineData(typeof(ICamRigMountCanSet), null, "SetCamRig ClearCamRig")]
    public void ARigInterfaceOffersItsOwnOperationsAndNoMore(Type face, Type? extends, string operations)
    {
        // The lists are compared in order, properties before methods, as reflection gives them.
        // For an interface it returns its own members and not those it extends, leaving out
        // special names drops the accessors, and an overloaded method such as Look appears once
        // for each form. Adding, removing or reordering a member means changing the string.
        Assert.Equal(
            operations.Split(' '),
            face.GetProperties()
                .Select(property => property.Name)
                .Concat(face.GetMethods().Where(method => !method.IsSpecialName).Select(method => method.Name))
        );
        Assert.Equal(extends is null ? [] : [extends], face.GetInterfaces());
    }

    [Fact]
    public void TheMapOpensOnTheSkyAndSwingsDownToTheDolly()
    {
        var stage = new PresentationStage(_host);
        var rig = stage.Assets.Resources.Prefabs.MapCamRig.Val.Instantiate(stage.Assets.World);
        // Skipping the animation puts the view on the sky at once, so a single frame is enough for
        // the rig to point almost straight up.
        rig.LookUp(AnimProtocol.Skip);
        _host.Step();
        Assert.True(rig.Forward.Y > 0.9f);

        rig.ResetLook(1.4f);
        rig._camDriver.IsInteractable = false;
        // A tenth of a second more than the return of 1.4 seconds, so the swing is over when the
        // pose is read.
        _host.StepFor(1.5f);
        Assert.Same(rig._mapVcam, stage.Cameras.Main.Brain.Current);
        Assert.Equal(24.41f, rig.Rotation.Euler.X, 0.05f);
        Assert.Equal(47.32f, rig.FieldOfView.X, 0.05f);
        Assert.Equal(new(0, 3.5f, -16), rig.CameraHost.LocalPosition);
    }

    // Handing the view straight back jumps a flier that is away to its origin, and only stops one already there.
    [Fact]
    public void AnUntimedReturnJumpsAFlierThatIsAwayAndOnlyStopsOneAtHome()
    {
        var stage = new PresentationStage(_host);
        var rig = stage.Assets.Resources.Prefabs.MapCamRig.Val.Instantiate(stage.Assets.World);
        // The flier writes its log only when asked to, and the log is how this test tells a jump
        // (ZeroForLocal) from a stop.
        rig._flier.ShowLog = true;
        rig.LookUp(AnimProtocol.Skip);
        // The virtual camera with the higher priority has the view, 10000 for the flier against 0
        // for the map, and the dolly takes no input meanwhile. Handing back reverses all three, to
        // 100, 0 and true.
        Assert.Equal((0, 10000, false), (rig._mapVcam.Priority, rig._mapFlyingVcam.Priority, rig.Dolly.IsInteractable));

        rig.ResetLook();
        Assert.True(rig._flier.IsZeroed());
        Assert.Equal((100, 0, true), (rig._mapVcam.Priority, rig._mapFlyingVcam.Priority, rig.Dolly.IsInteractable));
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.EndsWith("::Stop"));

        // The flier is at its origin now, so this call takes the other branch: it logs a stop and
        // no second jump, which leaves one ZeroForLocal in the log.
        rig.ResetLook();
        Assert.Contains(_host.Logged, entry => entry.Message.EndsWith("::Stop"));
        Assert.Single(_host.Logged, entry => entry.Message.EndsWith("::ZeroForLocal"));
    }

    // The bake says which dyes it keeps, stops with nothing copied when the material index is out of bounds, and
    // otherwise takes the material's values, each dye it takes being told, with the map's range always on.
    [Fact]
    public void TheBlocksBakeTellsItsDyesAndTakesTheMaterialsValuesOnlyWithinBounds()
    {
        var material = new Material(WorldShaders.Standard);
        material.SetFloat(SdSkinInstanceBlock.AnimSpawnId, 0.25f);
        material.SetFloat(SdSkinInstanceBlock.MapIsOutOfRangeId, 1);
        material.SetColor(ZazInstanceBlock.DyeRColorId, Color.Black);
        var root = new SceneObject("prop").Transform.Inactive();
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterials = [material, material]);
        // The renderer has two materials, so the valid indices are 0 and 1 and the index 2 is the
        // first one out of bounds.
        var block = root.Add<ZazInstanceBlock>(b =>
            (b.Renderer, b.TargetMatIndex, b.UseBlockDyeGAsDefault) = (renderer, 2, true)
        );
        var head = "ZazInstanceBlock::Bake @ 'prop'";

        block.Bake();
        var said = _host.Logged.Select(entry => entry.Message).ToList();
        Assert.Contains(
            $"{head} UseBlockDyeRAsDefault: False, UseBlockDyeGAsDefault: True, UseBlockDyeBAsDefault: False, UseBlockDyeAAsDefault: False",
            said
        );
        Assert.Contains(
            said,
            line =>
                line.StartsWith(head)
                && line.EndsWith(" TargetMatIndex out of renderer sharedMaterials bounds (value must be 0 - 1)")
        );
        // The material says 0.25 and the block still has 1, so the bake stopped before it copied
        // anything. The line for a single dye is missing for the same reason.
        Assert.Equal((1f, 1f), (block.AnimSpawn, block.MapUseAutoRange));
        Assert.DoesNotContain($"{head} UseBlockDyeRAsDefault: False", said);

        // Both fields are given values that the second bake has to treat differently: the
        // automatic range is switched back on, and the red stays, because UseBlockDyeGAsDefault
        // makes the block keep its own G dye.
        block.TargetMatIndex = 1;
        (block.MapUseAutoRange, block.DyeGColor) = (0, Color.Red);
        block.Bake();
        said = _host.Logged.Select(entry => entry.Message).ToList();
        // The log still holds the lines of the first bake. The summary lists its four flags with
        // commas between them, so leaving out lines that contain a comma and a space keeps the
        // ones about a single dye, and G has none.
        Assert.Equal(
            [
                $"{head} UseBlockDyeRAsDefault: False",
                $"{head} UseBlockDyeBAsDefault: False",
                $"{head} UseBlockDyeAAsDefault: False",
            ],
            said.Where(line => line.StartsWith(head) && !line.Contains(", ") && line.EndsWith("AsDefault: False"))
        );
        // The material's spawn value is taken over, but its 1 for MapIsOutOfRange is not: the
        // block ends with 0 there and with 1 for the automatic range.
        Assert.Equal((0.25f, 0f, 1f), (block.AnimSpawn, block.MapIsOutOfRange, block.MapUseAutoRange));
        Assert.Equal((Color.Black, Color.Red), (block.DyeRColor, block.DyeGColor));
    }

    [Fact]
    public void TheCanvasIsMeasuredInItsOwnUnitsWhateverTheWindow()
    {
        Display.Resize(540, 960);
        var space = new UiSpaceFromEngineSystem();
        _ = new ResourceStage(
            _host,
            services =>
            {
                services.AddUiMount();
                services.AddViewServices();
            },
            space,
            MinimalConfigSystem.Default,
            new CamDofSystem()
        );
        // The stage has to start the space and its config first; after that the space can measure
        // the display that was resized above.
        space.InitializeScreenSize();
        // The middle of the 540 by 960 window comes out at twice its pixel position, the middle of
        // a canvas of 1080 by 1920. The canvas keeps its own units while the window is half that
        // size.
        Assert.Equal(new(540, 960), space.GetScreenPosToCanvasSpace(new(270, 480)));
        // The two-number forms are the space's own to take over, as the others are.
        Assert.Equal(new(0.5f, 0.5f), space.GetScreenPosToViewportSpace(270, 480));
        // The conversions are found by name, Get at the start and Space somewhere in it, with
        // overloads counted singly. The count of 6 makes a new or renamed one show up here.
        var conversions = typeof(InitializedUiSpaceSystem)
            .GetMethods()
            .Where(method => method.Name.StartsWith("Get") && method.Name.Contains("Space"))
            .ToArray();
        Assert.Equal(6, conversions.Length);
        Assert.All(
            conversions,
            method => Assert.True(method is { IsVirtual: true, IsFinal: false }, method.ToString())
        );
        Assert.Equal(new(2, 2), space.ScreenSize);
        Assert.Equal(1, space.CanvasToWorldScale, 0.1f);
    }

    // A block on a mesh of the world's standard shader, baked and awake.
    private static (Transform Root, MeshRenderer Renderer, ZazInstanceBlock Block) Block(
        Action<ZazInstanceBlock>? author = null,
        string name = "block"
    )
    {
        var root = new SceneObject(name).Transform.Inactive();
        var renderer = root.Add<MeshRenderer>(mesh => mesh.SharedMaterial = new(WorldShaders.Standard));
        // The component type comes from the type of the delegate, so Add works with a null author
        // too. The author runs while the object is inactive, ahead of both Bake and waking.
        var block = root.Add(author);
        // Baking comes before activation because it takes the material's values into the block's
        // fields, and the block makes its handlers from those fields when it wakes.
        root.Bake().SceneObject.SetActive(true);
        return (root, renderer, block);
    }

    /// <summary>
    /// Reads what the renderer holds at this moment into a new PropertyBlock, so tests call it
    /// again after each step they want to see.
    /// </summary>
    private static PropertyBlock Properties(MeshRenderer renderer)
    {
        var values = new PropertyBlock();
        renderer.GetProperties(values);
        return values;
    }

    // A layer of one's own may derive from any kind and take over how it weighs in and ends.
    [Fact]
    public void EveryCameraLayerKindLeavesItsOperationsOpen()
    {
        // The search covers the assembly that declares ICamLayer, so layers written for the tests
        // are not judged. IsClass leaves out the interface itself but lets abstract bases through.
        var kinds = typeof(ICamLayer)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ICamLayer)) && type.IsClass);
        // Assert.All passes on an empty list, so without this check a search that finds nothing
        // would look like success.
        Assert.NotEmpty(kinds);
        Assert.All(
            kinds,
            kind =>
            {
                // The get_ names are property getters, which reflection lists as methods. A
                // missing or non-public method gives null and fails the pattern below, just as a
                // sealed one does.
                Assert.False(kind.IsSealed, kind.Name);
                foreach (
                    var name in new[]
                    {
                        "get_Label",
                        "get_IsFinished",
                        "get_LayerScaleLerp",
                        "get_LayerScale",
                        "get_Priority",
                        "Tick",
                        "End",
                        "Dispose",
                        "ToString",
                    }
                )
                    Assert.True(kind.GetMethod(name) is { IsVirtual: true, IsFinal: false }, $"{kind.Name}.{name}");
            }
        );
    }

    // A rig of its own answers the camera's questions; a rig with a camera of its own leaves only its switching open.
    [Fact]
    public void AnEncounterRigAnswersTheCamerasQuestionsItselfAndACameraRigOnlySwitches()
    {
        string[] questions =
        [
            "get_Camera",
            "get_TargetTransform",
            "get_Position",
            "get_Rotation",
            "get_Forward",
            "get_FieldOfView",
            "get_IsCameraFeedActive",
            "get_CanToggleCameraMode",
            "GetRay",
            "GetRayForScreenPoint",
            "GetRayForViewPoint",
            "WorldVectorToCameraSpace",
            "WorldPosToViewport",
            "ViewportPosToWorld",
            "GetCameraModeSprite",
            "SetCameraMode",
            "ToggleCameraMode",
            "AddCamLayer",
        ];
        // A name that is missing makes the test fail with a null reference, and one that gains an
        // overload makes GetMethod throw, so the list has to be kept in step with the class.
        Assert.All(questions, name => Assert.True(typeof(AbstractEncounterCamRig).GetMethod(name)!.IsAbstract, name));
        Assert.All(
            ["Enable", "Disable"],
            name =>
                Assert.True(typeof(AbstractEncounterCamRig).GetMethod(name) is { IsVirtual: true, IsAbstract: false })
        );
        // A member that implements an interface without the virtual keyword is compiled as virtual
        // and final. IsVirtual alone would take it for an open one, so both flags are tested.
        Assert.True(
            typeof(AbstractEncounterCamRig).GetProperty("IsEnabled")!.GetMethod
                is not { IsVirtual: true, IsFinal: false }
        );

        // The filter on the declaring type leaves out what CamRig merely inherits, such as
        // ToString. Reflection promises no order for methods, so the names are sorted before they
        // are compared.
        var open = typeof(CamRig)
            .GetMethods()
            .Where(method => method.DeclaringType == typeof(CamRig) && method is { IsVirtual: true, IsFinal: false })
            .Select(method => method.Name)
            .Order();
        Assert.Equal(["Bake", "Disable", "Enable"], open);
    }
}
