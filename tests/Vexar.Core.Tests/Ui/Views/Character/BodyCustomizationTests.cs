namespace Vexar.Core.Tests;

public sealed class BodyCustomizationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public BodyCustomizationTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    private (CharacterBlock Character, PlayerBodyCustomizationViewController View) OpenTheBodyScreen()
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
        return (character, Scenes.FindAll<PlayerBodyCustomizationViewController>().Single(found => found.Id.HasVal));
    }

    [Fact]
    public void AColoursRowChangesOnlyItsOwnPartAndMakesTheColourOpaque()
    {
        var (character, view) = OpenTheBodyScreen();
        Assert.NotEmpty(view.Scroller.LiveIndexes);

        var colour = character.Body.GetAllColors().First();
        colour.SetVal(new Color(1, 0, 0, 0.5f));
        var rows = view.GetVirtualColor(colour).Cast<SettingsSliderIntWidget.Virtual>().ToList();
        Assert.Equal([0, 100, 100], rows.Select(row => row.M.Subject.Now));
        rows[1].M.Subject.Set(50);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), colour.Val);
        rows[2].M.Subject.Set(50);
        Assert.Equal(0.5f, colour.Val.R, 3);
        Assert.Empty(_host.Errors);
    }

    // A player on the keys reaches each row of the long list of colours by Tab, though the window shows only a few:
    // the list keeps the row that Tab has reached in its middle, so the next comes in.
    [Fact]
    public void TabReachesEveryRowOfTheListThatTheWindowShowsOnlyInPart()
    {
        var (character, view) = OpenTheBodyScreen();
        view.SetScrollerContent_Colors(new Request(null));
        _host.StepFor(0.5f);
        var rows = 3 * character.Body.GetAllColors().Count();
        Assert.True(view.Scroller.LiveIndexes.Count < rows, "a list longer than its window");

        HashSet<string> reached = [];
        for (var tabs = 0; tabs < 3 * rows && reached.Count < rows; tabs++)
        {
            InputFeed.SetKey(Key.Tab, down: true);
            _host.Step();
            InputFeed.SetKey(Key.Tab, down: false);
            _host.StepFor(0.1f);
            if (UiInput.Selected?.GetInParents<SettingsSliderIntWidget>() is { } row)
                reached.Add(row.Title);
        }
        Assert.Equal(rows, reached.Count);
        Assert.Empty(_host.Errors);
    }
}
