namespace Vexar.Assets;

/// <summary>Builds the desktop's advertisement service, whose screen has a camera of its own to cover the game with.</summary>
public static class AdScreen
{
    private const int OverEverything = 1000;

    internal const string SponsorsText =
        "Our sponsors have nothing to sell you. Gaze until the ring closes, or skip the wait: the reward is yours either way.";

    internal const string SkipText = "Skip the wait";

    public static CountdownAdService Build(Transform? parent = null)
    {
        var service = new SceneObject("ad_service", parent).Add<CountdownAdService>();

        // Far from the world, so that its camera sees nothing else.
        service._screen = new SceneObject("screen", service.Transform)
        {
            Transform = { LocalPosition = new(0, -900, 0) },
        };
        service._screen.SetActive(false);
        var camera = new SceneObject("camera", service._screen.Transform).Add<Camera>(camera =>
        {
            (camera.IsOrthographic, camera.Order, camera.FarPlane) = (true, OverEverything, 20);
            (camera.ClearMode, camera.BackgroundColor, camera.VisibleLayers) = (
                ClearMode.Color,
                Theme.Night,
                1 << Layers.Ui
            );
        });
        var page = UiTransform.Create("page", service._screen.Transform);
        page.SceneObject.Layer = Layers.Ui;
        page.SceneObject.Add<Canvas>(canvas =>
            (canvas.Camera, canvas.PlaneDistance, canvas.SortingLayer, canvas.SortingOrder) = (
                camera,
                10,
                SortingLayer.Ui,
                OverEverything
            )
        );

        page.Scrim();
        var card = page.Dialog();
        card.Title("A word from the void");
        // The game takes an advert's end as watched however it ended, so the skip promises no loss.
        card.Label(SponsorsText).Centered();
        service._dial = card.Box("ring").Tall(420).Dial(Theme.Magic);
        service._dial.Holder.At(Alignment.Center, 340, 340);
        service._seconds = service._dial.Holder.Label(size: 140).Bold().Centered().Covering();

        var skip = card.Plate().Named("skip").Solid().Tall(Theme.Touch);
        skip.Label(SkipText).Bold().Centered().Covering();
        skip.SceneObject.Add<Button>().Clicked += service.Skip;
        return service;
    }
}
