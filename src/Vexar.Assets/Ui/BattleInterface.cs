namespace Vexar.Assets;

/// <summary>What a <see cref="BattleStage"/> needs besides its cameras to open the fight's views, for tests and pictures.</summary>
public static class BattleInterface
{
    /// <summary>The systems to hand the stage. The cameras come with a <see cref="CamMaster"/> among them.</summary>
    public static object[] Systems(IUi ui) =>
        [
            new CamMaster(),
            new CamDofSystem(),
            (Action<Transform>)Kit.AddUiMount,
            ui,
            new SortedUiCanvassesSystem(),
            new UiSpaceFromEngineSystem(),
            new CastBlockUiFactory(),
            new EmblemFactory(),
            new ItemSlotFactory(),
            new ItemTypeLookUpSystem(),
            new RecipeLookupSystem(),
            new DeviceClipboardSystem(showLog: false),
            new SceneObject("device_local_time").Add<LocalTimeSystem>(),
            new SceneObject("pointer_tracker").Add<CanvasPointerTracker>(),
        ];

    /// <summary>Sizes the interface to the screen, once the stage has started.</summary>
    public static void Start() => Resolve.Find<IUiSpace>()!.InitializeScreenSize();
}
