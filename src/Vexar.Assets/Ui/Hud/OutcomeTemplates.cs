namespace Vexar.Assets;

/// <summary>The screens that end a battle.</summary>
internal sealed class OutcomeTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.View<EncounterExitViewController>(nameof(IAppViewRepo.EncounterExit), Defeat, ViewMotion.Fade);
        assets.View<EncounterExitWithRewardsViewController>(
            nameof(IAppViewRepo.EncounterExitWithRewards),
            Victory,
            ViewMotion.Fade
        );
    }

    private static void Defeat(EncounterExitViewController view)
    {
        var card = Card(view, remarkUnderBanner: false);
        (view._titleText, view._titleScaleLerper, view._titleBgColorLerper, view._titleBgExposureLerper) = (
            card.Title,
            card.TitleScale,
            card.TitleBgColor,
            card.TitleBgExposure
        );
        (view._bodyText, view._bodyGo, view._detailsText, view._detailsGo) = (
            card.Body,
            card.BodyGo,
            card.Details,
            card.Details.SceneObject
        );
        (view._clipboardButton, view._clipboardButtonGo) = (card.Clipboard, card.Clipboard.SceneObject);
        var panel = card.Panel;
        view._errorText = panel.Label().Centered().Lerped();
        view._errorTextGo = view._errorText.SceneObject;
        (view._watchAdAction, view._returnToDozurAction) = Actions(panel);
        view._watchAdActionGo = view._watchAdAction.SceneObject;
    }

    private static void Victory(EncounterExitWithRewardsViewController view)
    {
        var rays = view.Box("glory").At(Alignment.Top, 0, 0, y: -(BannerTop + BannerHeight / 2));
        rays.Icon("rays", 1300, Theme.Gold with { A = 0.45f }).Spinning(-12);
        view._botBgImageLerper = rays.Scaler();
        // The remark stands under the banner, in the sky above the hero, so that the card below holds only the rewards
        // and buttons, and on the map the cheering hero's head shows whole above it.
        var card = Card(view, remarkUnderBanner: true);
        (view._titleText, view._titleScaleLerper, view._titleBgColorLerper, view._titleBgExposureLerper) = (
            card.Title,
            card.TitleScale,
            card.TitleBgColor,
            card.TitleBgExposure
        );
        (view._bodyText, view._bodyGo, view._detailsText, view._detailsGo) = (
            card.Body,
            card.BodyGo,
            card.Details,
            card.Details.SceneObject
        );
        (view._clipboardButton, view._clipboardButtonGo) = (card.Clipboard, card.Clipboard.SceneObject);
        var panel = card.Panel;
        // The banner comes in with its title, rather than standing empty while the screen comes in.
        view._topBgImageLerper = card.Banner.Fader();
        view._content = panel.UiTransform;
        // Below the remarks the parts stand apart by their own spacers rather than by the panel's gap: each brings the
        // spacer below it and takes it away when it is hidden, so that the buttons stand one step below whatever
        // shows last, and the card grows no taller than what it holds.
        var foot = panel.Box("foot").AsColumn(0).Hugging();
        view._rewardTitleTextGo = foot.Heading("Rewards").Centered().Colored(Theme.Gold).SceneObject;
        view._rewardTitleSpacerGo = Spacer(foot);

        // One row of slots, inside the list's own inset and no more.
        var items = foot.List().Tall(Theme.SlotSize + ItemSlotTemplates.LabelHeight + 2 * Theme.Gap);
        view._newItemsScroller = items;
        view._newItemsSpacer = Spacer(foot);
        view._newItemsContent = items
            .Content.Grid(4, gap: ItemSlotTemplates.NamedSlotGap)
            .With(grid =>
                grid.Get<GridLayout>()!.CellSize = new(Theme.SlotSize, Theme.SlotSize + ItemSlotTemplates.LabelHeight)
            );

        // Gold and gems, too, stand apart by the spacer between them, which shows only when both do.
        var money = foot.Row(0, Alignment.Center);
        view._currencyGo = money.SceneObject;
        view._goldCurrencyWidget = money.Currency(Theme.Gold);
        view._goldGo = view._goldCurrencyWidget.SceneObject;
        view._goldAndGemsSpacer = Spacer(money, Theme.Margin);
        view._gemCurrencyWidget = money.Currency(Theme.Magic);
        view._gemGo = view._gemCurrencyWidget.SceneObject;
        view._currencySpacerGo = Spacer(foot);

        Experience(view, foot.Row(24).Tall(96));
        view._xpSpacer = Spacer(foot);
        view._errorTextGo = foot.Label().Centered().SceneObject;
        view._errorSpacer = Spacer(foot);
        (view._watchAdAction, view._returnToDozurAction) = Actions(foot.Box("actions").AsColumn().Hugging());
        view._watchAdActionGo = view._watchAdAction.SceneObject;
    }

    private static SceneObject Spacer(Component parent, float width = Theme.Gap) =>
        parent.Box("spacer").Tall(Theme.Gap).Wide(width).SceneObject;

    /// <summary>The second action above the way back to the map.</summary>
    private static (ActionWidget Second, ActionWidget Return) Actions(Component panel)
    {
        var second = panel.Action();
        return (second, panel.Action());
    }

    private static void Experience(EncounterExitWithRewardsViewController view, UiTransform row)
    {
        view._xpGo = row.SceneObject;
        view._levelValueText = row.Icon("hexagon", 96, Theme.Raised).Heading().Centered().Lerped();
        var fill = row.Bar(height: 44);
        view._xpProgressImage = fill.Filler();
        var tip = view._xpCurrentT = fill.Box("tip").At(Alignment.Left, 0, 0);
        view._xpCurrentLerper = tip.Add<RectTransformAnchorFloatLerper>(lerper =>
        {
            lerper._zeroMinAnchors = lerper._zeroMaxAnchors = new(0, 0.5f);
            lerper._oneMinAnchors = lerper._oneMaxAnchors = new(1, 0.5f);
        });
        view._xpText = row.Heading().Colored(Theme.Accent).Lerped();
        row.Note("XP").OneLine();
    }

    // The banner keeps close to the top and the panel's spacing to the steps of the grid, so that the hero stands whole
    // in the room between them, from the hat at the top of its cheer down to its feet.
    private const float BannerTop = 16;
    private const float BannerHeight = 160;

    /// <summary>The parts of a card that both screens hold alike.</summary>
    private readonly record struct CardParts(
        Image Panel,
        Image Banner,
        UiTextLerper Title,
        FloatLerper TitleScale,
        ColorLerper TitleBgColor,
        FloatLerper TitleBgExposure,
        UiTextLerper Body,
        SceneObject BodyGo,
        UiTextLerper Details,
        VexarButton Clipboard
    );

    private static (UiTextLerper Text, SceneObject Shown) Remark(Image panel)
    {
        var body = panel.Label().Centered().Lerped();
        return (body, body.SceneObject);
    }

    /// <summary>The remark on its own strip under the banner, as wide as the panel, as tall as its lines.</summary>
    private static (UiTextLerper Text, SceneObject Shown) Remark(UiTransform card)
    {
        var strip = card.Picture(null, Theme.Scrim)
            .Named("remark")
            .Across(Alignment.Top, 0, -(BannerTop + BannerHeight + Theme.Gap), Theme.Margin)
            .AsColumn(0, new(Theme.Pad))
            .Hugging();
        var body = strip.Label().Centered().Lerped();
        return (body, strip.SceneObject);
    }

    /// <summary>A banner above and a panel below, with the hero to be seen between them.</summary>
    private static CardParts Card(Component view, bool remarkUnderBanner)
    {
        view.Picture(null, Color.Clear).Named("blocker").Solid();
        var card = view.Box("card");
        var heading = card.Box("heading").Across(Alignment.Top, BannerHeight, -BannerTop);
        var banner = heading.Picture(null, Theme.Scrim).Named("banner");

        // The game lights the banner to three times its brightness, and more.
        var titleBg = heading.Picture("fade");
        titleBg.Add<FadeGroup>(fade => fade.Alpha = 0.4f);
        var titleBgColor = titleBg.Tinter();
        var titleBgExposure = titleBg.Add<GraphicExposureLerper>(lerper => lerper._targets = [titleBg]);
        // A long title shrinks to fit with a margin at each side rather than reaching the screen's edges.
        var title = heading
            .Label(size: 128)
            .Bold()
            .Centered()
            .OneLine()
            .Outlined()
            .Covering(new Padding(Theme.Margin, 0))
            .Lerped();
        var titleScale = title.Scaler();

        var panel = card.Panel()
            .Across(Alignment.Bottom, 0, Theme.Pad, Theme.Margin)
            .AsColumn(Theme.Gap, new(Theme.Pad))
            .Hugging();
        var (body, bodyGo) = remarkUnderBanner ? Remark(card) : Remark(panel);
        var details = panel.Note().Lerped();
        var clipboard = panel.Button("Copy details", "copy");
        return new(panel, banner, title, titleScale, titleBgColor, titleBgExposure, body, bodyGo, details, clipboard);
    }
}
