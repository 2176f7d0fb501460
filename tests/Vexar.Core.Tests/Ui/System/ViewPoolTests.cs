namespace Vexar.Core.Tests;

public sealed class ViewPoolTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly ISortedUiCanvasses _canvasses;
    private readonly Transform _parked;
    private readonly ViewPool _pool;

    public ViewPoolTests()
    {
        _stage = new(_host);
        _canvasses = Resolve.Find<ISortedUiCanvasses>()!;
        _parked = Resolve.Find<IUiMount>()!.InactiveViewTransform;
        _pool = new(_canvasses, _parked, _stage.Views.PopUpCastBlock);
    }

    public void Dispose()
    {
        _pool.Dispose();
        _host.Dispose();
    }

    private (PopUpCastBlockViewController View, UiToken Token) Open()
    {
        var view = (PopUpCastBlockViewController)_pool.Get();
        var token = _pool.InitializeFor(view, _canvasses.Get(view.Name, UiSortLayer.Main));
        view.Set(new());
        view.Transitor.ShowWithoutTransition();
        return (view, token);
    }

    private void AssertParked(PooledViewBehaviour view)
    {
        Assert.False(view.Id.HasVal);
        Assert.Null(view.CurrentCanvas);
        Assert.Same(_parked, view.Transform.Parent);
        Assert.False(view.SceneObject.IsActive);
    }

    // A copy carries whatever identity its template had stored; the pool gives it the engine's own as it makes it,
    // and the ids of its openings are drawn under that.
    [Fact]
    public void A_new_copy_takes_the_engines_identity_over_the_one_its_template_stored()
    {
        _stage.Views.PopUpCastBlock.InstanceId = 7;

        var (view, _) = Open();

        Assert.Equal(((EngineObject)view).InstanceId, view.InstanceId);
        Assert.Equal(view.InstanceId, view.Id.Val.SubjectInstance);
    }

    // A lent instance may come back moved, turned or sized by its last opening; on its canvas it fits its anchors
    // again, which stay as the template set them.
    [Fact]
    public void An_opened_view_fits_its_anchors_on_its_canvas_whatever_it_was_left_with()
    {
        var (view, token) = Open();
        token.End();
        var rect = (UiTransform)view.Transform;
        var anchors = (rect.AnchorMin, rect.AnchorMax);
        rect.SetOffsets(new(12, -7), new(-30, 44));
        (rect.LocalPosition, rect.LocalRotation, rect.LocalScale) = (
            new(5, 6, 7),
            Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0.2f),
            new(2, 2, 2)
        );

        var (again, _) = Open();

        Assert.Same(view, again);
        Assert.Equal(anchors, (rect.AnchorMin, rect.AnchorMax));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rect.OffsetMin, rect.OffsetMax));
        Assert.Equal(
            (Vector3.Zero, Quaternion.Identity, Vector3.One),
            (rect.LocalPosition, rect.LocalRotation, rect.LocalScale)
        );
    }

    // Whatever its canvas already holds, an opened view is its last child, and so is drawn over the rest.
    [Fact]
    public void An_opened_view_lies_over_what_its_canvas_already_holds()
    {
        var view = (PopUpCastBlockViewController)_pool.Get();
        var canvas = _canvasses.Get(view.Name, UiSortLayer.Main);
        _ = new SceneObject("under", canvas.Transform);

        _pool.InitializeFor(view, canvas);

        Assert.Equal(canvas.Transform.ChildCount - 1, view.Transform.SiblingIndex);
    }

    [Fact]
    public void A_closed_view_is_parked_and_lent_again_under_the_next_id_while_an_open_one_is_never_lent_twice()
    {
        var (first, token) = Open();
        var (second, _) = Open();
        Assert.NotSame(first, second);
        Assert.NotEqual(first.Id, second.Id);
        Assert.Same(first.CurrentCanvas!.Transform, first.Transform.Parent);
        var firstId = first.Id.Val;

        token.End();
        AssertParked(first);
        Assert.True(second.Id.HasVal);

        var (again, _) = Open();
        Assert.Same(first, again);
        Assert.Equal(
            new PoolId(firstId.PoolSource, firstId.SubjectInstance, firstId.PoolRequestInstance + 1),
            again.Id.Val
        );
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void A_running_hide_keeps_the_view_open_until_it_ends_and_its_callback_comes_before_the_canvas_goes_back()
    {
        var (view, _) = Open();
        var id = view.Id.Val;
        var canvas = view.CurrentCanvas!;
        var seen = new List<string>();

        _pool.ReturnId(
            id,
            _stage.Transit.Hide(ScreenPos.Left),
            () =>
                seen.Add(
                    $"finished on {(view.CurrentCanvas == canvas && canvas.CreationIndex >= 0 ? "its canvas" : "no canvas")}"
                )
        );
        Assert.Empty(seen);
        Assert.Equal(id, view.Id.Val);
        // An ended view takes no more presses while it slides away: what lies behind it has them at once.
        Assert.False(canvas.DelayedDisabler._cast.TakesInput);
        // While it slides away its instance is still out: the next opening takes a new one.
        Assert.NotSame(view, Open().View);

        _host.Wait(1);
        Assert.Equal(["finished on its canvas"], seen);
        AssertParked(view);
    }

    // A transition that has already played out is as none: the view is hidden and parked within the call, and the
    // transitor is never asked to play it again.
    [Fact]
    public void A_hide_that_has_already_finished_parks_the_view_at_once()
    {
        var (_, firstToken) = Open();
        var hide = _stage.Transit.Hide(ScreenPos.Left);
        firstToken.End(hide);
        _host.Wait(1);
        Assert.Equal(TransitionState.Finished, hide.State);
        var (view, _) = Open();
        var finished = false;

        _pool.ReturnId(view.Id.Val, hide, () => finished = true);

        Assert.True(finished);
        AssertParked(view);
        Assert.Empty(_host.Errors);
    }

    // Only the first ending of an opening reaches the pool, whichever form comes after it and from wherever: a later
    // one, also one made from within the return itself, calls no callback and logs nothing.
    [Fact]
    public void A_token_ends_its_opening_once_whatever_form_comes_after()
    {
        var (view, token) = Open();
        Assert.Equal($"UiToken {view.Id.Val} from 'Vexar.Core.Ui.ViewPool'", token.ToString());
        var calls = 0;

        token.End(null, () => calls++);
        Assert.Equal(1, calls);
        AssertParked(view);
        token.End(null, () => calls++);
        token.End(_stage.Transit.Hide(ScreenPos.Left));
        token.End();
        Assert.Equal(1, calls);

        var (other, otherToken) = Open();
        otherToken.End(null, () => otherToken.End(null, () => calls++));
        Assert.Equal(1, calls);
        AssertParked(other);
        Assert.Empty(_host.Errors);
    }

    private sealed class NotedToken(string name, List<string> seen) : IUiToken
    {
        public void End() => seen.Add($"{name} at once");

        public void End(Transition? transition) => seen.Add($"{name} {(transition is null ? "at once" : "in turn")}");

        public override string ToString() => name;
    }

    // A bundle ends its views in the order they came, every one before any of its subscriptions, and empties itself;
    // it holds no ended state, so what comes after is held until it is ended again.
    [Fact]
    public void A_bundle_ends_its_views_in_order_before_its_cancels_and_can_be_filled_again()
    {
        var seen = new List<string>();
        var bundle = new UiTokenBundle();
        bundle.Add(new CancelToken(() => seen.Add("x")));
        Assert.Equal("", bundle.ToString());

        var (view, token) = Open();
        bundle.Add(new NotedToken("a", seen));
        bundle += token;
        bundle += new NotedToken("b", seen);
        bundle += new CancelToken(() => seen.Add($"y with the view {(view.Id.HasVal ? "open" : "closed")}"));
        Assert.Equal($"a, {token}, b", bundle.ToString());

        bundle.End();
        Assert.Equal(["a at once", "b at once", "x", "y with the view closed"], seen);
        AssertParked(view);
        bundle.End();
        Assert.Equal(4, seen.Count);

        bundle += new NotedToken("c", seen);
        Assert.Equal(4, seen.Count);
        bundle.End(_stage.Transit.Hide(ScreenPos.Left));
        Assert.Equal("c in turn", seen[^1]);
        Assert.Empty(_host.Errors);
    }

    private sealed class EndProbe : PooledViewBehaviour
    {
        public List<string> Seen = [];

        public override void End() =>
            Seen.Add(Transitor.OnCurrentTransitionFinished.HasVal ? "ended while hiding" : "ended in sight");

        public override void HandleOutroFinished() => Seen.Add("hidden");
    }

    // A returned view lets go of its model while it is still in sight, before any hide begins, whether it then slides
    // away or goes at once.
    [Fact]
    public void A_returned_view_is_ended_before_its_hide_begins_with_or_without_a_transition()
    {
        var template = Template.Build(() =>
        {
            var root = SceneObject.Create<UiTransform>("probe").SceneObject;
            var transitor = root.Add<IgnoredViewTransitor>();
            var probe = root.Add<EndProbe>();
            transitor.Bake();
            return probe;
        });
        using var pool = new ViewPool(_canvasses, _parked, template);
        foreach (var slide in new[] { false, true })
        {
            var view = (EndProbe)pool.Get();
            var token = pool.InitializeFor(view, _canvasses.Get(view.Name, UiSortLayer.Main));
            view.Transitor.ShowWithoutTransition();
            view.Seen = [];

            token.End(slide ? _stage.Transit.Hide(ScreenPos.Left) : null);
            _host.Wait(1);

            Assert.Equal(["ended in sight", "hidden"], view.Seen);
            AssertParked(view);
        }
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void Returning_an_id_that_is_not_out_logs_and_does_nothing_else()
    {
        var (view, token) = Open();
        var id = view.Id.Val;
        token.End();
        var called = false;

        _pool.ReturnId(id, null, () => called = true);

        Assert.False(called);
        var error = Assert.Single(_host.Errors);
        Assert.Equal($"ViewPool failed to return {id} (not active)", error.Message);
        AssertParked(view);
    }

    [Fact]
    public void Disposing_destroys_open_and_parked_views_alike_and_a_later_ending_only_logs()
    {
        var (parked, parkedToken) = Open();
        var (open, openToken) = Open();
        parkedToken.End();

        _pool.Dispose();
        _host.StepFor(0.1f);

        Assert.True(parked.SceneObject.IsDestroyed);
        Assert.True(open.SceneObject.IsDestroyed);
        openToken.End();
        Assert.Contains("(not active)", Assert.Single(_host.Errors).Message, StringComparison.Ordinal);
    }
}
