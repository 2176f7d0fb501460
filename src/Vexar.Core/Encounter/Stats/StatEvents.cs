using Vexar.Engine;

namespace Vexar.Core.Encounter;

/// <summary>
/// Compiles the events that each kind of stat value announces with, on a thread beside the frames of a build whose code
/// comes compiled ahead. Those events are generic over the value, so they are compiled for each kind alone, and the
/// compiler ahead leaves most of them out: every stat block that was filled in otherwise compiled them in its frame.
/// </summary>
internal static class StatEvents
{
    /// <summary>Compiles the events over each kind of value; given <paramref name="named"/>, it only lists them there.</summary>
    internal static void NameEach(List<Type>? named)
    {
        Name<AssetId<ImpulseFx>>(named);
        Name<AssetId<Material>>(named);
        Name<AssetId<SustainedFx>>(named);
        Name<AudioIdSet>(named);
        Name<BoardOffsetStatValue>(named);
        Name<BoardTransformStatValue>(named);
        Name<bool>(named);
        Name<ConsumableAwarenessStatValue>(named);
        Name<ContainsManaCrystalStatValue>(named);
        Name<DrivingGoalStatValue>(named);
        Name<EncounterTeam>(named);
        Name<FacingGoalStatValue>(named);
        Name<FloatStatValue>(named);
        Name<FloatWithMaxStatValue>(named);
        Name<HexCastStatValue>(named);
        Name<HexLoadoutStatValue>(named);
        Name<Id<PawnAudioDefinition>>(named);
        Name<int>(named);
        Name<IntStatValue>(named);
        Name<IntWithMaxStatValue>(named);
        Name<ManaPoolStatValue>(named);
        Name<ManaSpawnTableStatValue>(named);
        Name<MannequinStatValue>(named);
        Name<MinionCollectionStatValue>(named);
        Name<MovementAwarenessStatValue>(named);
        Name<MultiplierStatValue>(named);
        Name<PreventionSetStatValue>(named);
        Name<ReceivedHitAwarenessStatValue>(named);
        Name<RewardAwarenessStatValue>(named);
        Name<float>(named);
        Name<StagedFxStatValue>(named);
        Name<StagedStatValue>(named);
        Name<TargetAwarenessStatValue>(named);
        Name<ThoughtExpressionsStatValue>(named);
        Name<ThoughtStatValue>(named);
    }

    /// <summary>
    /// Makes how each kind of stat value compares, which a stat block does at every change: made at the first, by
    /// reflection and a compiled expression, the first fight's first moves and hits made theirs in its frames.
    /// </summary>
    internal static void PrepareEqualities()
    {
        List<Type> kinds = [];
        NameEach(kinds);
        foreach (var kind in kinds)
            PayloadEquality.Prepare(kind);
    }

    // On events of its own, which nothing else ever holds.
    private static void Name<T>(List<Type>? named)
        where T : struct
    {
        if (named is not null)
        {
            named.Add(typeof(T));
            return;
        }
        var created = new SubEvent<T>();
        created.Invoke(default);
        var changed = new SubEventDelta<T>();
        changed.Invoke(default, default);
        changed.Subscribe(static (T _) => { }).Cancel();
    }
}
