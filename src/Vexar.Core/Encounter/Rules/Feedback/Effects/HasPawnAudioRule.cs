/*
 * Keeps a PawnAudioPlayer in step with the pawn's PawnAudio stat. The constructor creates the stat
 * and the player from the same id, and each later change is looked up and passed to the player,
 * which this rule owns and disposes.
 */
namespace Vexar.Core.Encounter;

/// <summary>Gives a pawn its sounds, and changes them whenever its sound set does.</summary>
[BoundToRuleModel(typeof(HasPawnAudioRuleModel))]
public sealed class HasPawnAudioRule : PawnRuleController<HasPawnAudioRuleModel>
{
    private CancelBundle _cancels = new();

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    private readonly IPawnAudioPlayer _player;

    public HasPawnAudioRule(IPawnChassis chassis, HasPawnAudioRuleModel m)
        : base(chassis, m)
    {
        chassis.Stats.Create(CommonStat.PawnAudio, m.Audio);
        _cancels += chassis.Stats.GetChangeEvent(CommonStat.PawnAudio).Subscribe(OnPawnAudioChanged);
        _player = new PawnAudioPlayer(_audio, _audioMix, chassis, _contentRepo.TryGet(m.Audio));
    }

    /// <summary>
    /// The subscription is made before the player is built, so a change in between would find null
    /// here and be skipped.
    /// </summary>
    private void OnPawnAudioChanged(Id<PawnAudioDefinition> audio) => _player?.SetPawnAudio(_contentRepo.TryGet(audio));

    public override void Dispose()
    {
        // Cleared first, so that no change of sounds reaches a player already disposed.
        _cancels.Clear();
        base.Dispose();
        _player.Dispose();
    }
}
