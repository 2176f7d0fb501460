namespace Vexar.Assets;

/// <summary>The scene's share of the interface: the mount, its canvas template and the clock of the transitions.</summary>
public sealed class UiMountTemplates : IAssetSource
{
    private const string CanvasName = "ViewCanvas";

    internal static PooledCanvasBehaviour Canvas => GameAssets.Widget<PooledCanvasBehaviour>(CanvasName);

    public void Register(AssetRegistrar assets)
    {
        assets.Widget(CanvasName, BuildCanvas);
        // The same canvas among the scene templates, for those that pool canvases of their own.
        assets.UiPrefab(nameof(IAppPrefabRepo.UiCanvas), BuildCanvas);
    }

    private static void BuildCanvas(UiTransform root) =>
        root.Pin(Alignment.Center, new(1080, 1920))
            .Add<PooledCanvasBehaviour>(canvas =>
            {
                canvas._canvas = root.Add<Canvas>();
                canvas._delayedDisabler = root.Add<DelayedCanvasRaycastDisabler>(disabler =>
                    disabler._cast = root.Add<FadeGroup>()
                );
                canvas._pooled = root.Add<PooledBehaviour>();
            });
}
