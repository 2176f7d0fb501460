/*
 * Creates a mana crystal as a neutral pawn that neither blocks movement nor holds turf. The
 * handler resolves the crystal, then the pawn definition that the crystal names, and passes the
 * definition, chunk and cell to Create, which builds the configuration for the pawn factory.
 * SystemInit must fill the services before the second pass registers the handler, and Dispose
 * takes the registration back.
 */
namespace Vexar.Core.Encounter;

/// <summary>Puts a mana crystal on the cell at the hit's origin.</summary>
public class CreateManaCrystalImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    /// <summary>
    /// Keeps the registration's handle for Dispose.
    /// </summary>
    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<CreateManaCrystalImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "creates mana crystal"),
            default,
            default,
            Apply_CreateManaCrystal
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Holds nothing that depends on the impulse, so all crystals share this one instance.
    /// </summary>
    private static readonly PawnFactoryConfig AsPickUp = new(
        ImpulseFeedbackMode.ThirdPersonLarge,
        MandalaMode.RealMandala,
        PawnRuleProcessMode.OrderByPriority
    );

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    private void Apply_CreateManaCrystal(CreateManaCrystalImpulse imp, IImpulsePipeHandle handle)
    {
        // Checked before any lookup, so a cancelled impulse leaves no pawn and no log line.
        if (imp.IsCancelled)
            return;

        // The order matters: the second lookup needs the crystal found by the first. If either
        // fails, the impulse ends with an info line and no pawn.
        if (!_contentRepo.TryGetOut(imp.ManaCrystalId, out var crystal))
            Log.Info(
                $"{GetType().Name}::Apply_CreateManaCrystal could not find mana id {imp.ManaCrystalId} in content"
            );
        else if (!_contentRepo.TryGetOut(crystal.PawnDef, out var definition))
            Log.Info(
                $"{GetType().Name}::Apply_CreateManaCrystal could not find mana pawn def {crystal.PawnDef} in content"
            );
        else
            Create(
                definition,
                handle.Context.ChunkId,
                _encounterWorld.BoardSpace.RoundToBs(handle.Context.OriginTref.Position)
            );
    }

    /// <summary>
    /// Expects a definition already resolved and a cell already rounded to the board. The cell is
    /// used as it is, with no search for a free one, so a crystal may share it with another pawn.
    /// </summary>
    private void Create(PawnDefinition definition, BoardChunkId chunkId, BoardPos cell)
    {
        // Marks the crystal's cell, for a developer's eye: the game itself shows no debug lines.
        DebugMore.DrawCircle(
            _encounterWorld.BoardSpace.GetWsPos(new BoardPosInChunk(chunkId, cell)),
            0.4f,
            16,
            Color.Cyan,
            2
        );
        // Places the pawn by its board cell, which is why PosSource is BsPos. The cell and
        // HoldsTurf appear again in the local config below, and both places must agree when one is
        // changed.
        var onBoard = new ExistsOnBoardRuleModel
        {
            ChunkId = chunkId,
            BsPos = cell,
            Face = BoardRowFace.Positive,
            BlocksMovement = false,
            HoldsTurf = false,
            PosSource = ExistsOnBoardRuleModel.InitialPosSource.BsPos,
        };
        // IgnoreNoPawnConstraint lets the crystal be placed where a pawn already stands, which
        // fits a pick-up that does not block movement.
        var local = new PawnLocalConfig
        {
            Label = "mana",
            BsPos = cell,
            IgnoreNoPawnConstraint = true,
            Team = EncounterTeam.Neutral,
            HoldsTurf = false,
            AdditionalRules = [onBoard],
        };
        // The dummy request stands where a caller would wait for the chassis; nothing here uses
        // the created pawn.
        _pawnFactory.Create(
            _encounterWorld.Pawns,
            definition,
            chunkId,
            local,
            AsPickUp,
            FailableRequest<PawnChassis>.Dummy
        );
    }

    // Services the listener is made with that it does not read: the resolver fills them, so only the compiler sees
    // them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;
#pragma warning restore CS0414
}
