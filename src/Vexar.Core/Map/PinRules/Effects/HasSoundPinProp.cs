namespace Vexar.Core.Map;

/// <summary>A pin's sounds: on arrival, an idle loop, on selection and deselection, and on leaving.</summary>
public sealed class HasSoundPinProp : PinRuleModel
{
    public override int PinRulePriority => 5;

    public AudioIdSet SpawnOnMapSounds { get; set; } = new([]);
    public AudioIdSet IdleLoopSounds { get; set; } = new([]);
    public AudioIdSet ExitMapSounds { get; set; } = new([]);
    public AudioIdSet SelectionSounds { get; set; } = new([]);
    public AudioIdSet DeselectionSounds { get; set; } = new([]);

    public override string ToString() => nameof(HasSoundPinProp);
}

/// <summary>Plays a pin's sounds at its look focus on the neutral pawns' channel.</summary>
[BoundToRuleModel(typeof(HasSoundPinProp))]
public sealed class HasSoundPinPropPinRule : PinRuleController<HasSoundPinProp>
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    private readonly AssetSetRef<AudioClip> _spawnOnMapSounds;
    private readonly AssetSetRef<AudioClip> _idleLoopSounds;
    private readonly AssetSetRef<AudioClip> _exitMapSounds;
    private readonly AssetSetRef<AudioClip> _selectionSounds;
    private readonly AssetSetRef<AudioClip> _deselectionSounds;
    private CancelBundle _cancels = new();
    private Option<AudioToken> _loopToken;

    public HasSoundPinPropPinRule(IPinChassis chassis, HasSoundPinProp m)
        : base(chassis, m)
    {
        _spawnOnMapSounds = Load(m.SpawnOnMapSounds);
        _idleLoopSounds = Load(m.IdleLoopSounds);
        _exitMapSounds = Load(m.ExitMapSounds);
        _selectionSounds = Load(m.SelectionSounds);
        _deselectionSounds = Load(m.DeselectionSounds);
        // Our asset service hands a load over in a later frame, never within the call, so the arrival sound and the
        // loop wait for their sets where these are still loading; leaving first cancels the wait.
        var loading = 0;
        foreach (var set in (ReadOnlySpan<AssetSetRef<AudioClip>>)[_spawnOnMapSounds, _idleLoopSounds])
            if (set.Id.Length > 0 && !set.HasVal)
            {
                loading++;
                _cancels += set.RegisterOnLoad(_ =>
                {
                    if (--loading == 0)
                        StartArrivalAndLoop();
                });
            }
        if (loading == 0)
            StartArrivalAndLoop();
        _cancels += chassis.OnSelectStateChanged.Subscribe(OnChassisSelectChanged);
    }

    private void StartArrivalAndLoop()
    {
        var (spawn, idle) = (_spawnOnMapSounds.TryGetRandomVal(), _idleLoopSounds.TryGetRandomVal());
        if (spawn.HasValOut(out var s) && idle.HasValOut(out var l))
            _loopToken = new(_audio.Do(Request(s, AudioProtocol.Once, Request(l, AudioProtocol.Loop))));
        else if (spawn.HasValOut(out s))
            _audio.Do(Request(s, AudioProtocol.Once));
        else if (idle.HasValOut(out l))
            _loopToken = new(_audio.Do(Request(l, AudioProtocol.Loop)));
    }

    public override void Dispose()
    {
        PlayOnce(_exitMapSounds);
        _spawnOnMapSounds.Dispose();
        _idleLoopSounds.Dispose();
        _exitMapSounds.Dispose();
        _selectionSounds.Dispose();
        _deselectionSounds.Dispose();
        _cancels.Clear();
        if (_loopToken.HasValOut(out var loop))
            loop.Cancel();
        _loopToken = default;
        base.Dispose();
    }

    // A sound that is missing is not reported: the pin stays silent where its content names nothing that exists.
    private AssetSetRef<AudioClip> Load(AudioIdSet set) =>
        _assetRepo.Get(Array.ConvertAll(set.AudioClips ?? [], id => id.As<AudioClip>()), isExpectingToFind: false);

    private void OnChassisSelectChanged(PinSelectStateChange change)
    {
        if (change.New == PinSelectState.Selected)
            PlayOnce(_selectionSounds);
        else if (change.New == PinSelectState.Deselected)
            PlayOnce(_deselectionSounds);
    }

    private void PlayOnce(AssetSetRef<AudioClip> set)
    {
        if (set.HasRandomValOut(out var clip))
            _audio.Do(Request(clip, AudioProtocol.Once));
    }

    private AudioClipRequest Request(AudioClip clip, AudioProtocol protocol, IAudioRequest? next = null) =>
        new(clip, 1, VolumeChannel.NeutralTeamPawn, protocol, Chassis.LookFocus.Some(), next);
}
