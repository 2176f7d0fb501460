/*
 * Most tests build a PresentationStage on a headless host, call its Shaders object and read back
 * what arrived in ShaderGlobals.Values, the Quality settings or the sky material. Values that ease
 * over time need the host to be stepped before they are read. The horizon casts are static and
 * take their parameters directly, so they need no stage. The globals and Quality are reached
 * through static members, so each test sets up the state it relies on first.
 */
namespace Vexar.Core.Tests;

// The values the world's shaders read: the bent horizon, depth push, detail bias, focus, lighting, sky, wetness and wind.
public sealed class WorldShaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheHorizonThatBendsTapsBendsThePicture()
    {
        var shaders = new PresentationStage(_host).Shaders;
        shaders.SetHorizonParams(new(true, 0, 0.051f, 1.9f));
        Assert.Equal(1, ShaderGlobals.Values.GetFloat("_OstrelDoHorizon"));
        // At 100 units from the origin the drop matches (100 × 0.051) ^ 1.9, which is 5.1 ^ 1.9 or
        // about 22.1.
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
        // The ray starts far from the scene's centre so that the filter on X and colour below
        // catches only the lines drawn for this cast.
        var far = new Vector3(5000, 40, 0);
        using var caught = new CaughtDebugLines(line => line.From.X > 4000 && line.Color == Color.Green);
        var horizon = new HorizonParams(true, 0, 0.051f, 1.9f);
        var ray = new Ray(far, Vector3.Forward);
        Assert.False(
            SuperOstrelHorizonSpace.Raycast(ray, out var hit, maxDistance, ~0, horizon, far - new Vector3(0, 0, 50))
        );
        Assert.Equal(default, hit);
        // One green line is drawn for each started stretch of ten units: 25 gives 3, 200 gives 20
        // and 0 gives none. Only the longest cast has lines left after the first five are skipped,
        // so the climb is checked there.
        Assert.Equal(steps, caught.Lines.Count);
        // Beyond the origin the caught.Lines steps climb, since a point is cast under where it is drawn.
        Assert.All(caught.Lines.Skip(5), line => Assert.True(line.To.Y > line.From.Y));

        // The ray runs level, parallel to this plane, so with the bend switched off they never
        // cross. The miss reports a distance of -1, not 0.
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
        // The 42s are markers written past the shaders object. A marker that survives a call shows
        // that the call pushed nothing.
        globals.SetFloat("_OstrelWorldYPos", 42);
        globals.SetFloat("_OstrelWorldScale", 42);

        // A height change of 0.001 is within tolerance, so the marker stays.
        shaders.SetWorld(-5.001f);
        Assert.Equal(42, globals.GetFloat("_OstrelWorldYPos"));
        // A scale change of 0.00011 is beyond tolerance and is pushed. The shadow distance becomes
        // 30, half of the depth of 60.
        shaders.SetWorld(1.00011f, 60, 1, -5);
        Assert.Equal((30f, 1.00011f), (Quality.Shadows.Distance, globals.GetFloat("_OstrelWorldScale")));
        globals.SetFloat("_OstrelWorldScale", 42);
        // The same values again differ from the last push by nothing, so the new marker stays.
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
        // The same bias goes in for both arguments, so the gap between 8 in an encounter and 4 on
        // the map comes from the mode alone.
        shaders.SetLodQualityMode(bias, bias, mode);
        Assert.Equal(expected, Quality.LodBias, 1e-5f);
        Assert.Equal(mode, shaders.QualityMode);
    }

    [Fact]
    public void TheFocusDepthEasesAFixedShareEachFrameAndTheHorizonComesBackToItsDefaultOnReset()
    {
        var shaders = new PresentationStage(_host).Shaders;
        // Sixty frames let the depth settle before its target is changed to 0.
        _host.Step(60);
        shaders.OstrelFocusDepth = 0;
        _host.Step(13);
        Assert.InRange(ShaderGlobals.Values.GetFloat("_OstrelFocusDepth"), 5, 5.2f);
        // After 13 frames the depth is still above 5, and one more frame takes off at most 0.4: it
        // closes part of the gap each time and does not jump to the target.
        _host.Step();
        Assert.InRange(ShaderGlobals.Values.GetFloat("_OstrelFocusDepth"), 4.8f, 5);

        shaders.SetHorizonParams(new(true, 3, 0.2f, 3));
        shaders.SetHorizonOrigin(new(50, 0, 0), AnimProtocol.Skip);
        // Reset puts the horizon's parameters back and pushes the switched-off flag, but leaves
        // the origin at (50, 0, 0). A caller that wants the origin moved must set it as well.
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
        _ = new PresentationStage(_host);
        var (world, ui) = (Camera.Main!, Scenes.FindAll<UiCamRig>().Single().SceneObject.Require<Camera>());
        var day = GameAssets.Data<VexarEnvMap>(nameof(IAppDataRepo.EnvMapDozurSoftDay));
        var night = new Color(0.1f, 0.15f, 0.4f, 1);
        var globals = ShaderGlobals.Values;
        // The night is written straight to the globals, so it stands for whatever the world has
        // set when a camera starts drawing.
        globals.SetColor("_OstrelMainLightColor", night);
        globals.SetFloat("_OstrelDownLightScale", 0.05f);
        (Color, float) Light() =>
            (globals.GetColor("_OstrelMainLightColor"), globals.GetFloat("_OstrelDownLightScale"));

        Drawing.Start(world);
        Assert.Equal((night, 0.05f), Light());
        Drawing.Finish(world);
        // Starting the interface's camera swaps the day's light in, and finishing it must put the
        // night back, or the next world frame would be drawn in daylight.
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

        // Without a lerp the sky changes at once: no second texture, no progress, and the lerping
        // keyword off.
        shaders.SetEnv(Theme(a));
        Assert.Equal((a, null, 0f, false), Shown());
        shaders.SetEnv(Theme(b), new LinLerp(2), AnimProtocol.Do);
        _host.StepFor(1);
        // This comes halfway through the two-second fade from a to b. The fade starts again from a
        // towards c with progress 0, and b is dropped.
        shaders.SetEnv(Theme(c), new LinLerp(2), AnimProtocol.Do);
        Assert.Equal((a, c, 0f, true), Shown());
        // Slightly more than the two seconds, so the fade is sure to have ended and c has moved
        // into the base slot.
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
        shaders.SetWet(0.8f, 0.5f);
        shaders.SetSnowCover(1, 1000);
        shaders.SetWind(new(3, 4, 0));
        // In one frame wetness covers the gap of 0.8 times the rate of 0.5 times the frame time.
        // The snow's rate of 1000 would overshoot, so its share is clamped and the cover lands
        // exactly on 1.
        _host.Step();
        Assert.Equal(0.8f * 0.5f * FrameTime.Delta, globals.GetFloat("_OstrelWet"), 1e-5f);
        Assert.Equal(1, globals.GetFloat("_OstrelSnowCover"));
        // The length of 5 counts the vertical 4, as in √(9 + 16), while the two ground components
        // keep only X and Z.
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
        // One frame carries the position along X by 0.6 to 1 times the speed of 3. With no speed
        // along Z that position stays at 0.
        Assert.InRange(globals.GetFloat("_OstrelWindPosXWs") - x, 3 * 0.6f, 3 * 1f);
        Assert.Equal(0, globals.GetFloat("_OstrelWindPosZWs"));
    }

    [Fact]
    public void StartingPushesTheSurfaceRangesAndLookupTexturesThatShadersRead()
    {
        // Building the stage is enough; nothing else has to be called before the ranges and
        // textures are there.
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
}
