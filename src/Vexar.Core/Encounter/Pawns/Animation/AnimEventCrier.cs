/*
 * Passes on what an animator plays as events that other code can subscribe to. Clip events arrive
 * at OnClipEvent, which picks a public method by name; that method logs if logging is on and then
 * invokes the matching event. Animator states come in through AnimStateEnter and AnimStateExit
 * instead, and Announce raises a general event and, for casting and emote states, a narrower one.
 * Footsteps also pass a time check, which rests on the time of the last step that was told.
 */
namespace Vexar.Core.Encounter;

/// <summary>Sits beside an animator, and turns its clip events and states into the game's events.</summary>
[UniversalEditorIcon(EditorIcon.Crier, false)]
public sealed class AnimEventCrier : Component, IAnimEventCrier, IClipEventListener
{
    /// <summary>
    /// Measured against FrameTime.Now. After a step told at 1.00, one at 1.01 is skipped and one at
    /// 1.03 is told.
    /// </summary>
    private const float MinStepInterval = 0.02f;

    /// <summary>
    /// Only a step that is told moves this on. Skipped steps leave it alone, so a run of close
    /// steps cannot keep pushing the next one back.
    /// </summary>
    private float _lastStepTime;
    private FootstepFoot _lastFoot;
    internal bool _showLog;

    public SubEvent OnPrimePayload { get; } = new();
    public SubEvent OnPrimeIntroInit { get; } = new();
    public SubEvent OnPrimeOutroExit { get; } = new();
    public SubEvent<AnimPrimePunctuation> OnPrimePunctuation { get; } = new();
    public SubEvent<AnimMaintainPunctuation> OnMaintainPunctuation { get; } = new();
    public SubEvent<AnimFootstep> OnFootstep { get; } = new();
    public SubEvent<StateCrierAnimSmb> OnAnimStateEnter { get; } = new();
    public SubEvent<StateCrierAnimSmb> OnAnimStateExit { get; } = new();
    public SubEvent<PawnHexCrierAnimSmb> OnHexStateEnter { get; } = new();
    public SubEvent<PawnHexCrierAnimSmb> OnHexStateExit { get; } = new();
    public SubEvent<PawnEmoteCrierAnimSmb> OnEmoteStateEnter { get; } = new();
    public SubEvent<PawnEmoteCrierAnimSmb> OnEmoteStateExit { get; } = new();
    public SubEvent<UniqueAnimEvent> OnUniqueAnimEvent { get; } = new();

    public bool ShowLog => _showLog;
    public static bool AlwaysShowLog => false;

    /// <summary>The foot of the last step told.</summary>
    public FootstepFoot LastFoot => _lastFoot;

    /// <summary>
    /// Callers test this before they build a message, so that no strings are formatted for each
    /// event while logging is off.
    /// </summary>
    private bool IsLogging => _showLog || AlwaysShowLog;

    public void AnimStateEnter(StateCrierAnimSmb smb)
    {
        if (IsLogging)
            Log.Info($"{GetType().Name}::AnimStateEnter @ {Name} smb: '{smb.StateLabel}'");
        Announce(smb, OnAnimStateEnter, OnHexStateEnter, OnEmoteStateEnter);
    }

    public void AnimStateExit(StateCrierAnimSmb smb)
    {
        if (IsLogging)
            Log.Info($"{GetType().Name}::AnimStateExit @ {Name} smb: '{smb.StateLabel}'");
        Announce(smb, OnAnimStateExit, OnHexStateExit, OnEmoteStateExit);
    }

    public void PrimePayload() => Raise(OnPrimePayload, nameof(PrimePayload));

    public void PrimeIntroInit() => Raise(OnPrimeIntroInit, nameof(PrimeIntroInit));

    public void PrimeOutroExit() => Raise(OnPrimeOutroExit, nameof(PrimeOutroExit));

    public void PrimePunctuation(string? targetPropLabel) => PrimePunctuation(LabelOf(targetPropLabel));

    public void PrimePunctuation(Option<string> targetPropLabel)
    {
        LogPunctuation(nameof(PrimePunctuation), targetPropLabel);
        OnPrimePunctuation.Invoke(new(targetPropLabel));
    }

    public void MaintainPunctuation(string? targetPropLabel) => MaintainPunctuation(LabelOf(targetPropLabel));

    public void MaintainPunctuation(Option<string> targetPropLabel)
    {
        LogPunctuation(nameof(MaintainPunctuation), targetPropLabel);
        OnMaintainPunctuation.Invoke(new(targetPropLabel));
    }

    public void UniqueEvent(string label)
    {
        if (IsLogging)
            Log.Info($"{GetType().Name}::UniqueEvent @ {Name} label: '{label}'");
        OnUniqueAnimEvent.Invoke(new(label));
    }

    /// <summary>
    /// A step that names no foot counts as a right one.
    /// </summary>
    public void FootStep(float scale) => FootStep(FootstepFoot.Right, scale);

    public void FootStepRight(float scale) => FootStep(FootstepFoot.Right, scale);

    public void FootStepLeft(float scale) => FootStep(FootstepFoot.Left, scale);

    /// <summary>Steps that come almost together, as blended clips give them, count as one, whichever the foot.</summary>
    public void FootStep(FootstepFoot foot, float scale)
    {
        var now = FrameTime.Now;
        // The absolute difference matters if the clock goes back: with the last step at 5.0 and
        // now at 0.5, the gap is 4.5 and the step is told, where a signed difference would mute
        // steps until the clock caught up.
        if (MathF.Abs(_lastStepTime - now) < MinStepInterval)
        {
            if (IsLogging)
                Log.Info($"{GetType().Name}::{nameof(FootStep)} @ {Name} skipping duplicate recent foot: '{foot}'");
            return;
        }

        (_lastFoot, _lastStepTime) = (foot, now);
        // Not above zero catches a missing number too.
        if (!(scale > 0))
            scale = 1;
        if (IsLogging)
            Log.Info($"{GetType().Name}::{nameof(FootStep)} @ {Name} foot: '{foot}' scale: {scale}");
        // The foot and time were stored before this call, so a subscriber that reads LastFoot sees
        // the foot of this very step. A scale of 0, a negative one or NaN arrives here as 1.
        OnFootstep.Invoke(new(foot, scale));
    }

    /// <summary>The clips name the operation that each of their events calls.</summary>
    public void OnClipEvent(ClipEvent clipEvent)
    {
        // The names come from the clips' own data, while the cases follow the method names, so
        // renaming a method here cuts off clips that still hold the old name. A name without a
        // case is ignored, with no log.
        switch (clipEvent.Name)
        {
            case nameof(PrimePayload):
                PrimePayload();
                break;
            case nameof(PrimeIntroInit):
                PrimeIntroInit();
                break;
            case nameof(PrimePunctuation):
                // The text may be null, which selects the string overload; that one turns blank
                // text into no label.
                PrimePunctuation(clipEvent.Text);
                break;
            case nameof(MaintainPunctuation):
                MaintainPunctuation(clipEvent.Text);
                break;
            case nameof(UniqueEvent):
                // An event without text is still told, with an empty label, because the label may
                // not be null.
                UniqueEvent(clipEvent.Text ?? "");
                break;
            case nameof(FootStep):
                FootStep(clipEvent.Number);
                break;
            case nameof(FootStepRight):
                FootStepRight(clipEvent.Number);
                break;
            case nameof(FootStepLeft):
                FootStepLeft(clipEvent.Number);
                break;
        }
    }

    /// <summary>
    /// Null, empty and white-space text all become none, so subscribers have a single form of "no
    /// label" to handle. Other text is passed on untrimmed.
    /// </summary>
    private static Option<string> LabelOf(string? text) => string.IsNullOrWhiteSpace(text) ? default : text.Some();

    private void Raise(SubEvent moment, string operation)
    {
        if (IsLogging)
            Log.Info($"{GetType().Name}::{operation} @ {Name}");
        moment.Invoke();
    }

    private void LogPunctuation(string operation, Option<string> targetPropLabel)
    {
        if (IsLogging)
            Log.Info($"{GetType().Name}::{operation} @ {Name} targetPropLabel: '{targetPropLabel}'");
    }

    /// <summary>
    /// A state raises at most two events: the general one first, then the hex or the emote one. A
    /// state of neither kind raises only the general one. Enter and exit share this method and
    /// differ only in the events they pass.
    /// </summary>
    private static void Announce(
        StateCrierAnimSmb smb,
        SubEvent<StateCrierAnimSmb> any,
        SubEvent<PawnHexCrierAnimSmb> hex,
        SubEvent<PawnEmoteCrierAnimSmb> emote
    )
    {
        any.Invoke(smb);
        if (smb is PawnHexCrierAnimSmb hexState)
            hex.Invoke(hexState);
        else if (smb is PawnEmoteCrierAnimSmb emoteState)
            emote.Invoke(emoteState);
    }
}
