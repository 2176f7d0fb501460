using System.Diagnostics.CodeAnalysis;

namespace Vexar.Core.Encounter;

/// <summary>
/// The work that the scripted scenes of the tutorial, the bounties and the story have in common: finding their pawns,
/// cutting between and lowering their shots, holding back and giving back permissions, waiting, and building their
/// conversations. Each scene keeps its own services and fields and hands them in.
/// </summary>
internal static class SceneSteps
{
    /// <summary>Sets each shot to its unused priority, so that the level's own cameras take over again.</summary>
    public static void Release(params IEnumerable<VirtualCamera?> shots)
    {
        foreach (var shot in shots)
            shot?.Priority = VirtualCameraPriority.Unused;
    }

    public static void CutTo(BaseEfgNode node, VirtualCamera cam) => node.Graph.CamRef.SetShotCam(cam);

    public static void Wait(ICoroutineMount mount, float seconds, IFailableRequest r) => mount.Wait(seconds, r.Respond);

    public static void Note(BaseEfgNode node, string text)
    {
        if (node._showLog)
            Log.Info($"{node.GetType().Name}{text}");
    }

    /// <summary>The pawn with the label, or with the fallback; without either the step fails with the first label missing.</summary>
    public static bool TryResolve(
        BaseEfgNode node,
        IEncounterWorld world,
        string label,
        string? fallback,
        string step,
        IFailableRequest r,
        [NotNullWhen(true)] out IPawnChassis? pawn
    )
    {
        var pawns = world.Pawns;
        pawn = (fallback is null ? pawns.TryGetWithLabel(label) : pawns.TryGetWithLabel(label, fallback)).ValOr(null);
        if (pawn is null)
            r.Respond(new VexarException($"{node.GetType().Name}::{step} could not resolve pawn @ '{label}'"));
        return pawn is not null;
    }

    public static bool TryLocalPlayer(
        BaseEfgNode node,
        IEncounterWorld world,
        string step,
        IFailableRequest r,
        [NotNullWhen(true)] out IPawnChassis? pawn
    )
    {
        pawn = world.LocalPlayerPawnO.Now.ValOr(null);
        if (pawn is null)
            r.Respond(new VexarException($"{node.GetType().Name}::{step} no local player"));
        return pawn is not null;
    }

    /// <summary>Takes the scene's one stake in a permission, where the pawn has it at all.</summary>
    public static void Withhold(IPawnChassis pawn, StatKey<PreventionSetStatValue> key, ref PreventToken token)
    {
        if (pawn.Stats.Get(key, out var now))
            pawn.Stats.Set(key, now.Prevent(ref token));
    }

    /// <summary>Gives back the scene's stake, and only that: another holder's stays.</summary>
    public static void GiveBack(IPawnChassis pawn, StatKey<PreventionSetStatValue> key, ref PreventToken token)
    {
        if (pawn.Stats.Get(key, out var now))
            pawn.Stats.Set(key, now.Allow(ref token));
    }

    /// <summary>One prevention, written straight in, that nothing gives back.</summary>
    public static void Prevent(IPawnChassis pawn, StatKey<PreventionSetStatValue> key)
    {
        if (pawn.Stats.Has(key))
            pawn.Stats.Set(key, PreventionSetStatValue.Prevented);
    }

    /// <summary>Where the pawn stands: its feet, not its middle.</summary>
    public static Vector3 PositionOf(IPawnChassis pawn) =>
        pawn.Transform.HasValOut(out var t) ? t.Position : pawn.Anatomy.CenterOfMass.Position;

    public static void Emote(IPropAnim anim, EmoteAnimationType emote, bool loop) =>
        anim.DoEmote(emote, loop, AnimLogProtocol.LogIfMissing);

    public static ConversationSpeaker Speaker(string name, string label, string? portrait = null) =>
        new(
            name.ToPreResolvedLocId(),
            portrait is null ? MissingAssetKind.Texture : new(portrait, Folders.Texture.Some()),
            label
        );

    /// <summary>A conversation of one node, which ends after its last line.</summary>
    public static CompiledConversationGraph Talk(ConversationSpeaker speaker, params ConversationLine[] lines) =>
        new(speaker, [Node(AppConsts.ConvoIntroNodeLabel, AppConsts.ConvoEndNodeLabel, lines)]);

    public static ConversationNodeLinesAndResponse Node(string label, string next, params ConversationLine[] lines) =>
        new(label, lines, next);

    public static ConversationNodeLinesAndResponse Ask(
        string label,
        ConversationLine[] lines,
        params ConversationResponse[] replies
    ) => new(label, lines, replies);

    public static ConversationResponse Reply(string text, string target) =>
        new(0, MissingAssetKind.Sprite, text.ToPreResolvedLocId(), target);

    public static ConversationLine Line(
        string text,
        ConversationSpeaker? by = null,
        Action? start = null,
        Action? end = null
    ) => new(text.ToPreResolvedLocId(), default, by.SomeNotNull(), start, end, null);

    /// <summary>A line of the default speaker's, with what happens as it starts.</summary>
    public static ConversationLine Cue(string text, Action hook) => Line(text, start: hook);
}
