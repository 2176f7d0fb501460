/*
 * Checks the conditions that content sets on recipes, store bundles, conversation replies, map
 * pins and battle hits. A condition is read from JSON by its type name or built directly, then
 * asked through a context that carries the character and whatever else that place offers; the
 * answer says whether it is met and, for a reply, what to tell the player. Stubs stand in for the
 * character, texts and rolls, so a condition that reads a member not stubbed for it may change its
 * result. Tests that touch the shared log event or the current culture put them back in a finally
 * block.
 */
using System.Globalization;

namespace Vexar.Core.Tests;

public sealed class CharacterPrereqTests
{
    /// <summary>
    /// Both fragments must stay constants, because the attribute arguments below are put together
    /// from them at compile time.
    /// </summary>
    private const string Held = """{"value": 1, "type": "charm"}""";
    private const string Lacked = """{"value": 2, "type": "charm"}""";

    /// <summary>
    /// Shared by many tests: level 5, no developer, 10 of the currency asked for, and no record.
    /// The item lambdas look only at the number, so an item numbered 1 is held twice whatever its
    /// type, and other items are not held.
    /// </summary>
    private static readonly ICharacterFacts Character = Stub.Of<ICharacterFacts>(
        ("IsDev", false),
        ("Level", 5),
        ("GetCurrencyQuantity", 10L),
        ("GetRecord", Option<CharacterRecord>.None),
        ("CountInInventory", (Id<InventoryItem> id) => id.Value == 1 ? 2 : 0),
        ("HasInInventory", (Id<InventoryItem> id) => id.Value == 1)
    );

    /// <summary>
    /// Bounds include their ends: 10 coins meet a minimum and a maximum of 10. Two of charm 1 are
    /// too many for a maximum of 1. With no record held, the default minimum of 1 fails and a
    /// minimum of 0 passes; pass_on_missing_key passes too, and invert then turns that into a
    /// failure. The recipe gives charm 1, which is owned, and charm 2, which is not: AllItems
    /// refuses only when both are owned, AnyItem as soon as one is.
    /// </summary>
    [Theory]
    [InlineData("character_level", """ "required_level": 5 """, true)]
    [InlineData("character_level", """ "required_level": 5, "invert": true """, false)]
    [InlineData("has_currency_in_wallet", """ "min_value": 10, "max_value": 10 """, true)]
    [InlineData("has_currency_in_wallet", """ "min_value": 11 """, false)]
    [InlineData("has_items_in_inventory", $""" "items": [{Held}, {Lacked}] """, false)]
    [InlineData("has_items_in_inventory", $""" "items": [{Held}, {Lacked}], "protocol": 2 """, true)]
    [InlineData("has_items_in_inventory", $""" "items": [{Held}], "max_quantity": 1 """, false)]
    [InlineData("has_record", "", false)]
    [InlineData("has_record", """ "min": 0 """, true)]
    [InlineData("has_record", """ "pass_on_missing_key": true, "invert": true """, false)]
    [InlineData("unique_item", """ "scope": "OnlyPrimaryItem" """, false)]
    [InlineData("unique_item", """ "scope": "AllItems" """, true)]
    [InlineData("unique_item", """ "scope": "AnyItem" """, false)]
    [InlineData("is_dev", "", false)]
    public void A_prerequisite_from_content_tests_the_character(string kind, string members, bool isMet)
    {
        // Where members is empty, the object ends in a comma after its type, so these cases also
        // need a reader that accepts a trailing comma.
        var prereq = Json.Read<ICraftRecipePrereq>($$"""{"type": "{{kind}}_prereq", {{members}}}""");
        // No primary index is set, and the unique_item case for OnlyPrimaryItem fails because the
        // first output, the owned charm 1, is taken as the primary one.
        var recipe = new CraftingRecipe
        {
            Output = [new(new(typeof(Charm).Some(), 1), 1), new(new(typeof(Charm).Some(), 2), 1)],
        };

        // The content repository is null here, so the kinds listed above have to answer from the
        // character and the recipe alone.
        Assert.Equal(isMet, prereq.IsPrereqMet(new(null!, Character, default, recipe, null)).IsPrereqMet);
    }

    // Charm 1 can be worn and charm 2 cannot; item 3 is known but no slot takes it, and charm 9 is unknown. Only what can
    // be slotted counts: all of none of it is met, any of none of it is not, and a primary output of nothing is none.
    [Theory]
    [InlineData("AllItems", new[] { 9, 3 }, 0, 1, true)]
    [InlineData("AnyItem", new[] { 9, 3 }, 0, 1, false)]
    [InlineData("AllItems", new[] { 9, 1, 2 }, 0, 1, false)]
    [InlineData("AnyItem", new[] { 3, 2, 1 }, 0, 1, true)]
    [InlineData("OnlyPrimaryItem", new[] { 2, 1 }, 1, 1, true)]
    [InlineData("OnlyPrimaryItem", new[] { 2, 1 }, 1, 0, false)]
    [InlineData("OnlyPrimaryItem", new[] { 1 }, 1, 1, false)]
    [InlineData("OnlyPrimaryItem", new[] { 3, 1 }, 0, 1, false)]
    public void Only_the_outputs_that_a_slot_takes_count_for_the_equip_test(
        string scope,
        int[] outputs,
        int primary,
        int primaryQuantity,
        bool isMet
    )
    {
        // Holds charms 1 and 2 and ingredient 3. Charm 9 is left out on purpose, so that looking
        // it up finds nothing.
        var content = new ContentRepo();
        Charm[] charms = [new() { Id = new(1) }, new() { Id = new(2) }];
        content.AddOrReplaceRepository(typeof(Charm), TypedRepos.Of(typeof(Charm), charms));
        Ingredient[] ingredients = [new() { Id = new(3) }];
        content.AddOrReplaceRepository(typeof(Ingredient), TypedRepos.Of(typeof(Ingredient), ingredients));
        // The parameter type limits the question to items that a slot can take. An ingredient has
        // to be dropped before the character is asked.
        var viewer = Stub.Of<ICharacterFacts>(
            ("CanEquip", (IMannequinSlottable item) => item is Charm { Id.Value: 1 })
        );
        // Number 3 must carry the Ingredient type, since ids are looked up in the repository of
        // their type; as a charm it would be unknown instead of unslottable.
        Id<InventoryItem> Of(int id) => id == 3 ? new(typeof(Ingredient).Some(), 3) : new(typeof(Charm).Some(), id);
        // Only the output at the primary index gets the quantity under test; the others give one.
        // An index past the end, as with one output and index 1, leaves each output at one.
        var recipe = new CraftingRecipe
        {
            Output = [.. outputs.Select((id, at) => new RecipeOutput(Of(id), at == primary ? primaryQuantity : 1))],
            PrimaryOutputIndex = primary,
        };
        var prereq = new CanEquipItemPrereq { Scope = Enum.Parse<CanEquipItemPrereq.CanEquipOutputScope>(scope) };

        // Outputs 9 and 3 are both dropped, which leaves an empty list: AllItems is met and
        // AnyItem is not. With 3, 2, 1 the charms 2 and 1 remain, and charm 1 is enough for
        // AnyItem. For OnlyPrimaryItem the test does not move on to another output: with 3, 1 and
        // index 0 it fails although charm 1 could be worn.
        Assert.Equal(
            isMet,
            prereq.IsPrereqMet(new CraftRecipeContext(content, viewer, default, recipe, null!)).IsPrereqMet
        );
    }

    // A bundle's primary item is, for the unique test, its first entry that gives any, even one that names no item;
    // for the equip test it is the first that names one.
    [Fact]
    public void A_bundle_s_unique_test_looks_at_its_first_giving_entry_whatever_it_names()
    {
        ItemAndQuantity[] purchased = [new(default, 1), new(new(typeof(Charm).Some(), 1), 1)];
        // The bundle names charm 1 as its primary output, which the character owns. A unique test
        // that used this answer would fail below, so the pass shows that it goes by the purchased
        // entries instead.
        var bundle = Stub.Of<IStoreBundleOutput>(
            ("ItemsPurchased", purchased),
            ("TryGetPrimaryOutputId", new Id<InventoryItem>(typeof(Charm).Some(), 1).Some())
        );
        var context = new StoreBundlePurchasePrereqContext(null!, Character, bundle, default);

        // The first entry gives one of an item without a name, which the character does not own,
        // so the default scope is met. AnyItem also reaches charm 1 in the second entry and fails.
        Assert.True(new UniqueItemPrereq().IsPrereqMet(context).IsPrereqMet);
        Assert.False(
            new UniqueItemPrereq { Scope = UniqueItemPrereq.UniqueItemScope.AnyItem }
                .IsPrereqMet(context)
                .IsPrereqMet
        );
        // An entry that gives none is passed over, even one that names an item the character owns.
        ItemAndQuantity[] afterNone = [new(new(typeof(Charm).Some(), 1), 0), new(new(typeof(Charm).Some(), 2), 1)];
        // Here the owned charm 1 comes first with a quantity of 0, so charm 2 is the primary item,
        // and that one is not owned.
        var later = new StoreBundlePurchasePrereqContext(
            null!,
            Character,
            Stub.Of<IStoreBundleOutput>(("ItemsPurchased", afterNone)),
            default
        );
        Assert.True(new UniqueItemPrereq().IsPrereqMet(later).IsPrereqMet);
        // Owning is asked of the character alone.
        Assert.True(
            new UniqueItemPrereq { Scope = UniqueItemPrereq.UniqueItemScope.AllItems }.IsPrereqMet(
                default,
                [],
                Character
            )
        );
    }

    // A recipe's primary output that gives none is no primary item: there is then nothing to own already.
    [Fact]
    public void A_recipe_s_primary_output_that_gives_nothing_is_not_its_primary_item()
    {
        // The first output is owned but gives 0, so only its quantity decides between the two
        // results below.
        var recipe = new CraftingRecipe
        {
            Output = [new(new(typeof(Charm).Some(), 1), 0), new(new(typeof(Charm).Some(), 2), 1)],
        };

        Assert.True(
            new UniqueItemPrereq()
                .IsPrereqMet(new CraftRecipeContext(null!, Character, default, recipe, null!))
                .IsPrereqMet
        );
        // The same recipe with a quantity of 1 makes charm 1 the primary item again. It is owned,
        // so the test now fails.
        recipe.Output[0] = new(new(typeof(Charm).Some(), 1), 1);
        Assert.False(
            new UniqueItemPrereq()
                .IsPrereqMet(new CraftRecipeContext(null!, Character, default, recipe, null!))
                .IsPrereqMet
        );
    }

    // The keyword kinds made from a keyword alone take the content defaults: hidden when they fail, and not inverted.
    [Fact]
    public void A_keyword_kind_made_from_its_keyword_hides_on_failure_and_is_not_inverted()
    {
        Id<ContentKeyword> shiny = new(7);
        var worn = new HasKeywordInMannequinPrereq(shiny);
        var owned = new HasKeywordInInventoryPrereq(shiny);

        // The first group is for what is worn and the second for what is owned; both constructors
        // must agree on the defaults.
        Assert.Equal((shiny, true, false), (worn.Keyword, worn.HideIfFail, worn.Invert));
        Assert.Equal((shiny, true, false), (owned.Keyword, owned.HideIfFail, owned.Invert));
    }

    // A choice that content does not know is told and lets the player through, save that an inverted item test turns
    // that pass over as it turns any other.
    [Theory]
    [InlineData("unique_item", """ "scope": 7 """, "UniqueItemPrereq", "UniqueItemScope '7'", true)]
    [InlineData("can_equip_item", """ "scope": 7 """, "CanEquipItemPrereq", "CanEquipOutputScope '7'", true)]
    [InlineData(
        "has_items_in_inventory",
        """ "protocol": 0 """,
        "HasItemsInInventoryPrereq",
        "HasItemsInInventoryProtocol '0'",
        true
    )]
    [InlineData(
        "has_items_in_inventory",
        """ "protocol": 0, "invert": true """,
        "HasItemsInInventoryPrereq",
        "HasItemsInInventoryProtocol '0'",
        false
    )]
    public void A_choice_that_content_does_not_know_is_told_and_lets_the_player_through(
        string kind,
        string members,
        string type,
        string choice,
        bool isMet
    )
    {
        var heard = new List<string>();
        // Listens only for complaints about unknown choices, so other log lines written while the
        // condition is read or tested do not upset the exact comparison at the end.
        void Hear(LogEntry entry)
        {
            if (entry.Message.Contains("could not handle"))
                heard.Add(entry.Message);
        }

        // The event is static and outlives the test. Without the removal in the finally block, a
        // failed assertion would leave this listener attached while other tests run.
        Log.Written += Hear;
        try
        {
            // A number such as 7 can be held by an enum that has no name for it, so reading
            // succeeds and the unknown choice is met only when the condition is tested.
            var prereq = Json.Read<ICraftRecipePrereq>($$"""{"type": "{{kind}}_prereq", {{members}}}""");
            // Charm 1 is owned, so a unique test with a known scope would fail on this recipe. The
            // pass therefore comes from the unknown scope.
            var recipe = new CraftingRecipe { Output = [new(new(typeof(Charm).Some(), 1), 1)] };

            Assert.Equal(isMet, prereq.IsPrereqMet(new(null!, Character, default, recipe, null)).IsPrereqMet);
        }
        finally
        {
            Log.Written -= Hear;
        }
        // One test of the condition must give exactly one complaint, naming the condition, the
        // enum and the number.
        Assert.Equal([$"{type}::IsPrereqMet could not handle {choice}"], heard);
    }

    /// <summary>
    /// A missing character is a failure of its own that the inversion does not touch. The reply
    /// still gets the usual text of its kind, with the required level 9 filled in.
    /// </summary>
    [Fact]
    public void A_reply_without_a_character_fails_with_its_reason_even_when_inverted()
    {
        // Writes the text's code and its first parameter, so the expected message shows both; a
        // text asked for without parameters would throw here.
        var locRepo = Stub.Of<ILocRepo>(
            ("TryGet", (LocId id, object[] parameters) => $"{id.Code} {parameters[0]}".Some())
        );

        var eval = new CharacterLevelPrereq { RequiredLevel = 9, Invert = true }.IsPrereqMet(
            new RespondConversationContext(null!, locRepo, default)
        );

        // The whole answer is compared: the message and also that the reply stays visible, which
        // is the default for a level condition.
        Assert.Equal(RespondConversationPrereqEval.GetFail("prereq_level/fail 9".Some(), shouldHide: false), eval);
    }

    // Every kind that gates replies turns a reply without a character down, whatever it tests and however content
    // inverts it.
    [Theory]
    [InlineData("character_level", """ "required_level": 99, "invert": true """)]
    [InlineData("has_currency_in_wallet", """ "invert": true """)]
    [InlineData("has_item_in_mannequin", """ "invert": true """)]
    [InlineData("has_items_in_inventory", """ "invert": true """)]
    [InlineData("has_keyword_in_inventory", """ "invert": true """)]
    [InlineData("has_keyword_in_mannequin", """ "invert": true """)]
    [InlineData("has_quest_state", """ "required_state": "Unknown" """)]
    [InlineData("has_record", """ "pass_on_missing_key": true, "invert": true """)]
    [InlineData("is_dev", "")]
    public void No_kind_lets_a_reply_through_without_a_character(string kind, string members)
    {
        // The settings are chosen so that a careless test would pass: a level of 99 inverted, a
        // missing record allowed, or a quest state of Unknown, which is also what an unheard-of
        // quest has.
        var prereq = Json.Read<IRespondConversationPrereq>($$"""{"type": "{{kind}}_prereq", {{members}}}""");
        var locRepo = Stub.Of<ILocRepo>(
            ("TryGet", (LocId id, object[] _) => id.Code.Some()),
            ("GetAsEngineKey", (string key, object[] _) => key)
        );
        // An empty repository is given instead of null, because the item and keyword kinds may
        // look up titles for their message. The default last argument is the missing character.
        var context = new RespondConversationContext(new ContentRepo(), locRepo, default);

        Assert.False(prereq.IsPrereqMet(context).IsPrereqMet);
    }

    // A reply that a record gates tells how much of it is asked for: both bounds, one, or none, where only -1 leaves a
    // bound unset, so a minimum of -2 is told though the test passes over it. The numbers are invariant digits even
    // where the culture writes its minus sign otherwise.
    [Theory]
    [InlineData(2, 5, false, "prereq_record/within_bounds_fail_w_phrase_min_max [,2,5]")]
    [InlineData(-1, 3, true, "prereq_record/less_than_fail_w_phrase_amount [,3]")]
    [InlineData(-2, -1, true, "prereq_record/greater_than_fail_w_phrase_amount [,-2]")]
    [InlineData(-1, -1, true, "")]
    public void A_record_reply_tells_the_bounds_it_asks_for(int min, int max, bool invert, string amount)
    {
        // The two stubs print their parameters in different brackets, so the expected text shows
        // which call made which part: square ones for the inner phrase with the bounds, round ones
        // for the sentence around it.
        var locRepo = Stub.Of<ILocRepo>(
            ("TryGet", (LocId id, object[] parameters) => $"{id.Code} ({parameters.ToGroceryList()})".Some()),
            ("GetAsEngineKey", (string key, object[] parameters) => $"{key} [{string.Join(',', parameters)}]")
        );
        // Each case has to fail, as only a failure tells this text. The character has no record,
        // which fails a minimum of 2 but passes when no minimum binds; in those cases Invert turns
        // the pass into the needed failure.
        var prereq = new HasRecordPrereq
        {
            Min = min,
            Max = max,
            Invert = invert,
        };

        var culture = CultureInfo.CurrentCulture;
        // The invariant culture itself is read-only, so its number format can be changed only on a
        // clone.
        var tilde = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // A bound passed on as a number would be written by the stub in the current culture, as
        // ~2. The expected -2 holds only if the condition has already turned it into invariant
        // text.
        tilde.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = tilde;
        // Declared outside the try block so that the culture is back in place before anything is
        // compared.
        RespondConversationPrereqEval eval;
        try
        {
            // A record condition needs no content for its message, so the repository may be null.
            eval = prereq.IsPrereqMet(new RespondConversationContext(null!, locRepo, Character.Some()));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        // Unlike a level condition, a record condition that fails hides its reply by default.
        Assert.Equal(
            RespondConversationPrereqEval.GetFail($"prereq_record/fail_w_phrase ({amount})".Some(), shouldHide: true),
            eval
        );
    }

    // A reply names what it asks for by the titles that content gives: the items' titles in a list that leaves out an
    // item content does not know, and a worn item or a keyword that content does not know as "none". The keyword's own
    // pass and fail texts take no parameters.
    [Fact]
    public void A_reply_names_the_items_and_keywords_it_asks_for_by_their_titles()
    {
        // Content will know shiny, ring and amulet. The keyword unknown and the charm lost get ids
        // only, so their titles cannot be found.
        Id<ContentKeyword> shiny = new(7),
            unknown = new(8);
        Id<InventoryItem> ring = new(typeof(Charm).Some(), 1),
            lost = new(typeof(Charm).Some(), 9),
            amulet = new(typeof(Charm).Some(), 2);
        var content = new ContentRepo();
        Charm[] charms =
        [
            new() { Id = new(1), Localization = new("ring".ToEngineLocKey(), LocId.Missing) },
            new() { Id = new(2), Localization = new("amulet".ToEngineLocKey(), LocId.Missing) },
        ];
        content.AddOrReplaceRepository(typeof(Charm), TypedRepos.Of(typeof(Charm), charms));
        ContentKeyword[] keywords = [new() { Id = shiny, Title = "shiny".ToEngineLocKey() }];
        content.AddOrReplaceRepository(typeof(ContentKeyword), TypedRepos.Of(typeof(ContentKeyword), keywords));
        // A title is asked for without parameters and so comes back as its own code, such as ring.
        // A sentence comes back as its code followed by the titles put into it.
        var locRepo = Stub.Of<ILocRepo>(
            ("TryGet", (LocId id, object[] parameters) => string.Join(" ", [id.Code, .. parameters]).Some())
        );
        // Owns and wears nothing, so the conditions below, none of them inverted, fail and give
        // their failure text.
        var character = Stub.Of<ICharacterFacts>(
            ("InventoryItems", Array.Empty<IItemAndQuantity>()),
            ("CountInInventory", (Id<InventoryItem> _) => 0),
            ("IsEquipped", (object _) => false)
        );
        var context = new RespondConversationContext(content, locRepo, character.Some());
        string Told(IRespondConversationPrereq prereq) => prereq.IsPrereqMet(context).Message.ToString();

        // Asking for ring, lost and amulet gives "ring, amulet": the unknown one is dropped from a
        // list. Where a single item or keyword is asked for, there is nothing else to name and the
        // text says none.
        Assert.Equal(
            [
                "prereq_has_item/fail_w_item ring, amulet",
                "prereq_has_item/fail_w_item none",
                "prereq_has_item_in_mannequin/fail_w_item shiny",
                "prereq_has_item_in_mannequin/fail_w_item none",
            ],
            [
                Told(new HasItemsInInventoryPrereq { Items = [ring, lost, amulet] }),
                Told(new HasItemInMannequinPrereq(lost, hideIfFail: true, invert: false)),
                Told(new HasKeywordInMannequinPrereq(shiny)),
                Told(new HasKeywordInInventoryPrereq(unknown)),
            ]
        );
        // Only the pass text is overridden; the failure text has to stay the standard one.
        var keyword = new HasKeywordInInventoryPrereq(shiny)
        {
            UsePassLocOverride = true,
            PassLocOverride = "worn_it".ToEngineLocKey(),
        };
        Assert.Equal(
            ("worn_it".Some(), "prereq_has_item_in_mannequin/fail_w_item".Some()),
            (keyword.GetPassMessage(locRepo), keyword.GetFailMessage(locRepo))
        );
    }

    // An owned item carries a keyword only by what content says of it, and one that content does not know carries none;
    // what it wears, its records and its quests are asked of the character, and a currency it lacks counts as the fallback.
    [Fact]
    public void Each_kind_reads_what_it_tests_from_the_character()
    {
        Id<ContentKeyword> shiny = new(7),
            dull = new(8);
        var content = new ContentRepo();
        Charm[] charms = [new() { Id = new(1), Keywords = [shiny] }];
        content.AddOrReplaceRepository(typeof(Charm), TypedRepos.Of(typeof(Charm), charms));
        // Charm 9 is owned but not in the content, so the keyword search must step over it without
        // failing.
        IItemAndQuantity[] owned =
        [
            new ItemAndQuantity(new(typeof(Charm).Some(), 1), 1),
            new ItemAndQuantity(new(typeof(Charm).Some(), 9), 1),
        ];
        // Worn are charm 1 and the keyword dull, but not shiny, although charm 1 carries shiny in
        // the content. That tells the two sources apart: owned keywords come from the content,
        // worn ones from the character's own answer. A record is 3 whatever its key, only quest 3
        // is completed, and a currency returns the fallback it was asked with.
        var character = Stub.Of<ICharacterFacts>(
            ("InventoryItems", owned),
            (
                "IsEquipped",
                (object worn) => worn.Equals(dull) || worn.Equals(new Id<InventoryItem>(typeof(Charm).Some(), 1))
            ),
            ("GetRecord", (RecordKey key) => new CharacterRecord(key, 3).Some()),
            ("GetQuestState", (Id<QuestModel> id) => id.Value == 3 ? QuestState.Completed : QuestState.Unknown),
            ("GetCurrencyQuantity", (Id<CurrencyModel> _, long fallback) => fallback)
        );

        Assert.True(new HasKeywordInInventoryPrereq(shiny).IsPrereqMet(character, content));
        Assert.False(new HasKeywordInInventoryPrereq(dull).IsPrereqMet(character, content));
        // Shiny is owned, so the inverted condition fails.
        Assert.False(
            new HasKeywordInInventoryPrereq(shiny, hideIfFail: true, invert: true).IsPrereqMet(character, content)
        );
        Assert.True(new HasKeywordInMannequinPrereq(dull).IsPrereqMet(character));
        // Fails although the worn charm 1 carries shiny, because the character is asked about the
        // keyword and not about its items.
        Assert.False(new HasKeywordInMannequinPrereq(shiny).IsPrereqMet(character));
        Assert.False(new HasKeywordInMannequinPrereq(dull, hideIfFail: true, invert: true).IsPrereqMet(character));

        Assert.True(
            new HasItemInMannequinPrereq(new(typeof(Charm).Some(), 1), hideIfFail: true, invert: false).IsPrereqMet(
                character
            )
        );
        Assert.False(
            new HasItemInMannequinPrereq(new(typeof(Charm).Some(), 2), hideIfFail: true, invert: false).IsPrereqMet(
                character
            )
        );
        Assert.False(
            new HasItemInMannequinPrereq(new(typeof(Charm).Some(), 1), hideIfFail: true, invert: true).IsPrereqMet(
                character
            )
        );
        // Both bounds include their ends, so a record of 3 lies within 3 to 3, while a minimum of
        // 4 is out of reach.
        Assert.True(new HasRecordPrereq { Min = 3, Max = 3 }.IsPrereqMet(character));
        Assert.False(new HasRecordPrereq { Min = 4 }.IsPrereqMet(character));

        HasQuestStatePrereq Quest(int id, QuestState state) => new() { QuestId = new(id), RequiredState = state };
        Assert.True(Quest(3, QuestState.Completed).IsPrereqMet(character));
        Assert.False(Quest(3, QuestState.InProgress).IsPrereqMet(character));
        // A quest that the character knows nothing of has the state Unknown, and that state can
        // itself be required.
        Assert.True(Quest(4, QuestState.Unknown).IsPrereqMet(character));

        Assert.True(new HasCurrencyInWalletPrereq().EvalWallet(character));
        // The fallback is cut down to a whole number, not rounded: 2.9 counts as 2, which meets a
        // minimum of 2 and fails the minimum of 3 below.
        Assert.True(
            new HasCurrencyInWalletPrereq { MinValue = 2, MissingCurrencyFallbackValue = 2.9f }.EvalWallet(character)
        );
        Assert.False(
            new HasCurrencyInWalletPrereq { MinValue = 3, MissingCurrencyFallbackValue = 2.9f }.EvalWallet(character)
        );
        Assert.False(new HasCurrencyInWalletPrereq { MinValue = 1, Invert = true }.EvalWallet(character));

        // Any of no items is met, as all of them is.
        var anyOfNone = new HasItemsInInventoryPrereq
        {
            Protocol = HasItemsInInventoryPrereq.HasItemsInInventoryProtocol.AnyItemInInventory,
        };
        Assert.True(anyOfNone.IsPrereqMet(character));
        // No items are listed, so the plain test is met and the inverted one is not.
        Assert.False(new HasItemsInInventoryPrereq { Invert = true }.IsPrereqMet(character));
    }

    // Asked of a character that may be missing, every kind fails without one, whatever its inversion would make of it,
    // and tests the character it is given as its plain form does; the made-up kinds keep their content defaults.
    [Fact]
    public void Without_a_character_each_kind_is_not_met_and_with_one_it_tests_it()
    {
        var none = Option<ICharacterFacts>.None;
        var some = Character.Some();
        var keyword = new Id<ContentKeyword>(7);
        var inverted = new HasKeywordInMannequinPrereq(keyword, hideIfFail: false, invert: true);
        // Has no members set up: without a character the keyword test has to fail before it needs
        // any content.
        var repo = Stub.Of<IContentRepo>();

        // The setting that lets a missing record pass does not cover a missing character. The next
        // line asks the same of a character without a record, and there it passes.
        Assert.False(new HasRecordPrereq { PassOnMissingKey = true }.IsPrereqMet(none));
        Assert.True(new HasRecordPrereq { PassOnMissingKey = true }.IsPrereqMet(some));
        Assert.False(new HasItemsInInventoryPrereq { Invert = true }.IsPrereqMet(none));
        Assert.False(new HasQuestStatePrereq().IsPrereqMet(none));
        Assert.False(new IsDevPrereq().IsPrereqMet(none));
        // Worn by nobody would read as not worn, which an inverted test passes; the missing
        // character must win over that.
        Assert.False(inverted.IsPrereqMet(none));
        Assert.False(new HasKeywordInInventoryPrereq(keyword) { Invert = true }.IsPrereqMet(none, repo));
        Assert.True(new HasKeywordInInventoryPrereq(keyword).HideIfFail);
        Assert.False(inverted.HideIfFail);
        // A level condition made from its level alone stays visible on failure, while the keyword
        // conditions made from a keyword alone are hidden.
        Assert.Equal((9, false), (new CharacterLevelPrereq(9).RequiredLevel, new CharacterLevelPrereq(9).HideIfFail));
        var worn = new HasItemInMannequinPrereq(new(typeof(Charm).Some(), 1), hideIfFail: false, invert: true);
        Assert.Equal((1, false, true), (worn.Item.Value, worn.HideIfFail, worn.Invert));
    }

    // Every time a record is tested, what was asked and what the character holds go to the log.
    [Fact]
    public void A_record_test_logs_what_it_asks_and_what_it_read()
    {
        var heard = new List<string>();
        // The prefix keeps out log lines from other sources, so the list holds just the lines of
        // the record tests, in the order they ran.
        void Hear(LogEntry entry)
        {
            if (entry.Message.StartsWith("HasRecordPrereq::"))
                heard.Add(entry.Message);
        }
        // Only the maximum is set; the minimum of 1 in the expected lines is the default.
        var prereq = new HasRecordPrereq { Max = 4 };
        var held = Stub.Of<ICharacterFacts>(("GetRecord", (RecordKey key) => new CharacterRecord(key, 3).Some()));

        Log.Written += Hear;
        try
        {
            // The results are dropped on purpose, as only the logged lines matter: first for a
            // character without a record, then for one whose record is 3.
            prereq.IsPrereqMet(Character);
            prereq.IsPrereqMet(held);
        }
        finally
        {
            Log.Written -= Hear;
        }
        Assert.Equal(
            [
                $"HasRecordPrereq::IsPrereqMet key: '{prereq.Key}' min: 1, max: 4, character record: 'none'",
                $"HasRecordPrereq::IsPrereqMet key: '{prereq.Key}' min: 1, max: 4, character record: '{new CharacterRecord(prereq.Key, 3)}'",
            ],
            heard
        );
    }

    // What a hit's prerequisites say of themselves in the log.
    [Fact]
    public void A_hits_prerequisites_name_themselves_and_their_settings()
    {
        // Nothing is set here, so the text also pins the defaults: the same team, not inverted.
        Assert.Equal(
            "IsReceiverAndSenderTeamRelativePrereq targetRelative: 'Same', invert: 'False'",
            new IsReceiverAndSenderTeamRelativePrereq().ToString()
        );
        Assert.Equal("WasHitCritPrereq invert: True", new WasHitCritPrereq { Invert = true }.ToString());
        // The range is the minimum, a hyphen and the maximum. The maximum is left at its default
        // of -1, so 2 and -1 come out as 2--1.
        Assert.Equal(
            $"SenderPawnHasStagePrereq stat: '{StagedStat.Burn}' range: 2--1",
            new SenderPawnHasStagePrereq { TargetStat = StagedStat.Burn, MinStage = 2 }.ToString()
        );
        Assert.Equal(
            $"IsReceiverPawnCastingPrereq test: '{IsReceiverPawnCastingPrereq.IsCastingTest}'",
            new IsReceiverPawnCastingPrereq().ToString()
        );
    }

    // What the character's prerequisites say of themselves in the log and on a developer's pin information.
    [Fact]
    public void A_characters_prerequisites_name_themselves_and_their_bounds()
    {
        Id<ContentKeyword> keyword = new(typeof(ContentKeyword).Some(), 4);
        Id<InventoryItem> charm = new(typeof(Charm).Some(), 5);
        // The two lists are matched by position, so a new condition needs its text at the same
        // place in both. A quantity of -1 means that the bound is not set: without either bound
        // the text says any amount, with a maximum of 4 it says < 4, and with a minimum of 2 it
        // says > 2.
        Assert.Equal(
            [
                "CharacterLevelPrereq: 3 (inverted)",
                $"(invert) has '{keyword}' equipped",
                $"has '{keyword}' equipped",
                "has 2-5 '' in record",
                "has any amount of '' (AnyItemInInventory) in inventory",
                $"(invert) has < 4 '{charm}' (AllItemsInInventory) in inventory",
                $"has > 2 '{charm}' (AllItemsInInventory) in inventory",
                $"HasCurrency '{default(Id<CurrencyModel>)}' 1 < value",
                $"HasCurrency '{default(Id<CurrencyModel>)}' value < 9",
                $"(invert) has '{charm}' equipped",
                $"HasQuestStatePrereq q{new Id<QuestModel>(3)} has state: Completed",
            ],
            [
                new CharacterLevelPrereq(3) { Invert = true }.ToString(),
                new HasKeywordInInventoryPrereq(keyword, hideIfFail: true, invert: true).ToString(),
                new HasKeywordInMannequinPrereq(keyword).ToString(),
                new HasRecordPrereq { Min = 2, Max = 5 }.ToString(),
                new HasItemsInInventoryPrereq
                {
                    MinQuantity = -1,
                    Protocol = HasItemsInInventoryPrereq.HasItemsInInventoryProtocol.AnyItemInInventory,
                }.ToString(),
                new HasItemsInInventoryPrereq
                {
                    Items = [charm],
                    MinQuantity = -1,
                    MaxQuantity = 4,
                    Invert = true,
                }.ToString(),
                new HasItemsInInventoryPrereq { Items = [charm], MinQuantity = 2 }.ToString(),
                new HasCurrencyInWalletPrereq { MinValue = 1 }.ToString(),
                new HasCurrencyInWalletPrereq { MaxValue = 9 }.ToString(),
                new HasItemInMannequinPrereq(charm, hideIfFail: true, invert: true).ToString(),
                new HasQuestStatePrereq { QuestId = new(3), RequiredState = QuestState.Completed }.ToString(),
            ]
        );
    }

    // The kinds that the server also reads answer a battle from the player's character or the battle's roll alone: the
    // world and the hit, which only the game has, may be missing. A veteran developer passes every character kind there
    // and a newcomer none.
    [Fact]
    public void Every_shared_kind_that_may_gate_a_hit_is_answered_there()
    {
        // Collects the errors that are logged while the conditions run, for the last check.
        using var host = new HeadlessHost();
        // World and hit are left null or default, so a condition that reached for them would break
        // the test. The roll always gives its lower bound, which makes the random condition
        // repeatable.
        EncounterPrereqContext Battle(ICharacter character) =>
            new(
                null!,
                Stub.Of<IEncounterNormalizedRollProvider>(("Roll", (Func<int, int, int>)((min, _) => min))),
                character,
                null!,
                default
            );
        // Meets each character condition below: a developer, level 5 for the required 5, and a
        // record of 3 for the default minimum of 1.
        var veteran = Battle(
            Stub.Of<ICharacter>(
                ("IsDev", true),
                ("Level", 5),
                ("GetRecord", (RecordKey key) => new CharacterRecord(key, 3).Some())
            )
        );
        var newcomer = Battle(
            Stub.Of<ICharacter>(("IsDev", false), ("Level", 1), ("GetRecord", Option<CharacterRecord>.None))
        );

        // Finds the concrete battle conditions by reflection, limited to the assembly that
        // declares their interface, since conditions that exist only in the game may need the
        // world.
        var shared = GameCode
            .Types.Where(kind => kind is { IsAbstract: false, IsInterface: false })
            .Where(kind =>
                kind.IsAssignableTo(typeof(IEncounterPrereq)) && kind.Assembly == typeof(IEncounterPrereq).Assembly
            )
            .ToArray();
        IEncounterPrereq[] characterKinds = [new CharacterLevelPrereq(5), new HasRecordPrereq(), new IsDevPrereq()];

        // The count is a reminder: a kind added to that assembly fails here until it is taken into
        // this test and the number is raised.
        Assert.Equal(4, shared.Length);
        Assert.All(characterKinds, kind => Assert.Equal(EncounterPrereqEval.Pass, kind.IsPrereqMet(veteran)));
        Assert.All(characterKinds, kind => Assert.Equal(EncounterPrereqEval.Fail, kind.IsPrereqMet(newcomer)));
        // The stub rolls the lowest value, so the answer in a battle must match that of the same
        // condition given a roll of 0 directly.
        Assert.Equal(
            new RandomRollPrereq().IsPrereqMet(0),
            ((IEncounterPrereq)new RandomRollPrereq()).IsPrereqMet(newcomer).IsPrereqMet
        );
        Assert.Empty(host.Errors);
    }

    // A character kind that gates a pin or a hit is asked of the player's character there, as in a conversation.
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(6, false, false)]
    [InlineData(6, true, true)]
    public void A_pin_and_a_battle_ask_a_character_kind_of_the_players_character(int level, bool invert, bool isMet)
    {
        var character = Stub.Of<ICharacter>(("Level", 5));
        // At level 5, a required 5 is met and a required 6 is not; inverted, the 6 is met. Here
        // the inversion counts, because there is a character to test.
        var prereq = new CharacterLevelPrereq(level) { Invert = invert };

        // One condition is asked through both interfaces and must give the same answer. Everything
        // but the character is null or empty, so neither path may depend on the rest of its
        // context.
        Assert.Equal(
            (isMet, isMet),
            (
                ((IMapPinPrereq)prereq).IsPrereqMet(new MapPinPrereqContext(character, null!, new())).IsPrereqMet,
                ((IEncounterPrereq)prereq)
                    .IsPrereqMet(new EncounterPrereqContext(null!, null!, character, null!, default))
                    .IsPrereqMet
            )
        );
    }
}
