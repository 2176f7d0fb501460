namespace Vexar.Core.Tests;

public sealed class EncounterPortraitAndStatTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A marker wears the hit's colour on its drawing in the world. While it lives it turns to face the main camera every
    // frame, at its own scale; once its time is up it only says so, every frame until its owner ends it, and turns no
    // more; the frame that reaches its time exactly is already its end. Set again, it counts its time afresh.
    [Theory]
    [InlineData(1f, 1f / 60, true, 0)]
    [InlineData(0f, 1f / 60, false, 2)]
    [InlineData(0.5f, 0.25f, true, 1)]
    public void AHitMarkerFacesTheCameraWhileItLivesAndThenOnlyReportsItsEnd(
        float duration,
        float frame,
        bool faces,
        int ends
    )
    {
        _host.FrameLength = frame;
        var stage = new PresentationStage(_host);
        var loan = stage.Assets.Pools.GetForScene(stage.Assets.Resources.Widgets.EncounterHitMarker.Id, null, null);
        _host.Step();
        var marker = loan.Fab.Val;
        marker.Transform.Position = stage.Cameras.Main.Position + new Vector3(4, -3, 2);
        var ended = 0;
        var style = new HexStyle(Palette.ScaryRed);
        marker.Set(new(style, duration, 2, () => ended++));
        _host.Step();
        _host.Step();

        var worn = new PropertyBlock();
        marker.SceneObject.GetInChildren<SpriteRenderer>()!.GetProperties(worn);
        Assert.Equal(new MatStyleMap.ShaderColorPropStyle().ColorFor(style), worn.GetColor(ShaderProperty.Color));

        var toCamera = (stage.Cameras.Main.Position - marker._billboard.Position).Normalized;
        Assert.Equal(faces, Vector3.Dot(marker._billboard.Forward, toCamera) > 0.999f);
        Assert.Equal(ends, ended);
        Assert.Equal(new Vector3(2), marker.Transform.LocalScale);

        // Handed out again, a marker lives its new time from the start.
        _host.StepFor(1.5f);
        marker.End();
        var reused = 0;
        marker.Set(new(style, 1, 2, () => reused++));
        _host.Step();
        Assert.Equal(0, reused);
    }

    private static IPawnChassis Pawn(StatBlock stats) => Stub.Of<IPawnChassis>(("Stats", stats));

    private static (EncounterPortraitWidget Portrait, Image Face) Portrait(StatBlock stats)
    {
        var holder = new SceneObject("portrait");
        var face = new SceneObject("face", holder.Transform).Add<Image>();
        var portrait = holder.Add<EncounterPortraitWidget>(widget =>
        {
            widget._rectTransform = UiTransform.Create("rect", holder.Transform);
            widget._colorLerper = holder.Add<ImageColorLerper>(lerper => lerper._target = face);
        });
        portrait.Set(new(Pawn(stats)));
        return (portrait, face);
    }

    // A hit's effort shakes the portrait and drains its green and blue; the shake loses 30 % each frame. An ended
    // portrait hears no more hits.
    [Fact]
    public void AHitShakesThePortraitAndTheShakeFadesFrameByFrame()
    {
        var stats = new StatBlock("portrait");
        stats.Create(CommonStat.Health, new IntWithMaxStatValue(100, 100));
        var (portrait, face) = Portrait(stats);
        _host.Step();
        Assert.Equal((Color.White, Vector3.Zero), (face.Color, portrait._rectTransform.LocalPosition));

        var hit = new ReceivedHitAwarenessStatValue.Hit(default, 0, 0.2f);
        stats.GetEvent(RuntimeStat.ReceivedHitAwareness, CommonEvent.Hit).Invoke(hit);
        _host.Step();
        Assert.Equal(0.8f, face.Color.G, 3);
        Assert.InRange(MathF.Abs(portrait._rectTransform.LocalPosition.X), 0, 0.1f);
        Assert.NotEqual(Vector3.Zero, portrait._rectTransform.LocalPosition);
        _host.Step();
        Assert.Equal(0.86f, face.Color.G, 3);

        portrait.End();
        stats.GetEvent(RuntimeStat.ReceivedHitAwareness, CommonEvent.Hit).Invoke(hit);
        portrait.Set(new(Pawn(stats)));
        _host.Step();
        Assert.Equal(1, face.Color.G, 3);

        // Set again, it hears each hit once: its end let go of the first model's subscription.
        stats.GetEvent(RuntimeStat.ReceivedHitAwareness, CommonEvent.Hit).Invoke(hit);
        _host.Step();
        Assert.Equal(0.8f, face.Color.G, 3);
    }

    // Under a quarter of health the portrait pulses; a pawn without health reads as whole, one whose maximum is below
    // one as empty.
    [Theory]
    [InlineData(24, 100, true)]
    [InlineData(25, 100, false)]
    [InlineData(0, 0, true)]
    [InlineData(null, null, false)]
    public void APortraitPulsesRedOnlyWhileItsPawnIsLow(int? current, int? max, bool pulses)
    {
        var stats = new StatBlock("portrait");
        if (current is { } value)
            stats.Create(CommonStat.Health, new IntWithMaxStatValue(value, max!.Value));
        var (_, face) = Portrait(stats);
        var greens = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            _host.Step();
            greens.Add(face.Color.G);
        }

        Assert.Equal(pulses, greens.Any(green => MathF.Abs(green - 1) > 0.5f));
        Assert.All(greens, _ => Assert.Equal(1, face.Color.R));
    }

    [Fact]
    public void AStatRowFollowsItsStatEachFrameAndSaysNoneWithoutIt()
    {
        var stats = new StatBlock("row");
        stats.Create(CommonStat.Health, new IntWithMaxStatValue(7, 10));
        var holder = new SceneObject("row");
        var row = holder.Add<EncounterStatWidget>(widget =>
        {
            widget._iconImage = new SceneObject("icon", holder.Transform).Add<Image>();
            widget._titleText = UiTransform.Create("title", holder.Transform).SceneObject.Add<Label>().Lerped();
            widget._valueText = UiTransform.Create("value", holder.Transform).SceneObject.Add<Label>().Lerped();
        });
        var value = (TmpUiTextLerper)row._valueText;

        row.Set(new(null!, "Health", Pawn(stats), CommonStat.Health));
        Assert.Equal(stats.GetStat(CommonStat.Health).Val.GetValueString(), value.Tmp.Text);
        Assert.Equal("Health", ((TmpUiTextLerper)row._titleText).Tmp.Text);
        stats.Set(CommonStat.Health, new IntWithMaxStatValue(3, 10));
        _host.Step();
        Assert.Equal(stats.GetStat(CommonStat.Health).Val.GetValueString(), value.Tmp.Text);

        row.Set(new(null!, "Ward", Pawn(stats), CommonStat.Ward));
        Assert.Equal("none", value.Tmp.Text);
    }
}
