namespace Vexar.Assets;

/// <summary>The user header across the top of the map and of the screens around it.</summary>
internal sealed class HeaderTemplates : IAssetSource
{
    internal const float BarHeight = 200;
    internal const float TrackerWidest = 464;
    private const float LevelSide = 128;

    public void Register(AssetRegistrar assets)
    {
        assets.View<PopUpUserHeaderViewController>(nameof(IAppViewRepo.PopUpUserHeader), Header, ViewMotion.Slide);
        // The bar's amount of gold on its own, as the header shows it.
        assets.Widget<MapUpperCurrencyWidget>(
            nameof(IAppWidgetRepo.MapUpperCurrency),
            currency => currency.Dressed(Theme.Gold, 44, outlined: true)
        );
    }

    private static void Header(PopUpUserHeaderViewController view)
    {
        view._viewScalingProtocol = ViewScalingProtocol.BoundToSafeArea;
        var bar = view.Box("bar").Across(Alignment.Top, BarHeight);

        // Two halves of one frame, so that a screen may show the bar without its ground.
        var left = bar.Box("left").Covering(new Padding(0, 0, 540, 0));
        view._leftBgImage = left.Picture(null, Theme.Night with { A = 0.84f }).Covering().Fader();
        var right = bar.Box("right").Covering(new Padding(540, 0, 0, 0));
        view._rightBgImage = right.Picture(null, Theme.Night with { A = 0.84f }).Covering().Fader();
        bar.Picture(null, Theme.Edge with { A = 0.6f }).Across(Alignment.Bottom, 4);

        var level = bar.Box("level").At(Alignment.Left, LevelSide, LevelSide, Theme.Margin / 2);
        view._levelRect = level;
        view._levelText = level
            .Icon("hexagon", LevelSide, Theme.Raised)
            .Label(size: Theme.HeadingSize)
            .Bold()
            .Centered()
            .OneLine()
            .Lerped();

        var who = bar.Column(4, Alignment.Left).At(Alignment.TopLeft, 460, BarHeight - 32, LevelSide + 48, -16);
        view._usernameTitleText = who.Heading().Outlined().With(name => name.ReadsTags = false).Lerped();
        var place = view._locationTitleText = who.Note().OneLine().Outlined().Lerped();
        view._locationTitleGo = place.SceneObject;
        var xp = who.Row(Theme.Gap, Alignment.Center).Tall(44);
        view._xpGo = xp.SceneObject;
        var fill = xp.Bar(Theme.Accent, 24);
        // Over a full screen the header has no plate of its own, and a track of the darkest colour would vanish into
        // the page behind it, leaving the count beside nothing.
        fill.Holder.Require<Image>().Color = Theme.Raised;
        view._xpFillImage = fill.Filler();
        view._xpCurrentT = fill.Box("tip").At(Alignment.Left, 0, 0);
        view._xpCurrentLerper = view._xpCurrentT.Add<RectTransformAnchorFloatLerper>(lerper =>
        {
            lerper._zeroMinAnchors = lerper._zeroMaxAnchors = new(0, 0.5f);
            lerper._oneMinAnchors = lerper._oneMaxAnchors = new(1, 0.5f);
        });
        view._xpText = xp.Label(size: Theme.SmallSize).Bold().OneLine().Colored(Theme.Accent).Outlined().Lerped();

        var money = bar.Column(Theme.Gap, Alignment.Right).At(Alignment.Right, 380, BarHeight - 32, -Theme.Margin / 2);
        view._currencyLayout = money;
        view._currencyGo = money.SceneObject;
        (view._goldGo, view._goldCurrency, view._purchaseMoreGoldCurrencyButton) = Currency(money, Theme.Gold);
        view._purchaseMoreGoldGo = view._purchaseMoreGoldCurrencyButton.SceneObject;
        view._purchaseMoreGoldIconGo = view._purchaseMoreGoldCurrencyButton.Glyph.SceneObject;
        (view._gemGo, view._gemCurrency, view._purchaseMoreGemCurrencyButton) = Currency(money, Theme.Magic);
        view._purchaseMoreGemGo = view._purchaseMoreGemCurrencyButton.SceneObject;
        view._purchaseMoreGemIconGo = view._purchaseMoreGemCurrencyButton.Glyph.SceneObject;

        // Below the bar: the buffs, then the tracked quests on the left, and the short messages on the right.
        var buffs = view._buffsLayout = view.Row(Theme.Gap, Alignment.Left)
            .At(Alignment.TopLeft, 1080 - 2 * Theme.Gap, 140, Theme.Gap, -BarHeight - Theme.Gap);
        view._buffsLayoutGo = buffs.SceneObject;
        // The tracked quests are as wide as their words, up to under half the map, so the pins beside them show.
        var tracker = view._questTrackerLayout = view.Column(Theme.Gap, Alignment.TopLeft)
            .At(Alignment.TopLeft, TrackerWidest, 0, Theme.Gap, -BarHeight - 140 - 2 * Theme.Gap)
            .Hugging(widthToo: true, widest: TrackerWidest);
        view._questTrackerGo = tracker.SceneObject;
        view._notificationsLayout = view.Column(Theme.Gap, Alignment.TopRight)
            .At(Alignment.TopRight, 420, 0, -Theme.Gap, -BarHeight - 140 - 2 * Theme.Gap)
            .Hugging();
    }

    private static (SceneObject Go, MapUpperCurrencyWidget Currency, VexarButton More) Currency(
        Component parent,
        Color color
    )
    {
        var row = parent.Row(8, Alignment.Right).Tall(72);
        // A conversation takes the bar's ground away, and the bright amounts must still be read over the sky.
        var currency = row.Box("currency")
            .Hugging(widthToo: true)
            .Add<MapUpperCurrencyWidget>()
            .Dressed(color, 44, outlined: true);
        var more = row.IconButton("plus", color, 72);
        return (row.SceneObject, currency, more);
    }
}
