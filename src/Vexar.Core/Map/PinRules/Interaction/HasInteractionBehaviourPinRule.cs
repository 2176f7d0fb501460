/*
 * Turns the interaction events and states of a pin into sounds, effects and emotes, as its rule
 * model lists them. The constructor only registers listeners; what is played, and on which pin, is
 * decided when an event arrives with its context. Events and state changes play impulses through
 * HandleImpulse, which keeps no token. Sustained behaviours go through StartSustainedBehaviour,
 * which collects their cancels in a bundle under an id, and EndSustainedBehaviour finds that
 * bundle by the same id when the state is left. Dispose drops the listeners and then ends whatever
 * is still sustained.
 */
namespace Vexar.Core.Map;

/// <summary>
/// Plays content's behaviour on the interaction events and states of its pin, on the pin itself or on the player's
/// avatar that interacts with it. Listeners of one event run in the order of registration, so the pin's own
/// behaviours come before the avatar's.
/// </summary>
[BoundToRuleModel(typeof(HasInteractionBehaviourRuleModel))]
public sealed class HasInteractionBehaviourPinRule : PinRuleController<HasInteractionBehaviourRuleModel>
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    /// <summary>
    /// Cancels of sustained behaviours, by the id from GetStateBehaviourId. An entry stays after
    /// its state ends, with its bundle cleared, and is used again on the next entry.
    /// </summary>
    private readonly Dictionary<int, CancelBundle> _stateCancels = [];
    private CancelBundle _cancels = new();

    public HasInteractionBehaviourPinRule(IPinChassis chassis, HasInteractionBehaviourRuleModel m)
        : base(chassis, m)
    {
        foreach (var behaviour in m.SelfEventBehaviours)
            RegisterEventBehaviour(behaviour, SubjectPinMode.Chassis);
        foreach (var behaviour in m.SelfStateBehaviours)
            RegisterStateBehaviour(behaviour, SubjectPinMode.Chassis);
        foreach (var behaviour in m.InteractorEventBehaviours)
            RegisterEventBehaviour(behaviour, SubjectPinMode.Interactor);
        foreach (var behaviour in m.InteractorStateBehaviours)
            RegisterStateBehaviour(behaviour, SubjectPinMode.Interactor);
    }

    /// <summary>Whose pin a behaviour plays on.</summary>
    public enum SubjectPinMode
    {
        Chassis,
        Interactor,
    }

    public override void Dispose()
    {
        // Listeners go first, so that no state change can start a sustained behaviour while the
        // bundles are being cleared. The impulses for leaving a state are not played here.
        _cancels.Clear();
        foreach (var bundle in _stateCancels.Values)
            bundle.Clear();
        _stateCancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The id is worked out anew on entering and on leaving, so it must depend only on things that
    /// are equal both times: the subject's instance id, the state and the labels. Two behaviours
    /// with the same three values on one subject get the same id and share a bundle, so the first
    /// to end clears both. Null labels count as an empty list.
    /// </summary>
    public static int GetStateBehaviourId(IPinChassis subject, PinInteractState state, string[]? labels)
    {
        var hashes = new int[labels?.Length ?? 0];
        for (var i = 0; i < hashes.Length; i++)
            hashes[i] = labels![i].GetStableHash();
        return MathMore.HashMany([subject.PinInstanceId.StrVal.GetStableHash(), (int)state, MathMore.HashMany(hashes)]);
    }

    private void RegisterEventBehaviour(PinInteractEventBehaviour behaviour, SubjectPinMode mode)
    {
        // The subject is looked up per event, because the interactor is known only from the
        // context. Without one, an interactor behaviour plays nothing.
        void Play(MapInteractionContext context)
        {
            if (TryGetSubjectPin(mode, context).HasValOut(out var subject))
                HandleImpulse(behaviour.ImpulseBehaviour, subject);
        }

        switch (behaviour.Event)
        {
            case PinInteractEventType.Selected:
                // Selecting and deselecting arrive through one event, so each case filters by the
                // new state.
                _cancels += Chassis.OnSelectStateChanged.Subscribe(change =>
                {
                    if (change.New == PinSelectState.Selected)
                        Play(change.Context);
                });
                break;
            case PinInteractEventType.Deselected:
                _cancels += Chassis.OnSelectStateChanged.Subscribe(change =>
                {
                    if (change.New == PinSelectState.Deselected)
                        Play(change.Context);
                });
                break;
            case PinInteractEventType.InteractInit:
                _cancels += Chassis.OnInteractInit.Subscribe(Play);
                break;
            case PinInteractEventType.InteractReady:
                _cancels += Chassis.OnInteractReady.Subscribe(Play);
                break;
            case PinInteractEventType.InteractEnd:
                _cancels += Chassis.OnInteractEnd.Subscribe(Play);
                break;
            default:
                Log.Error(
                    $"{nameof(HasInteractionBehaviourPinRule)}::RegisterEventBehaviour "
                        + $"could not handle PinInteractEventType '{behaviour.Event}'"
                );
                break;
        }
    }

    private void RegisterStateBehaviour(PinInteractStateBehaviour behaviour, SubjectPinMode mode)
    {
        // None is refused with a log entry and gets no listener.
        if (behaviour.State == PinInteractState.None)
        {
            Log.Error(
                $"{nameof(HasInteractionBehaviourPinRule)}::RegisterStateBehaviour "
                    + $"cannot register PinInteractState '{behaviour.State}'"
            );
            return;
        }
        _cancels += Chassis.OnInteractStateChanged.Subscribe(change =>
        {
            // A change from a state to itself is dropped, since the test on the new state below
            // would otherwise play the entry again.
            if (change.NoChange || !TryGetSubjectPin(mode, change.Context).HasValOut(out var subject))
                return;
            var id = GetStateBehaviourId(subject, behaviour.State, behaviour.WhileStateActiveSustained?.TargetProps);
            // For a behaviour on Interacting, a change from None to Interacting takes this branch
            // and the change back takes the other. A change between two other states matches
            // neither.
            if (change.New == behaviour.State)
            {
                if (behaviour.WhileStateActiveEnabled && behaviour.WhileStateActiveSustained is { } sustained)
                    StartSustainedBehaviour(id, sustained, subject);
                if (behaviour.OnStateActiveEnabled && behaviour.OnStateActiveImpulse is { } active)
                    HandleImpulse(active, subject);
            }
            else if (change.Old == behaviour.State)
            {
                // The sustained part ends before the leaving impulse plays; in the other order its
                // DoEmoteEnd would come after the impulse's emote on props they share.
                if (behaviour.WhileStateActiveEnabled)
                    EndSustainedBehaviour(id);
                if (behaviour.OnStateInactiveEnabled && behaviour.OnStateInactiveImpulse is { } inactive)
                    HandleImpulse(inactive, subject);
            }
        });
    }

    private Option<IPinChassis> TryGetSubjectPin(SubjectPinMode mode, MapInteractionContext context) =>
        mode == SubjectPinMode.Chassis ? new(Chassis)
        : context.InteractorPin.HasValOut(out var interactor) ? new(interactor)
        : default;

    /// <summary>The first labelled prop is where the sound and effect play; every one of them emotes.</summary>
    private (Option<ITref> Fx, Option<ITref> Audio) FindPlaces<TFx>(
        PinInteractBehaviour<TFx> behaviour,
        IPinChassis subject,
        bool loopEmote
    )
        where TFx : Component
    {
        // Looking for the place also starts the emotes, so call this once per playing. The place
        // stays empty when no prop has the labels.
        Option<ITref> place = default;
        foreach (var prop in subject.Props.Get(behaviour.TargetProps))
        {
            if (place.IsNone)
                place = new(prop.AsTref);
            if (behaviour.EmoteEnabled)
                prop.PropAnim.DoEmote(behaviour.Emote, loopEmote, AnimLogProtocol.LogIfMissing);
        }
        // Sound and effect fall back to the pin separately. With no matching prop and only
        // PlayAudioAtPinIfNoProp set, the sound plays at the pin and the effect is left out. Once
        // a prop is found, neither flag matters.
        var audio = place.IsNone && behaviour.PlayAudioAtPinIfNoProp ? new(subject.AsTref) : place;
        var fx = place.IsNone && behaviour.PlayFxAtPinIfNoProp ? new(subject.AsTref) : place;
        return (fx, audio);
    }

    private void HandleImpulse(PinInteractImpulseBehaviour behaviour, IPinChassis subject)
    {
        var (fxPlace, audioPlace) = FindPlaces(behaviour, subject, loopEmote: false);
        // Sound and effect each need a valid id and a place, and one can play without the other.
        if (behaviour.AudioId.IsValid && audioPlace.HasValOut(out var heard))
            _audio.Do(
                new AudioIdRequest(
                    behaviour.AudioId,
                    behaviour.AudioVolume,
                    behaviour.AudioChannel,
                    AudioProtocol.Once,
                    heard.Some()
                )
            );
        if (behaviour.FxId.IsValid && fxPlace.HasValOut(out var seen))
            _fxFactory.Do(
                behaviour.FxId,
                new ImpulseFx.Model(seen, behaviour.FxStyle, behaviour.FxScalingMode, behaviour.FxScale)
            );
    }

    private void StartSustainedBehaviour(int id, PinInteractSustainedBehaviour behaviour, IPinChassis subject)
    {
        // Reuses the bundle of an earlier entry into the state, or of another behaviour with the
        // same id.
        if (!_stateCancels.TryGetValue(id, out var bundle))
            _stateCancels[id] = bundle = new();
        var (fxPlace, audioPlace) = FindPlaces(behaviour, subject, loopEmote: true);
        if (behaviour.AudioId.IsValid && audioPlace.HasValOut(out var heard))
            bundle += _audio.Do(
                new AudioIdRequest(
                    behaviour.AudioId,
                    behaviour.AudioVolume,
                    behaviour.AudioChannel,
                    AudioProtocol.Loop,
                    heard.Some()
                )
            );
        if (behaviour.FxId.IsValid && fxPlace.HasValOut(out var seen))
        {
            var token = _fxFactory.Do(
                behaviour.FxId,
                new SustainedFx.Model(seen, behaviour.FxStyle, behaviour.FxScalingMode, behaviour.FxScale)
            );
            // The effect's token is wrapped so that clearing the bundle stops it together with the
            // looping sound.
            bundle += new CancelToken(token.Stop);
        }
        // FindPlaces started the emotes as loops, so they need an end of their own. The props are
        // looked up again at that time, so the end reaches those that carry the labels then.
        if (behaviour.EmoteEnabled)
            bundle += new CancelToken(() =>
            {
                foreach (var prop in subject.Props.Get(behaviour.TargetProps))
                    prop.PropAnim.DoEmoteEnd();
            });
    }

    private void EndSustainedBehaviour(int id)
    {
        // An id that was never started is logged, for example when the state was already active
        // before this rule began to listen.
        if (_stateCancels.TryGetValue(id, out var bundle))
            bundle.Clear();
        else
            Log.Error(
                $"{nameof(HasInteractionBehaviourPinRule)}::EndSustainedBehaviour could not find state cancel @ '{id}'"
            );
    }
}
