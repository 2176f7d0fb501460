namespace Vexar.Core.Tests;

// What a player-facing answer says: content's own text where it asks for one, else the kind's fail key. A reply and a
// quest read it at once, and have nothing to say where the language has no text; a recipe and a bundle carry the key
// for their screens, and an answer without one is hidden there.
public sealed class PrereqMessageTests
{
    private static readonly ICharacterFacts Level5 = Stub.Of<ICharacterFacts>(("Level", 5));

    // The language lacks "untold"; every other text shows its code and what it was given to fill in.
    private static readonly ILocRepo Loc = Stub.Of<ILocRepo>(
        (
            "TryGet",
            (LocId id, object[] parameters) =>
                id.Code == "untold"
                    ? Option<string>.None
                    : (id.Code + string.Concat(parameters.Select(parameter => $" {parameter}"))).Some()
        )
    );

    // A pass or fail of "" asks for content's own text and leaves it at its default.
    [Theory]
    [InlineData(5, null, null, false, "PASS", "PASS & Hide", "PASS & Hide")]
    [InlineData(
        5,
        "well done",
        null,
        false,
        "PASS message: 'well done 5'",
        "PASS message: 'well done 5'",
        "PASS message: 'UseAsCode 'well done''"
    )]
    [InlineData(5, "", null, false, "PASS", "PASS & Hide", "PASS message: 'UseAsCode 'missing_localization''")]
    [InlineData(
        6,
        "well done",
        null,
        false,
        "FAIL message: 'prereq_level/fail 6'",
        "FAIL message: 'prereq_level/fail 6'",
        "FAIL message: 'UseAsEngineLoc 'prereq_level/fail''"
    )]
    [InlineData(
        6,
        null,
        "nope",
        true,
        "FAIL & Hide message: 'nope 6'",
        "FAIL & Hide message: 'nope 6'",
        "FAIL & Hide message: 'UseAsCode 'nope''"
    )]
    [InlineData(6, null, "untold", false, "FAIL", "FAIL & Hide", "FAIL message: 'UseAsCode 'untold''")]
    public void An_answer_says_what_content_asks_for_or_else_the_kinds_own_reason(
        int requiredLevel,
        string? pass,
        string? fail,
        bool hideIfFail,
        string reply,
        string quest,
        string recipeAndBundle
    )
    {
        static LocId Text(string? code) => string.IsNullOrEmpty(code) ? LocId.Missing : new(code);
        var prereq = new CharacterLevelPrereq(requiredLevel)
        {
            UsePassLocOverride = pass is not null,
            PassLocOverride = Text(pass),
            UseFailLocOverride = fail is not null,
            FailLocOverride = Text(fail),
            HideIfFail = hideIfFail,
        };

        Assert.Equal(
            (reply, quest, recipeAndBundle, recipeAndBundle),
            (
                prereq.IsPrereqMet(new RespondConversationContext(null!, Loc, Level5.Some())).ToString(),
                prereq.IsPrereqMet(new QuestEvalContext(null!, Loc, Level5)).ToString(),
                prereq.IsPrereqMet(new CraftRecipeContext(null!, Level5, default, new(), null)).ToString(),
                prereq.IsPrereqMet(new StoreBundlePurchasePrereqContext(null!, Level5, null!, default)).ToString()
            )
        );
    }

    // A kind without a reason of its own says nothing when it fails, and so a bundle that it gates leaves the store even
    // where content does not ask to hide it.
    [Fact]
    public void A_failure_without_any_reason_hides_a_bundle_whatever_content_asks()
    {
        var prereq = new HasQuestStatePrereq
        {
            QuestId = new(1),
            RequiredState = QuestState.Completed,
            HideIfFail = false,
        };
        var character = Stub.Of<ICharacterFacts>(("GetQuestState", QuestState.InProgress));

        var eval = prereq.IsPrereqMet(new StoreBundlePurchasePrereqContext(null!, character, null!, default));

        Assert.Equal("FAIL & Hide", eval.ToString());
    }

    // The wallet and developer kinds never explain themselves: a recipe or a bundle hides both of their answers, a
    // quest takes the shown pass or the hidden fail, and a reply hides a failure as the kind asks (the developer kind
    // always).
    [Theory]
    [InlineData("wallet", true, "PASS", "PASS", "PASS & Hide")]
    [InlineData("wallet", false, "FAIL", "FAIL & Hide", "FAIL & Hide")]
    [InlineData("dev", true, "PASS", "PASS", "PASS & Hide")]
    [InlineData("dev", false, "FAIL & Hide", "FAIL & Hide", "FAIL & Hide")]
    public void A_kind_without_messages_answers_each_context_by_its_own_rule(
        string kind,
        bool holds,
        string reply,
        string quest,
        string recipeAndBundle
    )
    {
        var character = Stub.Of<ICharacterFacts>(("IsDev", holds), ("GetCurrencyQuantity", holds ? 5L : 0L));
        object prereq =
            kind == "dev" ? new IsDevPrereq() : new HasCurrencyInWalletPrereq { MinValue = 1, HideIfFail = false };

        Assert.Equal(
            [reply, quest, recipeAndBundle, recipeAndBundle],
            [
                ((IRespondConversationPrereq)prereq).IsPrereqMet(new(null!, Loc, character.Some())).ToString(),
                ((IQuestRequirementPrereq)prereq).IsPrereqMet(new QuestEvalContext(null!, Loc, character)).ToString(),
                ((ICraftRecipePrereq)prereq).IsPrereqMet(new(null!, character, default, new(), null!)).ToString(),
                ((IPurchaseStoreBundlePrereq)prereq).IsPrereqMet(new(null!, character, null!, default)).ToString(),
            ]
        );
    }
}
