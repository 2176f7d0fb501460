namespace Vexar.Core.Tests;

public sealed class StoreElementLookTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public StoreElementLookTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A currency card is one of four to a row: its longest title and a free price beside the coin still fit whole.
    [Fact]
    public void ACurrencyCardFitsItsTitleAndAFreePrice()
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.StoreRackCurrencyElement.Id, assets.World);
        _host.Step();
        var card = loan.Fab.Val;
        var rect = (UiTransform)card.Transform;
        rect.SetSize(LayoutAxis.Horizontal, 216);
        rect.SetSize(LayoutAxis.Vertical, 440);
        card._titleText.TextLerp.Set("Daily Allowance");
        card._currencyText.TextLerp.Set("FREE");
        card._currencyAnatomyFootprintGo.SetActive(true);
        _host.StepFor(0.5f);

        Assert.False(card._titleText.Tmp.IsOverflowing, "the title runs out of its card");
        Assert.False(card._currencyText.Tmp.IsOverflowing, "the price runs out of its card");
    }
}
