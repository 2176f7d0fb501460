/*
 * Keeps a keyword on the board cell under a moving delivery. The constructor sets the first mark,
 * each clock tick moves it if the cell has changed, and Dispose takes it away. All three go
 * through MoveMark, which compares the wanted cell with the last one marked.
 */
namespace Vexar.Core.Encounter;

/// <inheritdoc cref="RegisterKeywordAtBsPosDeliveryRule"/>
public sealed class RegisterKeywordAtBsPosRuleModel : DeliveryRuleModel
{
    public override int GetPriority() => DeliveryRulePriority.Runtime;

    public RegisterKeywordAtBsPosRuleModel() { }

    public RegisterKeywordAtBsPosRuleModel(Id<ContentKeyword> keyword) => Keyword = keyword;

    public Id<ContentKeyword> Keyword { get; set; }
}

/// <summary>Marks the cell nearest to the delivery with a keyword.</summary>
[BoundToRuleModel(typeof(RegisterKeywordAtBsPosRuleModel))]
public sealed class RegisterKeywordAtBsPosDeliveryRule
    : DeliveryRuleController<RegisterKeywordAtBsPosRuleModel>,
        IClockTickingRule
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private BoardPos? _lastBsPos;

    public RegisterKeywordAtBsPosDeliveryRule(IDeliveryChassis chassis, RegisterKeywordAtBsPosRuleModel m)
        : base(chassis, m) => ClockTick();

    public void ClockTick() => MoveMark(isLeaving: false);

    public override void Dispose()
    {
        if (_lastBsPos is { } last && _encounterWorld.TryGetChunk(Chassis.ChunkId).HasVal)
            Log.Info(string.Format("{0} dispose, removing keyword from last pos: '{1}'", GetType().Name, last));
        // Must come before the base is disposed, as MoveMark still uses the chassis and the model.
        MoveMark(isLeaving: true);
        base.Dispose();
    }

    private void MoveMark(bool isLeaving)
    {
        if (!_encounterWorld.TryGetChunk(Chassis.ChunkId).HasValOut(out var chunk))
            return;
        BoardPos? cell = isLeaving ? null : chunk.RoundToBs(Chassis.Position);
        // Null stands for no mark, so leaving without ever having marked a cell ends here, as does
        // a tick within the same cell.
        if (cell == _lastBsPos)
            return;

        if (_lastBsPos is { } left)
            chunk.Keywords.Remove(M.Keyword, left);
        if (cell is { } entered)
            chunk.Keywords.Add(M.Keyword, entered);
        // Reached only with a chunk at hand, so the field changes together with the keywords.
        _lastBsPos = cell;
    }
}
