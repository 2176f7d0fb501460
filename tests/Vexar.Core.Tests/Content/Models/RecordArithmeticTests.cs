/*
 * Pins the arithmetic and log texts of the records behind a character's progress: record keys and
 * their changes, quests, buffs, the ascension grid, prices and failed purchases. The quest tests
 * share one path: a QuestInstance with its progress is paired with a QuestModel, and
 * GetProgressEval turns the two into sums, a bar and a verdict on claiming. Refused and Said are
 * prerequisites with a fixed answer that steer that path. Tests that expect errors read them from
 * a HeadlessHost, and those that change the current culture put it back, since later code on the
 * thread would inherit it.
 */
using System.Globalization;
using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class RecordArithmeticTests
{
    /// <summary>
    /// One word hashes to its own number; more are folded from the left, each step being 16337 +
    /// 31a + b. So 3 and 5 give 16337 + 93 + 5 = 16435, and adding 2 gives 16337 + 31 * 16435 + 2 =
    /// 525824. The order of the words therefore matters.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 }, 7)]
    [InlineData(new[] { 3, 5 }, 16435)]
    [InlineData(new[] { 3, 5, 2 }, 525824)]
    public void A_record_key_hashes_by_its_phrase(int[] words, int hash) =>
        Assert.Equal(hash, new RecordKey([.. words.Select(word => new Id<ContentKeyword>(word))]).GetHashCode());

    [Fact]
    public void Record_changes_combine_and_keys_pair_up_in_order()
    {
        // Kept as a list because later steps pick keys by place: keys[0] is the bare word 1 and
        // keys[2] is the pair 1_8. Base words come first, then each of them with every second word
        // in turn.
        var keys = RecordKey.GetMany([new(1), new(2)], [new(8), new(9)], includeBaseWords: true).ToList();

        Assert.Equal("1, 2, 1_8, 1_9, 2_8, 2_9", keys.ToGroceryList());
        Assert.Equal(
            "1_8, 1_9, 2_8, 2_9",
            RecordKey.GetMany([new(1), new(2)], [new(8), new(9)], includeBaseWords: false).ToGroceryList()
        );
        // Without second words there is nothing to pair, and the base words were not asked for, so
        // no key is left.
        Assert.Empty(RecordKey.GetMany([new(1), new(2)], [], includeBaseWords: false));
        Assert.Equal("5, 5_8", RecordKey.GetMany(new Id<ContentKeyword>(5), [new(8)], true).ToGroceryList());
        Assert.Equal("5_8", RecordKey.GetMany(new Id<ContentKeyword>(5), [new(8)], false).ToGroceryList());
        // Changes apply from left to right. Setting to one and then adding one makes a set to 2,
        // while a set on the right discards what came before it, so the next line ends at 0.
        Assert.Equal("1 = 2", (keys[0].AsSetOne() + keys[0].AsPlusOne()).ToString());
        Assert.Equal("1 = 0", (keys[0].AsPlusOne() + keys[0].AsSetZero()).ToString());
        // The log reads the same whatever the player's language writes a minus as.
        var culture = CultureInfo.CurrentCulture;
        // Swedish is chosen because its minus sign can differ from the plain hyphen expected
        // below.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            // A zero has its own wording, as "+0" would look like a change. int.MinValue is the
            // edge case because its absolute value does not fit in an int, so a text built by
            // negating the value would fail there.
            Assert.Equal(
                ["1_8 +1", "1_8 no change", "1_8 -3", "1_8 -2147483648", "1_8 = -2"],
                new[] { 1, 0, -3, int.MinValue }
                    .Select(value => (keys[2].AsPlusOne() with { Value = value }).ToString())
                    .Append((keys[2].AsSetZero() with { Value = -2 }).ToString())
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
        // A key is whole only when every word of it names a keyword.
        Assert.Equal((true, false), (keys[2].IsValid, new RecordKey(new(1), default(Id<ContentKeyword>)).IsValid));
        // Whether a key is whole is worked out, never sent.
        Assert.DoesNotContain("is_valid", Json.Write(new CharacterRecord(keys[2], 4)));
    }

    // A phrase is named by its keywords where the content has them and by the identifier where it does not, and an
    // empty one is named for what holds it.
    [Fact]
    public void A_record_is_named_in_the_log_by_its_keywords_and_an_empty_phrase_by_what_holds_it()
    {
        // The host has to be open before the empty key is made further down, as making that key is
        // what reports the error.
        using var host = new HeadlessHost();
        var content = new ContentRepo();
        ContentKeyword[] keywords =
        [
            new() { Id = new(4), KestrumName = "defeat" },
            new() { Id = new(9), KestrumName = "wolf" },
        ];
        content.AddOrReplaceRepository(typeof(ContentKeyword), TypedRepos.Of(typeof(ContentKeyword), keywords));
        var key = new RecordKey(new(4), new(9));
        var unknown = new RecordKey(new(4), new(77));

        // The rows pair each model with its key-based counterpart, and both must read the same. A
        // change starts with "change" and ends in "+1" for an addition or "=0" for a set.
        Assert.Equal(
            [
                "defeat+wolf",
                "defeat+wolf",
                "defeat+wolf=3",
                "defeat+wolf=3",
                "changedefeat+wolf+1",
                "changedefeat+wolf=0",
            ],
            [
                key.Phrase.GetDebugName(content),
                key.GetDebugName(content),
                new CharacterRecordModel(key.Phrase, 3).GetDebugName(content),
                new CharacterRecord(key, 3).GetDebugName(content),
                key.AsPlusOne().GetDebugName(content),
                key.AsSetZero().GetDebugName(content),
            ]
        );
        // A protocol outside the known ones is shown as a question mark before the value, and the
        // name is still given without an error.
        Assert.Equal(
            "changedefeat+wolf?2",
            (key.AsPlusOne() with { Value = 2, Protocol = (RecordKeyChangeProtocol)5 }).GetDebugName(content)
        );
        // Nothing has been reported so far, so the single error checked next can come only from
        // making the empty key.
        Assert.Empty(host.Errors);

        // An empty phrase is reported but does not throw: the key exists, is invalid, hashes to -1
        // and reads as an empty text.
        var empty = new RecordKey([]);
        Assert.Equal("invalid empty phrase", Assert.Single(host.Errors).Message);
        Assert.Equal((false, -1, ""), (empty.IsValid, empty.GetHashCode(), empty.ToString()));
        Assert.Equal(
            [
                "empty_record_phrase",
                "empty_record_key",
                "empty_record_model",
                "empty_record_model",
                "empty_record_key_change",
            ],
            [
                empty.Phrase.GetDebugName(content),
                empty.GetDebugName(content),
                new CharacterRecordModel().GetDebugName(content),
                CharacterRecord.EmptyForKey(empty).GetDebugName(content),
                RecordKeyChange.Empty.GetDebugName(content),
            ]
        );
        // Still one error: naming the empty records did not add another.
        Assert.Single(host.Errors);
        Assert.Equal($"defeat+{new Id<ContentKeyword>(77)}", unknown.GetDebugName(content));
    }

    /// <summary>
    /// Each requirement adds at most its own number. Needing 3 and 3 with 5 and 2 done gives 3 + 2
    /// = 5 of 6, not 7 of 6. A requirement of 0 counts as one step, already taken, so 0 and 4 with
    /// nothing done gives 1 of 5. A quest without requirements is full and can be claimed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, new[] { 7 }, true, 1f)]
    [InlineData(new[] { 3, 3 }, new[] { 5, 2 }, false, 5f / 6)]
    [InlineData(new[] { 0, 4 }, new[] { 0, 0 }, false, 1f / 5)]
    [InlineData(new int[0], new int[0], true, 1f)]
    public void Surplus_on_one_requirement_does_not_fill_a_quests_bar(
        int[] required,
        int[] progress,
        bool canClaim,
        float percent
    )
    {
        var quest = new QuestModel
        {
            Requirements = [.. required.Select(count => new QuestRequirement { Requirement = count })],
        };
        var instance = new QuestInstance
        {
            Progress = [.. progress.Select((value, index) => new QuestProgress(value, index))],
        };

        // The requirements have no prerequisites, and the evaluation gets by here with a context
        // of nulls.
        var eval = new QuestInstanceAndModel(instance, quest).GetProgressEval(new(null!, null!, null!));

        Assert.Equal((canClaim, percent), (eval.CanClaim, eval.PercentComplete));
    }

    /// <summary>
    /// A prerequisite that fails whatever the context is and gives no message.
    /// </summary>
    private sealed class Refused : IQuestRequirementPrereq
    {
        public QuestClaimPrereqEval IsPrereqMet(QuestEvalContext context) => QuestClaimPrereqEval.HiddenFail;
    }

    // A requirement held back by its prerequisite counts one short of its number however far its count has run, and
    // a progress entry beyond the quest's requirements is logged and left out, though the average divides by them all.
    [Fact]
    public void A_held_back_requirement_counts_one_short_and_an_entry_beyond_the_requirements_is_left_out()
    {
        using var host = new HeadlessHost();
        var quest = new QuestModel
        {
            KestrumName = "wolves",
            Requirements = [new() { Requirement = 3, Prereqs = [new Refused()] }, new() { Requirement = 2 }],
        };
        // Each entry is a count followed by the index of its requirement, so index 2 points past
        // the two requirements there are.
        var instance = new QuestInstance { Progress = [new(5, 0), new(2, 1), new(9, 2)] };

        var eval = new QuestInstanceAndModel(instance, quest).GetProgressEval(new(null!, null!, null!));

        // The first requirement is held back and counts 3 - 1 = 2 despite its 5, and the second
        // counts its full 2. That makes 4 of 5, a bar of 0.8.
        Assert.Equal(
            (4, 5, false, 0.8f),
            (eval.SumReqProgress, eval.SumReqRequirements, eval.CanClaim, eval.PercentComplete)
        );
        // The average weighs requirements equally: 2/3 and 1 over two requirements make 5/6, which
        // differs from the bar. The tolerance covers the rounding of thirds.
        Assert.Equal(5f / 6, eval.AverageRequirementCompletion, 0.0001f);
        // The log shows the raw count of 5, not the 2 that goes into the sum, and there is no line
        // for the entry beyond the requirements.
        Assert.Equal(
            ["FAIL 5/3 prereq_failed (no message)", "PASS 2/2"],
            eval.ReqEvals.Select(each => each.ToString())
        );
        Assert.EndsWith("encountered out of range index 2 (valid range: 0-1)", Assert.Single(host.Errors).Message);
    }

    // A requirement with nothing to count is one step that its prerequisites alone take. Held back, it leaves every
    // other requirement's say alone, yet its missing step still keeps the quest from being claimed.
    [Theory]
    [InlineData(false, 1, true, 1f)]
    [InlineData(true, 0, false, 0f)]
    public void A_requirement_without_a_count_is_one_step_that_only_its_prerequisites_take(
        bool heldBack,
        int counted,
        bool canClaim,
        float percent
    )
    {
        var quest = new QuestModel
        {
            Requirements = [new() { Requirement = 0, Prereqs = heldBack ? [new Refused()] : [] }],
        };

        var eval = new QuestInstanceAndModel(new() { Progress = [new(0, 0)] }, quest).GetProgressEval(
            new(null!, null!, null!)
        );

        // The sum of requirements is 1 although the number asked for is 0, so the bar has
        // something to divide by: 1 of 1 when the step is taken, 0 of 1 when it is held back.
        Assert.Equal(
            (counted, 1, canClaim, percent),
            (eval.SumReqProgress, eval.SumReqRequirements, eval.CanClaim, eval.PercentComplete)
        );
    }

    /// <summary>
    /// A prerequisite whose verdict and reason are set by the test. A null reason becomes an empty
    /// option, which differs from a reason with an empty text.
    /// </summary>
    private sealed class Said(bool isMet, string? reason) : IQuestRequirementPrereq
    {
        public QuestClaimPrereqEval IsPrereqMet(QuestEvalContext context) =>
            isMet ? QuestClaimPrereqEval.GetPass(Reason()) : QuestClaimPrereqEval.GetFail(Reason(), shouldHide: false);

        private Option<string> Reason() => reason is null ? default : reason.Some();
    }

    // The player reads the reason of the first prerequisite that gives one, and a quest whose progress has not reached
    // its later requirements averages over all of them still.
    [Fact]
    public void A_requirement_gives_its_first_reason_and_a_quest_averages_over_all_its_requirements()
    {
        // The first prerequisite passes and says nothing, so the search for a reason has to go on
        // past it and stop at "later" before it gets to "last".
        var held = new QuestRequirement
        {
            Requirement = 2,
            Prereqs = [new Said(true, null), new Said(false, "later"), new Said(false, "last")],
        };
        var quest = new QuestModel { Requirements = [held, new() { Requirement = 4 }] };

        // There is progress for index 0 only, although the quest has two requirements.
        var eval = new QuestInstanceAndModel(new() { Progress = [new(2, 0)] }, quest).GetProgressEval(
            new(null!, null!, null!)
        );

        var prereqs = held.ArePrereqsMet(new(null!, null!, null!));
        Assert.Equal((false, "later"), (prereqs.IsPrereqMet, prereqs.Message.Val));
        // Only requirements with a progress entry are evaluated, so the second one has no line
        // here.
        Assert.Equal("FAIL 2/2 prereq_failed (later)", Assert.Single(eval.ReqEvals).ToString());
        // The held requirement counts 1 of 2. The second adds nothing to either sum, so its 4 is
        // missing from the total, but it does weigh in the average: (1/2 + 0) / 2 = 0.25.
        Assert.Equal((1, 2, 0.25f), (eval.SumReqProgress, eval.SumReqRequirements, eval.AverageRequirementCompletion));
    }

    /// <summary>
    /// A missing name stays null when read, and it is the log text that falls back to a form
    /// starting with "Quest@". The new instance holds no quest of its own, which is why the text
    /// opens with "null instance".
    /// </summary>
    [Fact]
    public void A_quest_without_a_name_reads_as_nameless_and_one_with_a_name_keeps_it()
    {
        var nameless = Json.Read<QuestModel>("{}");
        var named = Json.Read<QuestModel>("""{"admin_console_display_name": "wolves"}""");

        Assert.Null(nameless.KestrumName);
        Assert.StartsWith("null instance: 'Quest@", new QuestInstanceAndModel(new(), nameless).ToString());
        Assert.Equal("wolves", named.KestrumName);
        Assert.Contains("\"admin_console_display_name\":\"wolves\"", Json.Write(named));
        // Fixes the JSON name of each member and the order in which they are written, including
        // those still at their defaults. A renamed, added or moved member shows up here.
        Assert.Equal(
            [
                "id",
                "admin_console_display_name",
                "quest_type",
                "title",
                "description",
                "hide_in_log",
                "claim_protocol",
                "display_protocol",
                "icon",
                "requirements",
                "outcome",
                "item_reward_preview",
                "sprite_reward_preview",
                "text_reward_preview",
                "text_reward_style",
                "keywords",
                "local_state_pins",
                "local_state_convo",
                "local_state_store_bundles",
            ],
            Newtonsoft.Json.Linq.JObject.Parse(Json.Write(named)).Properties().Select(member => member.Name)
        );
    }

    // The header follows bookmarked quests, so a quest just taken, or kept by a server that never stored the mark,
    // shows there until the player takes it off.
    [Fact]
    public void A_quest_is_taken_bookmarked_with_nothing_done_on_any_of_its_requirements()
    {
        var quest = new QuestModel { Id = new(9), Requirements = [new(), new() { Requirement = 4 }] };

        var taken = new QuestInstance(quest);
        // The JSON has neither a bookmark nor any progress, so the values checked below are the
        // defaults used on reading.
        var kept = Json.Read<QuestInstance>("""{"quest_id": {"value": 9, "type": "quest_model"}}""");

        // Taking a quest makes one entry per requirement, shown as index and count, and leaves the
        // start time unset.
        Assert.Equal(
            (quest.Id, true, default(DateTime), "0: 0, 1: 0"),
            (taken.QuestId, taken.IsBookmarked, taken.UtcStartTime, taken.Progress.ToGroceryList())
        );
        Assert.True(kept.IsBookmarked);
        Assert.Empty(kept.Progress);
    }

    // The start and the bar are settled from the sums that an evaluation is made with, as is a requirement's pass
    // from its counts, so a copy that changes those keeps what was settled.
    [Theory]
    [InlineData(1, 2, false, true, 0.5f)]
    [InlineData(0, 2, false, false, 0f)]
    [InlineData(7, 6, false, true, 0f)]
    [InlineData(7, 5, true, true, 1f)]
    [InlineData(0, 0, true, false, 1f)]
    public void A_quests_evaluation_settles_its_start_and_bar_when_made(
        int progress,
        int requirements,
        bool canClaim,
        bool isStarted,
        float percent
    )
    {
        // IsQuestStarted and PercentComplete are the two that are derived; the constructor below
        // is given the other five.
        Assert.Equal(
            [
                "SumReqProgress",
                "SumReqRequirements",
                "IsQuestStarted",
                "CanClaim",
                "PercentComplete",
                "AverageRequirementCompletion",
                "ReqEvals",
            ],
            typeof(QuestProgressEval)
                .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Select(member => member.Name)
        );

        // A claimable quest has a full bar, even at 0 of 0, and is started only once something is
        // counted. Otherwise the bar is the share done, 1 of 2 being 0.5, while 7 of 6 on a quest
        // that cannot be claimed gives 0.
        var eval = new QuestProgressEval(progress, requirements, canClaim, 0.5f, []);
        // The copy gets sums that would give another answer if worked out anew: with nothing done,
        // it holds 3 of 4, which would read as started.
        var copy = eval with { SumReqProgress = 3 - progress, SumReqRequirements = 4 };
        var passing = new QuestRequirementProgressEval(2, 2, QuestClaimPrereqEval.HiddenPass);

        Assert.Equal((isStarted, percent), (eval.IsQuestStarted, eval.PercentComplete));
        Assert.Equal((isStarted, percent), (copy.IsQuestStarted, copy.PercentComplete));
        // Made with 2 of 2 the requirement passes and goes on passing in a copy with 1, whereas
        // one made with 1 of 2 does not pass.
        Assert.Equal((true, true), (passing.DoesPass, (passing with { Progress = 1 }).DoesPass));
        Assert.False(new QuestRequirementProgressEval(1, 2, QuestClaimPrereqEval.HiddenPass).DoesPass);
    }

    /// <summary>
    /// The entries are out of order, and index 0 appears twice, with 3 before 9. Asking for 0, 1
    /// and 2 gives 3, 5 and 7, and the duplicate is not reported as an error.
    /// </summary>
    [Fact]
    public void A_requirements_progress_is_found_by_its_index_not_its_place_and_the_first_entry_wins()
    {
        using var host = new HeadlessHost();
        var instance = new QuestInstance { Progress = [new(7, 2), new(3, 0), new(5, 1), new(9, 0)] };

        Assert.Equal([3, 5, 7], new[] { 0, 1, 2 }.Select(index => instance.TryGetProgress(index).Val.ProgressValue));
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The prefix is text that sorts before the rest of the key, so a lower digit comes earlier.
    /// Claimable matters for standard and daily quests but not for the daily bonus, which gets 2
    /// either way. An achievement gets the 9s, which sort after the others, along with an error.
    /// </summary>
    [Theory]
    [InlineData(QuestType.Standard, true, "00000")]
    [InlineData(QuestType.Standard, false, "11111")]
    [InlineData(QuestType.DailyBonus, true, "22222")]
    [InlineData(QuestType.DailyBonus, false, "22222")]
    [InlineData(QuestType.Daily, true, "33333")]
    [InlineData(QuestType.Daily, false, "44444")]
    [InlineData(QuestType.Achievement, true, "99999")]
    public void The_quest_log_puts_claimable_standard_quests_first_and_cannot_place_an_achievement(
        QuestType type,
        bool canClaim,
        string prefix
    )
    {
        using var host = new HeadlessHost();
        var quest = new QuestModel { QuestType = type, KestrumName = "wolves" };

        // The evaluation is the empty one with only CanClaim changed, so nothing else in it can
        // account for the difference between rows.
        var order = new QuestInstanceAndModel(new(), quest).GetOrderByPrefixStr(
            QuestProgressEval.Empty with
            {
                CanClaim = canClaim,
            }
        );

        Assert.Equal(prefix, order);
        Assert.Equal(
            type == QuestType.Achievement
                ?
                [
                    "QuestInstanceAndModel::GetOrderByPrefixStr could not handle QuestType 'Achievement' in quest 'wolves'",
                ]
                : [],
            host.Errors.Select(error => error.Message)
        );
    }

    [Fact]
    public void Quest_texts_count_in_plain_digits_and_a_missing_progress_names_the_indices_there_are()
    {
        using var host = new HeadlessHost();
        var culture = CultureInfo.CurrentCulture;
        // Negative counts are used below because the minus sign is what this culture may write
        // differently.
        CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
        try
        {
            var requirement = new QuestRequirement
            {
                Verb = new(3),
                Subjects = [new(5)],
                Requirement = -1,
            };
            Assert.StartsWith("-1 v:'", requirement.ToString());
            // The record puts its progress before the requirement's own text, and an
            // unsaved-looking flag such as IsDirty adds its mark at the end.
            Assert.Equal(
                $"-2/{requirement} (DIRTY)",
                new QuestRecord(requirement) { Progress = -2, IsDirty = true }.ToString()
            );

            var instance = new QuestInstance { Progress = [new(-4, 0), new(1, 1)] };
            Assert.EndsWith("progress: (0: -4, 1: 1)", instance.ToString());
            // A missing index gives an empty option as well as an error, and the error lists the
            // indices found in the entries, not those of the quest's requirements.
            Assert.True(instance.TryGetProgress(2).IsNone);
            Assert.EndsWith(
                "could not find progress element for requirement index 2 (valid indices: 0, 1)",
                Assert.Single(host.Errors).Message
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The limit is inclusive: at 60 seconds the buff still holds, and one tick later it is over.
    /// The percentage is the share of time left and is not cut off at zero, so 90 seconds into 60
    /// gives 1 - 1.5 = -0.5.
    /// </summary>
    [Fact]
    public void A_buff_is_alive_at_the_very_end_of_its_time()
    {
        var buff = new BuffItem { TimeLimitInSeconds = 60 };
        var session = new BuffSession { StartTime = new(2026, 1, 1) };
        var end = session.StartTime.AddSeconds(60);

        Assert.False(buff.IsTimeExpired(session, end));
        Assert.True(buff.IsTimeExpired(session, end.AddTicks(1)));
        Assert.Equal(-0.5f, buff.GetTimeExpiryPercent(session, end.AddSeconds(30)));
    }

    // A limit that is not a whole number of milliseconds ends on the nearest one, so the game and the server, which
    // both end buffs, agree on the moment.
    [Theory]
    [InlineData(1.0001f, 1000)]
    [InlineData(1.0006f, 1001)]
    public void A_buff_expires_on_the_millisecond_nearest_its_limit(float seconds, int milliseconds)
    {
        var session = new BuffSession { StartTime = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc) };

        // 1.0001 seconds is 1000.1 milliseconds and rounds down to 1000, while 1.0006 is 1000.6
        // and rounds up to 1001. Cutting off the fraction would give 1000 for both.
        Assert.Equal(
            session.StartTime.AddTicks(milliseconds * TimeSpan.TicksPerMillisecond),
            new BuffItem { TimeLimitInSeconds = seconds }.GetExpiryTime(session)
        );
    }

    /// <summary>
    /// A buff read without limits gets an encounter limit of 1 and no time limit. The very old
    /// default start makes a session look long expired to a buff with a time limit, but one without
    /// such a limit ignores the start and keeps a full bar.
    /// </summary>
    [Fact]
    public void A_buff_without_limits_lasts_one_encounter_and_a_session_without_a_start_began_in_1066()
    {
        var buff = Json.Read<BuffItem>("""{"id": {"value": 3, "type": "buff_item"}}""");
        var session = Json.Read<BuffSession>("""{"buff_id": {"value": 3, "type": "buff_item"}}""");
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

        Assert.Equal((false, true, 1), (buff.HasTimeLimit, buff.HasEncounterLimit, buff.EncounterLimit));
        Assert.False(new BuffItem { EncounterLimit = 0 }.HasEncounterLimit);
        Assert.Equal(new DateTime(1066, 10, 14), session.StartTime);
        Assert.False(buff.IsTimeExpired(session, now));
        Assert.Equal(1, buff.GetTimeExpiryPercent(session, now));

        var timed = new BuffItem { TimeLimitInSeconds = 60 };
        Assert.True(timed.IsTimeExpired(session, now));
        // The session's arguments are the buff's id, the encounters seen and the start. Thirty of
        // sixty seconds have passed, so half is left.
        Assert.Equal(0.5f, timed.GetTimeExpiryPercent(new BuffSession(new(3), 0, now), now.AddSeconds(30)));
        Assert.Equal(now.AddMinutes(1), timed.GetExpiryTime(new BuffSession(new(3), 0, now)));
    }

    // A limit that is zero, negative or not a number is no limit at all: such a buff never runs out of time, its bar of
    // time stays full, and it is not ended by a count of encounters.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-60f, -1)]
    [InlineData(float.NaN, -5)]
    public void A_buff_whose_limits_are_not_positive_has_neither(float seconds, int encounters)
    {
        // NaN compares false with every number, so a check for "zero or less" would let it through
        // as a limit; only asking whether the limit is above zero rules out all three rows.
        var buff = new BuffItem { TimeLimitInSeconds = seconds, EncounterLimit = encounters };
        var session = new BuffSession { StartTime = new(2026, 1, 1) };
        var later = session.StartTime.AddDays(1);

        Assert.Equal(
            (false, false, false, 1f),
            (
                buff.HasTimeLimit,
                buff.HasEncounterLimit,
                buff.IsTimeExpired(session, later),
                buff.GetTimeExpiryPercent(session, later)
            )
        );
    }

    // The log names a session by its buff, its start and the encounters it has seen; a session kept by another part of
    // the game may be a kind of its own that tells more.
    [Fact]
    public void A_buff_session_names_its_buff_start_and_encounters_and_may_be_extended()
    {
        var start = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

        // The start is written with slashes and a 24-hour clock, and the id brings the name of its
        // type along.
        Assert.Equal(
            "BuffItem 3 start@01/01/2026 12:00:00, elapsed encounters: 2",
            new BuffSession(new(3), 2, start).ToString()
        );
        Assert.False(typeof(BuffSession).IsSealed);
    }

    /// <summary>
    /// These use the same fold as record keys, 16337 + 31a + b: cell (0, 0) gives 16337, and (1, 2)
    /// gives 16337 + 31 + 2 = 16370. A vertex folds its cluster and then its index into the hash of
    /// its cell. Another formula or order would give every seed built on these hashes a new value.
    /// </summary>
    [Fact]
    public void Ascension_hashes_that_seed_every_tree_never_change()
    {
        var (home, there) = (new AscensionPos(0, 0), new AscensionPos(1, 2));
        var (root, vertex) = (AscensionVertexId.GetRoot(there), new AscensionVertexId(there, 2, 5));

        Assert.Equal((16337, 16370), (home.GetHashCode(), there.GetHashCode()));
        Assert.Equal(MathMore.HashTwo(MathMore.HashTwo(16370, 2), 5), vertex.GetHashCode());
        // The root is told from other vertices by cluster -1 with index 0.
        Assert.Equal(MathMore.HashTwo(MathMore.HashTwo(16370, -1), 0), root.GetHashCode());
        Assert.Equal(
            MathMore.HashTwo(root.GetHashCode(), vertex.GetHashCode()),
            new AscensionVertexEdge(root, vertex).GetHashCode()
        );
        // An edge has a direction: swapping its ends makes a different edge.
        Assert.NotEqual(new AscensionVertexEdge(root, vertex), new AscensionVertexEdge(vertex, root));
        Assert.Equal("(1, 2)root -> (1, 2)c2v5", new AscensionVertexEdge(root, vertex).ToString());
        // Stepping back from the first vertex gives -1; it neither wraps round to the end of the
        // cluster nor throws.
        Assert.Equal(-1, new AscensionVertexId(there, 0, 0).GetPreviousInCluster().VertexIndex);
    }

    [Fact]
    public void Ascension_cells_are_mutual_neighbours_in_negative_rows_too()
    {
        // Rows are staggered, so the neighbours depend on whether y is even. From the even row 2,
        // the cells in the rows beside it are at x and x + 1; from the odd row 3, they are at x -
        // 1 and x. The order of the six is fixed as well.
        Assert.Equal(
            [new(5, 3), new(5, 2), new(5, 1), new(4, 1), new(3, 2), new AscensionPos(4, 3)],
            new AscensionPos(4, 2).GetAllAdjacent()
        );
        Assert.Equal(
            [new(4, 4), new(5, 3), new(4, 2), new(3, 2), new(3, 3), new AscensionPos(3, 4)],
            new AscensionPos(4, 3).GetAllAdjacent()
        );
        // Covers rows -3 to 2. In C# -3 % 2 is -1, so a parity check that compares with 1 would
        // treat negative odd rows as even, and two cells would then disagree on being neighbours.
        Assert.All(
            Enumerable.Range(-3, 6).Select(y => new AscensionPos(0, y)),
            pos => Assert.All(pos.GetAllAdjacent(), next => Assert.Contains(pos, next.GetAllAdjacent()))
        );
    }

    /// <summary>
    /// 7.5 becomes 8, but 2.5 becomes 2 and -2.5 becomes -2. Rounding halves away from zero would
    /// give 3 and -3 for the last two.
    /// </summary>
    [Theory]
    [InlineData(3, 2.5f, 8)]
    [InlineData(5, 0.5f, 2)]
    [InlineData(-5, 0.5f, -2)]
    public void Prices_round_halves_to_even(long value, float quantity, long expected) =>
        Assert.Equal(expected, new CurrencyValueModel(default, value).GetMultWithQuantity(quantity).Value);

    // A limit the store does not know, or a failure it does not know, is told as an error; the latter keeps the
    // exception's own text, here none.
    [Theory]
    [InlineData(
        PurchaseFailureType.InsufficientCurrency,
        StorePurchaseLimitType.DailyLimit,
        "store/cannot_purchase_not_enough_currency/title",
        null
    )]
    [InlineData(
        PurchaseFailureType.PurchaseLimitMet,
        StorePurchaseLimitType.TotalQuantity,
        "store/total_quantity_limit_reached",
        null
    )]
    [InlineData(
        PurchaseFailureType.PurchaseLimitMet,
        StorePurchaseLimitType.DailyLimit,
        "store/daily_limit_reached",
        null
    )]
    [InlineData(
        PurchaseFailureType.PurchaseLimitMet,
        StorePurchaseLimitType.PerCharacterLimit,
        "store/character_limit_reached",
        null
    )]
    [InlineData(
        PurchaseFailureType.PurchaseLimitMet,
        StorePurchaseLimitType.None,
        "store/unknown_limit_reached",
        "StorePurchaseLimitType 'None'"
    )]
    [InlineData(PurchaseFailureType.BadConnection, StorePurchaseLimitType.None, "alert/bad_connection/message", null)]
    [InlineData((PurchaseFailureType)7, StorePurchaseLimitType.None, null, "PurchaseFailureType '7'")]
    public void A_failed_purchase_names_its_reason_for_the_player(
        PurchaseFailureType type,
        StorePurchaseLimitType limit,
        string? key,
        string? error
    )
    {
        using var host = new HeadlessHost();
        var failure = new StorePurchaseVexarException(type, limit);

        Assert.Equal(type.ToString(), failure.Message);
        var loc = failure.TryGetLoc();
        // An empty option is compared as "none". An unknown limit still has a text for the player
        // besides its error, while an unknown failure type has no text at all.
        Assert.Equal(key is null ? "none" : key.ToEngineLocKey().ToString(), loc.HasVal ? loc.Val.ToString() : "none");
        // The limit counts only when the failure is PurchaseLimitMet: a bad connection with the
        // limit None reports nothing, although None is an error for a limit that was met.
        Assert.Equal(
            error is null ? [] : ["StorePurchaseVexarException::TryGetLoc cannot handle " + error],
            host.Errors.Select(e => e.Message)
        );
    }
}
