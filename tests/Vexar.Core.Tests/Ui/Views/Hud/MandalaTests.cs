namespace Vexar.Core.Tests;

/// <summary>The player's gauges: the mandala's rings, their bands and the status icons beside them.</summary>
public sealed class MandalaTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public MandalaTests()
    {
        _stage = new(_host);
        TestItems.Add(_stage);
    }

    public void Dispose() => _host.Dispose();

    // The player's gauges are the rings of the pawn it is opened for; opened again, the screen's effect starts from
    // nothing.
    [Fact]
    public void TheLocalGaugesShowTheirPawnsRingsAndOpenAgainWithTheEffectAtRest()
    {
        var block = new MandalaBlock();
        block.Add(Ring("health", Palette.ScaryRed));
        var pawn = Stub.Of<IPawnChassis>(("Mandala", block), ("Anatomy", DummyPawnAnatomy.Empty));
        var model = new EncounterLocalPawnMandalaViewController.Model(pawn);
        var token = _stage.Ui.Do(_stage.Views.EncounterLocalPawnMandala, model);
        _host.StepFor(0.5f);
        var view = Scenes.FindAll<EncounterLocalPawnMandalaViewController>().Single(live => live.Id.HasVal);
        Assert.Single(view._mandala.RingFabs);

        view._screenFxProgressLerper.Set(1);
        token.End();
        Assert.Equal(0, view._screenFxProgressLerper.Value);
        // Something may stir the effect while the gauges are away; they open at rest all the same.
        view._screenFxProgressLerper.Set(1);
        _host.StepFor(1);
        token = _stage.Ui.Do(_stage.Views.EncounterLocalPawnMandala, model);
        _host.Step();
        view = Scenes.FindAll<EncounterLocalPawnMandalaViewController>().Single(live => live.Id.HasVal);
        Assert.Equal(0, view._screenFxProgressLerper.Value);
        token.End();
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void RemovingARingBeforeItsBandArrivesLeavesTheOtherRingsBand()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var health = block.Add(Ring("health", Palette.ScaryRed));
        var mana = block.Add(Ring("mana", Palette.QuantityBlue));
        mana.Cancel();
        _host.StepFor(0.5f);

        var bands = Scenes
            .FindAll<MandalaScreenRingWidget>()
            .Where(band => band.SceneObject.IsActiveInHierarchy && band.Transform.IsWithin(view.Transform));
        Assert.Equal(health.Ring.Id, Assert.Single(bands).Id);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ARemovedStatusIconLeavesTheListAtOnceAndGoesBackWhenItHasShrunk()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var mandala = view._mandala;
        var sprite = Stub.Of<IAssetRef<Sprite>>(
            ("RegisterValidChange", CancelToken.Empty),
            ("TryGetAsset", Option<Sprite>.None)
        );
        var icon = block.Add(MandalaIcon.Plain(0, sprite, LocId.Missing, LocId.Missing, () => { }));
        _host.StepFor(0.5f);
        var widget = Assert.Single(mandala.Icons).Fab.Val;

        var grown = widget.ScaleLerper.LerpValue;
        icon.Cancel();
        Assert.Empty(mandala.Icons);
        _host.StepFor(0.06f);
        // Still the dial of its status as it shrinks: only its return to the pool ends it.
        Assert.Equal((true, icon.Icon.Id), (widget.SceneObject.IsActiveInHierarchy, widget.Id));
        Assert.InRange(widget.ScaleLerper.LerpValue, 0.01f, grown - 0.1f);
        _host.StepFor(0.2f);
        Assert.False(widget.SceneObject.IsActiveInHierarchy);
        Assert.Empty(_host.Errors);
    }

    // A dial that is shrinking when the mandala ends finishes shrinking and only then goes back to its pool.
    [Fact]
    public void AShrinkingStatusIconGoesBackOnlyOnceShrunkEvenAfterTheMandalaEnds()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var mandala = view._mandala;
        var icon = block.Add(MandalaIcon.Plain(0, null!, LocId.Missing, LocId.Missing, () => { }));
        _host.StepFor(0.5f);
        var widget = Assert.Single(mandala.Icons).Fab.Val;

        icon.Cancel();
        mandala.End();
        Assert.Equal((true, icon.Icon.Id), (widget.SceneObject.IsActiveInHierarchy, widget.Id));
        _host.StepFor(0.2f);
        Assert.Equal((false, Guid.Empty), (widget.SceneObject.IsActiveInHierarchy, widget.Id));
        Assert.Empty(_host.Errors);
    }

    // With its switch on, the icons stand 200 below the top for each band, and move up as a band goes; with it off they
    // stay where the screen put them.
    [Theory]
    [InlineData(true, -600, -400)]
    [InlineData(false, 0, 0)]
    public void TheIconsMoveDownABandsWidthForEachBandWhenSwitchedTo(bool moves, float three, float two)
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var mandala = view._mandala;
        mandala._moveIconsWithRings = moves;
        mandala._iconRoot.AnchoredPosition = Vector2.Zero;
        var rings = new[] { "health", "ward", "mana" }
            .Select(label => block.Add(Ring(label, Palette.ScaryRed)))
            .ToArray();
        _host.StepFor(0.5f);
        Assert.Equal(three, mandala._iconRoot.AnchoredPosition.Y);

        rings[1].Cancel();
        _host.StepFor(0.1f);
        Assert.Equal(two, mandala._iconRoot.AnchoredPosition.Y);
        Assert.Equal(0, mandala._iconRoot.AnchoredPosition.X);
    }

    [Fact]
    public void AHiddenMandalaShrinksToNothingAndGrowsBackAtItsOwnPaces()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var scale = view._mandala.ScaleLerper;
        block.Show();
        _host.StepFor(0.7f);
        block.Hide();
        _host.StepFor(0.2f);
        Assert.InRange(scale.Value.X, 0.01f, 0.99f);
        _host.StepFor(0.15f);
        Assert.Equal(Vector3.Zero, scale.Value);

        block.Show();
        _host.StepFor(0.5f);
        Assert.InRange(scale.Value.X, 0.01f, 0.99f);
        _host.StepFor(0.2f);
        Assert.Equal(Vector3.One, scale.Value);
    }

    // Each ring is drawn by the widget of its kind, in the order the rings came.
    [Fact]
    public void EachRingIsDrawnByTheWidgetOfItsKindInTheOrderTheRingsCame()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        block.Add(Ring("health", Palette.ScaryRed));
        block.Add(Ring("ward", Palette.QuantityBlue));
        block.Add(new MandalaPipRing("mana", 0, true, "", default, 1, 1, [], 0, 0, 0));
        _host.StepFor(0.5f);

        Assert.Equal(
            [typeof(MandalaScreenRingWidget), typeof(MandalaScreenRingWidget), typeof(MandalaScreenPipRingWidget)],
            view._mandala.RingFabs.Select(fab => fab.Fab.Val.GetType())
        );
        Assert.Empty(_host.Errors);
    }

    // A ring of a kind the mandala cannot draw is told of and gets no band; set again, the mandala draws its block's
    // rings and icons afresh rather than beside those it drew before.
    [Fact]
    public void AnUnknownRingIsToldOfAndASetAgainDrawsTheBlockAfresh()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var mandala = view._mandala;
        block.Add(Ring("health", Palette.ScaryRed));
        block.Add(MandalaIcon.Plain(0, null!, LocId.Missing, LocId.Missing, () => { }));
        _host.StepFor(0.5f);

        block.OnRingAdded.Invoke(Stub.Of<IMandalaRing>(("Id", Guid.NewGuid())));
        Assert.Single(mandala.RingFabs);
        var error = Assert.Single(_host.Errors).Message;
        Assert.StartsWith("MandalaScreenWidget::OnRingAdded cannot handle mandala ring '", error);
        Assert.Contains("' of type '", error);

        mandala.Set(new(DummyPawnChassis.Dummy, block, showName: false, default, default));
        _host.StepFor(0.5f);
        Assert.Equal((1, 1), (mandala.RingFabs.Count, mandala.Icons.Count));
        var live = Scenes
            .FindAll<BaseMandalaScreenRingWidget>()
            .Count(band => band.SceneObject.IsActiveInHierarchy && band.Transform.IsWithin(view.Transform));
        Assert.Equal(1, live);
    }

    // Shown or minimized, the mandala takes the size its pawn's body gives a mandala; set again after it was hidden, as
    // a pooled view is in the next fight, it starts at the size it was made with rather than shrunk to nothing, and
    // the block's visibility reaches the scale only when it changes.
    [Fact]
    public void AShownMandalaTakesItsPawnsMandalaSizeAndASetAfterHidingStartsAtItsOwnSize()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var mandala = view._mandala;
        var pawn = Stub.Of<IPawnChassis>(("Anatomy", Stub.Of<IPawnAnatomy>(("MandalaSize", 1.5f))));
        mandala.Set(new(pawn, block, showName: false, default, default));
        Assert.Equal(Vector3.One, mandala.ScaleLerper.Value);
        block.Show();
        _host.StepFor(0.7f);
        Assert.Equal(new Vector3(1.5f), mandala.ScaleLerper.Value);
        block.Minimize();
        _host.StepFor(0.7f);
        Assert.Equal(new Vector3(1.5f), mandala.ScaleLerper.Value);
        block.Hide();
        _host.StepFor(0.4f);
        Assert.Equal(Vector3.Zero, mandala.ScaleLerper.Value);

        mandala.End();
        var shown = new MandalaBlock();
        shown.Show();
        mandala.Set(new(pawn, shown, showName: false, default, default));
        _host.StepFor(0.7f);
        Assert.Equal(Vector3.One, mandala.ScaleLerper.Value);
        Assert.Empty(_host.Errors);
    }

    // Ended, the mandala gives its bands and dials back to their pools and no longer follows its block.
    [Fact]
    public void AnEndedMandalaGivesBackItsWidgetsAndNoLongerFollowsItsBlock()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var mandala = view._mandala;
        block.Add(Ring("health", Palette.ScaryRed));
        block.Add(MandalaIcon.Plain(0, null!, LocId.Missing, LocId.Missing, () => { }));
        _host.StepFor(0.5f);
        var (band, dial) = (Assert.Single(mandala.RingFabs).Fab.Val, Assert.Single(mandala.Icons).Fab.Val);

        mandala.End();
        block.Add(Ring("ward", Palette.QuantityBlue));
        block.Add(MandalaIcon.Plain(1, null!, LocId.Missing, LocId.Missing, () => { }));
        _host.StepFor(0.5f);

        Assert.Equal((0, 0), (mandala.RingFabs.Count, mandala.Icons.Count));
        Assert.Equal((false, false), (band.SceneObject.IsActiveInHierarchy, dial.SceneObject.IsActiveInHierarchy));
        Assert.DoesNotContain(
            Scenes.FindAll<BaseMandalaScreenRingWidget>(),
            live => live.SceneObject.IsActiveInHierarchy && live.Transform.IsWithin(view.Transform)
        );
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void ABandsFillTrailsADropAndRipplesAndFlashesOnlyBelowAFifth()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var ring = block.Add(Ring("health", Palette.ScaryRed)).Ring;
        ring.Fill.Set(0.8f);
        _host.StepFor(2);
        var band = Scenes
            .FindAll<MandalaScreenRingWidget>()
            .Single(band => band.SceneObject.IsActiveInHierarchy && band.Transform.IsWithin(view.Transform));
        var material = band._matLerper;
        (float Fill, float Lazy, float Turbulence) Shown() =>
            (material.MandalaFillLerp.Current, material.TargetLazyFillLerp.Current, material.TurbulenceLerp.Current);

        ring.Fill.Set(0.3f);
        Assert.Equal((0.3f, 0.8f, 0.5f), Shown());
        _host.StepFor(0.7f);
        Assert.InRange(material.TargetLazyFillLerp.Current, 0.31f, 0.79f);
        _host.StepFor(0.8f);
        Assert.Equal((0.3f, 0.3f, 0f), Shown());
        ring.Fill.Set(0.6f);
        Assert.Equal((0.6f, 0.6f, 0f), Shown());

        float BrightestFlash(float fill)
        {
            ring.Fill.Set(fill);
            var brightest = 0f;
            for (var i = 0; i < 60; i++)
            {
                _host.Step();
                brightest = MathF.Max(brightest, material.DangerFlashFillLerp.Current);
            }
            return brightest;
        }
        Assert.Equal(0, BrightestFlash(0.2f));
        Assert.InRange(BrightestFlash(0.19f), 0.5f, 1);

        // The pulse keeps time from the loading of the scene now active, not from the start of the game.
        Scenes.Active = Scenes.LoadNow("later_scene", () => { });
        _host.StepFor(0.3f);
        var t = Scenes.Active.TimeSinceLoaded;
        static float Beat(float at) => MathF.Pow(0.5f + 0.5f * MathF.Sin(at), 15);
        Assert.NotEqual(t, FrameTime.Now, 0.5f);
        Assert.Equal(MathF.Max(Beat(6 * t), Beat(0.6f + 6 * t)), material.DangerFlashFillLerp.Current, 4);
        ring.FlashWhenLow.Set(false);
        Assert.Equal(0, BrightestFlash(0.1f));
        Assert.Equal((band.RealOuter - band.RealInner) * 250, band._layout.PreferredHeight);
        Assert.Empty(_host.Errors);
    }

    // A band shows its ring's words and icon as they change; a new main or dark colour glides into the palette, while a
    // new bright colour waits for one of them.
    [Fact]
    public void ABandFollowsItsRingsWordsIconAndColours()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var ring = new MandalaRing(
            "health",
            0,
            true,
            "Health",
            default,
            "12",
            1,
            true,
            1,
            Palette.ScaryRed,
            Palette.ScaryRed,
            Palette.ScaryRed,
            Color.White,
            null,
            null
        );
        block.Add(ring);
        _host.StepFor(0.5f);
        var band = Scenes
            .FindAll<MandalaScreenRingWidget>()
            .Single(band => band.SceneObject.IsActiveInHierarchy && band.Transform.IsWithin(view.Transform));
        var material = band._matLerper;
        Assert.Equal(("Health", "12", false), (band._titleText.Text, band._valueText.Text, IconShown()));
        Assert.Equal(Palette.ScaryRed, material.MidColorLerp.Current);

        var sprite = new Sprite("heart", 8, 8, _ => { });
        ring.TitleText.Set("Ward");
        ring.ValueText.Set("7");
        ring.Icon.Set(sprite.Some());
        Assert.Equal(("Ward", "7", true), (band._titleText.Text, band._valueText.Text, IconShown()));
        Assert.Same(sprite, band._iconImage.Sprite);
        ring.Icon.Set(Option<Sprite>.None);
        Assert.False(IconShown());

        ring.BrightColor.Set(Palette.QuantityBlue);
        _host.StepFor(0.5f);
        Assert.Equal(Palette.ScaryRed, material.BrightColorLerp.Current);
        // Each colour takes its own place in the palette: the bright one as the bright, the main one as the middle.
        ring.MainColor.Set(Palette.HappyGreen);
        _host.StepFor(0.16f);
        Assert.NotEqual(Palette.ScaryRed, material.MidColorLerp.Current);
        Assert.NotEqual(Palette.HappyGreen, material.MidColorLerp.Current);
        _host.StepFor(0.3f);
        Assert.Equal(
            (Palette.QuantityBlue, Palette.HappyGreen, Palette.ScaryRed),
            (material.BrightColorLerp.Current, material.MidColorLerp.Current, material.DarkColorLerp.Current)
        );
        // A new dark colour glides in as the main one does.
        ring.DarkColor.Set(Palette.QuantityBlue);
        _host.StepFor(0.16f);
        Assert.NotEqual(Palette.ScaryRed, material.DarkColorLerp.Current);
        _host.StepFor(0.3f);
        Assert.Equal(Palette.QuantityBlue, material.DarkColorLerp.Current);
        Assert.Empty(_host.Errors);

        bool IconShown() => band._iconGo.IsActive;
    }

    [Fact]
    public void TheFirstResizeOfAFrameDecidesWhetherTheEdgesJump()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var ring = block.Add(Ring("health", Palette.ScaryRed)).Ring;
        _host.StepFor(1);
        var band = Scenes
            .FindAll<MandalaScreenRingWidget>()
            .Single(band => band.SceneObject.IsActiveInHierarchy && band.Transform.IsWithin(view.Transform));

        band.OnNormalizedInnerChanged(AnimProtocol.Skip);
        ring.NormalizedSizeYMin.Set(0.25f);
        ring.NormalizedSizeYMax.Set(0.75f);
        Assert.Equal(MandalaScreenRingWidget.PendingResizeMode.Skip, band.PendingResize);
        _host.Step();
        // The jump reaches the mesh in the frame that makes it.
        Assert.Equal(
            (MandalaScreenRingWidget.PendingResizeMode.None, 125f, 0.25f, 0.75f),
            (band.PendingResize, band._layout.PreferredHeight, band._mesh.MinY, band._mesh.MaxY)
        );

        // Asked to glide, they are on their way.
        ring.NormalizedSizeYMax.Set(0.5f);
        _host.StepFor(0.16f);
        Assert.InRange(band._mesh.MaxY, 0.51f, 0.74f);

        band.OnNormalizedOuterChanged((AnimProtocol)7);
        Assert.Equal(MandalaScreenRingWidget.PendingResizeMode.Skip, band.PendingResize);
        Assert.Equal(
            "MandalaScreenRingWidget::OnNormalizedOuterChanged could not handle AnimProtocol 7",
            Assert.Single(_host.Errors).Message
        );

        // A size past the whole maps past the mandala's edge, in step with the others.
        ring.NormalizedSizeYMax.Set(1.5f);
        Assert.Equal((0.25f, 1.5f), (band.RealInner, band.RealOuter));
    }

    // What a band is given is seen from outside as it was given: its ring, the visibility it started under, its two
    // widths and the range its edges map onto, each set once.
    [Fact]
    public void ABandsModelHoldsItsRingWidthsAndRangeAsFieldsSetOnce()
    {
        Assert.Equal(
            [
                ("Ring", true),
                ("InitialVisibility", true),
                ("BaseXSize", true),
                ("MinimizedXSize", true),
                ("TotalYMin", true),
                ("TotalYMax", true),
            ],
            OpenFields.Of(typeof(BaseMandalaScreenRingWidget.Model))
        );
        var ring = Ring("health", Palette.ScaryRed);
        var model = new BaseMandalaScreenRingWidget.Model(ring, MandalaVisibility.Minimized, 1, 0.5f, 0.2f, 0.9f);
        Assert.Equal(
            (ring, MandalaVisibility.Minimized, 1f, 0.5f, 0.2f, 0.9f),
            (
                model.Ring,
                model.InitialVisibility,
                model.BaseXSize,
                model.MinimizedXSize,
                model.TotalYMin,
                model.TotalYMax
            )
        );
    }

    // A band that ends closes both its edges to its middle, and only then is it done.
    [Fact]
    public void AnEndingBandClosesItsEdgesToItsMiddleBeforeItIsDone()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        block.Add(Ring("health", Palette.ScaryRed));
        _host.StepFor(0.5f);
        var band = Scenes
            .FindAll<MandalaScreenRingWidget>()
            .Single(band => band.SceneObject.IsActiveInHierarchy && band.Transform.IsWithin(view.Transform));
        var middle = (band.RealInner + band.RealOuter) / 2;

        var ended = 0;
        band.End(() => ended++);
        _host.StepFor(0.2f);
        Assert.Equal(0, ended);
        Assert.InRange(band._mesh.MaxY - band._mesh.MinY, 0.0001f, band.RealOuter - band.RealInner);
        _host.StepFor(0.3f);
        Assert.Equal(1, ended);
        Assert.Equal(middle, band._mesh.MinY, 3);
        Assert.Equal(middle, band._mesh.MaxY, 3);
        Assert.Empty(_host.Errors);
    }

    // A band whose ring goes lets the ring go and drops its quad. Lent again for another ring it shows that ring's fill
    // at once, with no trail or ripple left from the last ring's, and eases to its colours; set with a ring it cannot
    // draw, it says so and takes nothing from it.
    [Fact]
    public void ABandLentAgainStartsFromItsNewRingAndTellsOfARingItCannotDraw()
    {
        var (_, view, block) = LocalGauges.Show(_stage, _host);
        var health = block.Add(Ring("health", Palette.ScaryRed));
        _host.StepFor(0.5f);
        var band = Scenes
            .FindAll<MandalaScreenRingWidget>()
            .Single(band => band.SceneObject.IsActiveInHierarchy && band.Transform.IsWithin(view.Transform));
        health.Cancel();
        _host.StepFor(0.5f);
        Assert.Equal(Guid.Empty, band.Id);
        Assert.Null(band._mesh._canvasRenderer.Mesh);

        var ward = new MandalaRing(
            "ward",
            0,
            true,
            "Ward",
            default,
            "3",
            0.3f,
            true,
            1,
            Palette.QuantityBlue,
            Palette.QuantityBlue,
            Palette.QuantityBlue,
            Color.White,
            null,
            null
        );
        block.Add(ward);
        _host.Step();
        Assert.Equal(ward.Id, band.Id);
        var material = band._matLerper;
        Assert.Equal(
            (0.3f, 0.3f, 0f),
            (material.MandalaFillLerp.Current, material.TargetLazyFillLerp.Current, material.TurbulenceLerp.Current)
        );
        Assert.NotEqual(Palette.QuantityBlue, material.MidColorLerp.Current);
        _host.StepFor(MandalaScreenRingWidget.ColorLerp.Time + 0.05f);
        Assert.Equal(Palette.QuantityBlue, material.MidColorLerp.Current);
        Assert.Empty(_host.Errors);

        band.End();
        var unknown = Stub.Of<IMandalaRing>(
            ("Id", Guid.NewGuid()),
            ("NormalizedSizeYMin", new Bindable<float>(0)),
            ("NormalizedSizeYMax", new Bindable<float>(1))
        );
        band.Set(new(unknown, MandalaVisibility.Visible, 1, 1, 0, 1));
        Assert.Equal(
            $"MandalaScreenRingWidget::Set could not handle ring '{unknown}' of type '{unknown.GetType().Name}'",
            Assert.Single(_host.Errors).Message
        );
        Assert.Equal(("Ward", "3"), (band._titleText.Text, band._valueText.Text));
    }

    private static MandalaRing Ring(string label, Color color) =>
        new(label, 0, true, "", default, "", 1, true, 1, color, color, color, Color.White, null, null);
}
