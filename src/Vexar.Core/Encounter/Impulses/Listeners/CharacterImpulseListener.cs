/*
 * Applies record changes by merging them into the RewardAwareness stat of the local player's pawn.
 * SystemInit fills the resolved fields and must run before SystemInit_SecondPass, which registers
 * the handler through one of them. The registration lasts until Dispose clears it.
 */
namespace Vexar.Core.Encounter;

/// <summary>Adds changes of the character's records to the local player's rewards, whoever received them.</summary>
public class CharacterImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    // The records it changes are the local player's; the resolver fills this service whether or not it is read.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;
#pragma warning restore CS0414

    /// <summary>
    /// Holds the handle of the registration, so that Dispose can end it.
    /// </summary>
    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<ModifyCharacterRecordImpulse>(
            ImpulsePriority.FinalUse,
            "notes",
            default,
            default,
            ApplyAsReceiver_ModifyRecord
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The handle is not read, so the receiver has no influence. Without a local pawn, or without
    /// the stat on it, the change is logged as an error and dropped, not kept for later.
    /// </summary>
    private void ApplyAsReceiver_ModifyRecord(ModifyCharacterRecordImpulse imp, IImpulsePipeHandle handle)
    {
        if (!_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var player))
            Log.Error($"{GetType().Name}::ApplyAsReceiver_ModifyRecord could not resolve local player pawn");
        else if (!player.Stats.Get(PlayerStat.RewardAwareness, out var rewards))
            Log.Error(
                $"{GetType().Name}::ApplyAsReceiver_ModifyRecord local player pawn has no stat @ '{PlayerStat.RewardAwareness}'"
            );
        else
            player.Stats.Set(PlayerStat.RewardAwareness, rewards.WithRecordChanges(imp.RecordChanges));
    }
}
