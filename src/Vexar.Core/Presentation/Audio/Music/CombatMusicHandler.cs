namespace Vexar.Core.Presentation;

/// <summary>Plays a battle's music, choosing each track by how fierce the fight is and who is winning.</summary>
public sealed class CombatMusicHandler : IMusicHandler
{
    private readonly AppCombatMusicPlaylist playlist;
    private readonly TrackPlayer _player;

    public CombatMusicHandler(
        string label,
        AppCombatMusicPlaylist playlist,
        float initialVolume,
        float minTimeBetweenTracks = 0,
        float maxTimeBetweenTracks = 0
    )
    {
        (Label, this.playlist) = (label, playlist);
        _player = new(initialVolume, 0, minTimeBetweenTracks, maxTimeBetweenTracks, TakeNextTrack, true);
        Resolve.Auto(this);
        // The fight as it stands when its music is made; each new track reads it again.
        CurrentCombatState = CalculateCombatState();
    }

    public enum CombatState
    {
        CalmWinning = 0,
        CalmNeutral = 1,
        CalmLosing = 2,
        HeatWinning = 3,
        HeatNeutral = 4,
        HeatLosing = 5,
        IntenseWinning = 6,
        IntenseNeutral = 7,
        IntenseLosing = 8,
    }

    private const int Columns = 3;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private TrackCycle? _themes;
    private TrackCycle? _pads;

    public string Label { get; }

    public AppCombatMusicPlaylist Playlist => playlist;

    /// <summary>The volume that new tracks start at.</summary>
    public float Volume => _player.Volume;

    /// <summary>Nothing moves it yet; a change reaches the next track.</summary>
    public ILerpHandler<float> VolumeLerp => _player.VolumeLerp;

    public float MinTimeBetweenTracks => _player.MinTimeBetweenTracks;

    // Spelt so in the settings that name it.
    public float MaxTimeBetweeenTracks => _player.MaxTimeBetweeenTracks;

    public Option<AudioToken> ThemeToken => _player.ThemeToken;

    public Option<AudioToken> PadToken => _player.PadToken;

    public float TimeSinceLastTrack => _player.TimeSinceLastTrack;

    public float TimeTillNextTrack => _player.TimeTillNextTrack;

    public MusicPlayState State => _player.State;

    public CombatState CurrentCombatState { get; private set; }

    /// <summary>The rest of the current state's round of themes, and of pads, in the order they will play.</summary>
    public IReadOnlyList<AudioClip> CurrentThemePlayList => _themes?.Left ?? [];

    public IReadOnlyList<AudioClip> CurrentPadPlayList => _pads?.Left ?? [];

    public static CombatState StateOf(float intensity, float balanceOfPower) =>
        (CombatState)(Grade(intensity) * Columns + (Columns - 1 - Grade(balanceOfPower)));

    public CombatState CalculateCombatState() =>
        _encounterWorld is not null
        && _encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var pawn)
        && _encounterWorld.TryGetLevel(out _)
        && pawn.Stats.Get(CommonStat.BoardTransform).HasValOut(out var place)
        && _encounterWorld.TryGetChunk(place.ChunkId).HasVal
            ? StateOf(_encounterWorld.Teams.Intensity, _encounterWorld.Teams.BalanceOfPower)
            : CombatState.CalmNeutral;

    /// <summary>Whether the tracks of the current state have pads under them.</summary>
    public bool CurrentHasPads { get; private set; }

    /// <summary>Deals the tracks of a state afresh, themes and pads each in a new shuffled round.</summary>
    public void SetPlaylist(CombatState state)
    {
        var (themes, pads) = TracksOf(state);
        (CurrentCombatState, _themes, _pads) = (state, new(themes.Val), new(pads.Val));
        CurrentHasPads = pads.Val is { Length: > 0 };
    }

    public SubEvent OnMusicStarted => _player.OnMusicStarted;

    public SubEvent OnMusicEnded => _player.OnMusicEnded;

    public void Tick(float tickScale) => _player.Tick(tickScale);

    public void Play(ILerp? lerp, AnimProtocol p) => _player.Play(lerp, p);

    public void Pause() => _player.Pause();

    public void Stop(ILerp? lerp, AnimProtocol p) => _player.Stop(lerp, p);

    public void SkipCurrentTrack() => _player.SkipCurrentTrack();

    /// <summary>A pause drawn afresh; the one drawn when the handler was made serves after every track.</summary>
    public float GetTimeTillNextTrack() => _player.GetTimeTillNextTrack();

    public override string ToString() => $"{GetType().Name} {Label}";

    private (AudioClip? Theme, AudioClip? Pad) TakeNextTrack()
    {
        var state = CalculateCombatState();
        // A round of themes that has run out is dealt again with its pads, both shuffled anew.
        if (_themes is null || state != CurrentCombatState || _themes.Left.Count == 0)
            SetPlaylist(state);
        return (_themes!.Take(), CurrentHasPads ? _pads?.Take() : null);
    }

    private static int Grade(float value) =>
        value switch
        {
            < 1 => 0,
            < 2 => 1,
            _ => 2,
        };

    private (AppAudioArray Themes, AppAudioArray Pads) TracksOf(CombatState state) =>
        state switch
        {
            CombatState.CalmWinning => (playlist.CalmWinTracks, playlist.PadWinTracks),
            CombatState.CalmNeutral => (playlist.CalmNeutralTracks, playlist.PadNeutralTracks),
            CombatState.CalmLosing => (playlist.CalmLoseTracks, playlist.PadLoseTracks),
            CombatState.HeatWinning => (playlist.HeatWinTracks, playlist.PadWinTracks),
            CombatState.HeatNeutral => (playlist.HeatNeutralTracks, playlist.PadNeutralTracks),
            CombatState.HeatLosing => (playlist.HeatLoseTracks, playlist.PadLoseTracks),
            CombatState.IntenseNeutral => (playlist.IntenseNeutralTracks, playlist.PadNeutralTracks),
            CombatState.IntenseLosing => (playlist.IntenseLoseTracks, playlist.PadLoseTracks),
            _ => (playlist.IntenseWinTracks, playlist.PadWinTracks),
        };
}
