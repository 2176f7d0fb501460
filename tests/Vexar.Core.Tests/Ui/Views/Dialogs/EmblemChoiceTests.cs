namespace Vexar.Core.Tests;

public sealed class EmblemChoiceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly List<string> _selected = [];
    private readonly List<string> _confirmed = [];
    private UiToken? _opened;

    public EmblemChoiceTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // An emblem selected as the pop-up opens runs its action at once and offers the confirm button; without one, or
    // with an index past the row, nothing is selected until a tap.
    [Theory]
    [InlineData(1, "fox", true)]
    [InlineData(null, "", false)]
    [InlineData(3, "", false)]
    public void TheInitialSelectionRunsAndOffersTheConfirm(int? initial, string selected, bool isConfirmShown)
    {
        var view = Open(initial is { } index ? index.Some() : default, onBack: null);
        Assert.Equal(selected, string.Join(",", _selected));
        Assert.Equal(isConfirmShown, view._confirmActionGo.IsActive);
        Assert.False(view._backButtonGo.IsActive, "a pop-up with no way back offers one");

        view._confirmAction.Press();
        _host.Wait(0.5f);
        Assert.Equal(isConfirmShown ? ["fox"] : [], _confirmed);
    }

    [Fact]
    public void AChoiceIsLargeWhileSelectedAndActsOnceOnTheFrameAfterItsPresses()
    {
        Open(1.Some(), onBack: null);
        PopUpChoiceEmblemWidget Widget(string name) =>
            Assert.Single(Scenes.FindAll<PopUpChoiceEmblemWidget>(), widget => widget._text.Text == name);
        Assert.Equal((2.6f, 1.3f), (Widget("fox")._scaleLerper.LerpValue, Widget("owl")._scaleLerper.LerpValue));
        Assert.True(Widget("fox").IsSelected);

        var owl = Widget("owl");
        owl._selectButton.OnClick(new PointerEvent());
        owl._selectButton.OnClick(new PointerEvent());
        Assert.Equal(["fox"], _selected);
        _host.Step();
        Assert.Equal(["fox", "owl"], _selected);
        _host.Wait(1);
        Assert.Equal((1.3f, 2.6f), (Widget("fox")._scaleLerper.LerpValue, owl._scaleLerper.LerpValue));
        Assert.Equal(["fox", "owl"], _selected);
        Assert.Empty(_host.Errors);
    }

    // An emblem that comes after its choice is set is placed into the choice's footprint; one that comes after its
    // choice was set again, or ended, is left where it is, so that a choice never shows another's picture.
    [Fact]
    public void AnEmblemThatComesLateIsPlacedOnlyIntoTheChoiceThatStillAsksForIt()
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.PopUpChoiceEmblem.Id, assets.World, null);
        _host.Step();
        var choice = loan.Fab.Val;
        var (stale, fresh, orphan) = (new LateEmblem(), new LateEmblem(), new LateEmblem());

        choice.Set(new(stale, "owl", false, () => { }));
        choice.Set(new(fresh, "fox", false, () => { }));
        stale.Arrive();
        fresh.Arrive();
        Assert.Null(stale.Rect.Parent);
        Assert.Same(choice._emblemFootprint, fresh.Rect.Parent);

        choice.End();
        choice.Set(new(orphan, "toad", false, () => { }));
        choice.End();
        orphan.Arrive();
        Assert.Null(orphan.Rect.Parent);
    }

    // An emblem row that the pool hands over only once its showing is over is left alone: neither the closed pop-up
    // nor a later showing of it sets the row, selects it or runs its action.
    [Fact]
    public void ARowHandedOverAfterItsShowingIsOverIsLeftAlone()
    {
        var view = Open(default, onBack: null);
        _opened!.End();
        _host.Wait(1);
        var pool = HoldingAssetPool.Into(view);

        Assert.Same(view, Open(1.Some(), onBack: null));
        var closed = pool.Take()[1];
        _opened!.End();
        closed.Deliver();
        Assert.False(((PopUpChoiceEmblemWidget)closed.Fab).IsSelected);

        _host.Wait(1);
        Assert.Same(view, Open(1.Some(), onBack: null));
        var earlier = pool.Take()[1];
        _opened!.End();
        _host.Wait(1);
        Assert.Same(view, Open(default, onBack: null));
        earlier.Deliver();
        Assert.False(((PopUpChoiceEmblemWidget)earlier.Fab).IsSelected);
        Assert.Empty(_selected);
        Assert.False(view._confirmActionGo.IsActive);
    }

    // A caption types in over the short ease scaled by its length: 0.16 s for a short one, 0.96 s at most.
    [Theory]
    [InlineData(10, 0.12f, 0.16f)]
    [InlineData(200, 0.9f, 0.96f)]
    public void ACaptionTypesInForAsLongAsItsLengthAsks(int length, float stillTyping, float typed)
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.PopUpChoiceEmblem.Id, assets.World, null);
        _host.Step();
        var choice = loan.Fab.Val;
        var caption = new string('m', length);

        choice.Set(new(AssetPoolResult<IEmblemWidget>.Invalid, caption, false, () => { }));
        _host.StepFor(stillTyping);
        Assert.NotEqual(caption, choice._text.Text);
        _host.StepFor(typed - stillTyping + 0.02f);
        Assert.Equal(caption, choice._text.Text);
    }

    // A loan of an emblem that is still on its way until it is told to arrive.
    private sealed class LateEmblem : IAssetPoolResult<IEmblemWidget>
    {
        private readonly List<Action<IEmblemWidget>> _waiting = [];
        private readonly EmblemStaticWidget _emblem;

        public LateEmblem()
        {
            Rect = UiTransform.Create("emblem");
            _emblem = Rect.SceneObject.Add<EmblemStaticWidget>(widget => widget.Rect = Rect);
        }

        public UiTransform Rect { get; }

        public AssetPoolRef Ref => AssetPoolRef.Empty;

        public AssetPoolResultState State => Fab.HasVal ? AssetPoolResultState.Valid : AssetPoolResultState.Pending;

        public Option<IEmblemWidget> Fab { get; private set; }

        public void Arrive()
        {
            Fab = ((IEmblemWidget)_emblem).Some();
            foreach (var call in _waiting)
                call(_emblem);
            _waiting.Clear();
        }

        public void RegisterValidChange(Action<IEmblemWidget> onVal)
        {
            if (Fab.HasVal)
                onVal(Fab.Val);
            else
                _waiting.Add(onVal);
        }

        public void RegisterChange(Action<Option<IEmblemWidget>> onChange) =>
            RegisterValidChange(emblem => onChange(emblem.Some()));

        public void RegisterChange(Action<IEmblemWidget> onVal, Action onNone) => RegisterValidChange(onVal);

        public void Dispose() => _waiting.Clear();
    }

    // With a way back the back button is offered and goes back; closed, the pop-up gives its emblem choices back.
    [Fact]
    public void AWayBackIsOfferedWithItsActionAndAClosedPopUpGivesItsChoicesBack()
    {
        var backs = 0;
        var view = Open(default, () => backs++);
        Assert.True(view._backButtonGo.IsActive);
        view._backButton.OnClicked.Invoke();
        Assert.Equal(1, backs);
        Assert.Equal(3, view._emblemLayout.SceneObject.GetAllInChildren<PopUpChoiceEmblemWidget>().Count());

        _opened!.End();
        _host.Wait(1);
        Assert.Empty(view._emblemLayout.SceneObject.GetAllInChildren<PopUpChoiceEmblemWidget>());
        view._backButton.OnClicked.Invoke();
        Assert.Equal(1, backs);
    }

    // Every emblem on offer has its action: the pop-up runs it as the emblem is selected, with no "none" to skip.
    [Fact]
    public void AnEmblemsActionIsNeverAbsent()
    {
        var onSelect = typeof(PopUpChoiceEmblemViewController.PopUpChoice).GetField(
            nameof(PopUpChoiceEmblemViewController.PopUpChoice.OnSelect)
        )!;
        Assert.Equal(
            System.Reflection.NullabilityState.NotNull,
            new System.Reflection.NullabilityInfoContext().Create(onSelect).ReadState
        );
    }

    private PopUpChoiceEmblemViewController Open(Option<int> initial, Action? onBack)
    {
        _opened = _stage.Ui.Do(
            _stage.Views.PopUpChoiceEmblem,
            new PopUpChoiceEmblemViewController.Model(
                "Choose a mask",
                "It will be yours.",
                initial,
                [.. new[] { "owl", "fox", "toad" }.Select(Choice)],
                choice => _confirmed.Add(choice.Message),
                onBack
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(1);
        return Assert.Single(Scenes.FindAll<PopUpChoiceEmblemViewController>(), view => view.Id.HasVal);
    }

    private PopUpChoiceEmblemViewController.PopUpChoice Choice(string name) =>
        new(AssetPoolResult<IEmblemWidget>.Invalid, name, () => _selected.Add(name));
}
