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

    private CancelBundle _cancels = new();
    private Option<AudioToken> _loopToken;

    public HasSoundPinPropPinRule(IPinChassis chassis, HasSoundPinProp m)
        : base(chassis, m)
    {
        var (spawn, idle) = (Has(m.SpawnOnMapSounds), Has(m.IdleLoopSounds));
        if (spawn && idle)
            _loopToken = new(
                _audio.Do(
                    Request(m.SpawnOnMapSounds, AudioProtocol.Once, Request(m.IdleLoopSounds, AudioProtocol.Loop))
                )
            );
        else if (spawn)
            _audio.Do(Request(m.SpawnOnMapSounds, AudioProtocol.Once));
        else if (idle)
            _loopToken = new(_audio.Do(Request(m.IdleLoopSounds, AudioProtocol.Loop)));
        _cancels += chassis.OnSelectStateChanged.Subscribe(OnChassisSelectChanged);
    }

    public override void Dispose()
    {
        PlayOnce(M.ExitMapSounds);
        _cancels.Clear();
        if (_loopToken.HasValOut(out var loop))
            loop.Cancel();
        _loopToken = default;
        base.Dispose();
    }

    private static bool Has(AudioIdSet set) => set.AudioClips is [_, ..];

    private void OnChassisSelectChanged(PinSelectStateChange change) =>
        PlayOnce(change.New == PinSelectState.Selected ? M.SelectionSounds : M.DeselectionSounds);

    private void PlayOnce(AudioIdSet set)
    {
        if (Has(set))
            _audio.Do(Request(set, AudioProtocol.Once));
    }

    private AudioIdSetRequest Request(AudioIdSet set, AudioProtocol protocol, IAudioRequest? next = null) =>
        new(set, 1, VolumeChannel.NeutralTeamPawn, protocol, Chassis.LookFocus.Some(), next);
}
