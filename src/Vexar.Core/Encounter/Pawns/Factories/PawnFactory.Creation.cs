using System.Collections;

namespace Vexar.Core.Encounter;

public sealed partial class PawnFactory
{
    /// <summary>What a slow frame calls a step of the routine that readies a pawn, which it names by that routine.</summary>
    internal const string RoutineStepCall = "the step of a pawn's routine";

    /// <summary>One pawn on its way from the order to the announcement.</summary>
    private sealed class Creation(
        PawnFactory factory,
        IPawnRegistry registry,
        PawnDefinition definition,
        BoardChunkId chunkId,
        PawnLocalConfig local,
        PawnFactoryConfig config,
        IFailableRequest<PawnChassis> request
    )
    {
        private readonly IEncounterWorld _world = factory._encounterWorld;
        private readonly PawnInstanceId _instanceId = factory._encounterWorld.Pawns.GetFreshId();
        private AssetPoolResult<PawnChassis> _loan = AssetPoolResult<PawnChassis>.Invalid;

        /// <summary>Holds the spawn cell, as given and unclamped, until the pawn is whole.</summary>
        private Option<IPawnChassis> _tempBsPawn;
        private BoardPos _tempBsPos;
        private IBoardChunk? _chunk;
        private CancelToken? _routine;
        private bool _isAnswered;

        private BoardRowFace Face => local.Team == EncounterTeam.Player ? BoardRowFace.Positive : BoardRowFace.Negative;

        /// <summary>The pawn was removed, or its world cleared, and the chassis may be someone else's by now.</summary>
        private bool IsWithdrawn => _loan.State == AssetPoolResultState.Invalid;

        public PawnFactoryResult Begin()
        {
            _loan = factory._pools.GetForScene(
                factory._appResourceRepo.Prefabs.PawnChassis.Id,
                factory.FabParent,
                null
            );
            if (!IsWithdrawn)
            {
                HoldCell();
                registry.Register(_instanceId, _loan);
            }
            _loan.RegisterChange(
                chassis => Step(() => OrderBody(chassis)),
                () => Fail(new MissingAssetVexarException(definition.AnatomyId))
            );
            return new(new PawnInstanceRef(_instanceId), _loan);
        }

        private void Stop()
        {
            _routine?.Cancel();
            RemovePlaceholder();
        }

        private void HoldCell()
        {
            (_tempBsPos, _tempBsPawn) = (local.BsPos, default);
            if (!_world.BoardSpace.TryGetChunk(chunkId, out var chunk))
                return;
            var standIn = new DummyPawnChassis("", _world.Pawns.GetFreshId());
            chunk.Pawns.Add(standIn, _tempBsPos);
            (_chunk, _tempBsPawn) = (chunk, standIn.Some<IPawnChassis>());
        }

        // From the chunk it was put on, even when the world has let that chunk go since: a board that is set up
        // again must not find the stand-in of a pawn that never came.
        private void RemovePlaceholder()
        {
            if (_tempBsPawn.HasValOut(out var standIn))
                _chunk?.Pawns.Remove(standIn, _tempBsPos);
            _tempBsPawn = default;
        }

        private void OrderBody(PawnChassis chassis) =>
            factory.GetAnatomy(
                definition.AnatomyId,
                chassis.SceneObject.Transform,
                new FailableRequest<PawnAnatomyFabResult>(body => Step(() => InitializePawn(chassis, body)), Fail)
            );

        private void InitializePawn(PawnChassis chassis, PawnAnatomyFabResult body)
        {
            if (IsWithdrawn)
            {
                body.OnDispose();
                Stop();
                return;
            }

            var processor = factory.InitializeRulesProcessor();
            chassis.Set(
                new PawnChassis.Model(
                    _instanceId,
                    body.Fab.Some(),
                    factory._locRepo.Get(definition.Localization.Title, []),
                    definition.KestrumName,
                    _world,
                    PinChassis: default,
                    local,
                    config.FeedbackMode,
                    config.MandalaMode,
                    body.OnDispose
                )
            );
            chassis.SceneObject.Name = $"pawn_{definition.KestrumName}";
            body.Fab.PropScale.SetScaleToAbsoluteOne();

            var rules = processor.Process(
                config.ProcessMode,
                definition.RequestDefaultBaddyRulesAtRuntime,
                definition.Rules,
                local.AdditionalRules,
                [.. KillRecordRules(), .. PlaceOnBoard(chassis)]
            );
            _routine = factory._coroutineMount.StartCoroutine(
                Stepped(
                    factory._pawnRuleFactory.AddRulesToPawnCr(
                        chassis,
                        rules.TakeWhile(_ => !IsWithdrawn),
                        () => Complete(chassis)
                    )
                )
            );
            // A factory that is cleared stops the routine where it is, and frees the cell that the pawn held.
            factory._cancels += _routine + new CancelToken(RemovePlaceholder);
        }

        private PawnRuleModel[] KillRecordRules()
        {
            if (
                definition.Keywords.Length == 0
                || !factory._contentRepo.TryGetTheOnly<ContentKeywordManifest>().HasValOut(out var keywords)
            )
                return [];
            var kills = RecordKey
                .GetMany(keywords.VerbKill, definition.Keywords, includeBaseWords: false)
                .Select(key => new RecordKeyChange(key, 1, RecordKeyChangeProtocol.Delta));
            return [new RecordOnDeathRuleModel { Payload = [.. kills] }];
        }

        /// <summary>Moves the pawn to its cell, and answers with the rules that keep it there and in its team.</summary>
        private List<PawnRuleModel> PlaceOnBoard(PawnChassis chassis)
        {
            if (!_world.BoardSpace.TryGetChunk(chunkId, out var chunk))
            {
                Log.Error($"{nameof(PawnFactory)}::{nameof(InitializePawn)} could not resolve chunk @ {chunkId}");
                return [];
            }

            var cell = chunk.Clamp(
                local.BsPos,
                local.Team,
                allowFreeTurf: true,
                allowFriendlyTurf: true,
                allowEnemyTurf: true,
                PawnConstraint.None
            );
            chassis.Position = chunk.ToWs(cell);
            chassis.Rotation = Quaternion.Facing(chunk.RowFaceToWsForward(Face));

            List<PawnRuleModel> rules = [];
            if (Wants(PawnRuleProcessMode.GuaranteeBoardDefaults, definition.RequestDefaultBoardRulesAtRuntime))
                rules.Add(
                    new ExistsOnBoardRuleModel
                    {
                        ChunkId = chunkId,
                        BsPos = cell,
                        Face = Face,
                        BlocksMovement = true,
                        BlocksMovementWhenDead = false,
                        HoldsTurf = local.HoldsTurf,
                        HoldsTurfWhenDead = false,
                        PosSource = ExistsOnBoardRuleModel.InitialPosSource.BsPos,
                    }
                );
            if (Wants(PawnRuleProcessMode.GuaranteeBaddyDefaults, definition.RequestDefaultBaddyRulesAtRuntime))
                rules.Add(new HasTeamRuleModel(local.Team, true));
            return rules;
        }

        private bool Wants(PawnRuleProcessMode defaults, bool isRequested) =>
            isRequested && config.ProcessMode.HasFlag(defaults);

        private void Complete(PawnChassis chassis)
        {
            RemovePlaceholder();
            if (IsWithdrawn)
            {
                _isAnswered = true;
                request.Respond(new VexarException($"pawn '{definition.KestrumName}' was removed before it was whole"));
                return;
            }
            registry.AnnounceInitializedPawn(chassis);
            _isAnswered = true;
            request.Respond(chassis);
        }

        private void Fail(VexarException failure)
        {
            Stop();
            if (!IsWithdrawn)
                registry.Remove(_instanceId);
            _isAnswered = true;
            request.Respond(failure);
        }

        /// <summary>
        /// Runs a step that a pool's load or an earlier step calls back into. One that throws has failed the pawn, and
        /// the request hears so, unless it had been answered before the throw: then the throw is only logged.
        /// </summary>
        private void Step(Action step)
        {
            try
            {
                step();
            }
            catch (Exception exception)
            {
                if (_isAnswered)
                    Log.Exception(exception);
                else
                    Fail(exception.ToVexarE());
            }
        }

        /// <summary>The routine's steps, each run as <see cref="Step"/> runs one.</summary>
        private IEnumerator Stepped(IEnumerator steps)
        {
            while (true)
            {
                var hasStep = false;
                var begun = PhaseTimes.BeginCall();
                Step(() => hasStep = steps.MoveNext());
                // A slow frame names a routine by the class of its steps, which is this wrapper's for every pawn: the
                // step is named by the routine that it wraps as well.
                if (begun != 0)
                    PhaseTimes.EndCall(begun, RoutineStepCall, steps.GetType().Name);
                if (!hasStep)
                    yield break;
                yield return steps.Current;
            }
        }
    }
}
