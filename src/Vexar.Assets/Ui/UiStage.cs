namespace Vexar.Assets;

/// <summary>The real view system, pop-ups, cameras and texts without the rest of the game, for tests and pictures.</summary>
public sealed class UiStage
{
    /// <param name="host">The host whose frames the stage lives in.</param>
    /// <param name="systems">Further services that the views under test resolve.</param>
    public UiStage(HeadlessHost host, params object[] systems)
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var space = new UiSpaceFromEngineSystem();
        object[] presence = systems.Any(system => system is IUserPresence) ? [] : [new DummyUserPresence()];
        Presentation = new(
            host,
            Kit.AddUiMount,
            new LocRepoSystem(content),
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
                new LogAnalyticsReporterSystem(),
                new EditorAppInfoSystem(),
                new DeviceClipboardSystem(showLog: false),
                .. presence,
                .. systems,
            ]
        );
        space.InitializeScreenSize();
        Presentation.Cameras.Ui.Enable();
        Transit = Resolve.Find<IUiTransit>()!;
    }

    public PresentationStage Presentation { get; }
    public IUi Ui { get; } = new UiSystem();
    public IUiTransit Transit { get; }
    public IEmblemFactory Emblems { get; } = new EmblemFactory();
    public IAlertUi Alerts { get; } = new AlertUiFactory();
    public IChoiceUi Choices { get; } = new ChoiceUiFactory();
    public ISharedLoadingUi Loading { get; } = new SharedLoadingUiSystem();
    public IAppViewRepo Views => Presentation.Assets.Resources.Views;
}
