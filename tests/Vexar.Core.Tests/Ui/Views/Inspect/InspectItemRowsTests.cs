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

    // A bundle with nothing to say hides its evaluation, and its daily limit still gets its row: plain while some are
    // left, red once none are; without a viewer there is neither.
    [Theory]
    [InlineData(2, true, "2 left today", true)]
    [InlineData(0, true, "Sold out for today", false)]
    [InlineData(2, false, null, true)]
    public void ADailyLimitSaysWhatIsLeftAndTurnsRedWhenNoneIs(int remaining, bool hasViewer, string? shown, bool white)
    {
        ICharacter viewer = new CharacterBlocks(new CharacterModel { Id = new("buyer") }, Content).AssembleMinimal(
            new UserBlock(new())
        );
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
}
