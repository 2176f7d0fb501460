namespace Vexar.Core.Encounter;

/// <summary>
/// Closes an encounter: books what the fight used up, what it recorded and the loot that the server paid for it, and
/// leaves the graph.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgExit, false)]
public sealed class ExitGraphEfgNode : BaseEfgNode
{
    internal bool _overrideResult = true;
    internal EncounterResultForPlayer _resultOverride = EncounterResultForPlayer.Defeat;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly ICharacterInventoryApi _inventoryApi = null!;

    public override void StartEncounterNode()
    {
        base.StartEncounterNode();
        var character = LContext.LocalPlayerCharacter;
        if (_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var pawn))
        {
            if (pawn.Stats.Get(PlayerStat.ConsumableAwareness, out var consumables))
                ApplyConsumables(character, consumables);
            if (pawn.Stats.Get(PlayerStat.RewardAwareness, out var rewards))
                ApplyRewards(character, rewards);
            // A lost or abandoned fight keeps what its fallen enemies paid; a won one has given it already.
            FightLoot.Bank(character, pawn);
        }
        else
            Log.Error($"{nameof(ExitGraphEfgNode)}::StartEncounterNode could not resolve local player pawn");

        character.Buffs.IncrementEncounter();
        character.Buffs.CullBuffs(_deviceLocalTime.UtcNow);
        Graph.ExitGraph(new(_overrideResult ? _resultOverride : Graph.Result.Now, Graph.OutcomeHandler.NextPlayableId));
    }

    internal static void ApplyRewards(ICharacter character, RewardAwarenessStatValue rewards)
    {
        foreach (var (key, value, protocol) in rewards.RecordChanges.Values)
        {
            switch (protocol)
            {
                case RecordKeyChangeProtocol.Delta:
                    character.Records.DeltaProgress(key, value);
                    break;
                case RecordKeyChangeProtocol.Set:
                    character.Records.Set(key, value);
                    break;
                default:
                    Log.Error(
                        $"{nameof(ExitGraphEfgNode)}::ApplyRewards "
                            + string.Format("could not handle {0} {1}", nameof(RecordKeyChangeProtocol), protocol)
                    );
                    break;
            }
        }
    }

    // The server has heard of each use as the fight went, and hears the last counts now; a battle that the server never
    // issued has what it used discarded here.
    private void ApplyConsumables(ICharacter character, ConsumableAwarenessStatValue consumables)
    {
        var used = Array.FindAll(consumables.Consumed, stack => stack.Quantity > 0);
        if (Graph.Spending is { } spending)
            spending.Finish(consumables, character.Inventory);
        else if (used.Length > 0)
            _inventoryApi.DiscardItemsAndApplyToInventory(used, character.Inventory, FailableRequest.Dummy);
        else if (ShowLog)
            Log.Info($"{nameof(ExitGraphEfgNode)}::ApplyConsumables nothing consumed");
    }
}
