namespace Vexar.Core.Tests;

public sealed class MandalaIconTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly IAssetRef<Sprite> _star;

    public MandalaIconTests()
    {
        _stage = new(_host);
        _star = Resolve.Find<IAssetRepo>()!.Sprites.ByRef.Get(new AssetId<Sprite>("star"));
    }

    public void Dispose() => _host.Dispose();

    // An icon is as big as it is told, its label a third and a half of that; a sliver of fill still shows, a label of
    // spaces leaves the big picture alone, the dials take the status's colours, and a movable icon goes a little beyond
    // its place on the ring.
    [Fact]
    public void AnIconTakesItsSizeFillLabelColoursAndPlaceFromItsStatus()
    {
        var status = Status("   ", _star, new Color(0.2f, 0.4f, 0.6f, 1), new Color(0.1f, 0.1f, 0.1f, 1));
        var icon = Icon(status, 180, canMove: true);

        Assert.Equal((180f, 180f), (icon._layout.MinWidth, icon._layout.MinHeight));
        Assert.Equal(new Vector2(180), icon._rect.Size);
        Assert.Equal(51f, ((TmpUiTextLerper)icon._label).Tmp.FontSize);
        Assert.Equal(0.05f, icon._fillImage.FillAmount, 3);
        Assert.Equal(
            (false, false, true),
            (icon._labelGo.IsActive, icon._smallIconGo.IsActive, icon._bigIconGo.IsActive)
        );
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), icon._fillImage.Color);
        Assert.Equal(new Color(0.1f, 0.1f, 0.1f, 1), icon._backgroundColorLerper!.Value);
        Assert.Equal(new Vector2(0.6f, -0.3f), icon._positionLerper.LerpValue);

        status.Label.Set("III");
        status.Fill.Set(0.5f);
        status.FillColor.Set(Color.White);
        Assert.Equal(
            (true, true, false),
            (icon._labelGo.IsActive, icon._smallIconGo.IsActive, icon._bigIconGo.IsActive)
        );
        Assert.Equal("III", icon._label.Text);
        Assert.Equal(0.5f, icon._fillImage.FillAmount, 3);
        Assert.Equal(Color.White, icon._fillImage.Color);
        icon.End();
        Assert.Equal(Guid.Empty, icon.Id);
    }

    // Without a picture neither image shows, label or not; an icon that may not move stays put.
    [Fact]
    public void AnIconWithoutAPictureShowsNoImageAndOneThatMayNotMoveStaysPut()
    {
        var status = Status("II", null!, Color.White, Color.Black);
        var icon = Icon(status, 35, canMove: false);

        Assert.Equal(10f, ((TmpUiTextLerper)icon._label).Tmp.FontSize);
        Assert.Equal(
            (true, false, false),
            (icon._labelGo.IsActive, icon._smallIconGo.IsActive, icon._bigIconGo.IsActive)
        );
        status.Label.Set("");
        Assert.Equal(
            (false, false, false),
            (icon._labelGo.IsActive, icon._smallIconGo.IsActive, icon._bigIconGo.IsActive)
        );

        status.NormalizedPosition.Set(new(1, 1));
        _host.StepFor(1);
        Assert.Equal(Vector2.Zero, icon._positionLerper.LerpValue);
    }

    private static MandalaIcon Status(string label, IAssetRef<Sprite> sprite, Color fill, Color ground) =>
        new(0, false, default, default, new(0.5f, -0.25f), 0.03f, 1, label, fill, ground, sprite, sprite, null);

    private MandalaIconWidget Icon(MandalaIcon status, float size, bool canMove)
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.MandalaScreenIcon.Id,
            assets.World,
            new MandalaIconWidget.Model(status, size, canMove)
        );
        _host.StepFor(1);
        return loan.Fab.Val;
    }
}
