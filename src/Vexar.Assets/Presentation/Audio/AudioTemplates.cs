/*
 * Registers two audio prefabs and builds the mixer of the main scene. Register and AddServices do
 * not depend on each other: one files templates, the other adds services beneath a given
 * transform. The AudioMixSystem holds all that the private methods make, in its own fields. Groups
 * have to be made before snapshots, because a snapshot is a set of levels for groups that exist
 * already.
 */
namespace Vexar.Assets;

/// <summary>The pooled audio source, and the mount and mixer of the main scene.</summary>
public sealed class AudioTemplates : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        // The prefab's name is taken from the repository's member, so renaming that member renames
        // the prefab with it.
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
                // The assignment is evaluated before the call, so the system keeps the very mixer
                // that receives the groups.
                AddGroups(mix, mix._mixer = new Mixer());
                // Reads the groups back through the system's properties, so it cannot move above
                // AddGroups.
                AddSnapshots(mix);
            }
        );
    }

    /// <summary>
    /// Builds a tree with four roots: ui, music, ambience and gameplay. A group made with a second
    /// argument hangs beneath that parent. Side adds a pair beneath gameplay, so "player" gives
    /// "player bodies" and "player hexes", and the five sides give ten groups.
    /// </summary>
    private static void AddGroups(AudioMixSystem mix, Mixer mixer)
    {
        var ui = mix._uiMg = mixer.AddGroup("ui");
        mix._uiTransitionMg = mixer.AddGroup("transitions", ui);
        mix._uiFxMg = mixer.AddGroup("controls", ui);
        mix._uiRewardMg = mixer.AddGroup("rewards", ui);
        mix._musicMg = mixer.AddGroup("music");
        var ambience = mix._ambMg = mixer.AddGroup("ambience");
        mix._ambToneMg = mixer.AddGroup("tones", ambience);
        mix._ambOneShotMg = mixer.AddGroup("one-shots", ambience);
        var gameplay = mix._gameplayMg = mixer.AddGroup("gameplay");
        mix._levelFxMg = mixer.AddGroup("level", gameplay);
        (mix._playerPawnMg, mix._playerFxMg) = Side("player");
        (mix._playerTeamPawnMg, mix._playerTeamFxMg) = Side("allies");
        (mix._baddyTeamPawnMg, mix._baddyTeamFxMg) = Side("baddies");
        (mix._neutralTeamPawnMg, mix._neutralTeamFxMg) = Side("neutrals");
        (mix._targetPawnMg, mix._targetFxMg) = Side("target");

        (MixGroup Pawn, MixGroup Fx) Side(string name) =>
            (mixer.AddGroup($"{name} bodies", gameplay), mixer.AddGroup($"{name} hexes", gameplay));
    }

    /// <summary>
    /// Each snapshot chooses levels for music, ambience and gameplay only; the six levels for
    /// allies, baddies and neutrals are the same in all of them. The ui group is given no level
    /// here.
    /// </summary>
    private static void AddSnapshots(AudioMixSystem mix)
    {
        mix._introSnapshot = Snapshot("intro", music: 1, ambience: 0.3f, gameplay: 0.6f);
        mix._zedozSnapshot = Snapshot("device", music: 0.8f, ambience: 0.15f, gameplay: 0.2f);
        mix._loadingStargateSnapshot = Snapshot("loading", music: 0.35f, ambience: 0.1f, gameplay: 0.1f);
        mix._mapSnapshot = Snapshot("map", music: 0.8f, ambience: 1, gameplay: 1);
        // Against the plain map, music drops from 0.8 to 0.6 and ambience from 1 to 0.6, while
        // gameplay stays at 1.
        mix._mapPinSelectedSnapshot = Snapshot("pin selected", music: 0.6f, ambience: 0.6f, gameplay: 1);
        mix._mapUiSnapshot = Snapshot("screens", music: 0.8f, ambience: 0.25f, gameplay: 0.4f);
        mix._mapEyeHubSnapshot = Snapshot("hub", music: 0.5f, ambience: 0.4f, gameplay: 0.5f);
        mix._combatSnapshot = Snapshot("combat", music: 0.9f, ambience: 0.5f, gameplay: 1);
        mix._combatCutsceneSnapshot = Snapshot("cutscene", music: 1, ambience: 0.7f, gameplay: 0.8f);
        // Halves the music and ambience of combat, 0.9 to 0.45 and 0.5 to 0.25, and takes gameplay
        // from 1 down to 0.2.
        mix._combatPausedSnapshot = Snapshot("paused", music: 0.45f, ambience: 0.25f, gameplay: 0.2f);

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
