namespace Vexar.Core.Tests;

public sealed class InspectItemRowsTests : IDisposable
{
    private static readonly Id<CurrencyModel> Gold = ContentShorthand.IdOf<CurrencyModel>("gold");

    private readonly HeadlessHost _host = new();

    public InspectItemRowsTests()
    {
        _ = new UiStage(_host);
        Resolve.Find<ILocRepo>()!.SetLanguage(Content.GetAll<LanguageLocalizationSet>().First().Id);
    }

    private static IContentRepo Content => Resolve.Find<IContentRepo>()!;

    public void Dispose() => _host.Dispose();

    // Where content holds no frames at all, an item wears the plain frame, and the log reports the lack as a fault.
    [Fact]
    public void AnItemWhoseFrameContentLacksWearsThePlainOneAndTheLogSaysSo()
    {
        var item = Content.GetAll<Ingredient>().First();

        Assert.Same(ItemFrame.Default, InspectItemRows.OwnFrame(item, new ContentRepo()));
        Assert.Contains(_host.Errors, error => error.Message.Contains(nameof(ItemFrame)));
    }

    // A bundle with nothing to say hides its evaluation, and its daily limit still gets its row: plain while some are
    // left, red once none are; without a viewer there is neither.
    [Theory]
    [InlineData(2, true, "2 left today", true)]
    [InlineData(1, true, "1 left today", true)]
    [InlineData(0, true, "Sold out for today", false)]
    [InlineData(2, false, null, true)]
    public void ADailyLimitSaysWhatIsLeftAndTurnsRedWhenNoneIs(int remaining, bool hasViewer, string? shown, bool white)
    {
        ICharacter viewer = new CharacterBlocks(
            new CharacterModel { Id = new("buyer") }.Whole(),
            Content
        ).AssembleMinimal(new UserBlock(new()));
        var item = Content.GetAll<Ingredient>().First();
        IStoreBundle bundle = new StoreBundleBlock(
            Content,
            new StoreBundle
            {
                Id = new(77),
                KestrumName = "herb_crate",
                Items = [new StoreItemStack(item.IdAsInventoryItem, 1)],
                Price = new(Gold, 0),
                DailyPurchaseLimit = 3,
                RemainingDailyPurchaseLimit = remaining,
            },
            new(Content, viewer.Some(), WallClock.UtcNow)
        );
        var context = new InspectItemContext(
            hasViewer ? viewer.Some() : default,
            default,
            WallClock.UtcNow,
            item,
            false,
            default,
            [],
            bundle.Some(),
            [bundle]
        );
        var (evalGo, evalSpacer) = (new SceneObject("eval"), new SceneObject("spacer"));
        var rows = new List<(string Text, Color Color)>();

        InspectItemRows.ShowStoreEvaluation(
            context,
            evalGo,
            evalSpacer,
            null!,
            Resolve.Find<ILocRepo>()!,
            (text, color) => rows.Add((text, color)),
            "Inspect::Set"
        );

        Assert.False(evalGo.IsActive || evalSpacer.IsActive);
        if (shown is null)
            Assert.Empty(rows);
        else
            Assert.Equal((shown, white ? Palette.White : Palette.ScaryRed), Assert.Single(rows));
    }

    // An ingredient names the recipes it goes into, the least rare first by their frames (a frame content lacks ranks
    // as the commonest), in rows of alternate stripes; then one summary: the known recipes beyond the listed ones
    // where there are more, else a count of those still unknown; and a line of wonder where there is neither.
    [Fact]
    public void AnIngredientNamesItsRecipesLeastRareFirstAndSumsUpTheRest()
    {
        var frames = Content
            .GetAll<ItemFrame>()
            .Where(frame => frame.RarityRanking > 0)
            .DistinctBy(frame => frame.RarityRanking)
            .OrderBy(frame => frame.RarityRanking)
            .Take(2)
            .ToArray();
        Assert.Equal(2, frames.Length);
        CraftingRecipe Recipe(string title, Id<ItemFrame> frame) =>
            new() { Localization = new(title.ToPreResolvedLocId(), LocId.Missing), FrameId = frame };
        List<CraftingRecipe> recipes =
        [
            Recipe("Rare Stew", frames[1].Id),
            Recipe("Odd Broth", new Id<ItemFrame>(987654)),
            Recipe("Fine Tea", frames[0].Id),
            Recipe("Last Pie", frames[1].Id),
        ];
        var rows = new List<(bool IsEven, string Text, string? More)>();
        void Add(int owned, int unowned) =>
            InspectItemRows.AddIngredientRows(
                recipes,
                owned,
                unowned,
                Content,
                Resolve.Find<ILocRepo>()!,
                (isEven, text, _, more) => rows.Add((isEven, text, more.HasVal ? more.Val : null))
            );

        Add(4, 3);
        Assert.Equal(
            [
                (true, "Used in 'Odd Broth'", null),
                (false, "Used in 'Fine Tea'", null),
                (true, "Used in 'Rare Stew'", null),
                (false, "Used in 1 More Recipes", "See all recipes in the Crafting Menu"),
            ],
            rows
        );

        rows.Clear();
        Add(3, 2);
        Assert.Equal(
            (false, "Used in 2 Unknown Recipes", "Explore and Level Up to learn new Crafting Recipes"),
            rows[^1]
        );
        Assert.Equal(4, rows.Count);

        // Recipes named and nothing more to sum up: the names alone, and no line of wonder.
        rows.Clear();
        Add(3, 0);
        Assert.Equal(3, rows.Count);

        // With no recipe to name, a count of unknown ones stands alone; with nothing at all, the item is a curiosity.
        recipes.Clear();
        rows.Clear();
        Add(0, 2);
        Add(0, 0);
        Assert.Equal(
            [
                (true, "Used in 2 Unknown Recipes", "Explore and Level Up to learn new Crafting Recipes"),
                (
                    true,
                    "What in the Dozur could <i>this</i> be used for?",
                    "Just because something doesn't have a clear purpose, doesn't mean it isn't treasured!"
                ),
            ],
            rows
        );
    }

    // Before a purchase the buyer hears that it cannot wear the item and how many it has; a hex beyond its owner's
    // magic skill says how much weaker it will be. Without a bundle to buy from there are no buyer's rows, and an
    // owner whose pawn has no magic skill gets no warning.
    [Fact]
    public void ABuyerHearsWhatItCannotWearAndHasAndASkillTooLowSaysHowMuchWeakerTheHexIs()
    {
        var loc = Resolve.Find<ILocRepo>()!;
        var hex = Content.GetAll<HexRuleModel>().First(hex => hex.MagicDifficulty > 0);
        var item = new InnateHexItem
        {
            Id = new(9301),
            HexId = Id<IHexRuleKind>.CastFrom(hex.Id),
            LevelRequirement = 99,
        };
        var character = TestCharacters.Assemble(Content);
        TestCharacters.GiveFightersPawn(character);
        character.Inventory.Add(item.IdAsInventoryItem);
        character.Inventory.Add(item.IdAsInventoryItem);
        var rows = new List<(string Text, Color Color)>();
        void Add(IStoreBundle[] bundles) =>
            InspectItemRows.AddBuyerAndSkillRows(
                item,
                new(character.Some(), character.Some(), WallClock.UtcNow, item, false, default, [], default, bundles),
                Content,
                loc,
                "Flare",
                "You cannot equip this item!",
                "Your Magic Skill ({0}) is insufficient. ",
                (text, color) => rows.Add((text, color))
            );

        Add([]);
        Assert.Empty(rows);

        character.VirtualPawn.Pawn.Stats.Create(CommonStat.MagicSkill, IntStatValue.Zero);
        Add([Stub.Of<IStoreBundle>()]);
        var weaker = PopUpInspectItemViewController.LessEffectivePercent(
            new AttackDefenseClash(IntStatValue.Zero, new IntStatValue(hex.MagicDifficulty)).GetClashedMultiplier()
        );
        Assert.Equal(
            [
                ("You cannot equip this item!", Palette.WarningYellow),
                (loc.GetAsEngineKey("inspect_item/quantity_in_inventory", [2]), Palette.WarningYellow),
                (
                    $"Your Magic Skill (0) is insufficient. Flare will be {weaker}% less effective. ",
                    Palette.WarningYellow
                ),
            ],
            rows
        );

        // A buyer who has none of the item hears nothing of how many it has, and a skill that meets the hex's
        // difficulty casts it at full strength, so it is not warned.
        rows.Clear();
        character = TestCharacters.Assemble(Content);
        TestCharacters.GiveFightersPawn(character);
        character.VirtualPawn.Pawn.Stats.Create(CommonStat.MagicSkill, new IntStatValue(hex.MagicDifficulty));
        Add([Stub.Of<IStoreBundle>()]);
        Assert.Equal([("You cannot equip this item!", Palette.WarningYellow)], rows);
    }

    // The item's tooltips become rows of alternate stripes, the first even; a tooltip whose model content lacks makes
    // no row and takes no stripe, so the rows after it stripe on from the last one made.
    [Fact]
    public void TooltipRowsAlternateTheirStripesOverTheRowsMade()
    {
        var loc = Resolve.Find<ILocRepo>()!;
        var worded = Content
            .GetAll<Equipment>()
            .SelectMany(item => item.TryGetTooltips(Content).AsTooltipRefs().ValOr([]))
            .First(tooltip => tooltip.GetInfo(loc, Content).HasVal);
        var rows = new List<(bool IsEven, string Text)>();

        InspectItemRows.AddTooltipRows(
            [worded, new SimpleTooltipRef { TooltipId = new(987654) }, worded, worded],
            default,
            Content,
            loc,
            (isEven, text, _, _) => rows.Add((isEven, text))
        );

        var text = worded.GetInfo(loc, Content).Val.GetStrWithVibeColorTag();
        Assert.Equal([(true, text), (false, text), (true, text)], rows);
    }

    // Set against a worn item of another value, the new value takes the change's feeling and the worn one the
    // opposite, so the two never share a colour.
    [Fact]
    public void AComparedTooltipColoursTheWornValueOppositeToTheNewOne()
    {
        var loc = Resolve.Find<ILocRepo>()!;
        var worn = Content
            .GetAll<Equipment>()
            .Select(item => item.TryGetTooltips(Content).AsTooltipRefs())
            .Where(refs => refs.HasVal)
            .Select(refs => refs.Val)
            .ToArray();
        var compared = new List<string>();
        foreach (var mine in worn)
        foreach (var theirs in worn)
            InspectItemRows.AddTooltipRows(
                mine,
                theirs.Some(),
                Content,
                loc,
                (_, text, _, _) =>
                {
                    if (text.Contains("currently equipped"))
                        compared.Add(text);
                }
            );

        var colours = compared
            .Select(text =>
                System
                    .Text.RegularExpressions.Regex.Matches(text, "<color=#([0-9A-Fa-f]+)>")
                    .Select(match => match.Groups[1].Value)
                    .ToArray()
            )
            .Where(tags => tags.Length == 2 && tags[0] != "FFFFFF")
            .ToArray();
        Assert.NotEmpty(colours);
        Assert.Contains(colours, tags => tags[0] != tags[1]);
    }

    // Set against a worn item of the same value, the row keeps its own feeling and shows the worn value in it too.
    [Fact]
    public void ATooltipOfTheWornValueKeepsItsOwnFeelingOnBothSides()
    {
        var loc = Resolve.Find<ILocRepo>()!;
        var tooltip = Content
            .GetAll<Equipment>()
            .SelectMany(item => item.TryGetTooltips(Content).AsTooltipRefs().ValOr([]))
            .First(tooltip =>
                Content.TryGetOut(tooltip.AmbiguousTooltipId, out var model)
                && tooltip.GetInfo(model, loc, Content).HasVal
                && tooltip.GetDeltaInfo(model, tooltip, loc, Content).HasValOut(out var delta)
                && delta.BInfo.MinimalStr.HasVal
            );
        Assert.True(Content.TryGetOut(tooltip.AmbiguousTooltipId, out var model));
        var info = tooltip.GetInfo(model, loc, Content).Val;
        var worn = tooltip.GetDeltaInfo(model, tooltip, loc, Content).Val.BInfo.MinimalStr.Val;
        var rows = new List<string>();

        InspectItemRows.AddTooltipRows(
            [tooltip],
            new[] { tooltip }.Some(),
            Content,
            loc,
            (_, text, _, _) => rows.Add(text)
        );

        Assert.Equal(
            $"{info.GetStrWithVibeColorTag()} (<i>currently equipped</i>: {worn.WithColorTag(info.Vibe.VibeToColor())})",
            Assert.Single(rows)
        );
    }
}
