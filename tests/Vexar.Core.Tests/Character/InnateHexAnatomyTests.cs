/*
 * Checks which colours a hex's model passes to its style matchers and how its can-cast dial
 * follows the item's state. The constructor builds one model with a recording matcher and a
 * readable dial, then runs a frame before the test begins. One test feeds it items and reads the
 * styles recorded in order; the other changes state and steps the host's time to watch the dial.
 */
namespace Vexar.Core.Tests;

/// <summary>A hex's model takes its hex's colours, and lights up while it can be cast.</summary>
public sealed class InnateHexAnatomyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ContentRepo _content = ContentFolder.Shipped.LoadRepo();
    private readonly List<HexStyle> _styles = [];
    private readonly Dial _dial;
    private readonly InnateHexItemAnatomy _hex;

    public InnateHexAnatomyTests()
    {
        SystemSet.Start(_content, Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var matcher = Stub.Of<IStyleMatcher>(("RefreshForStyle", (HexStyle style) => _styles.Add(style)));
        _hex = new SceneObject("hex").Add<InnateHexItemAnatomy>(anatomy =>
        {
            // Bake comes first, so that nothing it assigns can replace the recording matcher and
            // the default style set after it.
            anatomy.Bake();
            anatomy._styleMatchers = [matcher];
            anatomy._defaultStyleSource = new() { Style = new(Color.Red, Color.Green, Color.Blue) };
        });
        _dial = new SceneObject("can_cast").Add<Dial>();
        _hex._canCastLerpers = [_dial];
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // Reads back what it was last given.
    private sealed class Dial : FloatLerper
    {
        /// <summary>
        /// Returns the raw lerp value, so the tests can read the progress from 0 to 1 directly.
        /// </summary>
        public override float Value => LerpValue;

        public override float GetLerpedValue(float from, float to, float p) => from + (to - from) * p;
    }

    [Fact]
    public void AHexOfTheContentGivesItsStyleAndAnythingElseOrADisposalTheDefault()
    {
        // Takes an item whose hex can be looked up, since the first item in the content might not
        // resolve.
        var item = _content
            .GetAll<InnateHexItem>()
            .First(item => _content.TryGetOut(item.HexId.As<HexRuleModel>(), out _));
        var hex = _content.Get(item.HexId.As<HexRuleModel>());
        var style = hex.Style;
        // Right kind of id, but a number with no record: this is a hex item whose lookup fails,
        // unlike the equipment, which is no hex item.
        var lost = new InnateHexItem { HexId = new Id<IHexRuleKind>(hex.GetType().Some(), 987654) };
        var fallback = new HexStyle(Color.Red, Color.Green, Color.Blue);

        _hex.SetItem(new Option<InventoryItem>(item));
        _hex.SetItem(default);
        _hex.SetItem(new Option<InventoryItem>(_content.GetAll<Equipment>().First()));
        _hex.SetItem(new Option<InventoryItem>(lost));
        _hex.Dispose();

        // Five entries for five calls, Dispose included, so each one refreshes the style exactly
        // once. The failed lookup falls back without logging an error.
        Assert.Equal([style, fallback, fallback, fallback, fallback], _styles);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void BeingActiveLightsItAtOnceAndGoingInertFadesItOverAShortEase()
    {
        _hex.SetContext(ScalingSpace.World, 1, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        Assert.Equal(1, _dial.LerpValue);

        // Do plays the ease where Skip would jump. After 0.16 seconds the dial is still between
        // the ends, and after 0.36 in all it has reached 0.
        _hex.SetState(InventoryItemAnatomyState.Inert, AnimProtocol.Do);
        _host.StepFor(0.16f);
        Assert.InRange(_dial.LerpValue, 0.01f, 0.99f);
        _host.StepFor(0.2f);
        Assert.Equal(0, _dial.LerpValue);

        // A state outside the enum is logged rather than thrown, and the dial keeps its 0.
        _hex.SetState((InventoryItemAnatomyState)99, AnimProtocol.Skip);
        Assert.Equal(0, _dial.LerpValue);
        Assert.Equal(
            "InnateHexItemAnatomy::RefreshForState could not handle InventoryItemAnatomyState '99'",
            Assert.Single(_host.Errors).Message
        );
    }
}
