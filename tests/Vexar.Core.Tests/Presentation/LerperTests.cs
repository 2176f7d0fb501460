/*
 * Checks the lerpers, components that move a value such as a scale, colour, text or layout size to
 * a goal, at once or over frames. Most tests take one path: Baked gives a component ready for use,
 * Set names the goal with an optional curve, callback and protocol, the host runs frames, and the
 * target object is compared along with what the lerper reports. Many expected numbers rest on a
 * frame of a quarter second, so that four steps make up OneSecond; the footprint test sets a tenth
 * instead. Clamping differs between lerpers and is pinned case by case.
 */
namespace Vexar.Core.Tests;

public sealed class LerperTests : PresentationTest
{
    [Fact]
    public void AGlideStartsFromTheLastAppliedValueAndPausesWhileDisabled()
    {
        var lerper = Baked<TransformScaleLerper>();
        var finishes = 0;
        // Nothing has been applied yet, so the glide starts from zero: a quarter of the way to 8
        // is 2. A start from a scale of one would give 2.75.
        lerper.Set(8, OneSecond, () => finishes++);
        Host.Step();
        Assert.Equal(2, lerper.Value);

        lerper.Enabled = false;
        // Eight frames are twice the length of the glide, so the value would have reached 8 if
        // time counted while disabled.
        Host.Step(8);
        Assert.Equal(2, lerper.Value);

        lerper.Enabled = true;
        Host.Step(8);
        Assert.Equal((8, 1), (lerper.Value, finishes));
    }

    [Fact]
    public void ACopyThatHasNotWokenCanBeSetAndDrivesItsOwnLabel()
    {
        var original = UiTransform.Create("text").SceneObject;
        // The original is asleep when it is copied, so the copy is set before its own waking. It
        // has to find its own label by then; writing through the original's would overwrite
        // "authored".
        original.SetActive(false);
        original.Add<Label>().Text = "old";
        Baked<TmpUiTextLerper>(original).TextLerp.Set("authored");
        var copy = original.Instantiate().Require<UiTextLerper>();

        copy.TextLerp.Set("new text", OneSecond.Some());
        copy.SceneObject.SetActive(true);
        Host.Step(5);

        Assert.Equal(("authored", "new text"), (original.Require<Label>().Text, copy.Text));
    }

    [Fact]
    public void ASetPreparesOnceAndLogsWhatItWasAsked()
    {
        var lerper = Baked<CountingLerper>();
        lerper.LogWhenSet = true;
        // Value reports this figure whatever is applied, which is why the log names '1' as the
        // present value in the first two lines.
        lerper.Live = 1;
        lerper.Set(0.5f);
        lerper.Set(1, null);
        // Skip jumps to the goal without a frame, so LerpValue is 1 right away. This form logs its
        // start, curve and protocol, while the null curve in the call before logs as an empty
        // text.
        lerper.Set(0, 1, OneSecond, AnimProtocol.Skip);

        var lines = Host.Logged.Select(entry => entry.Message).Where(line => line.Contains("::Set")).ToArray();
        Assert.Equal(
            [
                "CountingLerper @ 'Object'::Set Value: '1' -> to: '0.5'",
                "CountingLerper @ 'Object'::Set Value: '1' -> to: '1' l: ''",
                "CountingLerper @ 'Object'::Set from: '0' -> to: '1' l: 'linlerp 1s' p: 'Skip'",
            ],
            lines
        );
        Assert.Equal((1, 1f), (lerper.Preparations, lerper.LerpValue));
    }

    /// <summary>
    /// Takes its present value by hand and counts its preparations, so that three sets can be told
    /// from three preparations.
    /// </summary>
    private sealed class CountingLerper : FloatLerper
    {
        public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

        public float Live;
        public int Preparations;

        public override float Value => Live;

        protected override void InitializeForLerping()
        {
            base.InitializeForLerping();
            Preparations++;
        }
    }

    [Fact]
    public void AGradientTextTakesItsColourFromTheTintedGradientWithItsOwnAlpha()
    {
        var owner = UiTransform.Create("text").SceneObject;
        owner.Add<Label>();
        var lerper = Baked<TmpTextGradientLerper>(owner);
        lerper._alpha = 0.5f;
        lerper.SetCurrentColor(new Color(1, 0, 0, 1));
        // Halfway from black to white is a grey of 0.5, which times the red tint gives 0.5, 0, 0.
        // The alpha comes from _alpha and not from the tint's 1.
        lerper.Set(0.5f);
        Assert.Equal(new Color(0.5f, 0, 0, 0.5f), owner.Require<Label>().Color);

        // Two inversions cancel out and must leave the black-to-white stops it began with.
        lerper.InvertGradient();
        lerper.InvertGradient();
        Assert.Equal(Gradient.Between(Color.Black, Color.White).Stops, lerper._gradient.Stops);
    }

    [Fact]
    public void AFirstRotationGlideNeverYieldsNaN()
    {
        var lerper = Baked<TransformRotationLerper>();
        lerper.Set(Quaternion.About(Vector3.Up, 90), new EaseLerp(1));
        // A frame of no length applies the glide before it has moved off its start. A start
        // without length, or a NaN, would fail the check for a length of one.
        Host.RunFrame(0);
        Assert.Equal(1, lerper.Value.Length(), 3);
    }

    [Fact]
    public void AFlightFollowsItsGoalAndItsCallbackCanChainAnother()
    {
        var flier = new SceneObject().Add<FlightLerper>();
        var home = new AdHocTref();
        var lookAt = new StaticTref(new Vector3(0, 0, 50));
        var arrived = false;
        // The callback starts a second flight on the same lerper, so the first must be settled
        // before it calls back, or ending it would undo the new one.
        flier.Set(
            new(StaticTref.Default, lookAt),
            OneSecond,
            () => flier.Set(new(home, lookAt, new(0.5f, 0.85f), new(90)), OneSecond, () => arrived = true)
        );
        Host.Step(8);
        // The goal moves after the second flight has begun, so arriving at 5 shows that its place
        // is read as the flight goes on. The point looked at lies straight ahead from there, and
        // the pitch of 15.75 equals 0.35, the distance of 0.85 from the middle, times half of the
        // 90 given.
        home.Position = new(0, 0, 5);
        Host.Step();

        Assert.True(arrived);
        AssertNear(home.Position, flier.Transform.Position);
        Assert.Equal(15.75f, flier.Transform.Euler.X, 2);
    }

    /// <summary>
    /// As a float, 0.5000001 is not equal to 0.5, so the middle is judged with a tolerance; an
    /// exact comparison would print a centre in the second case.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, "<1, 2, 3> @ <0, 0, 0>")]
    [InlineData(0.5f, 0.5000001f, "<1, 2, 3> @ <0, 0, 0>")]
    [InlineData(0.5f, 0.85f, "<1, 2, 3> @ <0, 0, 0> center: <0.5, 0.85>")]
    public void AVantagePointNamesItsCentreOnlyWhenItIsOffTheMiddle(float x, float y, string expected)
    {
        var point = new FlightLerper.FlightPoint(
            new StaticTref(new Vector3(1, 2, 3)),
            StaticTref.Default,
            new(x, y),
            new(90)
        );
        Assert.Equal(expected, point.ToString());
    }

    [Fact]
    public void AFlightsPaceLastsOnlyForThatFlight()
    {
        var flier = new SceneObject().Add<FlightLerper>();
        var goal = new FlightLerper.FlightPoint(
            new StaticTref(new Vector3(4, 0, 0)),
            new StaticTref(new Vector3(4, 0, 9))
        );
        flier.Set(goal, new LinLerp(2));
        // Twice the pace turns the two seconds into one, which the four frames cover.
        flier.SetSpeedForLerp(2);
        Host.Step(4);
        Assert.False(flier.IsLerping);

        flier.Set(new(StaticTref.Default, new StaticTref(Vector3.Forward)), new LinLerp(2));
        // At the normal pace the same four frames get halfway from 4 to 0. If the doubled pace had
        // stayed, this flight would be over.
        Host.Step(4);
        Assert.True(flier.IsLerping);
        Assert.Equal(2, flier.Transform.Position.X, 3);
    }

    [Fact]
    public void ATargetLerperReportsOnceForAllItsChannels()
    {
        var lerper = Baked<TargetLerper>(author: l => l.DoPosition = l.DoRotation = l.DoScale = true);
        var finishes = 0;
        // Position, rotation and scale glide side by side, yet the shared callback must run once
        // and not three times.
        lerper.Set(new StaticTref(Vector3.One, new Vector3(2)), OneSecond, () => finishes++, AnimProtocol.Do);
        Host.Step(6);
        Assert.Equal(
            (1, Vector3.One, new Vector3(2)),
            (finishes, lerper.Transform.Position, lerper.Transform.LocalScale)
        );
    }

    [Fact]
    public void ARingsLazyFillSinksBehindItsFill()
    {
        var ring = new SceneObject();
        ring.Add<MeshRenderer>();
        var block = Baked<InstancedPropBlock>(ring);
        var lerper = Baked<MandalaMatLerper>(ring);
        block.Set(MandalaMatLerper.LazyFillId, 1f);
        lerper.MandalaFillLerp.Set(0.2f);
        lerper.TargetLazyFillLerp.Set(0.2f);
        // The fill stands at its 0.2 while the lazy fill, with 0.8 to go, has come down by just
        // 0.1 in this frame.
        Host.Step();

        Assert.Equal(0.2f, block.GetFloat(MandalaMatLerper.MandalaFillId));
        Assert.Equal(0.9f, block.GetFloat(MandalaMatLerper.LazyFillId), 4);
    }

    [Fact]
    public void AVolumeFollowsTheSettingOfItsOwnChannelOnly()
    {
        var voice = new SceneObject().Add<Voice>();
        var lerper = Baked<VolumeLerper>(voice.SceneObject);
        lerper.SetChannel(UserConfigVolumeChannel.Music);
        lerper.Set(0.8f);
        // A setting of 50 counts as one half, and 0.8 times 0.5 gives 0.4. The zero sent for Ui
        // would silence the voice if channels were not told apart.
        lerper.OnChannelVolumeChanged(50, UserConfigVolumeChannel.Music);
        lerper.OnChannelVolumeChanged(0, UserConfigVolumeChannel.Ui);
        Assert.Equal(0.4f, voice.Volume, 4);
    }

    [Fact]
    public void APipRingKeepsItsLookupWhileItsPipCountStaysTheSame()
    {
        var lerper = PipRing();
        var material = lerper.TargetMaterial;

        // The lookup has a pixel for each index, in the order given: 3 is stored as about 0.38 and
        // 1 as about 0.13.
        lerper.SetDoPips(true, 0, 4, [3, 1]);
        var lookup = (PixelTexture)material.GetTexture(MandalaLerper.PipAtlasLookupId)!;
        Assert.Equal(
            (2, 0.38f, 0.13f, 4f, true),
            (
                lookup.Width,
                MathF.Round(lookup.GetPixel(0, 0).R, 2),
                MathF.Round(lookup.GetPixel(1, 0).R, 2),
                material.GetFloat(MandalaLerper.PipMaxCountId),
                lerper.DoPips
            )
        );

        // Two indices again fit the texture already there, so it is reused. Three need another
        // width and therefore a new texture.
        lerper.SetDoPips(true, 0, 4, [0, 2]);
        Assert.Same(lookup, material.GetTexture(MandalaLerper.PipAtlasLookupId));
        lerper.SetDoPips(true, 0, 4, [0, 2, 5]);
        Assert.NotSame(lookup, material.GetTexture(MandalaLerper.PipAtlasLookupId));

        // Turning the pips off switches the keyword but leaves the last three indices alone, even
        // though an empty list is passed.
        lerper.SetDoPips(false, 0, 4, []);
        Assert.Equal(
            (false, true, 3),
            (lerper.DoPips, material.Keywords.IsEnabled(MandalaLerper.DoPipsFalse), lerper.PipIndices.Length)
        );
    }

    [Fact]
    public void APipRingClampsOnlyItsFillAndHighlight()
    {
        var lerper = PipRing();
        // A set without a curve applies at once, so the values read back without a frame: 1.4 is
        // held to 1 and -0.5 to 0, while the size keeps its 1.4.
        lerper.MainFillLerp.Set(1.4f);
        lerper.HighlightEndLerp.Set(-0.5f);
        lerper.XSizeLerp.Set(1.4f);
        Assert.Equal((1f, 0f, 1.4f), (lerper.MainFill, lerper.HighlightEnd, lerper.XSize));
        Assert.StartsWith("mandala_", lerper.TargetMaterial.Name);
    }

    [Fact]
    public void ARingsPaletteDerivesItsLazyAndDangerColours()
    {
        var ring = new SceneObject();
        ring.Add<MeshRenderer>();
        var block = Baked<InstancedPropBlock>(ring);
        var lerper = Baked<MandalaMatLerper>(ring);
        var bright = ColorMore.ColorFromHsv(2, 0.1f, 0.95f, 1);
        // Skip writes the colours at once, and the curve may be null. The lazy colour lands near
        // the second one given: hue 205 against 200, saturation 1 against 0.5 and value 0.7
        // against 0.8.
        lerper.SetPalette(bright, ColorMore.ColorFromHsv(200, 0.5f, 0.8f, 1), Color.Black, null, AnimProtocol.Skip);

        block.GetColor(MandalaMatLerper.LazyColorId).ColorToHsv(out var hue, out var saturation, out var value);
        Assert.Equal((205f, 1f, 0.7f), (MathF.Round(hue), saturation, MathF.Round(value, 3)));
        // A flash that loses all its saturation is white, whatever its hue.
        Assert.Equal(new Color(1, 1, 1, 1), block.GetColor(MandalaMatLerper.DangerFlashColorId));
    }

    [Fact]
    public void AStyleGoesOnlyToThePropertiesItsMaterialHadWhenItWoke()
    {
        var body = new SceneObject();
        var material = new Material(Shader.Flat);
        // The red and blue properties have to be on the material before the lerper wakes, because
        // that is when it notes which exist. Setting the others later must not add them.
        material.SetColor(ShaderProperty.Id("_EmissionRColor"), Color.White);
        material.SetColor(ShaderProperty.Id("_EmissionBColor"), Color.White);
        body.Add<MeshRenderer>().OwnMaterial = material;
        var lerper = Baked<StyleLerper>(body);

        lerper.StyleLerp.Set(new HexStyle(Color.Red, Color.Green, Color.Blue));
        // With no property to carry it, the 0.5 is not kept, and ColorOverride reads 1.
        lerper.ColorOverrideLerp.Set(0.5f);

        Assert.Equal(
            (Color.Red, Color.Blue, false, false, 1f),
            (
                material.GetColor(ShaderProperty.Id("_EmissionRColor")),
                material.GetColor(ShaderProperty.Id("_EmissionBColor")),
                material.HasProperty("_EmissionGColor"),
                material.HasProperty("_EmissionColorOverride"),
                lerper.ColorOverride
            )
        );
    }

    [Fact]
    public void ATextsHeightRunsFromCollapsedToItsContextHeight()
    {
        var text = UiTransform.Create("error").SceneObject;
        var layout = text.Add<LayoutSize>();
        var label = text.Add<Label>();
        var lerper = Baked<TmpUiTextAndLayoutLerper>(
            text,
            l =>
                (l.Tmp, l.Layout, l.LayoutContextHeight, l.LayoutLerpMode) = (
                    label,
                    layout,
                    40,
                    LayoutLerpMode.Preferred
                )
        );

        lerper.RefreshForHeight(0.5f);
        Assert.Equal((20f, 0.5f), (layout.PreferredHeight, lerper.Height));
        // Zero is held at 0.001, so Height reads back as 0.001 / 40. A collapsed text therefore
        // cannot be found by comparing Height with zero.
        lerper.RefreshForHeight(0);
        Assert.Equal((0.001f, 0.001f / 40), (layout.PreferredHeight, lerper.Height));
    }

    [Fact]
    public void AFootprintCoversTheCurvesShareOfWhatIsLeftAndReportsOnce()
    {
        Host.FrameLength = 0.1f;
        var canvas = UiTransform.Create("canvas");
        var goal = UiTransform.Create("goal", canvas);
        goal.LocalPosition = new(100, 0, 0);
        var lerper = UiTransform.Create("panel", canvas).SceneObject.Add<EngineUiFootprintLerper>();
        var finishes = 0;
        lerper.SetReferenceRect(goal, new PowLerp(1, 2), () => finishes++, AnimProtocol.Do);

        // The curve squares the progress and applies to the distance left. After a tenth it covers
        // 0.01 of 100, giving 1; after two tenths it covers 0.04 of the remaining 99, giving 4.96.
        Host.Step();
        Assert.Equal(1, lerper.Rect.LocalPosition.X, 3);
        Host.Step();
        Assert.Equal(4.96f, lerper.Rect.LocalPosition.X, 3);
        Assert.Same(goal, lerper.ReferenceRectGoal);
        // Eleven frames in all run past the end of the second. The goal is then the lerper's own
        // rectangle, so the other one is let go.
        Host.Step(9);
        Assert.Equal((100f, 1, lerper.Rect), (lerper.Rect.LocalPosition.X, finishes, lerper.ReferenceRectGoal));
    }

    [Fact]
    public void ASkyBackdropStartsFromNothingFadesInAndJumpsOutThroughItsImagesBlock()
    {
        var material = new Material(Shader.Flat, "sky");
        material.SetFloat(ShaderProperty.Id("_Opacity"), 0.75f);
        material.SetFloat(ShaderProperty.Id("_HorizonRotation"), 0);
        var image = UiTransform.Create("sky").SceneObject.Add<Image>(i => i.Material = material);
        image.SceneObject.Add<ImagePropBlock>().Bake();
        var sky = Baked<EngineUiSkyboxLerper>(image.SceneObject);

        // The fade starts from zero, not from what the material held.
        sky.OpacityLerp.Set(1, new LinLerp(0.5f).Some<ILerp>());
        Host.Step();
        // One frame is half of the fade and gives 0.5, where a start from 0.75 would give 0.875.
        // The authored material keeps its 0.75, since the value goes through the image's block.
        Assert.Equal((0.5f, 0.75f), (sky.Opacity, material.GetFloat(sky.OpacityId)));
        // The jump comes while the fade is running. One more frame would have brought the fade to
        // 1, so the zero two frames later shows that it was dropped.
        sky.SetOpacityTo0();
        Host.Step(2);
        Assert.Equal(0f, sky.Opacity);

        sky.RotationLerp.Set(90);
        Assert.Equal(90f, sky.Rotation);
        Host.Step();
        Assert.Equal(90f, image.Material!.GetFloat(sky.RotationId));
    }

    [Fact]
    public void AnImageFadesWithinItsAlphaRangeInItsCapturedColourAndNeverOvershoots()
    {
        var image = UiTransform.Create("dial").SceneObject.Add<Image>(i => i.Color = new(1, 0, 0, 0.5f));
        var fade = Baked<ImageAlphaLerper>(image.SceneObject, f => (f._minAlpha, f._maxAlpha) = (0.2f, 0.8f));

        // The value is a share of the range from 0.2 to 0.8, so zero gives an alpha of 0.2, and
        // reading maps it back by subtracting 0.2 and dividing by 0.6. That is inexact in floats,
        // hence the comparisons with a tolerance.
        fade.Set(0);
        Assert.Equal(
            (new Color(1, 0, 0, 0.2f), 0f),
            (image.Color, fade.Value),
            (a, b) => Near(a.Item1, b.Item1) && MathF.Abs(a.Item2 - b.Item2) < 1e-4f
        );
        // A bounce passes its goal on the way, which would lift the alpha above 0.8; it is held at
        // the top of the range instead.
        fade.Set(1, new BounceLerp(0.5f, 1));
        Host.Step(2);
        Assert.Equal(0.8f, image.Color.A, 4);
        Host.Step(2);
        Assert.Equal(
            (0.8f, 1f),
            (image.Color.A, fade.Value),
            (a, b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) < 1e-4f
        );
    }

    // The colour reference's handlers own the tint from the first frame, set or not.
    [Fact]
    public void AColourReferenceLerperDrivesItsImageEveryFrameAndAGradientTakesItsTint()
    {
        var image = UiTransform.Create("rim").SceneObject.Add<Image>(i => i.Color = Color.White);
        var reference = image.SceneObject.Add<ImageColorRef>(r => r.Bake());
        Baked<ImageColorRefLerper>(image.SceneObject);
        // No handler has been set, yet one frame turns the white image clear. An object given this
        // lerper must have its colour set through it.
        Host.Step();
        Assert.Equal(Color.Clear, image.Color);

        var tinted = UiTransform.Create("glow").SceneObject.Add<Image>();
        var blue = tinted.SceneObject.Add<ImageColorRef>(r => r.Bake());
        blue.SetColor(new(0, 0, 1, 1));
        var gradient = Baked<ImageColorGradientLerper>(tinted.SceneObject, g => g._imageColorRef = blue);
        // Baking took the image's own alpha.
        Assert.Equal(1, gradient._alpha);
        gradient._alpha = 0.5f;
        // The end of the gradient is white, so the blue tint comes through whole, with the alpha
        // of _alpha.
        gradient.Set(1);
        Assert.Equal(new Color(0, 0, 1, 0.5f), tinted.Color);
        // The baked white is remembered apart from the image, which has been clear since its first
        // frame.
        Assert.Equal(Color.White, reference.OriginalColor);
    }

    private static bool Near(Color a, Color b) => Vector4.Distance(a.ToVector(), b.ToVector()) < 1e-4f;

    [Fact]
    public void ALayoutOpensToAShareOfItsGroupAndFollowsTheGroupAsItGrows()
    {
        var group = UiTransform.Create("content");
        var row = UiTransform.Create("row", group).SceneObject.Add<LayoutSize>(size => size.PreferredHeight = 400);
        var panel = UiTransform.Create("panel").SceneObject.Add<LayoutSize>();
        var opener = Baked<LayoutHeightFromGroupRefLerper>(
            panel.SceneObject,
            o =>
                (o._heightReference, o._lerperMode) = (
                    group.SceneObject.Add<StackLayout>(),
                    LayoutHeightFromGroupRefLerper.LayoutLerperMode.Preferred
                )
        );

        // The group measures its content as the frame lays it out.
        Host.Step();
        opener.Set(0.5f);
        Assert.Equal(200, panel.PreferredHeight);
        opener.Set(1, OneSecond);
        Host.Step(2);
        // The row doubles halfway through the glide. Ending at 800 and not 400 shows that the
        // group's height is read again as the glide runs, while Value stays a share.
        row.PreferredHeight = 800;
        Host.Step(2);
        Assert.Equal((800f, 1f), (panel.PreferredHeight, opener.Value));
    }

    [Fact]
    public void OnlyTheRangedHeightOvershootsWithItsCurveAndAScaleFlattensOrKeepsItsDepth()
    {
        static SceneObject Sized(string name)
        {
            var owner = UiTransform.Create(name).SceneObject;
            owner.Add<LayoutSize>();
            return owner;
        }

        var bounce = new BounceLerp(1, 1);
        var ranged = Baked<LayoutHeightLerper>(
            Sized("ranged"),
            l => (l._lerperMode, l._maxHeight) = (LayoutHeightLerper.LayoutLerperMode.Preferred, 100)
        );
        var share = Baked<LayoutHeightPercentageLerper>(
            Sized("share"),
            l => (l._lerperMode, l._maxHeight) = (LayoutHeightPercentageLerper.LayoutLerperMode.Preferred, 100)
        );
        ranged.Set(1, bounce);
        share.Set(1, bounce);
        // After half a second the bounce stands above its goal. The ranged lerper passes that on,
        // over 1.4, while the percentage one stops at 1.
        Host.Step(2);
        Assert.True(ranged.Value > 1.4f);
        Assert.Equal(1, share.Value);

        var flat = Baked<LayoutLerper>(Sized("flat"), l => l._lerperMode = LayoutLerper.LayoutLerperMode.Scale);
        // A value of two parts has no depth to give and sets it to zero, unlike the three-part
        // lerper below, which writes its own 4.
        flat.Set(new Vector2(2, 3));
        Assert.Equal(new Vector3(2, 3, 0), flat.Transform.LocalScale);
        var deep = Baked<LayoutVec3Lerper>(Sized("deep"), l => l._lerperMode = LayoutVec3Lerper.LayoutLerperMode.Scale);
        deep.Set(new Vector3(2, 3, 4));
        Assert.Equal(new Vector3(2, 3, 4), deep.Transform.LocalScale);

        var mixed = Baked<LayoutVec3PercentageLerper>(
            Sized("mixed"),
            l =>
                (l._widthMode, l._heightMode) = (
                    LayoutVec3PercentageLerper.LayoutLerperMode.Scale,
                    LayoutVec3PercentageLerper.LayoutLerperMode.Preferred
                )
        );
        (mixed._maxWidth, mixed._maxHeight) = (2, 300);
        // Width and height go through different modes here: the width scales to 0.5 of 2, which is
        // 1, and the height asks for 0.5 of 300, which is 150.
        mixed.Set(new Vector3(0.5f, 0.5f, 0));
        Assert.Equal(
            (1f, 150f),
            (mixed.Transform.LocalScale.X, mixed.SceneObject.Require<LayoutSize>().PreferredHeight)
        );
    }

    [Fact]
    public void ASetSpreadsBetweenItsHeightsNeverReachingTheEndsAndAnAxisAtNothingStandsAtOne()
    {
        var posts = Enumerable.Range(0, 3).Select(i => new SceneObject($"post{i}").Transform).ToArray();
        var spread = Baked<TransformSetCompressionLerper>(author: l =>
            (l._set, l._zeroDelta, l._oneDelta) = (posts, 2, 10)
        );
        // Three posts cut the span into four, so none stands on an end. At 1 the span runs from 2
        // to 10 in steps of 2; at 0.5 it runs from 2 to 6 in steps of 1, giving 3, 4 and 5.
        spread.Set(1);
        Assert.Equal([4f, 6, 8], posts.Select(post => post.LocalPosition.Y));
        spread.Set(0.5f);
        Assert.Equal([3f, 4, 5], posts.Select(post => post.LocalPosition.Y));

        var axis = Baked<TransformAxisScaleLerper>(author: l => l._axis = new(2, 0, 4));
        axis.Set(0);
        Assert.Equal(Vector3.One, axis.Transform.LocalScale);
        // The factors 2, 0 and 4 give 1, 0 and 2, and the zero is replaced by one so that the axis
        // does not flatten. Value reads 1 and not the 0.5 that was set.
        axis.Set(0.5f);
        Assert.Equal((new Vector3(1, 1, 2), 1f), (axis.Transform.LocalScale, axis.Value));

        var parent = new SceneObject("parent").Transform;
        parent.Position = new(100, 0, 0);
        var glide = Baked<TransformLocalPosAToBLerper>(
            new SceneObject("glider", parent),
            l => (l._offsetA, l._offsetB, l._space) = (Vector3.Zero, new(0, 8, 0), Space.World)
        );
        // In world space the parent's 100 is left out, and a quarter of 8 gives 2.
        glide.Set(0.25f);
        Assert.Equal(new Vector3(0, 2, 0), glide.Transform.Position);
        glide._space = Space.Self;
        // In its own space the offset counts from the parent. The place stops at the second
        // offset, but Value keeps the 2, so it may lie outside zero to one.
        glide.Set(2);
        Assert.Equal((new Vector3(100, 8, 0), 2f), (glide.Transform.Position, glide.Value));
    }

    // A bounce carries the vertical scale past its goal and back; the uniform scale stops at its goal.
    [Fact]
    public void OnlyTheVerticalScaleOvershootsAndAScaleGlideGoesBetweenTheScalesItCaptured()
    {
        var tall = Baked<TransformYScaleLerper>();
        var whole = Baked<TransformScaleLerper>();
        Assert.Equal(1.25f, tall.GetLerpedValue(0, 1, 1.25f));
        Assert.Equal(-0.5f, tall.GetLerpedValue(0, 1, -0.5f));
        Assert.Equal(1f, whole.GetLerpedValue(0, 1, 1.25f));

        tall.Transform.LocalScale = new(3, 1, 5);
        tall.Set(2);
        Assert.Equal(new Vector3(3, 2, 5), tall.Transform.LocalScale);
        whole.Transform.LocalScale = new(1, 1, 0.25f);
        // Value is read from the object and not from the last set: 0.25 is its depth, changed
        // directly in the line above.
        Assert.Equal(0.25f, whole.Value);

        var grow = Baked<TransformScaleAToBLerper>();
        grow.Transform.LocalScale = new(1, 2, 3);
        // The ends are captured from the object as it stands at the call, so its scale has to be
        // put in place before each capture.
        grow.SetCurrentPosToA();
        grow.Transform.LocalScale = new(3, 2, 1);
        grow.SetCurrentPosToB();
        grow.Set(0.5f);
        Assert.Equal((new Vector3(2, 2, 2), 0.5f), (grow.Transform.LocalScale, grow.Value));
        // Three lies past the end: the scale stops at the second capture, while Value keeps the 3.
        grow.Set(3);
        Assert.Equal((new Vector3(3, 2, 1), 3f), (grow.Transform.LocalScale, grow.Value));
    }

    [Fact]
    public void ALightReachesThroughItsRangeAndALineWidensEvenlyAtBothEnds()
    {
        var lamp = new SceneObject("lamp");
        var light = lamp.Add<Light>();
        var reach = Baked<LightRangeLerper>(lamp);
        reach.Set(0.5f);
        Assert.Equal((2.5f, 0.5f), (light.Range, reach.Value));

        var cord = new SceneObject("cord");
        var line = cord.Add<LineRenderer>(l => l.EndWidth = 9);
        var width = Baked<LineWidthLerper>(cord, w => w.WidthScaleMult = 2);
        // 0.5 times the multiplier of 2 gives a width of 1, which replaces the authored 9 at the
        // end. Value divides the multiplier out again.
        width.Set(0.5f);
        Assert.Equal((1f, 1f, 0.5f), (line.StartWidth, line.EndWidth, width.Value));
    }

    [Fact]
    public void ARectangleGlidesBetweenTheTwoRectanglesItCapturedAroundItsPivot()
    {
        var panel = UiTransform.Create("panel", UiTransform.Create("screen"));
        var glide = Baked<RectTransformLocalPosAToBLerper>(panel.SceneObject);
        panel.SizeDelta = new(100, 40);
        glide.SetCurrentPosToA();
        panel.SizeDelta = new(300, 80);
        glide.SetCurrentPosToB();
        // The captures hold the lower and upper corners relative to the pivot, here in the middle,
        // so 100 by 40 becomes -50, -20 and 50, 20.
        Assert.Equal(
            (new Vector4(-50, -20, 50, 20), new Vector4(-150, -40, 150, 40)),
            (glide._offsetA, glide._offsetB)
        );

        var at = panel.LocalPosition;
        // Halfway, the corners are -100, -30 and 100, 30, which makes a rectangle of 200 by 60.
        // The pivot's position must stay where it was.
        glide.Set(0.5f);
        Assert.Equal((new Rect(-100, -30, 200, 60), at, 0.5f), (panel.Rect, panel.LocalPosition, glide.Value));
    }

    [Fact]
    public void ARectangleTurnsThroughItsAngleFromTheRectangleOfItsOwnObject()
    {
        var rect = UiTransform.Create("dial");
        var lerper = Baked<RectRotationLerper>(rect.SceneObject);
        // Naming both ends puts the start angle in place before a frame has run; two frames then
        // reach 45 of the 90 degrees.
        lerper.Set(0, 90, OneSecond);
        Assert.Equal(0, lerper.Control, 3);

        Host.Step(2);
        Assert.Equal(45, rect.Rotation.Euler.Z, 2);
        Host.Step(2);
        Assert.Equal(90, lerper.Control, 2);
    }

    [Fact]
    public void AnEngineTextLerperFindsItsLabelOnWakingSizesInWholePointsAndMeasuresAsItsLabelLaysOut()
    {
        SystemSet.Start();
        var rect = UiTransform.Create("text");
        var owner = rect.SceneObject;
        var label = owner.Add<Label>();
        label.Text = "old";
        // Added without a bake, the lerper has to look for its label as it wakes, so the label is
        // already on the object.
        var lerper = owner.Add<EngineUiTextLerper>();

        lerper.TextLerp.Set("new");
        // The size is cut down to 14 and not rounded to 15.
        lerper.SetFontSize(14.9f);

        Assert.Equal(("new", 14f), (label.Text, label.FontSize));
        const string Long = "a line long enough to wrap more than once in a narrow box";
        var oneLine = lerper.GetTextHeight("x", 1000, 100);
        Assert.True(oneLine > 0);
        Assert.Equal(label.Measure(Long, 60).Y, lerper.GetTextHeight(Long, 60, 100));
        Assert.True(lerper.GetTextHeight(Long, 60, 100) > oneLine);
        // Without arguments the height comes from the label's present text and rectangle, so both
        // are first given the values measured above.
        rect.Size = new(60, 100);
        label.Text = Long;
        Assert.Equal(lerper.GetTextHeight(Long, 60, 100), lerper.GetTextHeight());
    }

    [Fact]
    public void AFootprintRefusedForItsProtocolHasForgottenTheActionBefore()
    {
        var canvas = UiTransform.Create("canvas");
        var goal = UiTransform.Create("goal", canvas);
        var lerper = UiTransform.Create("panel", canvas).SceneObject.Add<EngineUiFootprintLerper>();
        var finishes = 0;
        lerper.SetReferenceRect(goal, OneSecond, () => finishes++, AnimProtocol.Do);

        // No case handles 7, so the call throws, but it has dropped the first action by then: two
        // further seconds bring no callback. Whoever catches this cannot count on the earlier one.
        Assert.Throws<UnhandledCaseException<AnimProtocol>>(() =>
            lerper.SetReferenceRect(goal, OneSecond, (AnimProtocol)7)
        );
        Host.Step(8);
        Assert.Equal(0, finishes);
    }

    /// <summary>
    /// Makes a fresh ring with a material of its own, so that the pip tests share neither textures
    /// nor keywords.
    /// </summary>
    private static RendererMandalaLerper PipRing()
    {
        SystemSet.Start();
        var ring = new SceneObject();
        ring.Add<MeshRenderer>().SharedMaterial = new Material(Shader.Flat);
        return Baked<RendererMandalaLerper>(ring);
    }
}
