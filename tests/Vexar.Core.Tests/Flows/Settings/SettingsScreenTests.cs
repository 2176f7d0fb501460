namespace Vexar.Core.Tests;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public SettingsScreenTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_tab_asked_for_right_after_the_tabs_are_weighed_again_is_the_one_shown()
    {
        var custom = new Switch();
        var steps = new List<string>();
        var general = new FakeCategory(SettingsCatLabel.General) { Steps = steps };
        var graphics = new FakeCategory(SettingsCatLabel.Graphics, custom) { Steps = steps };
        PlayerSettingsViewController view = null!;
        // What the opener finds when told of the end: the rows' bindings, the tabs and the list already let go.
        var ended = new List<(bool RowsBound, bool TabChosen, bool ListFilled)>();
        var token = _stage.Ui.Do(
            _stage.Views.PlayerSettings,
            new PlayerSettingsViewController.Model(
                new(true, true, true, true),
                UiMargin.None,
                new DynamicConfigMutator("user", 1, []),
                [general, graphics],
                () =>
                    ended.Add(
                        (
                            steps[^1] != $"end {SettingsCatLabel.Graphics}",
                            view._catSelector.CurrentlySelectedCategory.HasVal,
                            view._scroller.Content.HasVal
                        )
                    ),
                UiGoBack.None
            )
        );
        _host.Wait(0.5f);
        view = Assert.Single(Scenes.FindAll<PlayerSettingsViewController>(), view => view.Id.HasVal);
        Assert.Equal((SettingsCatLabel.General, 1), (view.CurrentLabel, view.ShownCategories.Count));

        // As choosing Custom quality does: the Graphics tab now shows, and the screen goes to it.
        custom.IsOn = true;
        general.Context!.OnRebuildCategories();
        general.Context.OnTryGoToCategory(SettingsCatLabel.Graphics);
        _host.Wait(0.2f);

        Assert.Equal(SettingsCatLabel.Graphics, view.CurrentLabel);
        Assert.Equal(1, graphics.Builds);
        // Only the open tab reads as chosen.
        Assert.Equal(
            ["graphics"],
            Scenes.FindAll<PlayerCategoryWidget>().Where(tab => tab.IsSelected).Select(tab => tab.Text)
        );
        token.End();
        _host.Wait(0.5f);
        Assert.Equal([(false, false, false)], ended);
        Assert.Empty(_host.Errors);
    }

    // A category is answered at once: its own tab again ends its rows' bindings and then makes them anew; all the
    // tabs again, once its own is hidden, leaves the first shown tab chosen. A hidden category's tab is left out, the
    // others keep their places, and rows live until another tab is chosen or the screen ends, even once no tab shows.
    [Fact]
    public void A_category_that_asks_for_itself_or_for_the_tabs_again_is_answered_at_once()
    {
        var steps = new List<string>();
        var (graphicsShows, generalShows, appShows) = (
            new Switch(),
            new Switch { IsOn = true },
            new Switch { IsOn = true }
        );
        var graphics = new FakeCategory(SettingsCatLabel.Graphics, graphicsShows) { Steps = steps };
        var general = new FakeCategory(SettingsCatLabel.General, generalShows) { Steps = steps };
        var app = new FakeCategory(SettingsCatLabel.App, appShows) { Steps = steps };
        _stage.Ui.Do(
            _stage.Views.PlayerSettings,
            new PlayerSettingsViewController.Model(
                new(true, true, true, true),
                UiMargin.None,
                new DynamicConfigMutator("user", 1, []),
                [graphics, general, app],
                () => { },
                UiGoBack.None
            )
        );
        _host.Wait(0.5f);
        var view = Assert.Single(Scenes.FindAll<PlayerSettingsViewController>(), view => view.Id.HasVal);
        Assert.Equal([general, app], view.ShownCategories);
        // Each tab keeps its category's place in the list, the hidden one's included.
        Assert.Equal(
            [1, 2],
            Scenes
                .FindAll<PlayerCategoryWidget>()
                .Where(tab => tab.SceneObject.IsActiveInHierarchy && tab.Transform.IsWithin(view.Transform))
                .Select(tab => tab.Order)
        );
        // A list still gliding from a fling when another tab is chosen stops: the new rows start at its top.
        view._scroller._swipeVelocity = 500;
        general.Context!.OnTryGoToCategory(SettingsCatLabel.App);
        Assert.Equal(SettingsCatLabel.App, view.CurrentLabel);
        Assert.Equal(0, view._scroller._swipeVelocity);

        steps.Clear();
        app.Context!.OnRebuildCurrentCategory();
        Assert.Equal(["end app", "build app"], steps);

        graphicsShows.IsOn = true;
        appShows.IsOn = false;
        app.Context.OnRebuildCategories();
        Assert.Equal([graphics, general], view.ShownCategories);
        _host.Wait(0.2f);
        Assert.Equal(SettingsCatLabel.Graphics, view.CurrentLabel);

        (graphicsShows.IsOn, generalShows.IsOn) = (false, false);
        steps.Clear();
        graphics.Context!.OnRebuildCategories();
        _host.Wait(0.2f);
        Assert.Empty(view.ShownCategories);
        Assert.Empty(view._catSelector.GetAllCatFabs());
        Assert.Empty(steps);
        Assert.Empty(_host.Errors);
    }

    // With no category shown the selector gets no tabs and the list is never filled.
    [Fact]
    public void With_no_category_shown_there_are_no_tabs_and_no_rows()
    {
        var hidden = new FakeCategory(SettingsCatLabel.Debug, new Switch());
        _stage.Ui.Do(
            _stage.Views.PlayerSettings,
            new PlayerSettingsViewController.Model(
                new(true, true, true, true),
                UiMargin.None,
                new DynamicConfigMutator("user", 1, []),
                [hidden],
                () => { },
                UiGoBack.None
            )
        );
        _host.Wait(0.5f);

        var view = Assert.Single(Scenes.FindAll<PlayerSettingsViewController>(), view => view.Id.HasVal);
        Assert.Empty(view._catSelector.GetAllCatFabs());
        Assert.False(view._scroller.Content.HasVal);
        Assert.Equal(0, hidden.Builds);
        Assert.Empty(_host.Errors);
    }

    // While the tabs are still arriving, a category that asks for its own tab, which has come, is answered on that tab
    // at once: its rows are made anew and the tabs are not made over.
    [Fact]
    public void A_category_asking_for_itself_while_the_tabs_arrive_is_answered_on_its_own_tab()
    {
        var steps = new List<string>();
        var labels = new[]
        {
            SettingsCatLabel.General,
            SettingsCatLabel.Graphics,
            SettingsCatLabel.Map,
            SettingsCatLabel.Account,
            SettingsCatLabel.App,
            SettingsCatLabel.Debug,
        };
        var cats = labels.Select(label => new FakeCategory(label) { Steps = steps }).ToArray();
        _stage.Ui.Do(
            _stage.Views.PlayerSettings,
            new PlayerSettingsViewController.Model(
                new(true, true, true, true),
                UiMargin.None,
                new DynamicConfigMutator("user", 1, []),
                cats,
                () => { },
                UiGoBack.None
            )
        );
        PlayerSettingsViewController? view = null;
        for (var frame = 0; frame < 30 && view is not { CurrentLabel: SettingsCatLabel.General }; frame++)
        {
            _host.Step();
            view = Scenes.FindAll<PlayerSettingsViewController>().SingleOrDefault(live => live.Id.HasVal);
        }
        Assert.NotNull(view);
        Assert.True(view._catSelector.GetAllCatFabs().Count() < labels.Length);
        var tab = view._catSelector.CurrentlySelectedCategory.Val;

        steps.Clear();
        cats[0].Context!.OnRebuildCurrentCategory();
        Assert.Equal(["end general", "build general"], steps);
        Assert.Same(tab, view._catSelector.CurrentlySelectedCategory.Val);
        Assert.Equal(SettingsCatLabel.General, view.CurrentLabel);
        Assert.Empty(_host.Errors);
    }

    // The room below the content is the opener's to give, none at all included; the sides keep their layout.
    [Theory]
    [InlineData(0)]
    [InlineData(360)]
    public void The_content_keeps_below_it_the_room_its_opener_gives(float bottom)
    {
        var template = _stage.Views.PlayerSettings._primaryContentRect.OffsetMin.X;
        _stage.Ui.Do(
            _stage.Views.PlayerSettings,
            new PlayerSettingsViewController.Model(
                new(true, true, true, true),
                new UiMargin(bottom),
                new DynamicConfigMutator("user", 1, []),
                [new FakeCategory(SettingsCatLabel.General)],
                () => { },
                UiGoBack.None
            )
        );
        _host.Wait(0.5f);

        var view = Assert.Single(Scenes.FindAll<PlayerSettingsViewController>(), view => view.Id.HasVal);
        Assert.Equal((template, bottom), (view._primaryContentRect.OffsetMin.X, view._primaryContentRect.OffsetMin.Y));
    }

    // The tabs are weighed with what the opener allows of encounter settings and account actions, each on its own.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_tabs_are_weighed_with_the_openers_encounter_and_account_flags(bool encounter, bool account)
    {
        var seen = new Switch { IsOn = true };
        _stage.Ui.Do(
            _stage.Views.PlayerSettings,
            new PlayerSettingsViewController.Model(
                new(!encounter, !account, encounter, account),
                UiMargin.None,
                new DynamicConfigMutator("user", 1, []),
                [new FakeCategory(SettingsCatLabel.General, seen)],
                () => { },
                UiGoBack.None
            )
        );
        _host.Wait(0.5f);

        var context = seen.Seen!;
        Assert.Equal((encounter, account), (context.CanShowEncounterSettings, context.CanShowAccountActions));
        Assert.Empty(_host.Errors);
    }

    private sealed class Switch : ISettingPrereq
    {
        public bool IsOn { get; set; }

        public SettingEvalContext? Seen { get; private set; }

        public SettingEval IsPrereqMet(SettingEvalContext context)
        {
            Seen = context;
            return new(IsOn);
        }
    }

    private sealed class FakeCategory(string label, params ISettingPrereq[] prereqs) : ISettingsCategory
    {
        public SettingsCatContext? Context { get; private set; }
        public int Builds { get; private set; }
        public List<string> Steps { get; init; } = [];
        public string DebugName => label;
        public IEnumerable<ISettingPrereq> Prereqs => prereqs;

        public string GetTitle() => label;

        public IEnumerable<IVirtualContentElement> GetContent(
            IDynamicConfigMutator config,
            CancelBundle cancels,
            SettingsCatContext context
        )
        {
            (Context, Builds) = (context, Builds + 1);
            Steps.Add($"build {label}");
            cancels += new CancelToken(() => Steps.Add($"end {label}"));
            return [];
        }
    }
}
