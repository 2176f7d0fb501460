using System.Globalization;

namespace Vexar.Core.Tests;

public sealed class BodyCustomizationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public BodyCustomizationTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    private (CharacterBlock Character, PlayerBodyCustomizationViewController View) OpenTheBodyScreen(
        UiGoBack? goBack = null
    )
    {
        var character = new CharacterBlocks(
            new CharacterModel { Id = new("c") }.Whole(),
            Resolve.Find<IContentRepo>()!
        ).Assemble(new UserBlock(new()), Stub.Of<IStoreApi>());
        _stage.Ui.Do(
            _stage.Views.Of<PlayerBodyCustomizationViewController>(),
            new PlayerBodyCustomizationViewController.Model(character.Body, goBack ?? UiGoBack.None)
        );
        _host.StepFor(0.5f);
        return (character, Scenes.FindAll<PlayerBodyCustomizationViewController>().Single(found => found.Id.HasVal));
    }

    [Fact]
    public void AColoursRowChangesOnlyItsOwnPartAndMakesTheColourOpaque()
    {
        var (character, view) = OpenTheBodyScreen();
        Assert.NotEmpty(view.Scroller._fabsByContentI.Keys);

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

    // The screen opens on the body's sliders, one row each, and a row moved goes into the body at once; a grey has no
    // hue, reads -1, and stays grey whatever hue it is given; halves go to the even neighbour.
    [Fact]
    public void TheSlidersComeFirstAndEachRowWritesTheBodyAtOnce()
    {
        var (character, view) = OpenTheBodyScreen();
        var sliders = character.Body.GetAllSliders().ToArray();
        Assert.Equal(
            sliders.Select(slider => slider.Def.Key.ToString()),
            Enumerable.Range(0, sliders.Length).Select(view.Scroller.Content.Val.GetDebugLabelForIndex)
        );
        var slider = sliders[0];
        var row = (SettingsSliderIntWidget.Virtual)view.GetVirtualSlider(slider);
        row.M.Subject.Set(slider.Def.Min + 1);
        Assert.Equal(slider.Def.Min + 1, slider.Val);

        var colour = character.Body.GetAllColors().First();
        var rows = () => view.GetVirtualColor(colour).Cast<SettingsSliderIntWidget.Virtual>().ToList();
        colour.SetVal(new Color(0.4f, 0.4f, 0.4f, 1));
        Assert.Equal([-1, 0, 40], rows().Select(part => part.M.Subject.Now));
        rows()[0].M.Subject.Set(120);
        Assert.Equal(new Color(0.4f, 0.4f, 0.4f, 1), colour.Val);

        colour.SetVal(ColorMore.ColorFromHsv(0.5f, 1, 1, 1));
        Assert.Equal(0, rows()[0].M.Subject.Now);
        // Exact halves of a hundredth, in saturation and in brightness, go to the even neighbour too.
        colour.SetVal(new Color(1, 0.875f, 0.875f, 1));
        Assert.Equal(12, rows()[1].M.Subject.Now);
        colour.SetVal(new Color(0.125f, 0, 0, 1));
        Assert.Equal(12, rows()[2].M.Subject.Now);
        Assert.Empty(_host.Errors);
    }

    // The two tabs swap the whole list: the colours give a hue, a saturation and a brightness row for each colour, each
    // titled with the colour's name and its part, and going back to the sliders shows them as the body now holds them.
    [Fact]
    public void TheTabsSwapTheListBetweenTheSlidersAndThreeRowsForEachColour()
    {
        var (character, view) = OpenTheBodyScreen();
        var tabs = view._catSelector.GetAllCatFabs().ToList();
        Assert.Equal(["Body", "Skin"], tabs.Select(tab => tab.Text));
        // Neither tab ever carries a highlight: there is nothing new to point at on the body.
        Assert.Equal(
            [("sliders", false), ("colors", false)],
            tabs.Select(tab => (tab.DebugLabel, tab.IsShowingHighlight))
        );

        tabs[1].Select();
        _host.StepFor(0.5f);
        var colours = character.Body.GetAllColors().ToArray();
        var content = view.Scroller.Content.Val;
        Assert.Equal(
            colours.SelectMany(colour =>
                new[] { "_hue", "_saturation", "_value" }.Select(part => colour.Def.Key + part)
            ),
            Enumerable.Range(0, content.Length).Select(content.GetDebugLabelForIndex)
        );
        var loc = Resolve.Find<ILocRepo>()!;
        var first = loc.Get(colours[0].Def.Loc, []);
        Assert.Subset(
            ShownRows().Select(row => row.Title).ToHashSet(),
            new HashSet<string> { first + " Hue", first + " Saturation", first + " Brightness" }
        );

        var slider = character.Body.GetAllSliders().First();
        slider.SetVal(slider.Def.Max - 1);
        tabs[0].Select();
        _host.StepFor(0.5f);
        var shown = ShownRows().Single(row => row.Title == loc.Get(slider.Def.Loc, []));
        Assert.Equal((slider.Def.Max - 1).ToString(CultureInfo.InvariantCulture), shown._valueText.Text);
        Assert.Empty(_host.Errors);

        static IEnumerable<SettingsSliderIntWidget> ShownRows() =>
            Scenes.FindAll<SettingsSliderIntWidget>().Where(row => row.SceneObject.IsActiveInHierarchy);
    }

    // The way back sits on its own background; once the screen ends its list holds no rows, so none is left with the
    // pool's rows still bound to the body, and its back button no longer leads anywhere.
    [Fact]
    public void TheBackButtonShowsItsBackgroundAndLeavingEmptiesTheList()
    {
        var wentBack = 0;
        var (_, view) = OpenTheBodyScreen(
            new(
                UiGoBackIconStyle.Exit,
                r =>
                {
                    wentBack++;
                    r.Respond();
                }
            )
        );
        Assert.True(view._back._bgGo.IsActive);
        Assert.NotEmpty(view.Scroller._fabsByContentI.Keys);

        view.End();
        _host.StepFor(1);
        // The ended screen's way back is let go of with it: a press on the parked button leads nowhere.
        view._back.Click();
        _host.StepFor(1);

        Assert.Equal(0, wentBack);
        Assert.False(view.Scroller.Content.HasVal);
        Assert.Empty(view.Scroller._fabsByContentI.Keys);
        Assert.Empty(_host.Errors);
    }

    // A tab chosen while the list still glides from a fling stops it and shows its rows from the top, however far the
    // list was scrolled before, and answers its request.
    [Fact]
    public void ATabChosenAgainStopsTheListAndShowsItsRowsFromTheTop()
    {
        var (_, view) = OpenTheBodyScreen();
        view.SetScrollerContent_Colors(new Request(null));
        _host.StepFor(0.5f);
        view.Scroller.SetScrollerProgress(1);
        _host.StepFor(0.5f);
        Assert.True(view.Scroller.ScrollerProgress.Now > 0.5f);

        view.Scroller._swipeVelocity = 500;
        var answered = false;
        view.SetScrollerContent_Colors(new Request(() => answered = true));
        Assert.True(answered);
        Assert.Equal(0, view.Scroller._swipeVelocity);
        _host.StepFor(0.5f);
        Assert.Equal(0, view.Scroller.ScrollerProgress.Now, 2);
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
        Assert.True(view.Scroller._fabsByContentI.Keys.Count < rows, "a list longer than its window");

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
