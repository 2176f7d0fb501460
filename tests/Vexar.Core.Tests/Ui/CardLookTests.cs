namespace Vexar.Core.Tests;

// Cards laid out at the size their lists give them, with the longest words they are given in play.
public sealed class CardLookTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public CardLookTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // Beside the inspect and craft buttons a card's name has little room: the longest recipe's shows whole.
    [Fact]
    public void ACardShowsTheLongestRecipesNameWhole()
    {
        var card = Borrow(_stage.Presentation.Assets.Resources.Widgets.PlayerRecipe.Id, 892, 200);
        card._titleText.TextLerp.Set("Feather-bound Grimoire");
        card._quantityText.TextLerp.Set("(0)");
        _host.StepFor(0.5f);

        Assert.False(card._titleText.Tmp.IsOverflowing, "the name runs out of its card");
        Assert.False(card._quantityText.Tmp.IsOverflowing, "the count runs out of its card");
    }

    // A currency card is one of four to a row: its longest title and a free price beside the coin still fit whole.
    [Fact]
    public void ACurrencyCardFitsItsTitleAndAFreePrice()
    {
        var card = Borrow(_stage.Presentation.Assets.Resources.Widgets.StoreRackCurrencyElement.Id, 216, 440);
        card._titleText.TextLerp.Set("Daily Allowance");
        card._currencyText.TextLerp.Set("FREE");
        card._currencyAnatomyFootprintGo.SetActive(true);
        _host.StepFor(0.5f);

        Assert.False(card._titleText.Tmp.IsOverflowing, "the title runs out of its card");
        Assert.False(card._currencyText.Tmp.IsOverflowing, "the price runs out of its card");
    }

    // A won achievement's row says when on its one line, whole.
    [Fact]
    public void AWonAchievementsRowShowsItsDateWhole()
    {
        var row = Borrow(_stage.Presentation.Assets.Resources.Widgets.PlayerQuestAchievementCompleted.Id, 892, 160);
        row.Set(new(new QuestModel(), new DateTime(2026, 12, 29).Some(), true, _ => { }));
        _host.StepFor(0.5f);

        Assert.Equal("Completed 12/29/2026", row.Completed);
        Assert.False(row._completedText.Tmp.IsOverflowing, "the date runs out of its row");
    }

    private T Borrow<T>(AssetId<T> id, float width, float height)
        where T : Behaviour
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(id, assets.World);
        _host.Step();
        var card = loan.Fab.Val;
        var rect = (UiTransform)card.Transform;
        rect.SetSize(LayoutAxis.Horizontal, width);
        rect.SetSize(LayoutAxis.Vertical, height);
        return card;
    }
}
