/*
 * Lets callers animate a prop without knowing whether it has an animator: PropCommonAnim drives a
 * real one, and PropDummyAnim ignores every command. Parameters are addressed by typed keys, and
 * emotes by type and variant index.
 */
namespace Vexar.Core.Map;

/// <summary>Drives a prop's animator: its parameters, its emotes and its pauses.</summary>
public interface IPropAnim
{
    IAnimEventCrier AnimEventCrier { get; }
    bool IsBusyInTransition { get; }
    bool IsLoopingEmote { get; }
    SubEvent<EmoteAnimParams> OnEmoteIntro { get; }
    SubEvent<EmoteAnimParams> OnEmoteLoopStart { get; }
    SubEvent<EmoteAnimParams> OnEmoteLoopStop { get; }
    SubEvent<EmoteAnimParams> OnEmoteOutro { get; }
    SubEvent<BoolParamChange> OnBoolParamChange { get; }

    void Initialize();
    void Clear();
    void ResetAllTriggers();
    void Set(AnimBoolKey key, bool value, AnimLogProtocol p = AnimLogProtocol.Ignore);
    void Set(AnimFloatKey key, float value, AnimLogProtocol p = AnimLogProtocol.Ignore);
    void Set(AnimTrigKey key, AnimLogProtocol p = AnimLogProtocol.Ignore);
    /// <summary>
    /// Empty when the animator has no such parameter, which keeps a missing switch apart from one
    /// that is false.
    /// </summary>
    Option<bool> TryGet(AnimBoolKey key);
    Option<float> TryGet(AnimFloatKey key);
    bool HasEmote(EmoteAnimationType type);
    void DoEmote(EmoteAnimationType type, bool loop, AnimLogProtocol p = AnimLogProtocol.Ignore);
    void DoEmote(EmoteAnimationType type, int index, bool loop, AnimLogProtocol p = AnimLogProtocol.Ignore);
    void DoEmoteEnd();
    void CullNullStates();
    /// <summary>
    /// The animator is held until the returned token is cancelled, so the caller must keep it.
    /// </summary>
    CancelToken Pause();
}
