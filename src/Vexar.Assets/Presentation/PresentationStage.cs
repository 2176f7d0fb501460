/*
 * Sets up a ResourceStage with the real view, effect, audio and music systems, and gives callers
 * direct access to them. The constructor does all the wiring; after that Play starts effects, Set
 * changes a user setting and Do sends a notification. The stage is itself the notification source
 * that the systems are given.
 */
namespace Vexar.Assets;

/// <summary>The real effects, sounds and music without the rest of the game, for tests, scenarios and pictures.</summary>
public sealed class PresentationStage : IVexarNotifications
{
    /// <summary>
    /// Property initialisers run before this body, so Config, Fx and the others already exist when
    /// they are handed over. Clock and Shaders are filled only at the end, once Assets is built.
    /// </summary>
    public PresentationStage(
        HeadlessHost host,
        Action<Transform>? addServices = null,
        ILocRepo? texts = null,
        params object[] systems
    )
    {
        // Stored settings spare the configuration from asking a device for its defaults.
        new PlayerPrefMutatorHandler().Set(ConfigSystem.UserConfigPrefKey, new DynamicConfigMutator("user", 1, []));
        // Caught by the callback below, which has to run before the ResourceStage constructor
        // returns, since Clock is read from it right afterwards.
        var clock = default(EncounterClockSystem);
        Assets = new(
            host,
            services =>
            {
                clock = services.Child<EncounterClockSystem>("encounter_clock");
                AudioTemplates.AddServices(services);
                services.AddViewServices();
                addServices?.Invoke(services);
            },
            [
                Config,
                Fx,
                Audio,
                Music,
                Cameras,
                Shakes,
                new CamDofSystem(),
                new VirtualEncounterWorld(),
                texts ?? MinimalLocRepoSystem.Default,
                this,
                .. systems,
            ]
        );
        Clock = clock!;
        Shaders = Resolve.Find<ISuperOstrelShader>()!;
    }

    public ResourceStage Assets { get; }
    public IEncounterClock Clock { get; }
    public ConfigSystem Config { get; } = new(BaselineMutatorDefinition.Baseline);
    public FxFactory Fx { get; } = new();
    public AudioSystem Audio { get; } = new();
    public MusicSystem Music { get; } = new();
    public CamMaster Cameras { get; } = new();
    public CamImpulsesSystem Shakes { get; } = new();
    public ISuperOstrelShader Shaders { get; }
    public SubEvent<IVexarNotification> OnNewNotification { get; } = new();

    /// <summary>The effects that are out of their pools.</summary>
    public static int PlayingEffects => Scenes.FindAll<ImpulseFx>().Length + Scenes.FindAll<SustainedFx>().Length;

    /// <summary>The name of every effect template.</summary>
    public static IEnumerable<string> EffectNames =>
        AssetService
            .Catalogue.Entries.Where(entry =>
                entry.Key.StartsWith($"{Folders.Prefab}/", StringComparison.Ordinal)
                && entry.Asset is SceneObject root
                && root.Get<IFxStoppable>() is not null
            )
            .Select(entry => entry.Key[(Folders.Prefab.Length + 1)..]);

    /// <summary>
    /// Reaches whoever subscribed to OnNewNotification; nothing is stored for later subscribers.
    /// </summary>
    public void Do(IVexarNotification notification) => OnNewNotification.Invoke(notification);

    /// <summary>Plays an effect of either kind. Only a lasting one gives a token.</summary>
    public FxsToken? Play(string name, ITref target, HexStyle style)
    {
        // The template decides the kind: with a SustainedFx on it the effect is lasting, and
        // anything else is played as an impulse, for which the caller gets null.
        if (GameAssets.Get<SceneObject>(Folders.Prefab, name).Get<SustainedFx>() is not null)
            return Fx.Do(new AssetId<SustainedFx>(name), new(target, style));
        Fx.Do(new AssetId<ImpulseFx>(name), new(target, style));
        return null;
    }

    public void Set<T>(MutatorConfigKey<T> setting, T value)
    {
        // The value is written first, so that Refresh already finds it.
        Config.ActiveUserConfig.GetBinding(setting).Set(value);
        Config.Refresh();
    }
}
