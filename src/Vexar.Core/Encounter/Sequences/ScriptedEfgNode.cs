using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>
/// What the scripted scenes of the tutorial, the bounties and the story have in common: finding their pawns, cutting
/// between their shots, holding back and giving back permissions, waiting, and building their conversations.
/// </summary>
public abstract class ScriptedEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private protected readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private protected readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private protected readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private protected readonly IAnalyticsReporter _analyticsReporter = null!;

    protected string Owner => GetType().Name;

    /// <summary>The shots that this scene cuts to; the set-up and the clean-up lower them all.</summary>
    protected virtual IEnumerable<VirtualCamera?> Shots => [];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => ReleaseShots();

    protected void ReleaseShots()
    {
        foreach (var shot in Shots)
            shot?.Priority = VirtualCameraPriority.Unused;
    }

    protected void CutTo(VirtualCamera cam) => Graph.CamRef.SetShotCam(cam);

    protected void Wait(float seconds, IFailableRequest r) => _coroutineMount.Wait(seconds, r.Respond);

    protected void Note(string text)
    {
        if (_showLog)
            Log.Info($"{Owner}{text}");
    }

    /// <summary>The pawn with the label, or with the fallback; without either the step fails with the first label missing.</summary>
    protected bool TryResolve(
        string label,
        string? fallback,
        string step,
        IFailableRequest r,
        [NotNullWhen(true)] out IPawnChassis? pawn
    )
    {
        var pawns = _encounterWorld.Pawns;
        pawn = (fallback is null ? pawns.TryGetWithLabel(label) : pawns.TryGetWithLabel(label, fallback)).ValOr(null);
        if (pawn is null)
            r.Respond(new VexarException($"{Owner}::{step} could not resolve pawn @ '{label}'"));
        return pawn is not null;
    }

    protected bool TryLocalPlayer(string step, IFailableRequest r, [NotNullWhen(true)] out IPawnChassis? pawn)
    {
        pawn = _encounterWorld.LocalPlayerPawnO.Now.ValOr(null);
        if (pawn is null)
            r.Respond(new VexarException($"{Owner}::{step} no local player"));
        return pawn is not null;
    }

    /// <summary>Takes this scene's one stake in a permission, where the pawn has it at all.</summary>
    protected static void Withhold(IPawnChassis pawn, StatKey<PreventionSetStatValue> key, ref PreventToken token)
    {
        if (pawn.Stats.Get(key, out var now))
            pawn.Stats.Set(key, now.Prevent(ref token));
    }

    /// <summary>Gives back this scene's stake, and only that: another holder's stays.</summary>
    protected static void GiveBack(IPawnChassis pawn, StatKey<PreventionSetStatValue> key, ref PreventToken token)
    {
        if (pawn.Stats.Get(key, out var now))
            pawn.Stats.Set(key, now.Allow(ref token));
    }

    /// <summary>One prevention, written straight in, that nothing gives back.</summary>
    protected static void Prevent(IPawnChassis pawn, StatKey<PreventionSetStatValue> key)
    {
        if (pawn.Stats.Has(key))
            pawn.Stats.Set(key, PreventionSetStatValue.Prevented);
    }

    /// <summary>Where the pawn stands: its feet, not its middle.</summary>
    protected static Vector3 PositionOf(IPawnChassis pawn) =>
        pawn.Transform.HasValOut(out var t) ? t.Position : pawn.Anatomy.CenterOfMass.Position;

    protected static void Emote(IPropAnim anim, EmoteAnimationType emote, bool loop) =>
        anim.DoEmote(emote, loop, AnimLogProtocol.LogIfMissing);

    protected static ConversationSpeaker Speaker(string name, string label, string? portrait = null) =>
        new(
            name.ToPreResolvedLocId(),
            portrait is null ? MissingAssetKind.Texture : new(portrait, Folders.Texture),
            label
        );

    /// <summary>A conversation of one node, which ends after its last line.</summary>
    protected static CompiledConversationGraph Talk(ConversationSpeaker speaker, params ConversationLine[] lines) =>
        new(speaker, [Node(AppConsts.ConvoIntroNodeLabel, AppConsts.ConvoEndNodeLabel, lines)]);

    protected static ConversationNodeLinesAndResponse Node(
        string label,
        string next,
        params ConversationLine[] lines
    ) => new(label, lines, next);

    protected static ConversationNodeLinesAndResponse Ask(
        string label,
        ConversationLine[] lines,
        params ConversationResponse[] replies
    ) => new(label, lines, replies);

    protected static ConversationResponse Reply(string text, string target) =>
        new(0, MissingAssetKind.Sprite, text.ToPreResolvedLocId(), target);

    protected static ConversationLine Line(
        string text,
        ConversationSpeaker? by = null,
        Action? start = null,
        Action? end = null
    ) => new(text.ToPreResolvedLocId(), default, by.SomeNotNull(), start, end, null);
}
