using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class EffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PresentationStage _stage;

    public EffectTests() => _stage = new(_host);

    private static int Particles => Scenes.FindAll<ParticleEmitter>().Sum(emitter => emitter.Count);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ARibbonGrowsAlongItsCurveIntoTheLineAndThinsAway()
    {
        _stage.Clock.Play();
        var line = new SceneObject("ribbon").Add<LineRenderer>(made => made.SetPoints(new Vector3[4]));
        var still = Curve.Constant(0);
        var ribbon = line.SceneObject.Add<LineRibbonFxComponent>(made =>
        {
            made._animMap = new LineRibbonAnimMap
            {
                VelocityCurveXMin = still,
                VelocityCurveXMax = still,
                VelocityCurveYMin = still,
                VelocityCurveYMax = still,
                VelocityCurveZMin = still,
                VelocityCurveZMax = still,
            };
            made.Bake();
        });

        ribbon.HandlePlay();
        _host.StepFor(0.9f);
        var points = line.Points.ToArray();
        Assert.True(
            points[3].Z > points[1].Z && points[1].Z > 0,
            $"Expected a ribbon along z, got {string.Join(", ", points)}."
        );
        _host.StepFor(2.5f);
        Assert.True(ribbon.IsCleanedUp);
    }

    // A two-point ribbon with a frame for each point puts its last one out in its third step, and thins in that step.
    [Fact]
    public void ARibbonStartsThinningInTheStepItsLastPointIsOut()
    {
        _stage.Clock.Play();
        var line = new SceneObject("ribbon").Add<LineRenderer>(made => made.SetPoints(new Vector3[2]));
        var still = Curve.Constant(0);
        var ribbon = line.SceneObject.Add<LineRibbonFxComponent>(made =>
        {
            made._animMap = new LineRibbonAnimMap
            {
                VelocityCurveXMin = still,
                VelocityCurveXMax = still,
                VelocityCurveYMin = still,
                VelocityCurveYMax = still,
                VelocityCurveZMin = still,
                VelocityCurveZMax = still,
            };
            (made._totalSegmentTime, made._extraLifetime) = (2 * _host.FrameLength, 2 * _host.FrameLength);
            made.Bake();
        });

        ribbon.HandlePlay();
        _host.Step(3);
        Assert.Equal(0.5f, line.WidthMultiplier, 0.001f);
        _host.Step();
        Assert.True(ribbon.IsCleanedUp);
    }

    [Fact]
    public void AnEffectStoppedAtOnceNeverShows()
    {
        // First before its instance has arrived, then in the instance's first frame.
        for (var i = 0; i < 2; i++)
        {
            Play("staged_burn_fxs")!.Stop();
            _host.StepFor(0.2f);
            Assert.Equal((0, 0), (PresentationStage.PlayingEffects, Particles));
        }
    }

    // A lasting effect stopped while its template still loads is handed straight back when it comes, and never plays;
    // one that was not stopped plays under the session its token holds.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALastingEffectStoppedBeforeItArrivesGoesStraightBackUnplayed(bool stopped)
    {
        var template = Play("staged_burn_fxs")!;
        _host.Step();
        var instance = Scenes.FindAll<SustainedFx>().Single();
        template.StopImmediate();
        _host.StepFor(2);

        var lender = new Lender();
        var pending = new AssetPoolResult<SustainedFx>(new AssetPoolRef(lender, PoolId.Empty));
        var factory = new FxFactory();
        (string, object)[] services =
        [
            ("_config", Resolve.Find<IConfig>()!),
            ("_pools", Stub.Of<IPools>(("Get", pending))),
        ];
        foreach (var (name, value) in services)
            typeof(FxFactory).GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(factory, value);
        var token = factory.Do(new AssetId<SustainedFx>("staged_burn_fxs"), new(StaticTref.Default, HexStyle.Default));
        if (stopped)
            token.Stop();
        instance.SceneObject.SetActive(true);
        pending.SetValidFab(instance);
        Assert.Equal(
            (stopped ? 1 : 0, stopped ? default : new FxSessionId(1).Some()),
            (lender.Returned, instance.SessionId)
        );
    }

    private sealed class Lender : ICanReturnAssetPoolId
    {
        public int Returned { get; private set; }

        public void ReturnId(AssetPoolRef poolRef) => Returned++;
    }

    [Fact]
    public void NothingIsEmittedWithParticlesOff()
    {
        _stage.Set(Configs.EnableParticles, false);
        Play("staged_burn_fxs");
        _host.StepFor(0.5f);
        Assert.Equal((1, 0), (PresentationStage.PlayingEffects, Particles));
    }

    [Fact]
    public void APausedEncounterHoldsAnEffect()
    {
        Play("default_hit_fxi");
        _host.StepFor(0.1f);
        _stage.Clock.Pause();
        _host.StepFor(2);
        Assert.Equal(1, PresentationStage.PlayingEffects);
        _stage.Clock.Play();
        _host.StepFor(2);
        Assert.Equal(0, PresentationStage.PlayingEffects);
    }

    [Fact]
    public void AnEffectHeldWhenTheEncounterEndsStaysHeldUntilTheClockRunsAgain()
    {
        Play("default_hit_fxi");
        _host.StepFor(0.1f);
        _stage.Clock.Pause();
        _stage.Clock.Stop();
        _host.StepFor(2);
        Assert.Equal(1, PresentationStage.PlayingEffects);
        _stage.Clock.Play();
        _host.StepFor(2);
        Assert.Equal(0, PresentationStage.PlayingEffects);
    }

    [Fact]
    public void AButtonsSparkleRunsOutWhileTheEncounterIsHeld()
    {
        // Pressed just before the hold (a lesson's button, with the next lesson holding the clock) and during it.
        _stage.Fx.DoUi(new AssetId<ImpulseFx>("fxi_ui_click_start"), new(StaticTref.Default, HexStyle.Default));
        _host.StepFor(0.1f);
        _stage.Clock.Pause();
        _stage.Fx.DoUi(new AssetId<ImpulseFx>("fxi_ui_click_confirm"), new(StaticTref.Default, HexStyle.Default));
        RunsOutInTheHoldAndStaysOut();
    }

    [Fact]
    public void ALastingEffectStoppedDuringAPauseAfterItsTargetWentRunsOut()
    {
        // A field's glow with its trail, moving with its body until the body is gone and the encounter held.
        var body = new SceneObject().Transform;
        var glow = Play("default_locus_fxs", body.GetTref())!;
        for (var i = 0; i < 20; i++)
        {
            body.Position += new Vector3(0, 0, 0.1f);
            _host.Step();
        }
        Assert.True(Particles > 0);
        body.SceneObject.DestroyNow();
        _host.StepFor(0.2f);
        _stage.Clock.Pause();
        _host.StepFor(0.5f);

        glow.Stop();
        RunsOutInTheHoldAndStaysOut();
    }

    // A token stops once, a later stop at once still reaches the effect, and nothing stops it less; its text says which.
    // Ids count up from 1 and leap over the one that every short effect shares.
    [Fact]
    public void ALastingEffectsTokenOnlyEverStopsHarderAndNamesItsState()
    {
        var token = Play("staged_burn_fxs")!;
        _host.StepFor(0.2f);
        Assert.EndsWith("_ON", token.ToString());
        var effect = Scenes.FindAll<SustainedFx>().Single();
        Assert.Equal(new FxSessionId(1).Some(), effect.SessionId);

        token.Stop();
        token.Stop();
        Assert.Equal((FxsToken.StopScale.Stopped, true), (token.CurrentStop, token.ToString().EndsWith("_OFF")));
        token.StopImmediate();
        token.Stop();
        Assert.Equal(FxsToken.StopScale.StoppedImmediate, token.CurrentStop);
        _host.Step();
        Assert.Equal(0, PresentationStage.PlayingEffects);

        typeof(FxFactory)
            .GetField("_id", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(_stage.Fx, int.MaxValue - 1);
        Play("staged_burn_fxs");
        Play("staged_burn_fxs");
        _host.Step();
        Assert.Equal(
            [int.MaxValue, -int.MaxValue],
            Scenes.FindAll<SustainedFx>().Select(fx => fx.SessionId.Val.Int).Order().Reverse()
        );
    }

    // A world that is not showing gives its effects no parent but still takes them back when it is cleared; a short
    // effect that ended before the clear went back by itself, and the clear leaves its instance's next use alone.
    [Fact]
    public void AClearedWorldTakesBackOnlyTheEffectsStillOut()
    {
        var world = new SceneObject("world").Add<HiddenWorld>();
        var click = new AssetId<ImpulseFx>("fxi_ui_click_start");
        _stage.Fx.Do(world, click, new(StaticTref.Default, HexStyle.Default));
        _host.StepFor(2);
        Assert.Equal(0, PresentationStage.PlayingEffects);

        _stage.Fx.Do(click, new(StaticTref.Default, HexStyle.Default));
        var aura = _stage.Fx.Do(
            world,
            new AssetId<SustainedFx>("staged_burn_fxs"),
            new(StaticTref.Default, HexStyle.Default)
        );
        _host.Step();
        Assert.All(Scenes.FindAll<SustainedFx>(), fx => Assert.Null(fx.Transform.Parent));
        world.Clear();
        Assert.Equal((1, 0), (Scenes.FindAll<ImpulseFx>().Length, Scenes.FindAll<SustainedFx>().Length));
        Assert.Empty(_host.Errors);
        aura.Stop();
    }

    // An effect of the interface is drawn with the interface, one of the world with the world's effects.
    [Fact]
    public void AnInterfaceEffectTakesTheInterfacesLayerAndAWorldEffectTheEffectsLayer()
    {
        var click = new AssetId<ImpulseFx>("fxi_ui_click_start");
        _stage.Fx.DoUi(click, new(StaticTref.Default, HexStyle.Default));
        _stage.Fx.Do(click, new(StaticTref.Default, HexStyle.Default));
        _host.Step();
        Assert.Equal(
            new[] { Layers.Fx, Layers.Ui3d }.Order(),
            Scenes.FindAll<ImpulseFx>().Select(fx => fx.SceneObject.Layer).Order()
        );
        Assert.Equal(
            (Layers.Fx, Layers.Ui3d),
            (_stage.Fx.GetDefaultLayerForFxSpace(FxSpace.World), _stage.Fx.GetDefaultLayerForFxSpace(FxSpace.Ui))
        );
    }

    private sealed class HiddenWorld : World
    {
        public override bool IsActive => false;
    }

    [Fact]
    public void AnOldTokenDoesNotReachTheInstancesNextUse()
    {
        var old = Play("staged_burn_fxs")!;
        _host.StepFor(0.2f);
        old.Stop();
        _host.StepFor(2);
        Play("staged_burn_fxs");
        old.StopImmediate();
        _host.StepFor(0.5f);
        Assert.True(Particles > 0);
        Assert.Empty(_host.Errors);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void ALastingEffectsStyleReachesOnlyTheMatchersItIsMeantTo(
        bool applyStyling,
        bool keepsAnEmptyHandMadeList,
        bool isLit
    )
    {
        // Without styling, or with a hand-made list that names no matcher, only the noted colours change.
        var root = new SceneObject("fx");
        var chassis = root.Add<SustainedFx>();
        var light = new SceneObject("glow", root.Transform).Add<Light>();
        light.SceneObject.Add<LightStylable>();
        chassis._manuallyDefineStylables = keepsAnEmptyHandMadeList;
        chassis.Bake();
        chassis.ApplyStyling = applyStyling;
        var style = new Bindable<HexStyle>(HexStyle.Default);
        chassis.Set(
            new(new Bindable<ITref>(StaticTref.Default), style, ScalingMode.Ignore, 1),
            FxSpace.World,
            new(1),
            () => { }
        );
        var unlit = light.Color;
        var red = new HexStyle(new(1, 0, 0), HexStyle.Default.SecondaryColor, HexStyle.Default.DarkColor);
        style.Set(red);
        Assert.Equal((isLit ? red.Color : unlit, red.Color), (light.Color, chassis._debugLastStyleColor));
    }

    // Each material kind stands on the stylables' own base; a style shows in the frame it is given, and an eased one
    // arrives over its curve, frame by frame.
    [Fact]
    public void AMaterialStylableShowsAStyleAtOnceOrEasesIntoIt()
    {
        Assert.Equal(
            (typeof(StyleMatcherMono), typeof(StyleMatcherMono)),
            (typeof(ComplexMaterialStylable).BaseType, typeof(ComplexParticleTrailMatStylable).BaseType)
        );
        var color = ShaderProperty.Id("_Color");
        var renderer = new SceneObject("gem").Add<MeshRenderer>(made =>
            made.SharedMaterial = new Material(Shader.Flat, "gem")
        );
        renderer.SharedMaterial!.SetColor(color, Color.White);
        var block = renderer.SceneObject.Add<InstancedPropBlock>(made => made.Bake());
        var stylable = renderer.SceneObject.Add<ComplexMaterialStylable>(made =>
        {
            made._styleMap = new(new MatStyleMap.ShaderColorPropStyle());
            made.Bake();
        });
        var (red, blue) = (
            new HexStyle(new(1, 0, 0), HexStyle.Default.SecondaryColor, HexStyle.Default.DarkColor),
            new HexStyle(new(0, 0, 1), HexStyle.Default.SecondaryColor, HexStyle.Default.DarkColor)
        );

        stylable.RefreshForStyle(red);
        Assert.Equal(new Color(1, 0, 0), block.GetColor(color));

        stylable.RefreshForStyle(blue, Timing.NormalEase, AnimProtocol.Do);
        Assert.Equal(new Color(1, 0, 0), block.GetColor(color));
        _host.StepFor(0.3f);
        Assert.NotEqual(new Color(0, 0, 1), block.GetColor(color));
        _host.StepFor(0.5f);
        Assert.Equal(new Color(0, 0, 1), block.GetColor(color));
    }

    // Styling starts the emitter over, simulated for one lifetime at once, even one that was not playing; a single
    // start colour keeps its own alpha, a range takes the style's.
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.25f)]
    public void AParticleStylableRestartsTheEmitterInTheStylesColour(bool single, float alpha)
    {
        var emitter = new SceneObject("sparks").Add<ParticleEmitter>(made =>
        {
            (made.PlaysOnEnable, made.IsLooping, made.Rate) = (false, true, 10);
            made.StartColor = single ? new Color(1, 1, 1, 0.5f) : new ParticleColor(Color.White, Color.Black);
        });
        var stylable = emitter.SceneObject.Add<ParticleStylable>(made => made.Bake());

        stylable.RefreshForStyle(
            new HexStyle(new(1, 0, 0, 0.25f), HexStyle.Default.SecondaryColor, HexStyle.Default.DarkColor)
        );

        Assert.Equal((true, new ParticleColor(new(1, 0, 0, alpha))), (emitter.Count > 0, emitter.StartColor));
    }

    [Fact]
    public void ATrailTriedWithItsReferenceStyleShowsOnlyWhereThatStyleIsSeen()
    {
        var trail = new SceneObject().Add<TrailRenderer>();
        var stylable = trail.SceneObject.Add<TrailStylable>();
        stylable.TestStyleWithReferenceStyle();
        Assert.Equal("_referenceStyle is null!", _host.Errors.Single().Message);

        var clear = new Color(1, 1, 1, 0);
        stylable._referenceStyle = new() { Style = new(new(1, 0, 0), new(0, 1, 0), clear) };
        stylable.TestStyleWithReferenceStyle();
        Assert.False(trail.Enabled);
        stylable._referenceStyle = new() { Style = new(clear, new(0, 1, 0), new(0, 0, 1)) };
        stylable.TestStyleWithReferenceStyle();
        Assert.Equal((true, new Color(0, 1, 0), new Color(0, 1, 0)), (trail.Enabled, trail.StartColor, trail.EndColor));
    }

    // Gone while the encounter is held, and not back once it goes on.
    private void RunsOutInTheHoldAndStaysOut()
    {
        _host.StepFor(2);
        Assert.Equal((0, 0), (PresentationStage.PlayingEffects, Particles));
        _stage.Clock.Play();
        _host.StepFor(0.5f);
        Assert.Equal((0, 0), (PresentationStage.PlayingEffects, Particles));
    }

    private FxsToken? Play(string name) => Play(name, StaticTref.Default);

    private FxsToken? Play(string name, ITref target) => _stage.Play(name, target, HexStyle.Default);

    // A trail plays from the moment its effect stands at its target: hidden and not playing before, so a pause before
    // then leaves its points their time; stopped before then, it never shows.
    [Fact]
    public void ATrailPlaysOnlyOnceItsEffectStandsAtItsTarget()
    {
        _stage.Clock.Play();
        var renderer = new SceneObject("trail").Add<TrailRenderer>(made => made.Lifetime = 0.4f);
        var trail = renderer.SceneObject.Add<TrailFxComponent>(made => made.Bake());
        _host.Step();

        trail.HandlePlay();
        Assert.Equal((false, false), (trail.IsPlaying, renderer.Enabled));
        _stage.Clock.Pause();
        trail.RefreshForNewlyCreatedAndUpdatedForTref();
        Assert.Equal((true, true, 0.4f), (trail.IsPlaying, renderer.Enabled, renderer.Lifetime));
        _stage.Clock.Play();
        _stage.Clock.Pause();
        Assert.Equal(float.MaxValue, renderer.Lifetime);

        trail.HandlePlay();
        trail.HandleStop();
        trail.RefreshForNewlyCreatedAndUpdatedForTref();
        Assert.Equal((false, false, 0.4f), (trail.IsPlaying, renderer.Enabled, renderer.Lifetime));
    }

    [Fact]
    public void OnlyAKindWithRenderersSortsThemByItsSpaceAndRefusesASpaceItDoesNotKnow()
    {
        var shown = new SceneObject("shown");
        var renderer = shown.Add<MeshRenderer>();
        var toggle = shown.Add<ToggleFxComponent>(made => made.Bake());

        toggle.SetFxSpace(FxSpace.Ui);
        Assert.Equal((SortingLayer.Ui, 1), (renderer.SortingLayer, renderer.SortingOrder));
        toggle.SetFxSpace((FxSpace)7);
        Assert.Equal((SortingLayer.Ui, 1), (renderer.SortingLayer, renderer.SortingOrder));
        Assert.Equal(
            "ToggleFxComponent::SetFxSpace could not handle SetFxSpace '7'",
            Assert.Single(_host.Errors).Message
        );
        toggle.SetFxSpace(FxSpace.World);
        Assert.Equal((SortingLayer.Default, 0), (renderer.SortingLayer, renderer.SortingOrder));

        // A kind that owns no renderer only keeps the space.
        new SceneObject("turned")
            .Add<RandomizeRotationFxComponent>()
            .SetFxSpace((FxSpace)7);
        Assert.Single(_host.Errors);
    }

    [Fact]
    public void AShownObjectHidesWhileTheEncounterIsPausedAndShowsOutsideOne()
    {
        var sign = new SceneObject("sign");
        var hider = new SceneObject("hider").Add<HideDuringPausedFxComponent>(made => made._go = sign);
        _stage.Clock.Stop();

        hider.HandlePlay();
        Assert.True(sign.IsActive, "no encounter, yet the object was hidden");
        _stage.Clock.Play();
        _stage.Clock.Pause();
        Assert.False(sign.IsActive, "the encounter paused, yet the object showed");
        _stage.Clock.Play();
        Assert.True(sign.IsActive, "the encounter ran again, yet the object stayed hidden");

        hider.HandleStop();
        Assert.False(sign.IsActive || hider.IsPlaying);
        Assert.True(hider.IsCleanedUp);
    }

    // At a normalised time of exactly one the scale still plays its last frame, where the material is already done;
    // a reversing stop runs the same play time backwards.
    [Fact]
    public void AScaleEndsAFrameAfterItsPlayTimeAndAMaterialAtIt()
    {
        _host.FrameLength = 0.25f;
        var map = new MatAnimMap { LocalScaleCurve = Curve.Linear((0, 0), (1, 1)) };
        var grower = new SceneObject("grower").Add<TransformScaleFxComponent>(made =>
        {
            made._animMap = map;
            made._reverseOnStop = true;
            made.Bake();
        });
        var glow = new SceneObject("glow");
        glow.Add<MeshRenderer>();
        var material = glow.Add<ComplexMaterialFxComponent>(made =>
        {
            made._animMap = map;
            made.Bake();
        });
        grower.HandlePlay();
        material.HandlePlay();

        _host.Step(5);
        Assert.Equal((FxPhase.Playing, FxPhase.Inert), (grower.Phase, material.Phase));
        Assert.Equal(Vector3.One, grower.Transform.LocalScale);
        _host.Step();
        Assert.Equal(FxPhase.Inert, grower.Phase);

        grower.HandlePlay();
        _host.Step(3);
        grower.HandleStop();
        _host.Step(2);
        Assert.Equal((FxPhase.Stopping, new Vector3(0.75f)), (grower.Phase, grower.Transform.LocalScale));
        Assert.True(grower.SceneObject.IsActive);
        material.HandleStop();
        Assert.False(material.SceneObject.IsActive, "a material with nothing to play on its stop stayed shown");
    }

    // Every kind of effect component says for itself how it stops, at once or in its own time.
    [Fact]
    public void AnEffectComponentMustSayHowItPlaysAndStops() =>
        Assert.All(
            new[] { "HandlePlay", "HandleStop", "HandleStopImmediate" },
            name => Assert.True(typeof(FxMono).GetMethod(name)!.IsAbstract, name)
        );

    // A trembling line swells in over its play fade, and once stopped thins to nothing over its stop fade, then goes out
    // and is done.
    [Fact]
    public void AShudderingLineFadesInAndOutAndGoesOutOnceItHasThinnedToNothing()
    {
        var line = new SceneObject("line").Add<LineRenderer>();
        var shudder = line.SceneObject.Add<LineShudderFxComponent>(s =>
            (s._line, s._shudderAmount, s._baseWidth, s._playFadeTime, s._stopFadeTime) = (line, 0, 2, 0.5f, 1)
        );
        shudder.HandlePlay();
        _host.StepFor(0.25f);
        Assert.Equal(1, line.StartWidth, 0.1f);
        _host.StepFor(0.5f);
        Assert.Equal((2f, 2f), (line.StartWidth, line.EndWidth));

        shudder.HandleStop();
        _host.StepFor(0.5f);
        Assert.Equal(1, line.EndWidth, 0.1f);
        Assert.Equal(FxPhase.Stopping, shudder.Phase);
        _host.StepFor(0.55f);
        Assert.Equal((0f, false, FxPhase.Inert), (line.StartWidth, line.Enabled, shudder.Phase));
        Assert.True(shudder.IsCleanedUp);
    }

    // Both trembling kinds draw their tremble in every frame, before playing, while playing, stopping and at rest, so
    // that the numbers the rest of the game draws after them do not hang on whether a line is showing.
    [Fact]
    public void ATremblingLineDrawsItsTrembleInEveryFrameWhateverItsPhase()
    {
        var line = new SceneObject("line").Add<LineRenderer>();
        var shudder = line.SceneObject.Add<LineShudderFxComponent>(s => (s._line, s._stopFadeTime) = (line, 0.1f));
        var beam = new SceneObject("beam");
        var shared = beam.Add<SharedLineFxComponent>(s =>
            (s._lineRef, s._lineAnim, s._stopFadeTime) = (
                beam.Add<SharedLineRefBehaviour>(l => l.Author([Vector3.Zero, Vector3.UnitZ])),
                beam.Add<SharedLineAnimator>(),
                0.1f
            )
        );
        var counted = new CountingSource();
        Rand.Source = counted;

        _host.Step(3);
        shudder.HandlePlay();
        shared.HandlePlay();
        _host.Step(3);
        shudder.HandleStop();
        shared.HandleStop();
        _host.StepFor(0.5f);
        Assert.Equal((FxPhase.Inert, FxPhase.Inert), (shudder.Phase, shared.Phase));
        var before = counted.Draws;
        _host.Step(4);

        Assert.Equal(2 * 4, counted.Draws - before);
        Assert.Equal(2 * (6 + _host.FramesIn(0.5f) + 4), counted.Draws);
    }

    // The shared line swells with its play fade, its shake with it, and swells again from nothing as it stops, until it
    // is switched off.
    [Fact]
    public void ASharedLineSwellsAsItPlaysAndAgainAsItStopsThenSwitchesItsLineOff()
    {
        var beam = new SceneObject("beam");
        var lineRef = beam.Add<SharedLineRefBehaviour>(l => l.Author([Vector3.Zero, Vector3.UnitZ]));
        var anim = beam.Add<SharedLineAnimator>();
        var shared = beam.Add<SharedLineFxComponent>(s =>
            (s._lineRef, s._lineAnim, s._shudderAmount, s._baseWidth, s._playFadeTime, s._stopFadeTime) = (
                lineRef,
                anim,
                0,
                2,
                0.5f,
                1
            )
        );
        shared.HandlePlay();
        _host.StepFor(0.25f);
        Assert.Equal((1f, 0.5f), (lineRef.ScaleMult, anim.AnimShake), Close);
        _host.StepFor(0.5f);
        Assert.Equal((2f, 1f), (lineRef.ScaleMult, anim.AnimShake));

        shared.HandleStop();
        _host.StepFor(0.5f);
        Assert.Equal((1f, 0.5f), (lineRef.ScaleMult, anim.AnimShake), Close);
        Assert.True(lineRef.Enabled);
        _host.StepFor(0.55f);
        Assert.Equal((2f, FxPhase.Inert, false), (lineRef.ScaleMult, shared.Phase, lineRef.Enabled));
    }

    private static bool Close((float, float) expected, (float, float) actual) =>
        MathF.Abs(expected.Item1 - actual.Item1) < 0.1f && MathF.Abs(expected.Item2 - actual.Item2) < 0.1f;

    private sealed class CountingSource : Random
    {
        public int Draws { get; private set; }

        public override int Next(int minValue, int maxValue)
        {
            Draws++;
            return base.Next(minValue, maxValue);
        }
    }
}
