namespace Vexar.Core.Tests;

/// <summary>The crafting table's effects and sounds, a discovery's own in their place, and a recipe that asks for nothing.</summary>
public sealed class CraftTableTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<string> _sounds = [];

    public CraftTableTests() => _stage = new(_host, new Audio(_sounds));

    // Stands in for the sound system under the name that the views ask for, and writes down what it is asked to play.
    private sealed class Audio(List<string> played) : IAudio
    {
        public AudioToken Do(IAudioRequest request)
        {
            played.Add($"{request.Label} {request.Protocol} {request.Channel}");
            return AudioToken.Unused;
        }

        public CancelToken Mute() => CancelToken.Empty;
    }

    public void Dispose() => _host.Dispose();

    private static AudioIdSet Clip(string name) => new([new(name)]);

    private IAppPrefabRepo Prefabs => _stage.Presentation.Assets.Resources.Prefabs;

    // The effects on show, by their templates' names: the short ones, then the lasting ones still playing.
    private static string Effects() =>
        string.Join(", ", Scenes.FindAll<ImpulseFx>().Where(fx => fx.HasM).Select(fx => fx.SceneObject.Name).Order())
        + " | "
        + string.Join(
            ", ",
            Scenes.FindAll<SustainedFx>().Where(fx => fx.HasM && fx.DoPlay).Select(fx => fx.SceneObject.Name)
        );

    private static string Shown(string[] impulses, params string[] loops) =>
        string.Join(", ", impulses.Order()) + " | " + string.Join(", ", loops);

    private static string Name<T>(AppMono<T> template)
        where T : Component => template.Id.ResourceName!;

    // As the game's openers do, the scene is closed once it has finished.
    private PopUpCraftRecipeViewController Open(Id<ItemDiscovery> discovery, Action onHandOver)
    {
        IUiToken? token = null;
        token = _stage.Ui.Do(
            _stage.Views.PopUpCraftRecipe,
            new PopUpCraftRecipeViewController.Model(
                discovery,
                HexStyle.Default,
                [],
                (_, request) =>
                {
                    onHandOver();
                    request.Respond();
                },
                () => token?.End()
            ),
            UiSortLayer.PopUp
        );
        return Scenes.FindAll<PopUpCraftRecipeViewController>().Single(view => view.Id.HasVal);
    }

    // A discovery brings its own start, loop and success, effects and sounds, in place of the table's, each sound heard
    // as a reward; the table's output flash still follows its success. With nothing to place the table aims at its full
    // size, turns, and hands over a moment after it opens, once.
    [Fact]
    public void ADiscoveryPlaysItsOwnEffectsAndSoundsAndARecipeWithoutInputsHandsOverAtOnce()
    {
        var content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        var discovery = new ItemDiscovery
        {
            Id = new(9301),
            KestrumName = "stars_align",
            StartAudioId = Clip("chime_start"),
            LoopAudioId = Clip("chime_loop"),
            SuccessAudioId = Clip("chime_success"),
            StartFxiId = new AssetId<IImpulseFxKind>(
                Name(Prefabs.ItemFrameDefaultRewardSpawnFxi),
                Prefabs.ItemFrameDefaultRewardSpawnFxi.Id.FolderName.Some()
            ),
            LoopFxsId = new AssetId<ISustainedFxKind>(
                Name(Prefabs.ItemFrameDefaultRewardLoopFxs),
                Prefabs.ItemFrameDefaultRewardLoopFxs.Id.FolderName.Some()
            ),
            SuccessFxiId = new AssetId<IImpulseFxKind>(
                Name(Prefabs.ItemFrameDefaultRewardCollectFxi),
                Prefabs.ItemFrameDefaultRewardCollectFxi.Id.FolderName.Some()
            ),
        };
        content.AppendToRepository(typeof(ItemDiscovery), [discovery]);
        var handOvers = 0;

        var scene = Open(discovery.Id, () => handOvers++);
        Assert.Equal(["asset_chime_start Once UiReward", "asset_chime_loop Loop UiReward"], _sounds);
        Assert.Equal(new Vector3(2.5f), scene.GetCraftingTableFxScale());

        _host.StepFor(0.2f);
        Assert.Equal(0, handOvers);
        Assert.Equal(0.2f * 5, scene._craftingTableFootprint.LocalEuler.Z, 0.05f);
        Assert.Equal(
            Shown([Name(Prefabs.ItemFrameDefaultRewardSpawnFxi)], Name(Prefabs.ItemFrameDefaultRewardLoopFxs)),
            Effects()
        );

        _host.StepFor(0.3f);
        Assert.Equal(1, handOvers);
        Assert.Equal("asset_chime_success Once UiReward", Assert.Single(_sounds.Skip(2)));
        string[] flashes =
        [
            Name(Prefabs.CraftOutputDefault),
            Name(Prefabs.ItemFrameDefaultRewardCollectFxi),
            Name(Prefabs.ItemFrameDefaultRewardSpawnFxi),
        ];
        Assert.Equal(Shown(flashes), Effects());
        _host.StepFor(1);
        Assert.Equal(1, handOvers);
    }

    // Without a discovery the table's own effects and sounds play.
    [Fact]
    public void WithoutADiscoveryTheTablesOwnEffectsAndSoundsPlay()
    {
        var handOvers = 0;
        Open(default, () => handOvers++);
        _host.StepFor(0.1f);
        Assert.Equal(
            Shown([Name(Prefabs.ItemDiscoveryStartDefault)], Name(Prefabs.ItemDiscoveryLoopDefault)),
            Effects()
        );
        _host.StepFor(0.4f);
        string[] flashes = [Name(Prefabs.CraftOutputDefault), Name(Prefabs.ItemDiscoveryStartDefault)];
        Assert.Equal(Shown(flashes), Effects());
        var audio = _stage.Presentation.Assets.Resources.Audio;
        Assert.Equal(
            [
                $"{Label(audio.ItemDiscoveryCraftDefaultStart)} Once UiReward",
                $"{Label(audio.ItemDiscoveryCraftDefaultLoop)} Loop UiReward",
                $"{Label(audio.ItemDiscoveryCraftDefaultSuccess)} Once UiReward",
            ],
            _sounds
        );
        Assert.Equal(1, handOvers);

        static string Label(AppAudioArray sound) =>
            new AudioAppAudioArrayRequest(sound, 1, VolumeChannel.UiReward, AudioProtocol.Once).Label;
    }
}
