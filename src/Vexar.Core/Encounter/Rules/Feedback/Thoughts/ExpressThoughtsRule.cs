/*
 * Turns thought impulses into a stat, and changes of that stat into bubbles and sounds.
 * ApplyAsReceiver_HaveThought filters the impulses by cooldown and strength and writes AiThought;
 * the change event then calls OnThoughtChanged, which picks an expression of the same vibe.
 * FrameTick moves both filters on, so without it no thought would pass. The constructor also
 * creates the stats for permission and expressions, which other rules may change afterwards.
 */
namespace Vexar.Core.Encounter;

/// <summary>
/// Lets a pawn think what its mind sends it, at most once a second and only when the thought is strong enough, and
/// voices each new thought with one of its lines over its head and one of its sounds.
/// </summary>
[BoundToRuleModel(typeof(ExpressThoughtsRuleModel))]
public sealed class ExpressThoughtsRule : PawnRuleController<ExpressThoughtsRuleModel>, IFrameTickingRule
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    /// <summary>How fast, per second, the strength that a new thought needs falls back to nothing.</summary>
    public const float IntensityThresholdDecay = 1;

    /// <summary>
    /// Counted in the same unit as the tickScale that FrameTick adds up.
    /// </summary>
    private const float Cooldown = 1;

    // The look that this rule's bubbles are given.
    private static readonly PawnThoughtStyle ThoughtStyle = new();

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    /// <summary>
    /// Set to the intensity of the last accepted thought, then lowered by FrameTick. After a
    /// thought of 3, one of 1.5 is refused at one second, when 2 is still needed, and accepted from
    /// one and a half seconds on.
    /// </summary>
    private float _intensityThreshold;
    /// <summary>
    /// Starts at zero, so the cooldown also holds back thoughts that come right after the rule is
    /// created.
    /// </summary>
    private float _timeSinceLastThought;
    /// <summary>
    /// The bubble widget on loan from the pool, held until Dispose gives it up.
    /// </summary>
    private Option<AssetPoolResult<BaddyThoughtCollectionWidget>> _thoughtsFp;

    public ExpressThoughtsRule(IPawnChassis chassis, ExpressThoughtsRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // A silent starting value. The change event is subscribed to only further down, so this
        // one is not voiced.
        _wiring.Stats.Create(AiStat.AiThought, new ThoughtStatValue("", PawnThoughtVibe.Neutral, 0));
        _wiring.Stats.Create(
            AiStat.AiCanSpeakThoughts,
            m.ShowThoughts ? PreventionSetStatValue.Allowed : PreventionSetStatValue.Prevented
        );
        _thoughtsFp = _pools
            .GetForScene(
                _appResourceRepo.Widgets.BaddyThoughtCollection.Id,
                null,
                new BaddyThoughtCollectionWidget.Model(chassis.Some()),
                null
            )
            .Some();
        // AddBaddyExpressionsRule looks this stat up and adds to it, so it has to be created even
        // when the model yields no elements.
        _wiring.Stats.Create(
            AiStat.AiThoughtExpressions,
            new ThoughtExpressionsStatValue(m.GetExpressionElements(_locRepo))
        );
        _cancels += _wiring.Stats.GetChangeEvent(AiStat.AiThought).Subscribe(OnThoughtChanged);
        _wiring.ApplyAsReceiver<HaveThoughtImpulse>("shows", ApplyAsReceiver_HaveThought);
    }

    public static bool ShowLog => false;

    /// <summary>
    /// A pawn without the stat may speak; only a stat that says otherwise silences it.
    /// </summary>
    private bool CanSpeak => _wiring.Stats.Get(AiStat.AiCanSpeakThoughts, PreventionSetStatValue.Allowed).AsBool;

    public void FrameTick(float tickScale)
    {
        _timeSinceLastThought += tickScale;
        // Stops at zero, so a long silence does not build up credit below it.
        _intensityThreshold = MathF.Max(0, _intensityThreshold - IntensityThresholdDecay * tickScale);
    }

    public override void Dispose()
    {
        _thoughtsFp = _thoughtsFp.Consume();
        _wiring.End();
        base.Dispose();
    }

    /// <summary>A random one of the element's sounds and of its lines, each if it has any.</summary>
    public static void ResolveExpressionValues(
        ThoughtExpressionsStatValue.Element element,
        out Option<AssetId<AudioClip>> audio,
        out Option<string> text
    )
    {
        audio = element.Audio is [] ? default : element.Audio.Random().Some();
        // A clip that is not valid counts as no sound, so callers need only test whether the
        // option holds one.
        if (audio.HasValOut(out var clip) && !clip.IsValid)
            audio = default;
        text = element.Text is [] ? default : element.Text.Random().Some();
    }

    private void ApplyAsReceiver_HaveThought(HaveThoughtImpulse thought, IImpulsePipeHandle _)
    {
        // An intensity equal to the threshold passes. A refused thought is dropped, not queued,
        // and leaves both the timer and the threshold as they were.
        if (!CanSpeak || _timeSinceLastThought < Cooldown || thought.Intensity < _intensityThreshold)
            return;
        (_timeSinceLastThought, _intensityThreshold) = (0, thought.Intensity);
        _wiring.Stats.Set(AiStat.AiThought, new ThoughtStatValue(thought));
    }

    private void OnThoughtChanged(ThoughtStatValue thought)
    {
        // Permission is tested again because this handler answers changes of the stat, whoever
        // wrote it, and not only those that passed the filter above.
        if (!_wiring.IsInPlay || !CanSpeak)
            return;
        var expressions = _wiring.Stats.Get(AiStat.AiThoughtExpressions, default(ThoughtExpressionsStatValue)).Content;
        if (expressions is null || !expressions.TryGetValue(thought.Vibe, out var elements) || elements is [])
            return;

        // The element is drawn first, then a line and a sound from within it, independently of
        // each other, so the two need not belong together.
        ResolveExpressionValues(elements.Random(), out var audio, out var text);
        // The player's side thinks aloud, but only enemies wear their thoughts over their heads.
        if (
            _wiring.Stats.Get(CommonStat.Team, out var team)
            && team != EncounterTeam.Player
            && text.HasValOut(out var line)
            && _thoughtsFp.HasValOut(out var loan)
            && loan.Fab.HasValOut(out var bubbles)
        )
            bubbles.AddThought(line, ThoughtStyle);
        // The sound does not depend on the bubble: a pawn on the player's team, or one with no
        // team stat, is heard without a line appearing.
        if (audio.HasValOut(out var clip))
            _audio.Do(
                new AudioIdRequest(
                    clip,
                    1,
                    _audioMix.GetPawnChannel(Chassis),
                    AudioProtocol.Once,
                    Chassis.Anatomy.CenterOfMass.Some()
                )
            );
    }
}
