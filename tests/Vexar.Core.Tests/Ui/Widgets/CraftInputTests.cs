namespace Vexar.Core.Tests;

public sealed class CraftInputTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public CraftInputTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A tapped ingredient glides into the table, following it, and says once that it is in; one ended on its way
    // never says so.
    [Fact]
    public void ATappedIngredientGlidesIntoTheTableAndSaysSoOnce()
    {
        var assets = _stage.Presentation.Assets;
        var item = TestItems.Add(_stage).A;
        var table = new SceneObject("table").Transform;
        table.Position = new(0, 3, 0);
        var (selected, putIn) = (0, 0);
        CraftRecipeInputWidget Lay() =>
            assets
                .Pools.GetForUi(
                    assets.Resources.Widgets.CraftRecipeInput.Id,
                    assets.World,
                    new CraftRecipeInputWidget.Model(item, new TransformTref(table), () => selected++, () => putIn++)
                )
                .Fab.Val;
        var ingredient = Lay();
        var ended = Lay();
        _host.StepFor(0.5f);

        ingredient._crier.OnClickStart.Invoke();
        ended._crier.OnClickStart.Invoke();
        _host.StepFor(0.2f);
        ended.End();
        table.Position = new(2, 3, 0);
        _host.StepFor(2);

        Assert.Equal((2, 1, true), (selected, putIn, ingredient.HasBeenPutInTable));
        Assert.True(Vector3.Distance(ingredient.T.Position, table.Position) < 1, "the table it moved to followed");
        _host.StepFor(0.5f);
        Assert.Equal(1, putIn);
        Assert.Empty(_host.Errors);
    }
}
