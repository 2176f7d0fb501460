/*
 * Builds the animator graph that drives a body: idle, four walks, reactions, and a chain of states
 * for each kind of hex and emote. For is the way in; it keeps one finished graph per pair of gait
 * and survivesDefeat, so callers with the same pair share it, and altering it would affect them
 * all. The constructor makes idle and the walks first, since the later states link back to them.
 * Key poses give the clips their shape, and parameters and triggers pick the path between states.
 */
using System.Collections.Concurrent;
using static Vexar.Core.Encounter.CommonPawnAnimState;
using static Vexar.Core.Encounter.StateCrierAnimSmb;

namespace Vexar.Assets;

/// <summary>The animator states that every body has, with the clips of one gait.</summary>
internal sealed class BodyGraph
{
    private const float WindUpTime = 0.2f;
    /// <summary>
    /// Used both for the key where the released pose is reached and for the payload event, so the
    /// gesture and its effect stay together.
    /// </summary>
    private const float PayloadTime = 0.1f;

    // A cast is held for a whole number of these, so a long one would make every hex late.
    private const float HoldTime = 0.1f;

    /// <summary>
    /// Two threads asking at once may each build a graph, but only one is kept and both receive it.
    /// </summary>
    private static readonly ConcurrentDictionary<(Gait, bool), AnimatorGraph> Built = [];
    private static readonly Pose Flinch = new()
    {
        Shift = new(0, 0, -0.08f),
        Stretch = -0.1f,
        Torso = new(-14, 0, 0),
        Head = new(-12, 0, 0),
        Arms = new(-20, 0, 30),
    };
    /// <summary>
    /// Copies Flinch as the class is initialised, which runs in the order of the text, so Flinch
    /// must stay above it.
    /// </summary>
    private static readonly Pose Reel = Flinch with
    {
        Shift = new(0, 0.08f, -0.25f),
        Tilt = new(-20, 0, 8),
        Arms = new(-45, 0, 85),
        RightLeg = new(-40, 0, 0),
    };

    private readonly AnimatorGraph _graph = new("body");
    private readonly Gait _gait;
    private readonly AnimatorState _idle;
    private readonly AnimatorState _walk;

    private BodyGraph(Gait gait, bool survivesDefeat)
    {
        _gait = gait;
        _graph.Bool(AnimParam.IsAlive, true).Bool(AnimParam.IsInMap).Float(AnimParam.Rand);
        _idle = _graph.State(gait.Idle(AnimState.BaseIdle));
        _walk = AddWalks();
        AddLife();
        // Covers whatever the enum holds: a new kind of hex gets its states here and its poses
        // from the last arm of CastPoses.Of.
        foreach (var type in Enum.GetValues<HexAnimationType>())
            AddCast(type);

        // A body that has the defeat emote plays it in place of dying.
        foreach (var type in Enum.GetValues<EmoteAnimationType>())
            if (survivesDefeat || type != EmoteAnimationType.Defeat)
                AddEmote(type);
    }

    public static AnimatorGraph For(Gait gait, bool survivesDefeat) =>
        Built.GetOrAdd((gait, survivesDefeat), _ => new BodyGraph(gait, survivesDefeat)._graph);

    private AnimatorState AddWalks()
    {
        // A sidestep starts beyond 0.7 but ends only under 0.5, so a direction near the limit does
        // not flicker between clips. At MoveDirX 0.6, a body walking ahead stays ahead and one
        // stepping right keeps stepping right.
        const float Mostly = 0.7f;
        const float Hardly = 0.5f;
        var ahead = Walk(AnimState.BaseMove, Vector2.UnitY);
        var right = Walk("step right", Vector2.UnitX);
        var left = Walk("step left", -Vector2.UnitX);
        var back = Walk("step back", -Vector2.UnitY);
        ahead.To(right).Above(AnimParam.MoveDirX, Mostly);
        ahead.To(left).Below(AnimParam.MoveDirX, -Mostly);
        ahead.To(back).Below(AnimParam.MoveDirZ, -Mostly);
        // The side and back steps link only to ahead, so a change from right to left passes
        // through it.
        right.To(ahead).Below(AnimParam.MoveDirX, Hardly);
        left.To(ahead).Above(AnimParam.MoveDirX, -Hardly);
        back.To(ahead).Above(AnimParam.MoveDirZ, -Hardly);
        return ahead;

        AnimatorState Walk(string name, Vector2 direction)
        {
            var state = _graph.State(_gait.Walk(name, direction)).AtSpeed(AnimParam.MoveSpeed.Name);
            state.With(
                new PawnMoveCrierAnimSmb
                {
                    Clip = state.Clip,
                    State = StateType.Loop,
                    MoveSpeedsForDir = [new(direction, 1, PawnAnimMoveSpeedForDir.Phase.Loop)],
                }
            );

            // A second start is used up here, or it would set the body off again once it had stopped.
            state.To(state).On(AnimTrig.MoveBegin);
            state.To(_idle).On(AnimTrig.MoveEnd).Fade(0.15f);
            return state;
        }
    }

    private void AddLife()
    {
        var ready = _graph.State(
            _gait
                .Idle(AnimState.EncounterIdle)
                .Turn(Bones.Arms.Right, (0, -30, 0, 6))
                .Turn(Bones.Arms.Left, (0, -14, 0, 10))
                .Turn(Bones.Torso, (0, 4, 0, 0))
        );
        // The first and last keys are the same pose, so the loop has no jump; the small stretch
        // between them is a breath.
        var asleep = _graph.State(
            Pose.Clip(
                    "asleep",
                    (0, EmotePoses.Asleep),
                    (1.5f, EmotePoses.Asleep with { Stretch = 0.04f }),
                    (3, EmotePoses.Asleep)
                )
                .Looping()
        );
        var flinch = _graph.State(_gait.Lively(AnimState.ReactHitLight, (0, Flinch), (0.08f, Flinch), (0.3f, default)));
        // Staggers to one side by 0.12 seconds and to the other by 0.35, with the shift cleared so
        // that the body is already back on its spot.
        var reel = Busy(
            _gait.Lively(
                AnimState.ReactHitHeavy,
                (0, Flinch),
                (0.12f, Reel),
                (0.35f, Reel.Mirrored() with { Shift = default }),
                (0.6f, default)
            )
        );
        var enter = Busy(
            _gait.Lively(
                AnimState.BaseEnter,
                (0, new() { Shrink = 0.95f }),
                (
                    0.22f,
                    new()
                    {
                        Shift = new(0, 0.4f, 0),
                        Stretch = 0.25f,
                        Arms = new(0, 0, 120),
                    }
                ),
                (0.38f, new() { Stretch = -0.22f, Arms = new(0, 0, 40) }),
                (0.55f, default)
            )
        );
        var fallen = _gait.Fallen;
        // Lands at 0.45 seconds, bounces up by 0.1 and settles at 0.7 in the exact fallen pose.
        var dead = _graph.State(
            Pose.Clip(
                AnimState.Die,
                (0, Flinch),
                (0.18f, Reel with { Stretch = 0.15f }),
                (0.45f, fallen),
                (0.55f, fallen with { Shift = fallen.Shift + new Vector3(0, 0.1f, 0) }),
                (0.7f, fallen)
            )
        );

        _graph.AnyTo(dead).On(AnimTrig.Die);
        // No fade, or the shrunken first pose would be blended with whatever was showing before.
        _graph.AnyTo(enter).On(AnimTrig.Enter).Fade(0);
        _graph.AnyTo(reel).On(AnimTrig.ReactHitHeavy).Fade(0.04f);
        // Revival waits for the end of the clip, so a body made alive in mid-fall still lands
        // before it gets up.
        dead.To(_idle).When(AnimParam.IsAlive).AtEnd().Fade(0.4f);
        asleep.To(_idle).Unless(AnimParam.IsAsleep).Fade(0.5f);
        flinch.To(_idle);

        // A light hit must not break a cast or a walk, so only a body at rest shows it.
        foreach (var resting in new[] { _idle, ready, flinch })
        {
            resting.To(_walk).On(AnimTrig.MoveBegin);
            // Since flinch is in this list too, a second light hit restarts it.
            resting.To(flinch).On(AnimTrig.ReactHitLight).Fade(0.04f);
            resting.To(asleep).When(AnimParam.IsAsleep).Fade(0.5f);
        }
        // Reactions and casts return to idle rather than to ready, so in an encounter this link
        // brings the body back on guard.
        _idle.To(ready).When(AnimParam.IsInEncounter).Fade(0.2f);
        ready.To(_idle).Unless(AnimParam.IsInEncounter).Fade(0.2f);

        // For clips that play once and then go back to idle with no condition to wait for.
        AnimatorState Busy(AnimationClip clip)
        {
            var state = _graph.State(clip).With(new StateCrierAnimSmb { Clip = clip, State = StateType.Transition });
            state.To(_idle);
            return state;
        }
    }

    private void AddCast(HexAnimationType type)
    {
        var (wound, released) = CastPoses.Of(type);
        // Filled by Stage as a side effect, so all five stages must be made before the loop below
        // looks them up.
        var smbs = new Dictionary<CommonPawnAnimState, PawnHexCrierAnimSmb>();
        var intro = Stage(PrimeIntro, (0, default), (WindUpTime, wound));
        var hold = Stage(PrimeLoop, (0, wound), (HoldTime, wound));
        // Each stage starts in the pose where the one before it ended, which is why the links
        // between them need no fade. At normal speed the payload comes about 0.4 seconds in: 0.2
        // of wind-up, 0.1 of hold and 0.1 of release.
        var release = Stage(PrimeOutro, (0, wound), (PayloadTime, released), (0.3f, released))
            .With(new PrimeOutroAnimSmb());
        var maintain = Stage(MaintainLoop, (0, released), (0.3f, released));
        var letGo = Stage(MaintainOutro, (0, released), (0.25f, default));
        intro.Clip!.Event(0, AnimEvent.PrimeIntroInit.Name);
        release.Clip!.Event(PayloadTime, AnimEvent.PrimePayload.Name);
        foreach (var straining in new[] { hold, maintain })
            straining.Clip!.Looping().Wave(Bones.Torso, PoseChannel.Turn, new(0, 0, 1));
        // Gives each behaviour references to all the stages of its cast, its own included.
        foreach (var smb in smbs.Values)
        {
            (smb.PrimeIntroSmb, smb.PrimeLoopSmb, smb.PrimeOutroSmb) = (
                smbs[PrimeIntro],
                smbs[PrimeLoop],
                smbs[PrimeOutro]
            );
            (smb.MaintainLoopSmb, smb.MaintainOutroSmb) = (smbs[MaintainLoop], smbs[MaintainOutro]);
        }

        _graph.AnyTo(intro).On(PawnCommonAnim.GetParamNameForHex(type, 0));
        intro.To(hold).Fade(0);
        // A failed cast goes straight to idle, so it never reaches the payload event in the
        // release.
        hold.To(_idle).When(AnimParam.IsCastFail).Fade(0.2f);
        hold.To(release).When(AnimParam.IsCastSuccess).Fade(0);
        hold.To(release).When(AnimParam.IsMaintaining).Fade(0);
        // Declared ahead of the plain link to idle, and taken only while the hex is being
        // maintained.
        release.To(maintain).When(AnimParam.IsMaintaining).AtEnd();
        release.To(_idle).Fade(0.2f);
        maintain.To(letGo).Unless(AnimParam.IsMaintaining).On(AnimTrig.ObsoleteCastSuccess);
        maintain.To(letGo).Unless(AnimParam.IsMaintaining);
        letGo.To(_idle);

        // Makes the clip, records its behaviour under the stage and returns the state; CastSpeed
        // scales all the stages alike.
        AnimatorState Stage(CommonPawnAnimState stage, params (float, Pose)[] keys)
        {
            var clip = _gait.Lively($"{type} {stage}", keys);
            smbs[stage] = new()
            {
                Type = type,
                HexAnimState = stage,
                Clip = clip,
            };
            return _graph.State(clip).AtSpeed(AnimParam.CastSpeed.Name).With(smbs[stage]);
        }
    }

    private void AddEmote(EmoteAnimationType type)
    {
        const float ShortestLoop = 0.8f;
        // The defeat that a body plays in place of dying still ends on the ground, as a death would: a figure left
        // standing over its lost fight looks as if nothing had happened to it.
        var (from, to, seconds) = type == EmoteAnimationType.Defeat ? (Reel, _gait.Fallen, 0.9f) : EmotePoses.Of(type);
        // An even number of half swings, so that the loop ends in the pose it began with. With
        // seconds at 0.3, 0.8 / 0.3 rounds up to 3, giving 6 halves, 7 keys and a loop of 0.9
        // seconds. The value of seconds must be above zero.
        var halves = 2 * (int)MathF.Ceiling(ShortestLoop / seconds);
        (float, Pose)[] swings =
        [
            .. Enumerable.Range(0, halves + 1).Select(i => (i * seconds / 2, i % 2 == 0 ? from : to)),
        ];

        // These tell of a change, so they stay where they arrive instead of swinging back.
        var isOneWay =
            type
            is EmoteAnimationType.WakeUp
                or EmoteAnimationType.Resurrect
                or EmoteAnimationType.FallFromAbove
                or EmoteAnimationType.Defeat;
        var smbs = new Dictionary<CommonPawnAnimState, PawnEmoteCrierAnimSmb>();
        // A one-way emote makes its whole change here, in half of its seconds; the others only
        // move from rest into the first pose of the swing.
        var intro = isOneWay
            ? Stage(EmoteIntro, (0, from), (seconds / 2, to))
            : Stage(EmoteIntro, (0, default), (0.2f, from));
        var loop = isOneWay ? Stage(EmoteLoop, (0, to), (seconds / 2, to)) : Stage(EmoteLoop, swings);
        // Starts from the pose in which the loop ends: the arrival for a one-way emote, the start
        // of the swing for the rest.
        var outro = Stage(EmoteOutro, (0, isOneWay ? to : from), (0.25f, default));
        loop.Clip!.Looping();
        foreach (var smb in smbs.Values)
            (smb.IntroSmb, smb.LoopSmb, smb.OutroSmb) = (smbs[EmoteIntro], smbs[EmoteLoop], smbs[EmoteOutro]);

        _graph.AnyTo(intro).On(PropCommonAnim.GetParamNameForEmote(type, 0)).Fade(isOneWay ? 0 : 0.1f);
        intro.To(loop).Fade(0);
        loop.To(outro).On(AnimTrig.EmoteEnd);
        // An emote that does not loop plays this clip once and leaves by itself; a looping one
        // waits for EmoteEnd.
        loop.To(outro).Unless(AnimParam.IsLoopingEmote).AtEnd();
        // Walking off cuts an emote short, but only for the living, so a body lying in defeat is
        // not set walking.
        loop.To(_walk).On(AnimTrig.MoveBegin).When(AnimParam.IsAlive);
        outro.To(_idle);

        AnimatorState Stage(CommonPawnAnimState stage, params (float, Pose)[] keys)
        {
            var clip = _gait.Lively($"{type} {stage}", keys);
            smbs[stage] = new()
            {
                Type = type,
                EmoteAnimState = stage,
                Clip = clip,
                State = stage == EmoteLoop ? StateType.Loop : StateType.Transition,
            };
            return _graph.State(clip).With(smbs[stage]);
        }
    }
}
