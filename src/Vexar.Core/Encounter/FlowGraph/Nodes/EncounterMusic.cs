namespace Vexar.Core.Encounter;

/// <summary>The music that the nodes of an encounter share.</summary>
internal static class EncounterMusic
{
    public const float Volume = 0.66f;

    public static void PlayCombatMusic(this IMusic music, IAppAudioRepo audio) =>
        music.ReplaceAndPlay(
            new CombatMusicHandler("combat", audio.DefaultCombatPlaylists.Random(), Volume),
            Timing.ShortEase,
            AnimProtocol.Do
        );
}
