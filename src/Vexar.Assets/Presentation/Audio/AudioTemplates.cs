namespace Vexar.Assets;

/// <summary>The pooled audio source, and the mount and mixer of the main scene.</summary>
public sealed class AudioTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(
            nameof(IAppPrefabRepo.AudioSource),
            root => root.Add<Voice>().Add<VolumeLerper>().Add<PooledAudioSource>()
        );
        assets.Prefab(nameof(IAppPrefabRepo.AmbientLayerLevelAudioPlayer), root => root.Add<AmbientLayerAudioPlayer>());
    }

    /// <summary>Adds the two scene services that the audio system needs.</summary>
    public static void AddServices(Transform services)
    {
        services.Child<AudioMount>("audio_mount");
        services.Child<AudioMixSystem>(
            "audio_mix",
            mix =>
            {
                AddGroups(mix, mix.Mixer = new Mixer());
                AddSnapshots(mix);
            }
        );
    }

    private static void AddGroups(AudioMixSystem mix, Mixer mixer)
    {
        var ui = mix.UiMg = mixer.AddGroup("ui");
        mix.UiTransitionMg = mixer.AddGroup("transitions", ui);
        mix.UiFxMg = mixer.AddGroup("controls", ui);
        mix.UiRewardMg = mixer.AddGroup("rewards", ui);
        mix.MusicMg = mixer.AddGroup("music");
        var ambience = mix.AmbMg = mixer.AddGroup("ambience");
        mix.AmbToneMg = mixer.AddGroup("tones", ambience);
        mix.AmbOneShotMg = mixer.AddGroup("one-shots", ambience);
        var gameplay = mix.GameplayMg = mixer.AddGroup("gameplay");
        mix.LevelFxMg = mixer.AddGroup("level", gameplay);
        (mix.PlayerPawnMg, mix.PlayerFxMg) = Side("player");
        (mix.PlayerTeamPawnMg, mix.PlayerTeamFxMg) = Side("allies");
        (mix.BaddyTeamPawnMg, mix.BaddyTeamFxMg) = Side("baddies");
        (mix.NeutralTeamPawnMg, mix.NeutralTeamFxMg) = Side("neutrals");
        (mix.TargetPawnMg, mix.TargetFxMg) = Side("target");

        (MixGroup Pawn, MixGroup Fx) Side(string name) =>
            (mixer.AddGroup($"{name} bodies", gameplay), mixer.AddGroup($"{name} hexes", gameplay));
    }

    private static void AddSnapshots(AudioMixSystem mix)
    {
        mix.IntroSnapshot = Snapshot("intro", music: 1, ambience: 0.3f, gameplay: 0.6f);
        mix.ZedozSnapshot = Snapshot("device", music: 0.8f, ambience: 0.15f, gameplay: 0.2f);
        mix.LoadingStargateSnapshot = Snapshot("loading", music: 0.35f, ambience: 0.1f, gameplay: 0.1f);
        mix.MapSnapshot = Snapshot("map", music: 0.8f, ambience: 1, gameplay: 1);
        mix.MapPinSelectedSnapshot = Snapshot("pin selected", music: 0.6f, ambience: 0.6f, gameplay: 1);
        mix.MapUiSnapshot = Snapshot("screens", music: 0.8f, ambience: 0.25f, gameplay: 0.4f);
        mix.MapEyeHubSnapshot = Snapshot("hub", music: 0.5f, ambience: 0.4f, gameplay: 0.5f);
        mix.CombatSnapshot = Snapshot("combat", music: 0.9f, ambience: 0.5f, gameplay: 1);
        mix.CombatCutsceneSnapshot = Snapshot("cutscene", music: 1, ambience: 0.7f, gameplay: 0.8f);
        mix.CombatPausedSnapshot = Snapshot("paused", music: 0.45f, ambience: 0.25f, gameplay: 0.2f);

        // The player and their target always stand out from the crowd.
        MixSnapshot Snapshot(string name, float music, float ambience, float gameplay) =>
            new(
                name,
                (mix.MusicMg, music),
                (mix.AmbMg, ambience),
                (mix.GameplayMg, gameplay),
                (mix.PlayerTeamPawnMg, 0.6f),
                (mix.PlayerTeamFxMg, 0.6f),
                (mix.BaddyTeamPawnMg, 0.7f),
                (mix.BaddyTeamFxMg, 0.8f),
                (mix.NeutralTeamPawnMg, 0.7f),
                (mix.NeutralTeamFxMg, 0.7f)
            );
    }
}
