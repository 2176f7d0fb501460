/*
 * Borrows a recipe card from the UI pool on a headless host, sizes and fills it by hand, then
 * checks that neither its name nor its count overflows.
 */
namespace Vexar.Core.Tests;

public sealed class RecipeCardLookTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public RecipeCardLookTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // Beside the inspect and craft buttons a card's name has little room: the longest recipe's shows whole.
    [Fact]
    public void ACardShowsTheLongestRecipesNameWhole()
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.PlayerRecipe.Id, assets.World);
        _host.Step();
        var card = loan.Fab.Val;
        var rect = (UiTransform)card.Transform;
        // Overflow depends on the card's room, so the test fixes it at 892 by 200.
        rect.SetSize(LayoutAxis.Horizontal, 892);
        rect.SetSize(LayoutAxis.Vertical, 200);
        card._titleText.TextLerp.Set("Feather-bound Grimoire");
        card._quantityText.TextLerp.Set("(0)");
        // Both texts go through a TextLerp, so host time passes before overflow is read.
        _host.StepFor(0.5f);

        Assert.False(card._titleText.Tmp.IsOverflowing, "the name runs out of its card");
        Assert.False(card._quantityText.Tmp.IsOverflowing, "the count runs out of its card");
    }
}
