namespace Vexar.Core.Tests;

public sealed class MandalaIconTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public MandalaIconTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // An icon is as big as it is told, its label a third and a half of that; a sliver of fill still shows, a label of
    // spaces leaves the big picture alone, and a movable icon goes a little beyond its place on the ring.
    [Fact]
    public void AnIconTakesItsSizeFillLabelAndPlaceFromItsStatus()
    {
        var sprite = Resolve.Find<IAssetRepo>()!.Sprites.ByRef.Get(new AssetId<Sprite>("star"));
        var status = new MandalaIcon(
            0,
            false,
            default,
            default,
            new(0.5f, -0.25f),
            0.03f,
            1,
            "   ",
            Color.White,
            Color.Black,
            sprite,
            sprite,
            null
        );
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.MandalaScreenIcon.Id,
            assets.World,
            new MandalaIconWidget.Model(status, 180, true)
        );
        _host.StepFor(1);
        var icon = loan.Fab.Val;

        Assert.Equal((180f, 180f), (icon._layout.MinWidth, icon._layout.MinHeight));
        Assert.Equal(0.05f, icon._fillImage.FillAmount, 3);
        Assert.Equal((false, true), (icon._label.SceneObject.IsActive, icon._bigIconImage.SceneObject.IsActive));
        Assert.Equal(new Vector2(0.6f, -0.3f), icon._positionLerper.LerpValue);

        status.Label.Set("III");
        status.Fill.Set(0.5f);
        Assert.Equal((true, false), (icon._label.SceneObject.IsActive, icon._bigIconImage.SceneObject.IsActive));
        Assert.Equal(0.5f, icon._fillImage.FillAmount, 3);
        icon.End();
        Assert.Equal(Guid.Empty, icon.Id);
    }
}
