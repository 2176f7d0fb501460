/*
 * Opens the body customization view on an assembled character, then reads and writes one body
 * colour through its slider rows, so both directions between the colour and the rows are checked.
 */
namespace Vexar.Core.Tests;

public sealed class BodyCustomizationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public BodyCustomizationTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AColoursRowChangesOnlyItsOwnPartAndMakesTheColourOpaque()
    {
        var character = new CharacterBlocks(
            new CharacterModel { Id = new("c") },
            Resolve.Find<IContentRepo>()!
        ).Assemble(new UserBlock(new()), Stub.Of<IStoreApi>());
        _stage.Ui.Do(
            _stage.Views.Of<PlayerBodyCustomizationViewController>(),
            new PlayerBodyCustomizationViewController.Model(character.Body, UiGoBack.None)
        );
        _host.StepFor(0.5f);
        var view = Scenes.FindAll<PlayerBodyCustomizationViewController>().Single(found => found.Id.HasVal);
        Assert.NotEmpty(view.Scroller.LiveIndexes);

        var colour = character.Body.GetAllColors().First();
        colour.SetVal(new Color(1, 0, 0, 0.5f));
        var rows = view.GetVirtualColor(colour).Cast<SettingsSliderIntWidget.Virtual>().ToList();
        Assert.Equal([0, 100, 100], rows.Select(row => row.M.Subject.Now));
        rows[1].M.Subject.Set(50);
        // With the first row at 0 and the third at 100, halving the second leaves red at 1 and
        // lifts green and blue to 0.5. The same write turns the alpha of 0.5 into 1.
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), colour.Val);
        rows[2].M.Subject.Set(50);
        Assert.Equal(0.5f, colour.Val.R, 3);
        Assert.Empty(_host.Errors);
    }
}
