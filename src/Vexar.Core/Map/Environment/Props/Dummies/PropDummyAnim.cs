namespace Vexar.Core.Map;

/// <summary>Stands in where there is no animator.</summary>
public class PropDummyAnim : IPropAnim
{
    public static readonly PropDummyAnim Empty = new();

    // One stand-in serves every prop and pawn without a body, for the whole process, and it never raises an event: an
    // event of its own would keep every listener that was never let go, and through them the game that made them.
    // Each listener is handed an event of its own, which goes when the listener does.
    public IAnimEventCrier AnimEventCrier => new DummyAnimEventCrier();
    public bool IsBusyInTransition => false;
    public bool IsLoopingEmote => false;
    public SubEvent<EmoteAnimParams> OnEmoteIntro => new();
    public SubEvent<EmoteAnimParams> OnEmoteLoopStart => new();
    public SubEvent<EmoteAnimParams> OnEmoteLoopStop => new();
    public SubEvent<EmoteAnimParams> OnEmoteOutro => new();
    public SubEvent<BoolParamChange> OnBoolParamChange => new();

    public void Initialize() { }

    public void Clear() { }

    public void ResetAllTriggers() { }

    public void Set(AnimBoolKey key, bool value, AnimLogProtocol p = AnimLogProtocol.Ignore) { }

    public void Set(AnimFloatKey key, float value, AnimLogProtocol p = AnimLogProtocol.Ignore) { }

    public void Set(AnimTrigKey key, AnimLogProtocol p = AnimLogProtocol.Ignore) { }

    public Option<bool> TryGet(AnimBoolKey key) => default;

    public Option<float> TryGet(AnimFloatKey key) => default;

    public bool HasEmote(EmoteAnimationType type) => false;

    public void DoEmote(EmoteAnimationType type, bool loop, AnimLogProtocol p = AnimLogProtocol.Ignore) { }

    public void DoEmote(EmoteAnimationType type, int index, bool loop, AnimLogProtocol p = AnimLogProtocol.Ignore) { }

    public void DoEmoteEnd() { }

    public void CullNullStates() { }

    public CancelToken Pause() => CancelToken.Empty;

    public void SetIsBusyInTransition(bool isBusy) { }

    public void SetTrigger(int triggerId, bool doEvenIfDead) { }
}
