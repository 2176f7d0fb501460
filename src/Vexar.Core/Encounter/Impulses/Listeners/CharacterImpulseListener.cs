namespace Vexar.Core.Encounter;

/// <summary>Adds changes of the character's records to the local player's rewards, whoever received them.</summary>
public class CharacterImpulseListener() : ApplyingListener<ModifyCharacterRecordImpulse>("notes")
{
    // The one node that goes by its bare process text.
    protected override string Label => "notes";

    protected override Action<ModifyCharacterRecordImpulse, IImpulsePipeHandle> Applier => ApplyAsReceiver_ModifyRecord;

    private void ApplyAsReceiver_ModifyRecord(ModifyCharacterRecordImpulse imp, IImpulsePipeHandle handle)
    {
        if (!_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var player))
            Log.Error($"{ListenerName}::ApplyAsReceiver_ModifyRecord could not resolve local player pawn");
        else if (!player.Stats.Get(PlayerStat.RewardAwareness, out var rewards))
            Log.Error(
                $"{ListenerName}::ApplyAsReceiver_ModifyRecord local player pawn has no stat @ '{PlayerStat.RewardAwareness}'"
            );
        else
            player.Stats.Set(PlayerStat.RewardAwareness, rewards.WithRecordChanges(imp.RecordChanges));
    }
}
