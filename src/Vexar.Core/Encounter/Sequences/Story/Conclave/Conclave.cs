using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Encounter;

/// <summary>
/// The work that the conclave's scenes do alike: the move from area to area, the permissions that hold everyone still
/// while the story talks, the walks and flashes of Butternut and the player, and the duck's quack. Each scene keeps its
/// own rig, cast and services and hands them in.
/// </summary>
internal static class Conclave
{
    public const string ButternutLabel = "butternut";
    public const string CultistLabel = "cultist";
    public const string PontiffLabel = "pontiff";
    public const string ChanterLabel = "chanter";

    /// <summary>What the story's talks take from every pawn, and what the chapel gives back before the fight.</summary>
    public static readonly StatKey<PreventionSetStatValue>[] StoryPermissions =
    [
        AiStat.AiEnabled,
        AiStat.AiCanReposition,
        AiStat.AiCanSpeakThoughts,
        CommonStat.CanDie,
    ];

    /// <summary>Flattens the world round the area at once, so that the others sink out of sight.</summary>
    public static void MoveHorizonTo(ISuperOstrelShader shader, LevelRig area) =>
        shader.SetHorizonOrigin(area.Transform.Position, AnimProtocol.Skip);

    /// <summary>Shows the one area's scenery and hides the others', field, oubliette, kitchen, disco and chapel in turn.</summary>
    public static void SwitchTo(WccConclaveLevelRig rig, LevelRig area)
    {
        rig.Field.SetStaticsEnabled(area == rig.Field);
        rig.Oubliette.SetStaticsEnabled(area == rig.Oubliette);
        rig.Kitchen.SetStaticsEnabled(area == rig.Kitchen);
        rig.Disco.SetStaticsEnabled(area == rig.Disco);
        rig.Chapel.SetStaticsEnabled(area == rig.Chapel);
    }

    public static ConversationSpeaker ButternutSpeaker() => Speaker("Butternut", ButternutLabel);

    public static void CastAtNormalSpeed(IPawnChassis pawn) =>
        pawn.Animator.Set(AnimParam.CastSpeed, 1f, AnimLogProtocol.LogIfMissing);

    /// <summary>Holds the pawn still for the story: no thinking, no moving, no saying, no dying.</summary>
    public static void HoldForStory(IPawnChassis pawn)
    {
        foreach (var key in StoryPermissions)
            Prevent(pawn, key);
        CastAtNormalSpeed(pawn);
    }

    /// <summary>The permission with nobody withholding it, however many did.</summary>
    public static void AllowOutright(IPawnChassis pawn, StatKey<PreventionSetStatValue> key)
    {
        if (pawn.Stats.Has(key))
            pawn.Stats.Set(key, PreventionSetStatValue.Allowed);
    }

    /// <summary>Where and how the pawn stands on its own cell of the board.</summary>
    public static void BoardPose(
        IEncounterWorld world,
        IPawnChassis pawn,
        out Vector3 position,
        out Quaternion rotation
    ) =>
        world.BoardSpace.GetWsPosRot(
            pawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid),
            out position,
            out rotation
        );

    public static void AppearOnOwnCell(IEncounterWorld world, PawnDirector director, IPawnChassis pawn)
    {
        BoardPose(world, pawn, out var position, out var rotation);
        director.PawnAppearAt(pawn, position, rotation);
    }

    /// <summary>The stargate's flash on the pawn, as it steps out of a portal.</summary>
    public static void TeleportFlash(IFxFactory fx, IAppResourceRepo resources, IPawnChassis pawn) =>
        fx.Do(
            resources.Prefabs.FxiTeleportToStargate.Id,
            new ImpulseFx.Model(pawn.Anatomy.CenterOfMass, HexStyle.Default)
        );

    /// <summary>Both walk to their marks; the step answers once both have arrived.</summary>
    public static void BothWalkTo(
        PawnDirector director,
        IPawnChassis player,
        IPawnChassis butternut,
        Transform playerMark,
        Transform butternutMark,
        IFailableRequest r
    )
    {
        var arrivals = new RequestBundle(2, r.Respond);
        director.PawnMoveTo(player, playerMark, arrivals);
        director.PawnMoveTo(butternut, butternutMark, arrivals);
    }

    /// <summary>P turns to face Q, by a hit that P sends itself.</summary>
    public static void TurnTo(IEncounterRerariri rerariri, IPawnChassis pawn, IPawnChassis toward) =>
        rerariri.Do(
            EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic),
            new EncounterHit(HitConfig.DefaultFriendly, new FaceToGoalImpulse(toward.Anatomy.CenterOfMass))
        );

    /// <summary>The keyword that marks a duck item, or none where the content holds no manifest of items.</summary>
    public static Option<Id<ContentKeyword>> DuckKeyword(BaseEfgNode node, IContentRepo content, string step)
    {
        if (content.TryGetTheOnly<ContentItemManifest>().HasValOut(out var manifest))
            return manifest.DuckItemKeywordId.Some();
        // Without the keyword nobody can quack; the rest of the talk still plays.
        Log.Error($"{node.GetType().Name}::{step} no {nameof(ContentItemManifest)}, the duck's replies are left out");
        return default;
    }

    /// <summary>A reply offered only while the player wears a duck. Without the keyword there is none.</summary>
    public static IEnumerable<ConversationResponse> Quack(Option<Id<ContentKeyword>> duck, string text, string target)
    {
        if (!duck.HasValOut(out var keyword))
            yield break;
        var reply = Reply(text, target);
        reply.Prerequisites = [new HasKeywordInMannequinPrereq { Keyword = keyword }];
        yield return reply;
    }

    /// <summary>Plays the effect where the pawn's middle is now.</summary>
    public static void PlayOn(ParticleEmitter fx, IPawnChassis pawn)
    {
        fx.Transform.Position = pawn.Anatomy.CenterOfMass.Position;
        fx.Play();
    }

    public static void SetAll(IEnumerable<SceneObject> objects, bool isActive)
    {
        foreach (var each in objects)
            each.SetActive(isActive);
    }

    public static void PlayAll(IEnumerable<ParticleEmitter> effects)
    {
        foreach (var each in effects)
            each.Play();
    }
}
