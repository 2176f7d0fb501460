/*
 * Checks the model behind a mandala of rings and icons, without drawing it. Rings share a band
 * from 0 at the inner edge to 1 at the outer, ordered by priority and sized by thickness, and are
 * laid out anew when rings, visibility or a thickness change. Icons spread by angle within their
 * layer. The tests change a block through its methods or the tokens Add returns, then read the
 * positions it wrote into the rings and icons, or the events it raised.
 */
namespace Vexar.Core.Tests;

public sealed class MandalaBlockTests
{
    /// <summary>
    /// The defaults make a kept ring of thickness 1, so a test names just what it is about.
    /// </summary>
    private static MandalaRing Ring(string name, int priority = 0, float thickness = 1, bool kept = true) =>
        new(
            name,
            priority,
            kept,
            titleText: "",
            icon: default,
            valueText: "",
            fill: 1,
            flashWhenLow: false,
            thickness,
            Color.White,
            Color.White,
            Color.Black,
            Color.White,
            uvOverlay: null,
            polarOverlay: null
        );

    private static MandalaIcon Icon(int layer) =>
        MandalaIcon.Plain(layer, Stub.Of<IAssetRef<Sprite>>(), LocId.Missing, LocId.Missing, () => { });

    private static (float Min, float Max)[] Bands(MandalaBlock block) =>
        [.. block.Rings.Select(ring => (Round(ring.NormalizedSizeYMin.Now), Round(ring.NormalizedSizeYMax.Now)))];

    /// <summary>
    /// Edges are compared exactly, so thirds are cut to three places: 1/3 becomes 0.333.
    /// </summary>
    private static float Round(float edge) => MathF.Round(edge, 3);

    private static float AngleOf(MandalaIcon icon)
    {
        // X goes first into Atan2, so the angle is counted from straight up and grows towards
        // positive X: (0, 1) is 0 degrees and (1, 0) is 90.
        var at = icon.NormalizedPosition.Now;
        return MathF.Round(MathF.Atan2(at.X, at.Y) * Maths.RadiansToDegrees, 1);
    }

    [Fact]
    public void RingsLieInPriorityOrderWithTheFirstOfATieInnermost()
    {
        var block = new MandalaBlock();
        Assert.Equal(MandalaVisibility.Hidden, block.Visibility);
        Assert.Empty(block.Rings);
        Assert.Empty(block.Icons);

        foreach (var (name, priority) in new[] { ("mana", 1000), ("health", 0), ("poise", 5), ("ward", 0) })
            block.Add(Ring(name, priority));

        Assert.Equal(["health", "ward", "poise", "mana"], block.Rings.Select(ring => ring.DebugName));
    }

    [Fact]
    public void TheBandIsSharedByThicknessAndARingNotKeptGivesUpItsShareWhileHidden()
    {
        var block = new MandalaBlock();
        block.Add(Ring("health", 0, thickness: 2));
        block.Add(Ring("ward", 2));
        block.Add(Ring("panache", 50, kept: false));
        block.Add(Ring("mana", 1000));

        // Panache is not kept and the block is hidden, so the shares are 2, 1, 0 and 1 of 4. Its
        // band has no width but still has a place, at 0.75.
        Assert.Equal([(0, 0.5f), (0.5f, 0.75f), (0.75f, 0.75f), (0.75f, 1)], Bands(block));
        block.Show();
        // Shown, panache counts again: the shares are 2, 1, 1 and 1 of 5.
        Assert.Equal([(0, 0.4f), (0.4f, 0.6f), (0.6f, 0.8f), (0.8f, 1)], Bands(block));
        // Setting a thickness lays the rings out without another call on the block. With health at
        // 0, the other three take a third each.
        block.Rings.First().RelativeThickness.Set(0);
        Assert.Equal([(0, 0), (0, 0.333f), (0.333f, 0.667f), (0.667f, 1)], Bands(block));
    }

    /// <summary>
    /// By its share alone a single ring would fill the whole band whatever its thickness. At 0.1 it
    /// reaches only halfway, and at 0 it has no width.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0, 0)]
    public void ALoneThinRingFillsOnlyPartOfTheBand(float thickness, float outerEdge)
    {
        var block = new MandalaBlock();
        block.Add(Ring("health", thickness: thickness));
        Assert.Equal([(0, outerEdge)], Bands(block));
    }

    [Fact]
    public void ARingLeavesAfterItsRemovalIsAnnouncedAndItsThicknessStillLaysTheBandOut()
    {
        var block = new MandalaBlock();
        var (health, ward) = (Ring("health"), Ring("ward", 2));
        block.Add(health);
        var token = block.Add(ward);
        var seen = new List<string>();
        // Notes whether the ring is still listed at the moment its removal is announced, which a
        // listener may rely on.
        block.OnRingRemoved.Subscribe(ring => seen.Add($"{ring.DebugName} listed: {block.Rings.Contains(ring)}"));
        block.OnAnyChange.Subscribe(() => seen.Add("any"));

        token.Cancel();
        // Cancelling again does nothing: the events seen below come once.
        token.Cancel();
        var layouts = 0;
        // Bound after the removal, so that the count leaves the removal out and shows just the
        // layout set off by the thickness of the ring that has left.
        health.NormalizedSizeYMax.Bind((float _) => layouts++, BindProtocol.CallOnChange);
        ward.RelativeThickness.Set(5);

        Assert.Equal(["ward listed: True", "any"], seen);
        Assert.Equal([(0, 1)], Bands(block));
        Assert.Equal(1, layouts);
    }

    [Fact]
    public void IconsOfALayerSpreadOnTheirArcAndCloseUpWhenOneGoes()
    {
        var block = new MandalaBlock();
        var first = Icon(2);
        block.Add(first);
        Assert.Equal(-105, AngleOf(first));

        var other = Icon(3);
        block.Add(other);
        var (second, third) = (Icon(2), Icon(2));
        block.Add(second);
        // Two icons stand 210 / 2 = 105 degrees apart. The first has moved from -105 to -70, so an
        // icon's angle is not fixed when it is added.
        Assert.Equal([-70, 35], new[] { AngleOf(first), AngleOf(second) });
        // Layers do not push each other: the icon alone on layer 3 stays where a lone icon stands.
        Assert.Equal(-105, AngleOf(other));

        var token = block.Add(third);
        // Three icons stand 210 / 3 = 70 degrees apart.
        Assert.Equal([-105, -35, 35], new[] { AngleOf(first), AngleOf(second), AngleOf(third) });
        // An icon can leave by Remove or by its token, and those left on the layer take the angles
        // of the smaller number.
        block.Remove(second);
        Assert.Equal([-70, 35], new[] { AngleOf(first), AngleOf(third) });
        token.Cancel();
        Assert.Equal([first, other], block.Icons);
    }

    [Fact]
    public void EveryVisibilityCallIsAnnouncedEvenWithoutAChange()
    {
        var block = new MandalaBlock();
        var seen = new List<MandalaVisibility>();
        block.OnVisibilityChanged.Subscribe(seen.Add);
        block.Show();
        block.Show();
        block.Minimize();
        Assert.Equal([MandalaVisibility.Visible, MandalaVisibility.Visible, MandalaVisibility.Minimized], seen);
    }

    [Fact]
    public void TheNullBlockKeepsNothingButStillHandsBackWhatItWasGiven()
    {
        var block = new DummyMandalaBlock();
        var ring = Ring("health");
        var token = block.Add(ring);
        block.Show();
        token.Cancel();
        // The token carries the ring although the block did not list it, so callers can use either
        // kind of block alike.
        Assert.Same(ring, token.Ring);
        Assert.Same(ring, block.Add(ring).Ring);
        Assert.Empty(block.Rings);
        Assert.Equal(MandalaVisibility.Hidden, block.Visibility);
        Assert.False(block.IsValid);
    }

    [Theory]
    [InlineData(57, 120, "57 / 120")]
    [InlineData(0, 0, "0 / 0")]
    public void ARingsValueReadsCurrentOverMaximum(int current, int max, string text) =>
        Assert.Equal(text, MandalaUtils.GetRingValueText(new(current, max)));
}
