using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>
/// Compiles the rerariri's registrations over each kind of impulse, on a thread beside the frames of a build whose code
/// comes compiled ahead. Generic code over a value type is compiled for that type alone, and those registrations are called
/// through the rerariri's interface, so the compiler ahead leaves them out: the main scene's first pass and the
/// character's first build otherwise compiled some 150 of them in their frames.
/// </summary>
internal static class ImpulseRegistrations
{
    /// <summary>Compiles what each kind's registrations run; given <paramref name="named"/>, it only lists them there.</summary>
    internal static void NameEach(List<Type>? named)
    {
        Name<AddConsumableHexImpulse>(named);
        Name<AddRewardImpulse>(named);
        Name<ApplyDyeImpulse>(named);
        Name<BoardChargeImpulse>(named);
        Name<BoardLaneMoveImpulse>(named);
        Name<BoardRowMoveImpulse>(named);
        Name<CastHexAtIndexImpulse>(named);
        Name<CastHexRefImpulse>(named);
        Name<CastOutroImpulse>(named);
        Name<CastStopImpulse>(named);
        Name<ChargeInnateHexAllImpulse>(named);
        Name<CollectManaCrystalImpulse>(named);
        Name<CollectPawnImpulse>(named);
        Name<CreateDeliveryImpulse>(named);
        Name<CreateLootsplosionFromItemsImpulse>(named);
        Name<CreateManaCrystalImpulse>(named);
        Name<CreateMinionFromSpawnTableImpulse>(named);
        Name<CreateMinionImpulse>(named);
        Name<CreatePawnImpulse>(named);
        Name<DamageImpulse>(named);
        Name<DestroyManaImpulse>(named);
        Name<DieImpulse>(named);
        Name<DoubleMoveImpulse>(named);
        Name<DriveStopImpulse>(named);
        Name<DriveToBoardPosImpulse>(named);
        Name<DriveToTrefImpulse>(named);
        Name<FaceStopImpulse>(named);
        Name<FaceToGoalImpulse>(named);
        Name<HaveThoughtImpulse>(named);
        Name<HealImpulse>(named);
        Name<HealPoiseImpulse>(named);
        Name<HealWardImpulse>(named);
        Name<HitAllKnownPawnsImpulse>(named);
        Name<HostileIntentImpulse>(named);
        Name<InterruptImpulse>(named);
        Name<InvokeActionImpulse>(named);
        Name<LogNotificationImpulse>(named);
        Name<ModifyCharacterRecordImpulse>(named);
        Name<PayloadWithPrereqImpulse>(named);
        Name<PlayFxImpulse>(named);
        Name<PoiseBreakImpulse>(named);
        Name<RandomPayloadImpulse>(named);
        Name<RemoveMinionAtRefImpulse>(named);
        Name<ResurrectImpulse>(named);
        Name<RolledDamageImpulse>(named);
        Name<RolledStatStagedAddImpulse>(named);
        Name<SetTargetOverrideImpulse>(named);
        Name<SpendManaImpulse>(named);
        Name<StaggerImpulse>(named);
        Name<StatFloatAddImpulse>(named);
        Name<StatFloatSetImpulse>(named);
        Name<StatIntAddImpulse>(named);
        Name<StatIntSetImpulse>(named);
        Name<StatIntWithMaxAddImpulse>(named);
        Name<StatIntWithMaxSetImpulse>(named);
        Name<StatManaSpawnAddImpulse>(named);
        Name<StatMultiplierAddImpulse>(named);
        Name<StatMultiplierSetImpulse>(named);
        Name<StatPreventionAddImpulse>(named);
        Name<StatStagedAddImpulse>(named);
        Name<StatStagedAllIncrementImpulse>(named);
        Name<StatStagedCureGroupImpulse>(named);
        Name<StatStagedCureImpulse>(named);
        Name<StatStagedProliferateImpulse>(named);
        Name<StatStagedUseAsPayloadImpulse>(named);
        Name<TeleportImpulse>(named);
        Name<TransformManaInPoolImpulse>(named);
        Name<TransformManaInPoolRandomImpulse>(named);
        Name<WaitImpulse>(named);
    }

    private static void Name<T>(List<Type>? named)
        where T : IEncounterImpulse
    {
        if (named is not null)
        {
            named.Add(typeof(T));
            return;
        }
        var rerariri = new EncounterReraririSystem();
        rerariri.RegisterApply<T>(default, "", default, default, static (_, _) => { });
        rerariri.RegisterProcess<T>(default, "", default, default, static (impulse, _) => impulse);
        rerariri.Reset();
    }
}
