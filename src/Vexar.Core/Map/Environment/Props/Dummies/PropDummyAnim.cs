namespace Vexar.Core.Map;

/// <summary>Stands in where there is no animator.</summary>
public class PropDummyAnim : IPropAnim
{
    public static readonly PropDummyAnim Empty = new();

    public IAnimEventCrier AnimEventCrier { get; } = new DummyAnimEventCrier();
    public bool IsBusyInTransition => false;
    public bool IsLoopingEmote => false;
    public SubEvent<EmoteAnimParams> OnEmoteIntro { get; } = new();
    public SubEvent<EmoteAnimParams> OnEmoteLoopStart { get; } = new();
    public SubEvent<EmoteAnimParams> OnEmoteLoopStop { get; } = new();
    public SubEvent<EmoteAnimParams> OnEmoteOutro { get; } = new();
    public SubEvent<BoolParamChange> OnBoolParamChange { get; } = new();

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
}
