namespace Vexar.Assets;

/// <summary>The real view system, pop-ups, cameras and texts without the rest of the game, for tests and pictures.</summary>
public sealed class UiStage
{
    /// <param name="host">The host whose frames the stage lives in.</param>
    /// <param name="systems">
    /// Further services that the views under test resolve; an <c>Action&lt;Transform&gt;</c> among them adds service
    /// components, such as a flow, under the stage's services.
    /// </param>
    public UiStage(HeadlessHost host, params object[] systems)
    {
        var components = systems.OfType<Action<Transform>>().ToArray();
        systems = [.. systems.Where(system => system is not Action<Transform>)];
        var content = ContentFolder.Shipped.LoadRepo();
        var space = new UiSpaceFromEngineSystem();
        object[] presence = systems.Any(system => system is IUserPresence) ? [] : [new DummyUserPresence()];
        object[] items =
        [
            .. Unless<IItemSlotFactory>(systems, () => new ItemSlotFactory()),
            .. Unless<IItemTypeLookUp>(systems, () => new ItemTypeLookUpSystem()),
            .. Unless<IRecipeLookup>(systems, () => new RecipeLookupSystem()),
            .. Unless<IDeviceLocalTime>(systems, () => new SceneObject("device_local_time").Add<LocalTimeSystem>()),
            .. Unless<IPointerTracker>(systems, () => new SceneObject("pointer_tracker").Add<CanvasPointerTracker>()),
        ];
        Presentation = new(
            host,
            services =>
            {
                Kit.AddUiMount(services);
                foreach (var add in components)
                    add(services);
            },
            new LocRepoSystem(),
            [
                content,
                space,
                new SortedUiCanvassesSystem(),
                Ui,
                new CastBlockUiFactory(),
                Emblems,
                Alerts,
                Choices,
                Loading,
                Inspect,
                new LogAnalyticsReporterSystem(),
                new EditorAppInfoSystem(),
                new DeviceClipboardSystem(showLog: false),
                .. presence,
                .. items,
                .. systems,
            ]
        );
        space.InitializeScreenSize();
        Presentation.Cameras.Ui.Enable();
        Transit = Resolve.Find<IUiTransit>()!;
    }

    public PresentationStage Presentation { get; }

    // What the item slots need to show and hear presses, unless the test brings its own.
    private static object[] Unless<T>(object[] systems, Func<object> make) =>
        systems.Any(system => system is T) ? [] : [make()];

    public IUi Ui { get; } = new UiSystem();
    public IUiTransit Transit { get; }
    public IEmblemFactory Emblems { get; } = new EmblemFactory();
    public IAlertUi Alerts { get; } = new AlertUiFactory();
    public IChoiceUi Choices { get; } = new ChoiceUiFactory();
    public ISharedLoadingUi Loading { get; } = new SharedLoadingUiSystem();
    public IInspectItemUi Inspect { get; } = new InspectItemUiFactory();
    public IAppViewRepo Views => Presentation.Assets.Resources.Views;
}
