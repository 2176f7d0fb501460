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
        (view._card, var panel) = Card(view);
        view._keptText = panel.Label().Centered().Colored(Theme.Gold);
        view._errorText = panel.Label().Centered().Colored(Theme.Danger).Lerped();
        view._watchAdAction = panel.Action();
        view._returnToDozurAction = panel.Action();
    }

    private static void Victory(EncounterExitWithRewardsViewController view)
    {
        var rays = view.Box("glory").At(Alignment.Top, 0, 0, y: -(BannerTop + BannerHeight / 2));
        rays.Icon("rays", 1300, Theme.Gold with { A = 0.45f }).Spinning(-12);
        view._raysLerper = rays.Scaler();
        (view._card, var panel) = Card(view);
        view._rewardTitleGo = panel.Heading("Rewards").Centered().Colored(Theme.Gold).SceneObject;

        var items = panel.List().Tall(Theme.SlotSize + ItemSlotTemplates.LabelHeight + 2 * Theme.Gap + Theme.Pad);
        items.Content.Require<StackLayout>().Padding = new(0, Theme.Gap);
        view._newItemsGo = items.SceneObject;
        view._newItemsContent = items
            .Content.Grid(4, gap: ItemSlotTemplates.NamedSlotGap)
            .With(grid =>
                grid.Get<GridLayout>()!.CellSize = new(Theme.SlotSize, Theme.SlotSize + ItemSlotTemplates.LabelHeight)
            );

        var money = panel.Row(Theme.Margin, Alignment.Center);
        view._currencyGo = money.SceneObject;
        view._goldCurrencyWidget = money.Currency(Theme.Gold);
        view._gemCurrencyWidget = money.Currency(Theme.Magic);

        Experience(view, panel.Row(24).Tall(96));
        view._watchAdAction = panel.Action();
        view._returnToDozurAction = panel.Action();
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

    /// <summary>A banner above and a panel below, with the hero to be seen between them.</summary>
    private static (OutcomeCard Card, Image Panel) Card(Component view)
    {
        view.Picture(null, Color.Clear).Named("blocker").Solid();
        var card = view.Box("card").Add<OutcomeCard>();
        var heading = card.Box("heading").Across(Alignment.Top, BannerHeight, -BannerTop);
        // The banner comes in with its title, rather than standing empty while the screen comes in.
        var banner = heading.Picture(null, Theme.Scrim).Named("banner");
        card._topBgImageLerper = banner.Fader();

        // The game lights the banner to three times its brightness, and more.
        card._titleBg = banner.Picture("fade");
        card._titleBg.Add<FadeGroup>(fade => fade.Alpha = 0.4f);
        card._titleBgExposureLerper = card._titleBg.Add<GraphicExposureLerper>(lerper =>
            lerper._targets = [card._titleBg]
        );
        // A long title shrinks to fit with a margin at each side rather than reaching the screen's edges.
        card._titleText = heading
            .Label(size: 128)
            .Bold()
            .Centered()
            .OneLine()
            .Outlined()
            .Covering(new Padding(Theme.Margin, 0))
            .Lerped();
        card._titleScaleLerper = card._titleText.Scaler();

        var panel = card.Panel()
            .Across(Alignment.Bottom, 0, Theme.Pad, Theme.Margin)
            .AsColumn(Theme.Gap, new(Theme.Pad))
            .Hugging();
        card._panelInput = panel.Add<FadeGroup>();
        card._bodyText = panel.Label().Centered().Lerped();
        card._detailsText = panel.Note().Lerped();
        card._clipboardButton = panel.Button("Copy details", "copy");
        return (card, panel);
    }
}
