namespace Vexar.Core.Tests;

public sealed class InspectRecipeTests : IDisposable
{
    private static readonly Id<CraftingRecipe> Wand = ContentShorthand.IdOf<CraftingRecipe>("ember_wand");
    private static readonly Id<InnateHexItem> SparkBolt = ContentShorthand.IdOf<InnateHexItem>("spark_bolt");

    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public InspectRecipeTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    private PopUpInspectRecipeViewController Open(CraftingRecipe recipe, bool canCraft)
    {
        var content = Resolve.Find<IContentRepo>()!;
        var context = new CraftRecipeContext(content, Stub.Of<ICharacter>(), WallClock.UtcNow, recipe, null);
        _stage.Ui.Do(
            _stage.Views.PopUpInspectRecipe,
            new PopUpInspectRecipeViewController.Model(
                default,
                default,
                context,
                new CanCraftResult(canCraft, false, canCraft, [], true, []),
                InspectQuantitySettings.Hide,
                _ => { },
                (_, _) => { },
                new(UiGoBackIconStyle.Exit, r => r.Respond())
            ),
            UiSortLayer.PopUp
        );
        _host.StepFor(2);
        return Assert.Single(Scenes.FindAll<PopUpInspectRecipeViewController>(), view => view.Id.HasVal);
    }

    [Fact]
    public void ARecipeForAHexLoadsTheHexsUsageIconAndKeepsItsHolderHidden()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var icon = Resolve.Find<IAppResourceRepo>()!.Sprites.EmblemNoMoney.Id;
        var hexItem = content.Get(SparkBolt);
        content.Get(hexItem.HexId.As<HexRuleModel>()).Usage.UsageIcon = icon;
        var recipe = content.Get(Wand);
        recipe.Output = [new(Id<InventoryItem>.CastFrom(SparkBolt), 1)];
        recipe.PrimaryOutputIndex = 0;

        var view = Open(recipe, canCraft: true);
        Assert.Equal(icon, view.UsageIconRef.Val.Id);
        Assert.NotNull(view._usageIcon.Sprite);
        Assert.False(view._usageGo.IsActive);
    }

    [Fact]
    public void ARecipeThatCannotBeMadeHasARedButtonThatSendsNothing()
    {
        var view = Open(Resolve.Find<IContentRepo>()!.Get(Wand), canCraft: false);
        Assert.False(view.UsageIconRef.HasVal);
        Assert.False(view._craftButton.IsInteractable);
        Assert.All(view._craftButton._leftColorLerpers, pip => Assert.Equal(Palette.ScaryRed, pip.Value));
        view._craftButton.OnClickConfirm();
        _host.StepFor(1);
        Assert.False(view.IsBusy);
    }

    // The wand is the tallest thing a recipe makes: it may not reach over the title or the ingredients, nor leave the
    // middle of its stage when a press starts a turn.
    [Fact]
    public void TheModelKeepsToItsStageAndToTheMiddleWhenPressed()
    {
        var view = Open(Resolve.Find<IContentRepo>()!.Get(Wand), canCraft: true);
        InspectedModel.KeepsToItsStageAndToTheMiddleWhenPressed(
            _host,
            view._emblemRoot,
            view._emblemDrag,
            view.EmblemPooled.Val
        );
    }

    // Crafting has no price, so the coin's place stays hidden: the word must sit midway between the button's pips.
    [Fact]
    public void TheCraftButtonCentresItsWord()
    {
        var view = Open(Resolve.Find<IContentRepo>()!.Get(Wand), canCraft: true);
        var word = ((UiTransform)view._craftButton._currencyText.Tmp.Transform).WorldBounds;
        var row = ((UiTransform)view._craftButton._currencyText.Tmp.Transform.Parent!).WorldBounds;
        var (left, right) = (word.Min.X - row.Min.X, row.Max.X - word.Max.X);
        Assert.True(
            MathF.Abs(left - right) < row.Size.X * 0.01f,
            $"the word stands {left} from the left and {right} from the right"
        );
    }
}
