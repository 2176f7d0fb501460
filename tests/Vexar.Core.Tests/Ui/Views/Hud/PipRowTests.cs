namespace Vexar.Core.Tests;

public sealed class PipRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public PipRowTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A fill is whole pips and the curved part of the next; a cost lit over half pips takes in every pip it touches when
    // the row is built, and only those it covers when the highlight next changes.
    [Fact]
    public void PipsShareTheFillAndLightWhatACostWouldSpend()
    {
        var (_, _, block) = LocalGauges.Show(_stage, _host);
        var pips = Enumerable.Range(0, 4).Select(i => Pip($"pip_{i}")).ToArray();
        var ring = block.Add(new MandalaPipRing("mana", 0, true, "", default, 2.25f, 1, pips, 1.5f, 2.5f, 5)).Ring;
        _host.StepFor(0.5f);
        IEnumerable<MandalaScreenPipWidget> Row() =>
            Scenes
                .FindAll<MandalaScreenPipWidget>()
                .Where(pip => pip.SceneObject.IsActiveInHierarchy)
                .OrderBy(pip => pip.Transform.SiblingIndex);

        Assert.Equal([1, 1, 0.3247f, 0], Row().Select(pip => MathF.Round(pip.Fill, 4)));

        ring.Pips.Set([.. pips, Pip("pip_4")]);
        _host.StepFor(0.2f);
        Assert.Equal([1, 1, 0.3247f, 0, 0], Row().Select(pip => MathF.Round(pip.Fill, 4)));
        Assert.Equal([false, true, true, true, false], Row().Select(pip => pip.IsHighlighted));

        ring.HighlightScale.Set(5.0001f);
        Assert.Equal([false, false, true, false, false], Row().Select(pip => pip.IsHighlighted));
        ring.HighlightScale.Set(0);
        Assert.All(Row(), pip => Assert.False(pip.IsHighlighted));
        Assert.Empty(_host.Errors);
    }

    // Each pip is its icon on a small mandala: the share of the fill goes to the mandala's fill, a highlight to its
    // exposure, and every pip wears the same five colours whatever its crystal.
    [Fact]
    public void APipDrawsItsShareOnTheMandalaOfItsIcon()
    {
        var (_, _, block) = LocalGauges.Show(_stage, _host);
        var pips = Enumerable.Range(0, 3).Select(i => Pip($"pip_{i}")).ToArray();
        block.Add(new MandalaPipRing("mana", 0, true, "", default, 1.5f, 1, pips, 0, 0, 5));
        _host.StepFor(1);
        var row = Scenes
            .FindAll<MandalaScreenPipWidget>()
            .Where(pip => pip.SceneObject.IsActiveInHierarchy)
            .OrderBy(pip => pip.Transform.SiblingIndex)
            .ToArray();

        Assert.Equal([1, 0.5f, 0], row.Select(pip => pip._iconMatLerper.MandalaFillLerp.Current));
        Assert.Equal([5, 1.2f, 1.2f], row.Select(pip => pip._iconMatLerper.GlobalExposureLerp.Current));
        var mandala = row[1]._iconMatLerper;
        Assert.Equal(
            [Color.White, Color.White, new(0.5f, 0.5f, 0.5f, 1), new(0.5f, 0.5f, 0.5f, 1), Color.White],
            [
                mandala.BrightColorLerp.Current,
                mandala.MidColorLerp.Current,
                mandala.LazyColorLerp.Current,
                mandala.DarkColorLerp.Current,
                mandala.DangerFlashColorLerp.Current,
            ]
        );
        // The mesh has taken the icon's place in the atlas, so that the fill rises over the icon itself.
        Assert.All(row, pip => Assert.True(pip._iconGo.IsActive && pip._iconMesh._vertCount == 4));
        Assert.Empty(_host.Errors);
    }

    // A drop eases the trail from where it stands to the new fill over three seconds: on a new row it stands at
    // nothing, and a rise leaves it behind, so a drop draws it up from there rather than down from the fill. A pip that
    // fills up puffs its crystal's effect, and one already full does not.
    [Fact]
    public void ADropMovesTheTrailFromWhereItStandsAndAPipThatFillsUpPuffs()
    {
        var (_, _, block) = LocalGauges.Show(_stage, _host);
        var puff = Resolve.Find<IAppResourceRepo>()!.Prefabs.FxiPuffUpUi.Id;
        var pips = Enumerable.Range(0, 4).Select(i => Pip($"pip_{i}") with { RegenPuffFxId = puff }).ToArray();
        var ring = block.Add(new MandalaPipRing("mana", 0, true, "", default, 3, 1, pips, 0, 0, 0)).Ring;
        _host.StepFor(0.5f);
        var row = Scenes
            .FindAll<MandalaScreenPipWidget>()
            .Where(pip => pip.SceneObject.IsActiveInHierarchy)
            .OrderBy(pip => pip.Transform.SiblingIndex)
            .ToArray();
        int Puffs() => Scenes.FindAll<ImpulseFx>().Count(fx => fx.SceneObject.IsActiveInHierarchy);

        Assert.All(row, pip => Assert.Equal(0, pip.LazyFill));
        ring.Fill.Set(1.5f);
        _host.StepFor(1);
        Assert.Equal([1, 0.5f, 0, 0], row.Select(pip => pip.Fill));
        var trail = row.Select(pip => pip.LazyFill).ToArray();
        Assert.True(trail[0] is > 0 and < 1 && trail[1] == 0, string.Join(", ", trail));
        _host.StepFor(2.5f);
        Assert.Equal([1, 0.5f, 0, 0], row.Select(pip => MathF.Round(pip.LazyFill, 4)));

        var before = Puffs();
        ring.Fill.Set(3);
        _host.Step(2);
        Assert.Equal(before + 2, Puffs());
        Assert.Equal([1, 0.5f, 0, 0], row.Select(pip => MathF.Round(pip.LazyFill, 4)));

        ring.Fill.Set(2);
        _host.StepFor(1);
        trail = [.. row.Select(pip => pip.LazyFill)];
        Assert.True(trail[1] is > 0.5f and < 1 && trail[2] == 0, string.Join(", ", trail));
        _host.StepFor(2.5f);
        Assert.Equal([1, 1, 0, 0], row.Select(pip => MathF.Round(pip.LazyFill, 4)));
        Assert.Empty(_host.Errors);
    }

    // A row handed back keeps the fill it last drew and its trail: set for another pool whose fill is a rise over the
    // last, the trail that was easing when the row was handed back goes on from where it stood, as a rise leaves it.
    [Fact]
    public void ARowSetAgainGoesOnFromTheFillAndTrailItLastDrew()
    {
        var (_, _, block) = LocalGauges.Show(_stage, _host);
        var pips = Enumerable.Range(0, 4).Select(i => Pip($"pip_{i}")).ToArray();
        var first = block.Add(new MandalaPipRing("mana", 0, true, "", default, 4, 1, pips, 0, 0, 0)).Ring;
        _host.StepFor(0.5f);
        first.Fill.Set(3.5f);
        _host.StepFor(0.5f);
        var widget = Scenes.FindAll<MandalaScreenPipRingWidget>().Single(row => row.SceneObject.IsActiveInHierarchy);
        block.Remove(first);
        _host.StepFor(1);

        var second = new MandalaPipRing("mana", 0, true, "", default, 4, 1, pips, 0, 0, 0);
        block.Add(second);
        _host.Step(2);
        Assert.True(widget.SceneObject.IsActiveInHierarchy, "the row handed back is the one set again");
        _host.StepFor(3);
        var row = Scenes
            .FindAll<MandalaScreenPipWidget>()
            .Where(pip => pip.SceneObject.IsActiveInHierarchy)
            .OrderBy(pip => pip.Transform.SiblingIndex)
            .ToArray();
        Assert.Equal([1, 1, 1, 1], row.Select(pip => pip.Fill));
        Assert.Equal([1, 1, 1, 0.5f], row.Select(pip => MathF.Round(pip.LazyFill, 4)));
        Assert.Empty(_host.Errors);
    }

    // A row of the same length keeps its pips and changes only the one that differs, which shows unlit until the
    // highlight next changes; a row of another length is built anew from the highlight.
    [Fact]
    public void ASameLengthRowChangesOnlyThePipThatDiffers()
    {
        var (_, _, block) = LocalGauges.Show(_stage, _host);
        var pips = Enumerable.Range(0, 4).Select(i => Pip($"pip_{i}")).ToArray();
        var ring = block.Add(new MandalaPipRing("mana", 0, true, "", default, 4, 1, pips, 0, 3, 5)).Ring;
        _host.StepFor(0.5f);
        MandalaScreenPipWidget[] Row() =>
            [
                .. Scenes
                    .FindAll<MandalaScreenPipWidget>()
                    .Where(pip => pip.SceneObject.IsActiveInHierarchy)
                    .OrderBy(pip => pip.Transform.SiblingIndex),
            ];
        var before = Row();
        // A tint left on the pip's mandala gives way to the pip palette when the pip changes.
        var changed = before[3]._iconMatLerper;
        foreach (var colour in Palette(changed))
            colour.Set(Color.Red);

        ring.Pips.Set([.. pips[..3], Pip("pip_new")]);
        var after = Row();
        Assert.Equal(before, after);
        Assert.Equal(["pip_0", "pip_1", "pip_2", "pip_new"], after.Select(pip => pip.CurrentPip.DebugName));
        Assert.Equal([5, 5, 5, 1.2f], after.Select(pip => pip._iconMatLerper.GlobalExposureLerp.Current));
        _host.StepFor(0.5f);
        Assert.Equal(
            [Color.White, Color.White, new(0.5f, 0.5f, 0.5f, 1), new(0.5f, 0.5f, 0.5f, 1), Color.White],
            Palette(changed).Select(colour => colour.Current)
        );

        ring.Pips.Set([.. pips, Pip("pip_4")]);
        _host.StepFor(0.2f);
        // Built anew, each pip takes the highlight again, the one that showed unlit too.
        Assert.Equal([5, 5, 5, 5, 1.2f], Row().Select(pip => pip._iconMatLerper.GlobalExposureLerp.Current));
        Assert.Empty(_host.Errors);

        static LerpHandler<Color>[] Palette(MandalaMatLerper mandala) =>
            [
                mandala.BrightColorLerp,
                mandala.MidColorLerp,
                mandala.LazyColorLerp,
                mandala.DarkColorLerp,
                mandala.DangerFlashColorLerp,
            ];
    }

    // A title wins over an icon and reads whole; a blank title, even of spaces, gives way to the icon, and with no
    // icon either leaves no room for them.
    [Fact]
    public void ATitleWinsOverAnIconAndABlankOneGivesWayToIt()
    {
        var (_, _, block) = LocalGauges.Show(_stage, _host);
        var pips = Enumerable.Range(0, 3).Select(i => Pip($"pip_{i}")).ToArray();
        var ring = block.Add(new MandalaPipRing("mana", 0, true, "Mana", default, 1, 1, pips, 0, 1, 0)).Ring;
        _host.StepFor(0.5f);
        var row = Scenes.FindAll<MandalaScreenPipRingWidget>().Single(row => row.SceneObject.IsActiveInHierarchy);

        Assert.True(row._titleLayoutGo.IsActiveInHierarchy);
        Assert.Equal("Mana", row._titleText.Text);
        Assert.False(Assert.IsType<TmpUiTextLerper>(row._titleText).Tmp.IsOverflowing, "the title is cut off");
        Assert.False(row._iconImage.SceneObject.IsActiveInHierarchy);

        var sprite = new Sprite("crystal", 8, 8, _ => { });
        ring.Icon.Set(sprite.Some());
        Assert.False(row._iconImage.SceneObject.IsActiveInHierarchy, "the title wins over the icon");
        ring.TitleText.Set("   ");
        Assert.Equal(
            (true, true, false, ""),
            (
                row._titleLayoutGo.IsActiveInHierarchy,
                row._iconImage.SceneObject.IsActiveInHierarchy,
                row._titleText.SceneObject.IsActiveInHierarchy,
                row._titleText.Text
            )
        );
        Assert.Same(sprite, row._iconImage.Sprite);

        ring.Icon.Set(Option<Sprite>.None);
        Assert.False(row._titleLayoutGo.IsActiveInHierarchy);
        Assert.Equal("", row._titleText.Text);
        Assert.Null(row._iconImage.Sprite);
        Assert.Empty(_host.Errors);
    }

    // The row's edges glide to a new size over the same short ease as a gauge's do.
    [Fact]
    public void ARowsEdgesGlideOverTheShortEase()
    {
        EaseLerp radius = MandalaScreenPipRingWidget.RadiusLerp;
        Assert.Equal(Timing.ShortTime, radius.Time);
    }

    // A press of a pip is written to the log whatever its own switch says, and runs the pip's action.
    [Fact]
    public void APressedPipIsAlwaysLoggedAndRunsItsAction()
    {
        var (_, _, block) = LocalGauges.Show(_stage, _host);
        var presses = 0;
        var pip = Pip("pip_0") with { OnSelect = new Action(() => presses++).Some() };
        block.Add(new MandalaPipRing("mana", 0, true, "", default, 1, 1, [pip], 0, 0, 0));
        _host.StepFor(0.5f);
        var widget = Scenes.FindAll<MandalaScreenPipWidget>().Single(pip => pip.SceneObject.IsActiveInHierarchy);
        widget._showLog = false;
        widget._selectButton._crier.Press();
        Assert.Equal(1, presses);
        Assert.Contains(_host.Logged, entry => entry.Message == "MandalaScreenPipWidget::OnSelectClicked @ pip_0");
    }

    private static MandalaPip Pip(string name) =>
        new(name, new("mana_default"), default, HexStyle.ErrorDefault, isCollected: true);
}
