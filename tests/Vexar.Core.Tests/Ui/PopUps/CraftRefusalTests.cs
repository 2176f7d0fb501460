/*
 * Checks what the player, analytics and the crafting table each get when the craft call is
 * refused. The stubbed craft API answers every request with the refusal the test has prepared, and
 * the recipe factory turns it into an alert and a failure event. The class registers itself as a
 * secondary analytics receiver to collect that event. The caller's request is answered only after
 * the alert is dismissed.
 */
namespace Vexar.Core.Tests;

public sealed class CraftRefusalTests : IDisposable, ISecondaryAnalytics
{
    private readonly List<IVexarAnalyticsEvent> _reported = [];
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly InspectRecipeUiFactory _recipes = new();
    /// <summary>
    /// Read by the stub when the craft call is made, not when the stage is built, so a test can
    /// replace it after the constructor has run.
    /// </summary>
    private VexarException _refusal = new("refused");

    public CraftRefusalTests() =>
        _stage = new(
            _host,
            _recipes,
            Stub.Of<ILootsplosionFactory>(),
            Stub.Of<ICraftApi>(
                (
                    nameof(ICraftApi.CraftRecipeAndApplyToCharacter),
                    (
                        ICharacter _,
                        CraftingRecipe _,
                        int _,
                        Id<CraftingTable> _,
                        IFailableRequest<CraftRecipeResult> r
                    ) => r.Respond(_refusal)
                )
            )
        );

    public void Dispose() => _host.Dispose();

    void ISecondaryAnalytics.Report(IVexarAnalyticsEvent e) => _reported.Add(e);

    // A wrong table names the table the recipe needs, or "unknown" where the content has no such table or the table
    // has no title to show; missing
    // materials say so, and anything else is the failure's own alert. Each lets the crafting table go on once the
    // player has read it. The failure is reported with its message.
    [Theory]
    [InlineData(107, "known")]
    [InlineData(107, "absent")]
    [InlineData(107, "untitled")]
    [InlineData(108, "known")]
    [InlineData(200, "known")]
    public void ARefusedCraftIsToldInWordsAndTheTableGoesOnOnceItIsRead(int errorType, string neededTable)
    {
        var content = Resolve.Find<IContentRepo>()!;
        var loc = Resolve.Find<ILocRepo>()!;
        loc.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        var recipe = content.Get(ContentShorthand.IdOf<CraftingRecipe>("ember_wand"));
        var table = content.Get(recipe.CraftingTableId);
        // Taken before the table is altered below, so it keeps the real title in the untitled case
        // too.
        var tableTitle = loc.Get(table.Title, []);
        var needed = neededTable == "known" ? tableTitle : "unknown";
        // Only the recipe's reference is broken. The context still carries the real table, so the
        // event names that table while the alert, which goes by the recipe's id, says "unknown".
        if (neededTable == "absent")
            recipe.CraftingTableId = new(987654);
        if (neededTable == "untitled")
            table.Title = "".ToPreResolvedLocId();
        var call = new HttpRequestMessage(HttpMethod.Post, "http://localhost/game/craft/table");
        // With two dollar signs, single braces are plain JSON and only the doubled ones insert a
        // value. The error type is therefore read from the response body, as the status is 400 in
        // every case.
        var body = $$"""{"errorType": {{errorType}}, "messages": [{"message": "No."}]}""";
        _refusal = new VexarHttpException(
            call,
            new HttpResponseMessage(System.Net.HttpStatusCode.BadRequest).Some(),
            body.Some()
        );
        Resolve.Find<IAnalyticsReporter>()!.RegisterSecondaryAnalytics(this);
        var answered = 0;
        var context = new CraftRecipeContext(content, Stub.Of<ICharacter>(), WallClock.UtcNow, recipe, table);
        _recipes.Do_CraftRecipe_AllInputsResolved(context, [], 1, new Request(() => answered++));
        _host.StepFor(1);

        Assert.Equal(
            new RecipeCraftFailEvent(
                ($"CraftingRecipe {recipe.Id.Value}").Some(),
                recipe.KestrumName.Some(),
                ($"CraftingTable {table.Id.Value}").Some(),
                table.KestrumName.Some(),
                _refusal.Message.Some()
            ),
            Assert.Single(_reported.OfType<RecipeCraftFailEvent>())
        );
        var alert = Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
        var clientFail = loc.GetAsEngineKey("alert/client_fail/title", []);
        // The nulls mark a refusal without crafting words of its own. For 200 the test then checks
        // only that the title is not the client failure's.
        var (title, message) = errorType switch
        {
            107 => (clientFail, loc.GetAsEngineKey("crafting/cannot_craft/requires_table", [needed])),
            108 => (clientFail, loc.GetAsEngineKey("crafting/cannot_craft/not_enough_ingredients", [])),
            _ => (null, null),
        };
        if (title is not null)
        {
            Assert.Equal((title, message), (alert._titleText.Text, alert._messageText.Text));
            // Told in words, the refusal is a warning: it wears the emblem of a client failure.
            var emblem = Assert.Single(
                Scenes.FindAll<EmblemSpriteWidget>(),
                widget => widget.SceneObject.IsActiveInHierarchy
            );
            var warning = Resolve.Find<IAppResourceRepo>()!.Sprites.ClientFailureEmblems.Id;
            Assert.Contains(emblem._image.Sprite!.Name, warning.Select(sprite => sprite.ResourceName));
        }
        else
            Assert.NotEqual(clientFail, alert._titleText.Text);
        // A full second has passed with the alert open and the table still waits, so time alone
        // does not release it.
        Assert.Equal(0, answered);

        alert.OnDismissClicked();
        _host.StepFor(1);
        Assert.Equal(1, answered);
        // Were the real title itself "unknown", the known case could not be told from the
        // fallback.
        Assert.NotEqual("unknown", tableTitle);
        // The content reports a table it does not hold on its own.
        Assert.All(_host.Errors, error => Assert.Contains("missing @ CraftingTable 987654", error.ToString()));
    }
}
