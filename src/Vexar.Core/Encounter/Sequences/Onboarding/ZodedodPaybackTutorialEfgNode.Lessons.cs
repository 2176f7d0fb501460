/*
 * Teaches by handing permissions back a piece at a time: DoSeq0_Init withholds them and finds both
 * pawns and the chunk, and these steps return each one through the same token field that took it.
 * A step waits a fixed time, shows a pop-up, or subscribes to a stat event and answers its request
 * when the awaited action happens. Steps that watch for an action clear their subscription before
 * they answer, so one request is not answered twice. CompileSequence sets the order, and several
 * steps rely on what earlier ones gave back or withheld.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

// The lessons: a step forward, a crystal to the side, Zodedod's cast, the player's own, and then the fight.
public sealed partial class ZodedodPaybackTutorialEfgNode
{
    private void DoSeq1_Wait(IFailableRequest r) => Wait(_coroutineMount, 3, r);

    /// <summary>
    /// The player still cannot move while this pop-up is up, because the permission comes back only
    /// in the next step.
    /// </summary>
    private void DoSeq1dot1_ShowMovementTutorial(IFailableRequest r) =>
        ShowTutorial(tutorials => tutorials.ZodedodPaybackBoardMovement, r);

    private void DoSeq2_WaitForMove(IFailableRequest r)
    {
        GiveBack(_playerPawn, AiStat.AiCanReposition, ref _ppCanRepoT);
        // Fixed once, from where the player stands now: from lane 2, row 1 the goal is lane 2, row
        // 2. Moves to other cells are ignored below and do not shift the goal or the marker.
        var target = PlaceOf(_playerPawn).Pos.WithRowDelta(1);
        var marker = _fxFactory.Do(
            _encounterWorld,
            _appResourceRepo.Prefabs.FxsMoveWaypoint.Id,
            new SustainedFx.Model(new StaticTref(_chunk.ToWs(target)), HexStyle.Default)
        );
        // Created before the subscription is added, because the callback itself has to clear it.
        var watch = new CancelBundle();
        watch += _playerPawn
            .Stats.GetChangeEvent(CommonStat.BoardTransform)
            .Subscribe(change =>
            {
                if (change.New.Pos != target)
                    return;
                Note(this, "::DoSeq2_WaitForMove player has moved to target position");
                _analyticsReporter.Report(new ZodedodPaybackMoveTutorialCompleteEvent());
                watch.Clear();
                marker.Stop();
                r.Respond();
            });
    }

    private void DoSeq3_Wait(IFailableRequest r)
    {
        // Holds the player still again, so that the crystal's cell, worked out in the next step
        // from the player's place, is still beside them when they are told to fetch it.
        Withhold(_playerPawn, AiStat.AiCanReposition, ref _ppCanRepoT);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq3dot1_SpawnMana(IFailableRequest r)
    {
        var crystal = _contentRepo.GetTheOnly<ContentItemManifest>().ManaDefaultId;
        var place = PlaceOf(_playerPawn);
        // Same row, one lane over: a player at lane 2, row 2 gets the crystal at lane 3, row 2.
        var cell = place.Pos.WithLaneDelta(1);
        var at = _chunk.ToWs(cell);
        var context = new EncounterHitContext(
            new StaticTref(at),
            cell,
            new StaticTref(at),
            place.ChunkId,
            place.Face,
            new HitTransform(at, Vector3.UnitY),
            _appResourceRepo.Palette.StatGroupMana,
            default,
            default,
            default,
            default,
            ImpulseCost.Empty,
            ImpulseCause.ImportantGameMechanic,
            0,
            ImpulseProtocol.Write
        );
        _encounterRerariri.Do(
            context,
            new EncounterHit(
                HitConfig.DefaultFriendly,
                [new CreateManaCrystalImpulse(crystal, TutorialManaLabel, IsSpawnedMana: true, IsCancelled: false)]
            )
        );
        // A fixed pause that does not check for the crystal. With the 0.2 seconds of the next
        // step, the pop-up is asked for about 1.7 seconds after the impulse is sent.
        Wait(_coroutineMount, 1.5f, r);
    }

    private void DoSeq3dot2_Wait(IFailableRequest r) => Wait(_coroutineMount, 0.2f, r);

    private void DoSeq3dot3_ShowManaTutorial(IFailableRequest r) =>
        ShowTutorial(tutorials => tutorials.ZodedodPaybackMana, r);

    private void DoSeq4_WaitForManaCollect(IFailableRequest r)
    {
        // From here on the player keeps this permission; no later lesson withholds it again.
        GiveBack(_playerPawn, AiStat.AiCanReposition, ref _ppCanRepoT);
        var watch = new CancelBundle();
        // The event's content is not looked at, so whichever mana the player collects first
        // completes the lesson.
        watch += _playerPawn
            .Stats.GetEvent(RuntimeStat.ManaPool, CommonEvent.ManaCollected)
            .Subscribe(_ =>
            {
                Note(this, "::DoSeq4_WaitForManaCollect mana has been collected");
                _analyticsReporter.Report(new ZodedodPaybackManaTutorialCompleteEvent());
                watch.Clear();
                r.Respond();
            });
    }

    private void DoSeq5_ZodedodMovesToPlayer(IFailableRequest r)
    {
        var (player, zodedod) = (PlaceOf(_playerPawn), PlaceOf(_zodedodPawn));
        GiveBack(_zodedodPawn, AiStat.AiCanReposition, ref _zodedodCanRepoT);
        // Zodedod keeps his row and takes the player's lane as it is now; if the player walks on
        // meanwhile, the goal stays the same.
        var target = zodedod.Pos.WithLane(player.Pos.Lane);
        // If he is already in that lane there is no move to send, and waiting for a change of
        // place could leave the scene stuck, so the step is answered at once.
        if (zodedod.Pos == target)
        {
            Note(this, "::DoSeq5_ZodedodMovesToPlayer zodedod is already at target position");
            r.Respond();
            return;
        }

        // Watched before the move is sent, so that a move applied at once is seen.
        var watch = new CancelBundle();
        watch += _zodedodPawn
            .Stats.GetChangeEvent(CommonStat.BoardTransform)
            .Subscribe(change =>
            {
                // A change that does not end on the goal is only logged, and the watch stays on
                // for the next one.
                if (change.New.Pos != target)
                {
                    Note(
                        this,
                        "::DoSeq5_ZodedodMovesToPlayer "
                            + string.Format(
                                "zodedod pos {0} != target pos {1} moves to target position",
                                change.New.Pos,
                                target
                            )
                    );
                    return;
                }
                Note(this, "::DoSeq5_ZodedodMovesToPlayer zodedod moves to target position");
                watch.Clear();
                r.Respond();
            });
        // The move is a signed difference in lanes: from lane 1 to a player in lane 3 it is 2, and
        // from lane 4 to lane 2 it is -2. It is sent by the scene, as his AI is still withheld at
        // this point.
        _encounterRerariri.Do(
            EncounterHitContext.FromAndTo(_zodedodPawn, ImpulseCause.ImportantGameMechanic, 0, ImpulseProtocol.Write),
            new BoardLaneMoveImpulse(target.Lane - zodedod.Pos.Lane, BoardSpaceMoveType.Walk)
        );
    }

    private void DoSeq6_ZodedodAttacks(IFailableRequest r)
    {
        // His AI has been off since DoSeq0_Init. Returning it, together with the right to face, is
        // what lets him cast by himself; this step sends no cast and only waits for one to end.
        GiveBack(_zodedodPawn, AiStat.AiEnabled, ref _zodedodCanAiT);
        GiveBack(_zodedodPawn, CommonStat.CanFace, ref _zodedodCanFaceT);
        var watch = new CancelBundle();
        watch += _zodedodPawn
            .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd)
            .Subscribe(_ =>
            {
                Note(this, "::DoSeq6_ZodedodAttacks zodedod casts hex");
                watch.Clear();
                r.Respond();
            });
    }

    private void DoSeq10_RevealHexes(IFailableRequest r)
    {
        GiveBack(_zodedodPawn, AiStat.AiEnabled, ref _zodedodCanAiT);
        GiveBack(_zodedodPawn, AiStat.AiCanReposition, ref _zodedodCanRepoT);
        GiveBack(_zodedodPawn, CommonStat.CanFace, ref _zodedodCanFaceT);
        // Opens the player's hexes without consumables, ahead of the pop-up about casting. This
        // node does not close it again.
        _combat.ShowInnateHexLoadoutLowerUi(_playerPawn, canUseConsumables: false, _uiTransit.Show(ScreenPos.Down));
        r.Respond();
    }

    private void DoSeq11_Wait(IFailableRequest r) => Wait(_coroutineMount, 1, r);

    private void DoSeq11dot1_ShowCastTutorial(IFailableRequest r) =>
        ShowTutorial(tutorials => tutorials.ZodedodPaybackHexCast, r);

    private void DoSeq12_WaitForPlayerToCast(IFailableRequest r)
    {
        var watch = new CancelBundle();
        // Completes on CastPrimeEnd, whereas Zodedod's lesson waits for CastEnd. Only an event
        // that arrives after this subscription counts.
        watch += _playerPawn
            .Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd)
            .Subscribe(_ =>
            {
                Note(this, "::DoSeq12_WaitForPlayerToCast player cast hex");
                _analyticsReporter.Report(new ZodedodPaybackHexTutorialCompleteEvent());
                watch.Clear();
                r.Respond();
            });
    }

    private void DoSeq17_Wait(IFailableRequest r) => Wait(_coroutineMount, 3, r);

    private void DoSeq17dot1_ShowCombatTutorial(IFailableRequest r) =>
        ShowTutorial(tutorials => tutorials.ZodedodPaybackFight, r);

    private void DoSeq18_GoToFight(IFailableRequest r)
    {
        GiveBack(_zodedodPawn, AiStat.AiEnabled, ref _zodedodCanAiT);
        GiveBack(_zodedodPawn, AiStat.AiCanReposition, ref _zodedodCanRepoT);
        GiveBack(_zodedodPawn, CommonStat.CanFace, ref _zodedodCanFaceT);
        // The one place where the two pawns get back the right to die. Moved to an earlier step,
        // it would let a lesson end with one of its two pawns dead.
        GiveBack(_zodedodPawn, CommonStat.CanDie, ref _zodedodCanDieT);
        GiveBack(_playerPawn, CommonStat.CanDie, ref _ppCanDieT);
        // Reported once the permissions are back, so the event marks the point from which the
        // fight can be won or lost.
        _analyticsReporter.Report(new ZodedodPaybackFightStartedEvent());
        r.Respond();
    }
}
