namespace Vexar.Core.Tests;

public sealed class PooledViewBehaviourTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Each opening draws the next id of its instance: the count starts at the smallest value, so the first two are
    // told apart from a fresh one, and it wraps around rather than failing at the largest.
    [Fact]
    public void IdsCountUpFromTheSmallestValueWrapAroundAndNeverRepeatAnEarlierOpening()
    {
        var transitor = new SceneObject("probe").Add<IgnoredViewTransitor>();
        var view = transitor.SceneObject.Add<Probe>();
        // Waking, the view asks for the transitor on its own object, and holds it once the resolver has started.
        SystemSet.Start();
        Assert.Same(transitor, view.Transitor);
        Assert.False(view.Id.HasVal);

        var first = view.DoFreshId();
        Assert.Equal(new PoolId(0, view.InstanceId, int.MinValue), first);
        Assert.Equal(first, view.Id.Val);

        var second = view.DoFreshId();
        Assert.Equal(int.MinValue + 1, second.PoolRequestInstance);
        Assert.NotEqual(first, second);
        Assert.NotEqual(first, view.Id.Val);

        view.PoolRequestIndex = int.MaxValue;
        Assert.Equal(int.MaxValue, view.DoFreshId().PoolRequestInstance);
        Assert.Equal(int.MinValue, view.PoolRequestIndex);
    }

    [Fact]
    public void AViewWithoutATransitorSaysSoByItsNameWhenItWakes()
    {
        var view = new SceneObject("bare").Add<Probe>();

        Assert.Null(view.Transitor);
        Assert.Contains("bare _transitor is null", _host.Errors.Select(error => error.Message));
    }

    // A template's own choices survive its bake: only the references it left empty are looked up.
    [Fact]
    public void BakingAViewFillsOnlyTheReferencesItsTemplateLeftEmpty()
    {
        var view = Template.Create("card").Add<Baked>();
        var mark = new SceneObject("mark", view.Transform).Transform;
        new SceneObject("other", view.Transform);
        view.Other = mark;

        view.Bake();

        Assert.Equal((mark, mark), (view.Mark, view.Other));
    }

    private sealed class Probe : PooledViewBehaviour
    {
        public override void End() { }
    }

    private sealed class Baked : PooledViewBehaviour
    {
        [BakeChild]
        public Transform? Mark = null;

        [BakeChild]
        public Transform? Other;

        public override void End() { }
    }
}
