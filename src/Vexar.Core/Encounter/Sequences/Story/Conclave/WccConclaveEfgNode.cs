namespace Vexar.Core.Encounter;

/// <summary>
/// What the conclave's scenes share: the level's rig of five areas, Butternut and the player, the move from area to
/// area, the permissions that hold everyone still while the story talks, and the duck's quack.
/// </summary>
public abstract class WccConclaveEfgNode : ScriptedEfgNode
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

    [ResolveStatic]
    private protected readonly ISuperOstrelShader _superOstrelShader = null!;

    internal WccConclaveLevelRig _rig = null!;

    private protected ConversationSpeaker _butternutSpeaker = new();
    private protected IPawnChassis _butternutPawn = null!;
    private protected IPawnChassis _playerPawn = null!;

    private protected PawnDirector Director => Graph.PawnDirector;

    /// <summary>Flattens the world round the area at once, so that the others sink out of sight.</summary>
    private protected void MoveHorizonTo(WccConclaveAreaLevelRig area) =>
        _superOstrelShader.SetHorizonOrigin(area.Transform.Position, AnimProtocol.Skip);

    private protected static ConversationSpeaker ButternutSpeaker() => Speaker("Butternut", ButternutLabel);

    /// <summary>Butternut (or whoever stands in for him), then the player; the first missing fails the step.</summary>
    private protected bool TryButternutAndPlayer(string step, IFailableRequest r)
    {
        if (!TryResolve(ButternutLabel, AppConsts.BaddyLocalLabel, step, r, out var butternut))
            return false;
        _butternutPawn = butternut;
        if (!TryLocalPlayer(step, r, out var player))
            return false;
        _playerPawn = player;
        return true;
    }

    private protected static void CastAtNormalSpeed(IPawnChassis pawn) =>
        pawn.Animator.Set(AnimParam.CastSpeed, 1f, AnimLogProtocol.LogIfMissing);

    /// <summary>Holds the pawn still for the story: no thinking, no moving, no saying, no dying.</summary>
    private protected static void HoldForStory(IPawnChassis pawn)
    {
        foreach (var key in StoryPermissions)
            Prevent(pawn, key);
        CastAtNormalSpeed(pawn);
    }

    /// <summary>The permission with nobody withholding it, however many did.</summary>
    private protected static void AllowOutright(IPawnChassis pawn, StatKey<PreventionSetStatValue> key)
    {
        if (pawn.Stats.Has(key))
            pawn.Stats.Set(key, PreventionSetStatValue.Allowed);
    }

    /// <summary>Where and how the pawn stands on its own cell of the board.</summary>
    private protected void BoardPose(IPawnChassis pawn, out Vector3 position, out Quaternion rotation) =>
        _encounterWorld.BoardSpace.GetWsPosRot(
            pawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid),
            out position,
            out rotation
        );

    private protected void AppearOnOwnCell(IPawnChassis pawn)
    {
        BoardPose(pawn, out var position, out var rotation);
        Director.PawnAppearAt(pawn, position, rotation);
    }

    /// <summary>The stargate's flash on the pawn, as it steps out of a portal.</summary>
    private protected void TeleportFlash(IPawnChassis pawn) =>
        _fxFactory.Do(
            _appResourceRepo.Prefabs.FxiTeleportToStargate.Id,
            new ImpulseFx.Model(pawn.Anatomy.CenterOfMass, HexStyle.Default)
        );

    /// <summary>Both walk to their marks; the step answers once both have arrived.</summary>
    private protected void BothWalkTo(Transform playerMark, Transform butternutMark, IFailableRequest r)
    {
        var arrivals = new RequestBundle(2, r.Respond);
        Director.PawnMoveTo(_playerPawn, playerMark, arrivals);
        Director.PawnMoveTo(_butternutPawn, butternutMark, arrivals);
    }

    /// <summary>P turns to face Q, by a hit that P sends itself.</summary>
    private protected void TurnTo(IPawnChassis pawn, IPawnChassis toward) =>
        _encounterRerariri.Do(
            EncounterHitContext.FromAndTo(pawn, ImpulseCause.ImportantGameMechanic),
            new EncounterHit(HitConfig.DefaultFriendly, new FaceToGoalImpulse(toward.Anatomy.CenterOfMass))
        );

    /// <summary>The keyword that marks a duck item, or none where the content holds no manifest of items.</summary>
    private protected Option<Id<ContentKeyword>> DuckKeyword(string step)
    {
        if (_contentRepo.TryGetTheOnly<ContentItemManifest>().HasValOut(out var manifest))
            return manifest.DuckItemKeywordId.Some();
        // Without the keyword nobody can quack; the rest of the talk still plays.
        Log.Error($"{Owner}::{step} no {nameof(ContentItemManifest)}, the duck's replies are left out");
        return default;
    }

    /// <summary>A reply offered only while the player wears a duck. Without the keyword there is none.</summary>
    private protected static IEnumerable<ConversationResponse> Quack(
        Option<Id<ContentKeyword>> duck,
        string text,
        string target
    )
    {
        if (!duck.HasValOut(out var keyword))
            yield break;
        var reply = Reply(text, target);
        reply.Prerequisites = [new HasKeywordInMannequinPrereq { Keyword = keyword }];
        yield return reply;
    }

    /// <summary>Plays the effect where the pawn's middle is now.</summary>
    private protected static void PlayOn(ParticleEmitter fx, IPawnChassis pawn)
    {
        fx.Transform.Position = pawn.Anatomy.CenterOfMass.Position;
        fx.Play();
    }

    private protected static void SetAll(IEnumerable<SceneObject> objects, bool isActive)
    {
        foreach (var each in objects)
            each.SetActive(isActive);
    }

    private protected static void PlayAll(IEnumerable<ParticleEmitter> effects)
    {
        foreach (var each in effects)
            each.Play();
    }
}
