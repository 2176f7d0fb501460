namespace Vexar.Assets;

/// <summary>What lies over the map: the panel of the picked pin.</summary>
internal sealed class MapHudTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets) =>
        assets.View<MapLowerPinInfoViewController>(nameof(IAppViewRepo.MapLowerPinInfo), PinInfo, ViewMotion.Slide);

    private static void PinInfo(MapLowerPinInfoViewController view)
    {
        // A row: a portrait of the pin's speaker beside the column of what is told about the pin.
        var root = view.Panel()
            .Across(Alignment.Bottom, 0, Theme.Margin, Theme.Margin)
            .AsRow(Theme.Gap, new(Theme.Margin, 40), Alignment.Center)
            .Hugging();
        view._rootRect = root.UiTransform;
        view._rootLayoutGroup = root.Get<LayoutGroup>()!;
        // Laid in for pins that have a speaker; none does yet, so the portrait stays hidden.
        var portrait = root.Icon(null, 160);
        (view._portraitImage, view._portraitGo) = (portrait, portrait.SceneObject);
        view._portraitSpacerGo = root.Box("portrait_spacer").Wide(Theme.Gap).SceneObject;
        var panel = root.Column(Theme.Gap).Growing();
        view._titleText = panel.Title().Centered().Lerped();
        var challenge = panel.Row(8, Alignment.Center).Tall(84);
        view._challengeRoot = challenge.Transform;
        view._challengePips = challenge.Transform;
        view._affixesText = panel.Label().Centered().Lerped();
        view._affixesGo = view._affixesText.SceneObject;
        view._warningText = panel.Label().Bold().Centered().Lerped();
        view._warningGo = view._warningText.SceneObject;
        view._locationText = panel.Note().Centered().Lerped();
        view._locationGo = view._locationText.SceneObject;

        var facts = panel.Row(Theme.Margin, Alignment.Center).Tall(64);
        var distance = facts.Row(8, Alignment.Center).Hugging(widthToo: true);
        view._distanceGo = distance.SceneObject;
        distance.Icon("compass", 48);
        view._distanceValueText = distance.Label().Bold().OneLine().Lerped();
        view._distanceLabelText = distance.Label("m").OneLine().Lerped();

        var timeLeft = facts.Row(8, Alignment.Center).Hugging(widthToo: true);
        view._timeLeftGo = timeLeft.SceneObject;
        timeLeft.Icon("hourglass", 48);
        var fill = timeLeft.Bar(Theme.Gold, 24);
        fill.Holder.Wide(160);
        view._timeLeftFill = fill;
        view._timeLeftText = timeLeft.Label().OneLine().Lerped();

        // For testers: how far the pin is in the scene, and a button that reports everything about it.
        var diagnostics = panel.Row(Theme.Margin, Alignment.Center).Tall(Theme.Touch);
        (view._diagnosticsRect, view._diagnosticsGo) = (diagnostics, diagnostics.SceneObject);
        var engineDistance = diagnostics.Row(8, Alignment.Center).Hugging(widthToo: true);
        view._engineDistanceGo = engineDistance.SceneObject;
        view._engineDistanceValueText = engineDistance.Note().OneLine().Lerped();
        view._engineDistanceLabelText = engineDistance.Note("units").OneLine().Lerped();
        view._infoButton = diagnostics.IconButton("info");

        view._noStartSpacerGo = panel.Box("no_start_spacer").Tall(Theme.Touch).SceneObject;
        view._noStartSpacerGo.SetActive(false);
        view._startAction = panel.Action();
        view._startGo = view._startAction.SceneObject;
    }
}
