/*
 * Opens a pooled pop-up list of options on a headless stage and checks what it shows, reports and
 * returns. The tests that open it hand over a model with two callbacks, one told of each change
 * and one given the chosen options on confirming, then raise the buttons' and swiper's events
 * directly. Such an event needs the host to step or wait before its effect can be read. Rows are
 * found by their text among the active ones, so a test must page to an option before touching it.
 */
namespace Vexar.Core.Tests;

public sealed class CheckListTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no case sees
    /// the host or stage of another.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public CheckListTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // What a caller reads of the list from outside: the lists it keeps are fields that stay the same list, an option's
    // icon may be absent, and its value, the caller's own payload, is always there.
    [Fact]
    public void TheListsAreOpenFieldsAndOnlyAnOptionsIconMayBeAbsent()
    {
        // The whole sequence is compared, so a further open field reported for the list fails here
        // as well.
        Assert.Equal(
            [
                (nameof(PopUpCheckListViewController.EnabledOptions), true),
                (nameof(PopUpCheckListViewController.Fabs), true),
            ],
            OpenFields.Of(typeof(PopUpCheckListViewController))
        );
        // GetField finds fields only: were Icon turned into a property, the lookup would give null
        // and the test would fail.
        Assert.Equal(
            typeof(Option<Sprite>),
            typeof(PopUpCheckListViewController.CheckOption)
                .GetField(nameof(PopUpCheckListViewController.CheckOption.Icon))!
                .FieldType
        );
        // The annotation on a reference type does not show in FieldType, so the nullability has to
        // be read through this context.
        Assert.Equal(
            System.Reflection.NullabilityState.NotNull,
            new System.Reflection.NullabilityInfoContext()
                .Create(
                    typeof(PopUpCheckListViewController.CheckOption).GetField(
                        nameof(PopUpCheckListViewController.CheckOption.Value)
                    )!
                )
                .ReadState
        );
    }

    /// <summary>
    /// At ten to a page, 23 options fill pages 0-9, 10-19 and 20-22. Options 0 and 22 start on; 0
    /// is switched off, 3 and 21 are switched on, so 3, 21 and 22 remain.
    /// </summary>
    [Fact]
    public void EveryPageKeepsItsTicksAndConfirmingReturnsEachOnce()
    {
        // Three pages of layers, as the testers' list has.
        var options = Enumerable
            .Range(0, 23)
            .Select(i => new PopUpCheckListViewController.CheckOption(default, $"layer {i}", i is 0 or 22, i))
            .ToArray();
        var changes = new List<(object, bool)>();
        IEnumerable<PopUpCheckListViewController.CheckOption>? chosen = null;
        _stage.Ui.Do(
            _stage.Views.PopUpCheckList,
            new PopUpCheckListViewController.Model(
                "Layers",
                options,
                (option, isOn) => changes.Add((option.Value, isOn)),
                result => chosen = result,
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(0.5f);
        var list = Assert.Single(Scenes.FindAll<PopUpCheckListViewController>(), view => view.Id.HasVal);

        Toggle("layer 0");
        // Three presses take the option on, off and on again; an odd number leaves it on, and all
        // three are reported.
        Toggle("layer 3");
        Toggle("layer 3");
        Toggle("layer 3");
        // Going back from the first page wraps to the last, where 21 and 22 are.
        list._swiper.OnSwipePrevious.Invoke();
        _host.Wait(0.5f);
        Assert.True(Row("layer 22").State);
        Toggle("layer 21");
        list._swiper.OnSwipeNext.Invoke();
        _host.Wait(0.5f);
        // The rows are looked up again because paging away and back may have given the options
        // other widgets.
        Assert.False(Row("layer 0").State);
        Assert.True(Row("layer 3").State);
        // The words alone say the state: green on, red off.
        Assert.Equal(
            (Palette.ScaryRed, Palette.HappyGreen),
            (Row("layer 0")._text.Tmp.Color, Row("layer 3")._text.Tmp.Color)
        );

        list._confirm._crier.OnClickConfirm.Invoke();
        Assert.NotNull(chosen);
        // Sorted before comparing, because the options come back in the order they came on, which
        // here is not the order of their numbers.
        Assert.Equal([3, 21, 22], chosen.Select(option => (int)option.Value).Order());
        // Option 22 is missing here although it is returned: starting on is not reported as a
        // change.
        Assert.Equal(
            [(0, false), (3, true), (3, false), (3, true), (21, true)],
            changes.Select(c => ((int)c.Item1, c.Item2))
        );
        Assert.Empty(_host.Errors);
    }

    // The list as the game draws it pages ten at a time.
    [Theory]
    [InlineData(0, "", 0, 0)]
    [InlineData(10, "", 10, 10)]
    [InlineData(11, "1/2", 10, 1)]
    public void PagesHoldTenOptionsAndTheLastPageWrapsRound(int count, string pageText, int firstRows, int lastRows)
    {
        // Even numbers start on, so with 11 options 0, 2, 4, 6, 8 and 10 do, the last of them
        // alone on the second page.
        var options = Enumerable
            .Range(0, count)
            .Select(i => new PopUpCheckListViewController.CheckOption(default, $"layer {i}", i % 2 == 0, i))
            .ToArray();
        IEnumerable<PopUpCheckListViewController.CheckOption>? chosen = null;
        _stage.Ui.Do(
            _stage.Views.PopUpCheckList,
            new PopUpCheckListViewController.Model(
                "Layers",
                options,
                (_, _) => { },
                result => chosen = result,
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        var list = Assert.Single(Scenes.FindAll<PopUpCheckListViewController>(), view => view.Id.HasVal);
        _host.Wait(0.5f);

        // Fabs counts the rows of the current page, not all the options: 10 of 11 here.
        Assert.Equal((pageText, firstRows), (list._pageText.Text, list.Fabs.Count));
        // The counter stays where it is; with one page or none it only reads empty.
        Assert.True(list._pageText.SceneObject.IsActive);
        // With 11 options this wraps to the page with one row; with 0 or 10 the row count must
        // stay as it was.
        list._swiper.OnSwipePrevious.Invoke();
        _host.Wait(0.5f);
        Assert.Equal(lastRows, list.Fabs.Count);
        // Round again from the last page to the first.
        list.OnSwipeNext();
        _host.Wait(0.5f);
        Assert.Equal((pageText, firstRows), (list._pageText.Text, list.Fabs.Count));

        // Untouched, confirming gives the options that started on, in their order.
        list._confirm._crier.OnClickConfirm.Invoke();
        // Not sorted, so the order counts too. With no options the callback must still be called,
        // with an empty result.
        Assert.Equal(Enumerable.Range(0, count).Where(i => i % 2 == 0), chosen!.Select(option => (int)option.Value));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void PressesWithinAFrameToggleAnOptionOnceOnTheNextFrame()
    {
        var icon = new Sprite("layer", 8, 8, _ => { });
        var changes = new List<bool>();
        _stage.Ui.Do(
            _stage.Views.PopUpCheckList,
            new PopUpCheckListViewController.Model(
                "Layers",
                [new(default, "layer 0", false, 0), new(icon.Some(), "layer 1", false, 1)],
                (_, isOn) => changes.Add(isOn),
                _ => { },
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(0.5f);
        var row = Row("layer 0");
        Assert.False(row._imageGo.IsActiveInHierarchy);
        Assert.Equal((true, icon), (Row("layer 1")._imageGo.IsActiveInHierarchy, Row("layer 1")._image.Sprite));

        // The option clicks as it acts, once for the presses of a frame.
        var sounding = _stage.Presentation.Audio.ActiveSources;
        // Handled one by one, two presses would cancel out and leave the option off; taken
        // together they switch it on once.
        row._toggleButton.OnClicked.Invoke();
        row._toggleButton.OnClicked.Invoke();
        Assert.Equal((false, 0, sounding), (row.State, changes.Count, _stage.Presentation.Audio.ActiveSources));
        _host.Step();
        Assert.Equal([true], changes);
        Assert.Equal((true, sounding + 1), (row.State, _stage.Presentation.Audio.ActiveSources));
        // A second press held over to this frame would add a false to the changes.
        _host.Step();
        Assert.Equal([true], changes);
        Assert.Empty(_host.Errors);
    }

    // The list shows its message and, on one page, does not swipe. Confirming hands over an array, in which an option
    // switched off and on again comes after those that stayed on; the same list opened again holds only its new
    // options.
    [Fact]
    public void ConfirmingGivesTheOptionsInTheOrderTheyCameOnAndAListOpenedAgainStartsClean()
    {
        IEnumerable<PopUpCheckListViewController.CheckOption>? chosen = null;
        var (list, token) = Open("Layers", ["layer 0", "layer 1", "layer 2"], result => chosen = result);
        Assert.Equal(("Layers", false), (list._titleText.Text, list._swiper.IsInteractable));

        // Switching off takes the option out and switching on puts it at the end: 0, 1, 2 becomes
        // 1, 2 and then 1, 2, 0.
        Toggle("layer 0");
        Toggle("layer 0");
        list._confirm._crier.OnClickConfirm.Invoke();
        Assert.Equal(
            ["layer 1", "layer 2", "layer 0"],
            Assert.IsType<PopUpCheckListViewController.CheckOption[]>(chosen).Select(option => option.Message)
        );

        // The first opening must end and have time to close, or the second could not be given the
        // same view.
        token.End();
        _host.Wait(1);
        var (again, _) = Open("Mutators", ["fast"], result => chosen = result);
        Assert.Same(list, again);
        Assert.Equal("Mutators", again._titleText.Text);
        again._confirm._crier.OnClickConfirm.Invoke();
        Assert.Equal(["fast"], chosen!.Select(option => option.Message));
        Assert.Empty(_host.Errors);
    }

    // Every option given starts on.
    private (PopUpCheckListViewController, UiToken) Open(
        string message,
        string[] options,
        Action<IEnumerable<PopUpCheckListViewController.CheckOption>> finished
    )
    {
        // The option's text serves as both its message and its value.
        var token = _stage.Ui.Do(
            _stage.Views.PopUpCheckList,
            new PopUpCheckListViewController.Model(
                message,
                [
                    .. options.Select(option => new PopUpCheckListViewController.CheckOption(
                        default,
                        option,
                        true,
                        option
                    )),
                ],
                (_, _) => { },
                finished,
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(0.5f);
        return (Assert.Single(Scenes.FindAll<PopUpCheckListViewController>(), view => view.Id.HasVal), token);
    }

    /// <summary>
    /// Fails unless exactly one active row bears the text, so option texts must be unique on a
    /// page.
    /// </summary>
    private static PopUpCheckOptionWidget Row(string text) =>
        Assert.Single(
            Scenes.FindAll<PopUpCheckOptionWidget>(),
            row => row.SceneObject.IsActiveInHierarchy && row._text.Text == text
        );

    /// <summary>
    /// Steps a frame after the press, since presses within one frame count as one; two calls in a
    /// row therefore toggle twice.
    /// </summary>
    private void Toggle(string text)
    {
        Row(text)._toggleButton.OnClicked.Invoke();
        _host.Step();
    }
}
