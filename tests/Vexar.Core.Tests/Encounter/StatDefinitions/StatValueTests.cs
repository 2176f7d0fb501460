/*
 * Pins down the arithmetic of the stat values: each test builds a value directly, applies a change
 * and compares the outcome with literal numbers, without a stat block or host. Operations such as
 * ApplyAdd return the changed value, so the result has to be caught; record changes of a reward
 * tally also land in a dictionary that its copies share. The last tests guard the key tables,
 * whose counts must move along with their keys.
 */
namespace Vexar.Core.Tests;

public sealed class StatValueTests
{
    // A rule reads the place, changes its copy and stores that back; only a relative place is turned round.
    [Fact]
    public void A_place_seen_from_the_negative_side_has_its_row_turned_round()
    {
        var chunk = new BoardChunkId(3);
        Assert.Equal(
            new BoardPos(1, -2),
            BoardTransformStatValue.GetRelative(chunk, new(1, 2), BoardRowFace.Negative).Pos
        );
        Assert.Equal(
            new BoardPos(1, 2),
            BoardTransformStatValue.GetRelative(chunk, new(1, 2), BoardRowFace.Positive).Pos
        );
        Assert.Equal(
            new BoardPos(1, 2),
            BoardTransformStatValue.GetAbsolute(chunk, new(1, 2), BoardRowFace.Negative).Pos
        );

        // The local is a copy, and reading Invalid again at the end proves it: if these writes
        // reached the shared value, later users would start from chunk 3.
        var place = BoardTransformStatValue.Invalid;
        place.ChunkId = chunk;
        place.Face = BoardRowFace.Negative;
        Assert.Equal(new BoardTransformStatValue(chunk, default, BoardRowFace.Negative), place);
        Assert.Equal(BoardChunkId.Invalid, BoardTransformStatValue.Invalid.ChunkId);
    }

    [Fact]
    public void A_new_facing_goal_has_everything_still_to_turn_and_no_goal_counts_as_faced()
    {
        Assert.Equal("empty face goal", FacingGoalStatValue.Empty.ToString());
        Assert.True(FacingGoalStatValue.Empty.IsAtGoal);

        var goal = new FacingGoalStatValue(new StaticTref(Vector3.One, Quaternion.Identity, Vector3.One), 10);
        Assert.Equal((180f, false, 0f, 10f), (goal.AngleToGoal, goal.IsAtGoal, goal.FacingOffset, goal.RequiredAngle));
        goal.IsAtGoal = true;
        Assert.EndsWith(" + 0 at goal", goal.ToString());
        Assert.StartsWith("within 10 of ", goal.ToString());

        var walked = new MovementAwarenessStatValue(Vector3.One);
        Assert.Equal((Vector3.One, Vector3.Zero, Vector3.Zero), (walked.StartPos, walked.LastStepPos, walked.LastPos));
        Assert.Equal((0f, 0f, 0), (walked.DistanceFromStart, walked.TotalDistanceMoved, walked.StepsTaken));
    }

    /// <summary>
    /// The values themselves are compared, not just their totals. The delta 2.75 puts a fraction on
    /// a whole-number stat, -0.5 takes the negative path, and a newly declared mode is covered at
    /// once.
    /// </summary>
    [Fact]
    public void Removing_a_contribution_takes_back_exactly_what_it_added()
    {
        foreach (var mode in Enum.GetValues<StatAddMode>())
        foreach (var delta in new[] { 2.75f, -0.5f, 0 })
        {
            Assert.Equal(new IntStatValue(10), new IntStatValue(10).ApplyAdd(delta, mode).RemoveAdd(delta, mode));
            Assert.Equal(new FloatStatValue(10), new FloatStatValue(10).ApplyAdd(delta, mode).RemoveAdd(delta, mode));
        }
    }

    [Fact]
    public void Totals_follow_the_factors()
    {
        // A total is base times bonus over malus, plus the flat part: 10 * 1.5 / 1 + 2 = 17. A
        // whole-number stat turns 3 * 1.5 = 4.5 into 4.
        Assert.Equal("17=10(1.5/1)+2", new IntStatValue(10, 1.5f, 1, 2).ToString());
        Assert.Equal(4, new IntStatValue(3, 1.5f, 1, 0).Total);
        // A negative bonus is booked as a malus and so divides: 3 / (1 + 0.5) = 2, where lowering
        // the bonus would give 1.5.
        Assert.Equal(2, new FloatStatValue(3).ApplyAdd(-0.5f, StatAddMode.AddBonus).Total, 5);
        Assert.Equal(3, new FloatStatValue(3).ChangeDelta(0.5f, 0.2f, StatAddMode.AddBonus, out _).Total);
        // A factor below one is kept as its inverse on the malus side, 1 / 0.5 = 2. Combining adds
        // what each bonus has above one, 1 + 0.5 + 0.2 = 1.7, and does not multiply to 1.8.
        Assert.Equal(new MultiplierStatValue(1, 2), new MultiplierStatValue(0.5f));
        Assert.Equal(1.7f, new MultiplierStatValue(1.5f).CombineWith(new MultiplierStatValue(1.2f)).Total, 5);
    }

    /// <summary>
    /// Moving together, a raised maximum keeps the filled share (5/10 becomes 10/20), or fills the
    /// amount if the maximum was 0, and a raised amount pushes the maximum up. Moving alone, the
    /// amount stops at the maximum when raised, but may fall below zero or stand above a lowered
    /// maximum, as in 5/2.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 10, IntWithMaxModProtocol.Max, true, "10/20")]
    [InlineData(0, 0, 10, IntWithMaxModProtocol.Max, true, "10/10")]
    [InlineData(5, 10, -8, IntWithMaxModProtocol.Max, false, "5/2")]
    [InlineData(5, 10, 8, IntWithMaxModProtocol.Current, false, "10/10")]
    [InlineData(5, 10, 8, IntWithMaxModProtocol.Current, true, "13/13")]
    [InlineData(5, 10, -8, IntWithMaxModProtocol.Current, false, "-3/10")]
    public void An_amount_and_its_maximum_can_move_together(
        int current,
        int max,
        int delta,
        IntWithMaxModProtocol part,
        bool together,
        string expected
    ) =>
        Assert.Equal(
            expected,
            new IntWithMaxStatValue(current, max).ApplyAdd(delta, part, together, together).ToString()
        );

    /// <summary>
    /// At a scale of 100, stage 1 holds 200 and stage 2 holds 300, while leaving stage 0 costs
    /// nothing. So 500 spends 200 on stage 1 and leaves stage 2 exactly full, which does not
    /// advance it. At the cap, progress stops one short, at 199. Going down borrows the lower
    /// stage's size: 50 - 100 + 200 = 150.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 150, 9, 1, 150)]
    [InlineData(1, 150, 100, 9, 2, 50)]
    [InlineData(0, 0, 500, 9, 2, 300)]
    [InlineData(0, 0, 500, 1, 1, 199)]
    [InlineData(2, 50, -100, 9, 1, 150)]
    [InlineData(0, 50, -100, 9, 0, 0)]
    public void Progress_moves_stages(
        int stage,
        float progress,
        float delta,
        int cap,
        int newStage,
        float newProgress
    ) =>
        Assert.Equal(
            new(newStage, newProgress, 100),
            new StagedStatValue(stage, progress, 100).GetWithProgressDelta(delta, cap.Some())
        );

    /// <summary>
    /// Half of stage 1, 100 of 200, becomes half of stage 2, 150 of 300. Stepping up from stage 0
    /// gives a full stage 1, stepping down from it empties it, and the cap holds 3 + 5 at 4.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 1, 2, 150)]
    [InlineData(0, 0, 1, 1, 200)]
    [InlineData(0, 50, -1, 0, 0)]
    [InlineData(3, 0, 5, 4, 0)]
    public void Stages_keep_their_fraction(int stage, float progress, int delta, int newStage, float newProgress) =>
        Assert.Equal(
            new(newStage, newProgress, 100),
            new StagedStatValue(stage, progress, 100).GetWithStageDelta(delta, 4.Some())
        );

    /// <summary>
    /// A default value has a scale of 0, so its stages take up no progress, and climbing until the
    /// 5 is spent would never end.
    /// </summary>
    [Fact]
    public void An_effect_without_a_stage_scale_does_not_hang() =>
        Assert.Equal(0, default(StagedStatValue).GetWithProgressDelta(5).Stage);

    [Fact]
    public void Each_holder_vetoes_once()
    {
        // Each holder passes its own token by ref, so repeating a call with one token counts once.
        // After the first lets go twice, the second still blocks, until PreventIf with false
        // releases it.
        PreventToken first = default,
            second = default;
        var permission = PreventionSetStatValue.Allowed.Prevent(ref first).Prevent(ref first).Prevent(ref second);
        Assert.Equal(2, permission.PreventionsCount);
        permission = permission.Allow(ref first).Allow(ref first);
        Assert.False(permission.AsBool);
        Assert.True(permission.PreventIf(false, ref second).AsBool);
    }

    [Fact]
    public void Reweighing_mana_leaves_the_loaded_table_alone()
    {
        Id<ManaCrystal> fire = new(1),
            water = new(2);
        ManaCrystalSpawn[] loaded = [new(fire, 2), new(water, 2)];

        // Naming fire twice adds the 3 only once, giving 5 and not 8. Writing into the loaded
        // array would carry the change to its other readers.
        var changed = new ManaSpawnTableStatValue(loaded).ApplyAdd(3, StatAddMode.AddToBase, [fire, fire]);

        Assert.Equal([5f, 2f], changed.Spawns.Select(spawn => spawn.Base));
        Assert.Equal(2, loaded[0].Base);
    }

    // Multipliers count only above one, the added weight comes after them, and any prevention silences the kind.
    [Theory]
    [InlineData(StatAddMode.AddToBase, 1.7f, 4.75f)]
    [InlineData(StatAddMode.AddToBase, -1.2f, 0.25f)]
    [InlineData(StatAddMode.AddPostMult, 1.7f, 4.25f)]
    [InlineData(StatAddMode.AddBonus, 0.5f, 4.25f)]
    [InlineData(StatAddMode.AddBonus, -1.5f, 1.75f)]
    [InlineData(StatAddMode.AddMalus, 1.5f, 1.75f)]
    [InlineData(StatAddMode.AddMalus, -0.5f, 4.25f)]
    [InlineData((StatAddMode)9, 1f, 3.25f)]
    public void A_crystals_weight_follows_its_multipliers_and_each_way_of_adding_to_it(
        StatAddMode mode,
        float delta,
        float weight
    )
    {
        // This starts at 2 * 1.5 + 0.25 = 3.25. Flat additions round down: 1.7 on the base gives 3
        // * 1.5 + 0.25 = 4.75, and -1.2 leaves only 0.25. A bonus of -1.5 grows the malus instead,
        // 2 * 1.5 / 2 + 0.25 = 1.75, and a negative malus grows the bonus. An undefined mode
        // changes nothing.
        var spawn = new ManaCrystalSpawn(new(1), baseRelativeFrequency: 2)
        {
            MultBonus = 1.5f,
            MultMalus = 0.5f,
            AddBonus = 0.25f,
        };

        Assert.Equal(3.25f, spawn.RelativeFrequency, 0.0001f);
        Assert.Equal(weight, spawn.ApplyAdd(delta, mode).RelativeFrequency, 0.0001f);
        Assert.Equal(0, (spawn with { CanSpawnPreventions = 1 }).RelativeFrequency);
        Assert.Equal(2.25f, (spawn with { MultBonus = 0.5f }).RelativeFrequency, 0.0001f);
    }

    [Fact]
    public void A_loadout_numbers_its_hexes_and_finds_their_slots()
    {
        var loadout = HexLoadoutStatValue.BuildFreshId(
            new(RuntimeStat.HexLoadout, HexLoadoutStatValue.Empty),
            out var first
        );
        loadout = loadout.AddElement(HexLoadoutStatValue.Element.GetDummy(first, 3));
        HexLoadoutStatValue.BuildFreshId(new(RuntimeStat.HexLoadout, loadout), out var second);

        // The index found for an id is the 3 given to the element, yet TryGetHex(3) finds nothing
        // in this loadout of one, so the two numbers are not interchangeable.
        Assert.Equal(3, loadout.TryGetIndexForHexId(first).Val);
        Assert.True(loadout.TryGetIndexForHexId(second).IsNone);
        Assert.False(loadout.TryGetHex(0).Val.CanPrimeIntro);
        Assert.True(loadout.TryGetHex(3).IsNone);
    }

    [Fact]
    public void Rewards_round_half_to_even()
    {
        // 25 * 1.5 = 37.5 goes up to 38 but 3 * 1.5 = 4.5 goes down to 4, each to its even
        // neighbour.
        var reward = new RewardAwarenessStatValue(0, [], 25, [new(default, 10)], [new(default, 3)], []).WithMultiplier(
            1.5f
        );
        Assert.Equal((38L, 15L, 4), (reward.XpGained, reward.CurrencyGained[0].Value, reward.Items[0].Quantity));
    }

    // The fight gathers record changes into the one dictionary that every copy of the tally shares.
    [Fact]
    public void Record_changes_of_one_key_add_up_until_a_set_replaces_them_and_the_tally_reads_what_was_gained()
    {
        var key = new RecordKey(new Id<ContentKeyword>(1), new Id<ContentKeyword>(2));
        var tally = new RewardAwarenessStatValue(4, []);
        var same = tally.WithRecordChanges([
            new(key, 3, RecordKeyChangeProtocol.Delta),
            new(key, 2, RecordKeyChangeProtocol.Delta),
        ]);
        Assert.Equal(
            new RecordKeyChange(key, 5, RecordKeyChangeProtocol.Delta),
            Assert.Single(tally.RecordChanges).Value
        );
        Assert.Equal(tally, same);

        // The returned tally can be dropped because the change is also visible through the
        // original. The set discards the 5 gathered so far instead of making it 6.
        tally.WithRecordChange(new(key, 1, RecordKeyChangeProtocol.Set));
        Assert.Equal(new RecordKeyChange(key, 1, RecordKeyChangeProtocol.Set), tally.RecordChanges[key]);

        Assert.Equal(["", "xp: +10"], [tally.ToString(), (tally with { XpGained = 10 }).ToString()]);
        Assert.Equal("known: '', target: 'none'", TargetAwarenessStatValue.Empty.ToString());
    }

    [Fact]
    public void Every_key_has_its_own_label_and_number()
    {
        // Two keys that share an id lower the distinct count just as a missing key does; adding a
        // key means raising the number here.
        Assert.Equal(300, AllStats.AllKeysList.DistinctBy(key => key.Id).Count());
        Assert.Equal(22, AllEvents.AllKeysList.DistinctBy(key => key.Id).Count());
        Assert.Equal(9, AllHexStats.AllKeysList.DistinctBy(key => key.Id).Count());
        Assert.Equal(StagedStat.DefenseVsBurn, AllStats.GetKeyWithName("defense_vs_burn"));
        Assert.Equal(
            ["on_minion_added", "is_at_goal_change", "step_taken", "perfect_timing_grace_multi"],
            [
                CommonEvent.OnMinionAdded.Label,
                AiEvent.IsAtGoalChange.Label,
                PlayerEvent.StepTaken.Label,
                HexStat.PerfectTimingGraceMulti.Label,
            ]
        );
        Assert.True(typeof(CommonEvent).GetField(nameof(CommonEvent.Resurrected))!.IsInitOnly);
    }

    [Fact]
    public void Only_a_key_type_makes_a_key()
    {
        // Each table takes only its own family of key types, so a StatKey is refused by the hex
        // and the event table alike.
        Assert.Throws<InvalidCastException>(() => AllStats.CreateStatKey(typeof(string), "health"));
        Assert.Throws<InvalidCastException>(() =>
            AllHexStats.CreateStatKey(typeof(StatKey<IntStatValue>), "difficulty")
        );
        Assert.Throws<InvalidCastException>(() => AllEvents.CreateStatEventKey(typeof(StatKey<bool>), "walked_on"));
        Assert.Equal(CommonStat.Health, AllStats.CreateStatKey(typeof(StatKey<IntWithMaxStatValue>), "health"));
    }
}
