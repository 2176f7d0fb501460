namespace Vexar.Assets;

/// <summary>The wallpapers and the loading screens, which cover the whole display.</summary>
internal sealed class BackdropTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        Add<PopUpWallpaperViewController>(
            nameof(IAppViewRepo.PopUpWallpaperNebula),
            view => Wallpaper(view, Color.White)
        );
        Add<PopUpWallpaperViewController>(
            nameof(IAppViewRepo.PopUpWallpaperCosmos),
            view => Wallpaper(view, new(0.55f, 0.8f, 1, 1))
        );
        Add<PopUpWallpaperViewController>(
            nameof(IAppViewRepo.PopUpWallpaperPendingPurchase),
            view => Wallpaper(view, new(1, 0.85f, 0.55f, 0.9f))
        );
        Add<PopUpLoadingViewController>(nameof(IAppViewRepo.PopUpLoadingStargate), Stargate);
        Add<PopUpLoadingViewController>(nameof(IAppViewRepo.PopUpLoadingSimple), Simple);
        Add<PopUpLoadingViewController>(nameof(IAppViewRepo.PopUpLoadingMinimal), Minimal);

        void Add<T>(string name, Action<T> build)
            where T : PooledViewBehaviour, new() =>
            assets.View(name, build, ViewMotion.Fade, ViewTransitor.AudioMode.DoNotPlay);
    }

    private static void Wallpaper<T>(ViewController<T> view, Color tint)
        where T : struct, IFlowModel
    {
        view._viewScalingProtocol = ViewScalingProtocol.BoundToScreen;
        view.Picture(null, tint).Named("wallpaper").Solid().Material = Materials.Wallpaper;
    }

    private static void Stargate(PopUpLoadingViewController view)
    {
        Wallpaper(view, Color.White);
        var gate = view.Box("gate").At(Alignment.Center, 0, 0, y: 200);
        gate.Icon("rays", 2400, Theme.Edge with { A = 0.25f }).Spinning(6);
        gate.Icon("glow", 1300, Theme.Magic with { A = 0.5f });
        foreach (var (index, side) in new[] { 1200f, 700, 400, 220 }.Index())
            gate.Icon("sigil", side, Color.Mix(Theme.Edge, Theme.Accent, index / 3f))
                .Spinning((index % 2 == 0 ? -12 : 12) * (index + 1));
        view._loadingMeshTravelLerper = gate.Scaler();
        view._whooshT = view.Box("whoosh").Sized(0);
        view._playAudio = true;
        Progress(view);
    }

    private static void Simple(PopUpLoadingViewController view)
    {
        Wallpaper(view, new(0.7f, 0.7f, 0.8f, 1));
        view.Icon("sigil", 420, Theme.Edge).At(Alignment.Center, 420, 420, y: 200).Spinning(-40);
        Progress(view);
    }

    private static void Minimal(PopUpLoadingViewController view)
    {
        view._viewScalingProtocol = ViewScalingProtocol.BoundToScreen;
        view.Scrim().Icon("sigil", 240, Theme.Accent).Spinning();
        Message(view, y: 580);
    }

    private static void Progress(PopUpLoadingViewController view)
    {
        Message(view, y: 280);
        view._progressImage = view.Bar().With(fill => fill.Holder.Across(Alignment.Bottom, 32, 200, 140)).Filler();
        view._progressText = view.Note().Centered().Outlined().Across(Alignment.Bottom, 48, 136).Lerped();
    }

    private static void Message(PopUpLoadingViewController view, float y)
    {
        var text = view.Label(size: 42).Centered().Outlined().Shrinking().Across(Alignment.Bottom, 220, y, 96);
        view._messageArea = text.Add<LoadingMessageArea>(area =>
            (area._fade, area._messageText) = (text.Fader(), text.Lerped())
        );
    }
}
