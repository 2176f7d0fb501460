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
        Assert.Equal(status.Id, icon.Id);
        icon.End();
        Assert.Equal(Guid.Empty, icon.Id);
        // The mandala finds an icon's widget by this open field.
        Assert.Equal([("Id", false)], OpenFields.Of(typeof(MandalaIconWidget)));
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

    // A new icon grows from nothing to its status's scale, both pictures show the status's sprite, and only a status
    // that can be chosen offers its tap, which reaches the status.
    [Fact]
    public void AnIconGrowsFromNothingShowsItsPictureAndOnlyAChoosableOneTakesATap()
    {
        var chosen = 0;
        var status = new MandalaIcon(
            0,
            false,
            default,
            default,
            default,
            1,
            0.8f,
            "IV",
            Color.White,
            Color.Black,
            _star,
            _star,
            () => chosen++
        );
        var loan = _stage.Presentation.Assets.Pools.GetForUi(
            _stage.Presentation.Assets.Resources.Widgets.MandalaScreenIcon.Id,
            _stage.Presentation.Assets.World,
            new MandalaIconWidget.Model(status, 180, canMove: false),
            null
        );
        _host.Step();
        var icon = loan.Fab.Val;
        Assert.InRange(icon.ScaleLerper.LerpValue, 0f, 0.5f);
        _host.StepFor(1);
        Assert.Equal(0.8f, icon.ScaleLerper.LerpValue, 3);
        // Set again, as a pooled icon is for its next status, it grows from nothing once more.
        icon.End();
        icon.Set(new(status, 180, canMove: false));
        Assert.Equal(0f, icon.ScaleLerper.LerpValue);
        _host.StepFor(1);

        var star = _star.TryGetAsset().Val;
        Assert.Equal((star, star), (icon._smallIconImage.Sprite, icon._bigIconImage.Sprite));
        Assert.True(icon._selectButton.SceneObject.IsActive);
        icon._selectButton.OnClick(new PointerEvent());
        Assert.Equal(1, chosen);

        var plain = Icon(Status("", _star, Color.White, Color.Black), 180, canMove: false);
        Assert.False(plain._selectButton.SceneObject.IsActive);
    }

    // A status that changes its picture while the first still loads shows the second: the first, arriving late, is
    // not drawn over it. Until its own picture arrives the icon shows none, not the one a pooled icon drew last.
    [Fact]
    public void APictureArrivingAfterTheStatusMovedOnIsNotDrawn()
    {
        var (first, second) = (new LateSprite(), new LateSprite());
        var status = Status("II", first, Color.White, Color.Black);
        var icon = Icon(status, 180, canMove: false);
        Assert.Equal((false, false), (icon._smallIconGo.IsActive, icon._bigIconGo.IsActive));

        status.FillSprite.Set(second);
        second.Arrive(new Sprite("second", 8, 8, _ => { }));
        first.Arrive(new Sprite("first", 8, 8, _ => { }));

        Assert.True(icon._smallIconGo.IsActive);
        Assert.Equal(("second", "second"), (icon._smallIconImage.Sprite!.Name, icon._bigIconImage.Sprite!.Name));
    }

    // A picture that loads when it is told to.
    private sealed class LateSprite : IAssetRef<Sprite>
    {
        private readonly List<(Action<Sprite> OnVal, Func<bool> IsCancelled)> _waiting = [];
        private Option<Sprite> _sprite;

        public AssetId<Sprite> Id => default;
        public Sprite Asset => _sprite.Val;

        public void Arrive(Sprite sprite)
        {
            _sprite = sprite.Some();
            foreach (var (onVal, isCancelled) in _waiting.ToList())
                if (!isCancelled())
                    onVal(sprite);
        }

        public Option<Sprite> TryGetAsset() => _sprite;

        public bool HasAssetOut(out Sprite val) => _sprite.HasValOut(out val!);

        public CancelToken RegisterValidChange(Action<Sprite> onVal)
        {
            var cancelled = false;
            _waiting.Add((onVal, () => cancelled));
            if (_sprite.HasValOut(out var sprite))
                onVal(sprite);
            return new(() => cancelled = true);
        }

        public CancelToken RegisterChange(Action<Option<Sprite>> onChange) => throw new NotSupportedException();

        public CancelToken RegisterChange(Action<Sprite> onVal, Action onNone) => throw new NotSupportedException();

        public void Dispose() { }
    }

    private static MandalaIcon Status(string label, IAssetRef<Sprite> sprite, Color fill, Color ground) =>
        new(0, false, default, default, new(0.5f, -0.25f), 0.03f, 1, label, fill, ground, sprite, sprite, null);

    private MandalaIconWidget Icon(MandalaIcon status, float size, bool canMove)
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.MandalaScreenIcon.Id,
            assets.World,
            new MandalaIconWidget.Model(status, size, canMove),
            null
        );
        _host.StepFor(1);
        return loan.Fab.Val;
    }
}
