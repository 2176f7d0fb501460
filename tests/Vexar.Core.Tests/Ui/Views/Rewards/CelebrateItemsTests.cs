namespace Vexar.Core.Tests;

/// <summary>The celebration of items: a spoke a unit, out one after another, then one of its two endings.</summary>
public sealed class CelebrateItemsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly Ingredient _a;
    private readonly Ingredient _b;
    private int _finished;

    public CelebrateItemsTests()
    {
        _stage = new(_host);
        (_a, _b) = TestItems.Add(_stage);
    }

    public void Dispose() => _host.Dispose();

    private IUiToken? _token;

    private PopUpCelebrateItemsViewController Celebrate(
        Option<Id<InventoryItem>> centre,
        Action<Request>? onSpokesOut,
        params IItemAndQuantity[] subject
    ) => Celebrate(true, centre, onSpokesOut, subject);

    // The pop-up tells its steps only with its log switch on; the tests follow them there.
    private PopUpCelebrateItemsViewController Celebrate(
        bool showLog,
        Option<Id<InventoryItem>> centre,
        Action<Request>? onSpokesOut,
        params IItemAndQuantity[] subject
    )
    {
        _stage.Views.Of<PopUpCelebrateItemsViewController>()._showLog = showLog;
        _token = _stage.Ui.Do(
            _stage.Views.Of<PopUpCelebrateItemsViewController>(),
            new PopUpCelebrateItemsViewController.Model(
                subject.Length > 0
                    ? subject
                    :
                    [
                        new InventoryItemReward(_a.IdAsInventoryItem, 2),
                        new InventoryItemReward(_b.IdAsInventoryItem, 1),
                        new InventoryItemReward(_b.IdAsInventoryItem, 0),
                    ],
                centre,
                onSpokesOut,
                () => _finished++
            )
        );
        return Scenes.FindAll<PopUpCelebrateItemsViewController>().Single(view => view.Id.HasVal);
    }

    // The steps of the pop-up and the moves of its spokes, in the order they were taken.
    private string[] Steps =>
        [
            .. _host
                .Logged.Select(entry => entry.Message.Split(' ')[0])
                .Where(step =>
                    step.StartsWith("PopUpCelebrateItemsViewController::", StringComparison.Ordinal)
                    || (
                        step.StartsWith("PopUpItemCelebrationSpokeWidget::", StringComparison.Ordinal)
                        && !step.EndsWith("::Set")
                    )
                )
                .Select(step => step[(step.IndexOf("::", StringComparison.Ordinal) + 2)..]),
        ];

    // Each unit comes out on a spoke of its own, one at a time over 0.32 s each; the opener holds them out until it
    // answers, and then they draw half way in while the group flies off for two seconds before the end is told.
    [Fact]
    public void SpokesComeOutInTurnAndWaitForTheOpenerBeforeTheGroupFliesOff()
    {
        Request? held = null;
        var view = Celebrate(default, request => held = request);
        // A unit a spoke, in the order given: the first A is out, and A and B wait their turn.
        Assert.Equal([_a.IdAsInventoryItem, _b.IdAsInventoryItem], view.ItemQueue);
        _host.StepFor(0.5f);
        Assert.Equal(2, view.SpokeWidgets.Count);
        _host.StepFor(1);
        Assert.Equal(3, view.SpokeWidgets.Count);
        Assert.Equal(["Extend", "Extend", "Extend"], Steps);
        Assert.NotNull(held);

        held.Respond();
        _host.StepFor(1.9f);
        Assert.Equal(0, _finished);
        _host.StepFor(0.2f);
        Assert.Equal(1, _finished);
        Assert.Equal(
            [
                "Extend",
                "Extend",
                "Extend",
                "OnSpokeSequenceFinished",
                "HalfContract",
                "HalfContract",
                "HalfContract",
                "Hide",
                "OnEnd",
            ],
            Steps
        );
        Assert.Empty(_host.Errors);
    }

    // With its log switch off the pop-up goes through the same steps and writes none of them; its spokes still tell
    // theirs.
    [Fact]
    public void WithItsLogSwitchOffTheCelebrationTellsNoStep()
    {
        Celebrate(false, _b.IdAsInventoryItem.Some(), null);
        _host.StepFor(4);
        Assert.Equal(1, _finished);
        Assert.Equal(["Extend", "Extend", "Extend", "Contract", "Contract", "Contract"], Steps);
    }

    // More than five units share the whole 1.7 s between them, where five would take 0.32 s each. Closed while it waits
    // for the opener, the celebration gives back every spoke it took and stops the glow at its centre, and the
    // opener's late answer leads nowhere.
    [Fact]
    public void ManySpokesShareTheWholeTimeAndAClosedCelebrationLetsGoOfItsSpokesAndGlow()
    {
        Request? held = null;
        var view = Celebrate(default, request => held = request, new InventoryItemReward(_a.IdAsInventoryItem, 8));
        var glow = Scenes.FindAll<SustainedFx>().Where(fx => fx.DoPlay && fx.SceneObject.IsActiveInHierarchy).ToList();
        Assert.NotEmpty(glow);
        _host.StepFor(1.5f);
        Assert.Null(held);
        _host.StepFor(0.6f);
        Assert.NotNull(held);
        var spokes = view.SpokeWidgets.Select(loan => loan.Fab.Val).ToList();
        Assert.Equal(8, spokes.Count(spoke => spoke.SceneObject.IsActiveInHierarchy));

        _token!.End(null);
        _host.StepFor(0.5f);
        Assert.Empty(view.SpokeWidgets);
        Assert.DoesNotContain(spokes, spoke => spoke.SceneObject.IsActiveInHierarchy);
        Assert.DoesNotContain(glow, fx => fx.DoPlay);
        held.Respond();
        _host.StepFor(3);
        Assert.Equal(["Extend", "Extend", "Extend", "Extend", "Extend", "Extend", "Extend", "Extend"], Steps);
        Assert.Equal(0, _finished);
        Assert.Empty(_host.Errors);
    }

    // Each burst stands where what it bursts from stands: the opening burst and the pop of each unit at the source, the
    // closing one at the group where it has flown, each at its own size.
    [Fact]
    public void EachBurstStandsAtWhatItBurstsFrom()
    {
        var view = Celebrate(default, null);
        // A pooled effect plays one burst after another, each with a model of its own.
        var bursts = new List<(float Size, Vector3 At)>();
        var playing = new Dictionary<ImpulseFx, ImpulseFx.Model>();
        void Watch()
        {
            foreach (var fx in Scenes.FindAll<ImpulseFx>())
                if (
                    fx.HasM
                    && fx.SceneObject.IsActive
                    && !(playing.TryGetValue(fx, out var m) && ReferenceEquals(m.Tref, fx.M.Tref))
                )
                {
                    playing[fx] = fx.M;
                    bursts.Add((fx.M.Tref.Scale.X, fx.M.Tref.Position));
                }
        }
        for (var frames = 0; _finished == 0 && frames < 1000; frames++)
        {
            Watch();
            _host.Step();
        }
        Watch();
        Assert.Equal(1, _finished);

        Assert.Equal([2f, 3.5f, 3.5f, 3.5f, 5f], bursts.Select(burst => burst.Size));
        foreach (var (size, at) in bursts)
            Assert.Equal((size < 5 ? view._sourceRoot : view._spokeChild).Position, at);
        Assert.Empty(_host.Errors);
    }

    // With a centre item and no one to wait for, the spokes draw fully into it as it comes up, and the group flies
    // off once the first has arrived.
    [Fact]
    public void ACentreItemComesUpAndTheSpokesDrawIntoItBeforeTheGroupFliesOff()
    {
        var view = Celebrate(_b.IdAsInventoryItem.Some(), null);
        _host.StepFor(1.1f);
        Assert.Equal(4, view.SpokeWidgets.Count);
        Assert.Equal(
            ["Extend", "Extend", "Extend", "OnSpokeSequenceFinished", "Contract", "Contract", "Contract"],
            Steps
        );

        _host.StepFor(0.7f);
        Assert.Equal("Hide", Steps[^1]);
        _host.StepFor(2.1f);
        Assert.Equal((1, "OnEnd"), (_finished, Steps[^1]));
        Assert.Empty(_host.Errors);
    }

    // The celebration's open state is two read-only fields, in this order: the spokes to come and the spokes out.
    [Fact]
    public void TheCelebrationKeepsItsQueueAndSpokesInFieldsInOrder() =>
        Assert.Equal(
            [("ItemQueue", true), ("SpokeWidgets", true)],
            OpenFields.Of(typeof(PopUpCelebrateItemsViewController))
        );
}
