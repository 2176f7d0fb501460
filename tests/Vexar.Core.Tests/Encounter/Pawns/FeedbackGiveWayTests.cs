namespace Vexar.Core.Tests;

using ScreenBox = BaddyThoughtCollectionWidget.ScreenBox;

public sealed class FeedbackGiveWayTests : BattleTest
{
    private static readonly ImpulseFeedbackKey Poise = new("poise");

    // The view from behind the player's rows that a fight has, down the board.
    public FeedbackGiveWayTests() =>
        Stage.Assets.World.Child<Camera>("camera", camera => camera.IsMain = true).At(-8.6f, 4.2f, 0).Turned(24, 90, 0);

    // At the far end of the board a pawn's numbers and words are wider on the screen than its lane: struck together,
    // neighbours on the back row and the pawn in front of them wrote their words over one another. The pawn struck
    // first keeps its place, the others give way, and once its lines are gone the others come back over their pawns.
    [Fact]
    public void NeighboursNumbersAndWordsGiveWayToTheEarlierRatherThanOverlap()
    {
        var pawns = new BoardPos[] { new(0, 5), new(1, 5), new(0, 3) }
            .Select((cell, i) => Stage.Spawn(BattleStage.Dummy(), new() { Label = $"baddy_{i}", BsPos = cell }))
            .ToList();
        List<ImpulseFeedbackBlockWidget> blocks = [];
        foreach (var pawn in pawns)
        {
            Strike(pawn);
            Host.Step();
            blocks.Add(Scenes.FindAll<ImpulseFeedbackBlockWidget>().Except(blocks).Single());
        }
        Host.StepFor(0.3f);

        var boxes = blocks.Select(BoxOnScreen).ToList();
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
            Assert.False(
                boxes[i].Overlaps(boxes[j], 0, 0),
                $"the words over pawns {i} and {j} overlap: {boxes[i]} and {boxes[j]}"
            );
        Assert.Equal(Vector3.Zero, blocks[0].GivenWay);
        Assert.True(blocks[1].GivenWay.Length() > 0.1f, "the second pawn's words stayed on the first's");

        // The second is struck again, and outlives the lines of the first and third.
        Host.StepFor(1);
        Strike(pawns[1]);
        Host.StepFor(1);
        Assert.Equal(Vector3.Zero, blocks[1].GivenWay);
        Assert.Empty(Host.Errors);
    }

    // A box that meets those placed before it takes the clear place nearest to where it stood in the last frame:
    // from its pawn that is the smaller move, over or under; a box already moved stays on its side.
    [Theory]
    [InlineData(410, 0, 1000, 0)] // clear of both where it stands, by the gap
    [InlineData(330, 0, 1000, 78)] // high against the first: just over it
    [InlineData(250, 0, 1000, -58)] // low against the first: under it is nearer
    [InlineData(300, 0, 1000, 108)] // level with the first: over it rather than as far under
    [InlineData(300, -58, 1000, -108)] // under it in the last frame: it stays under
    [InlineData(330, 0, 450, -138)] // no room over the first, under the top of the screen
    public void ABoxTakesTheClearPlaceNearestToWhereItStood(float bottom, float last, float highest, float shift)
    {
        List<ScreenBox> placed = [new(100, 300, 300, 400), new(400, 600, 520, 600)];
        var box = new ScreenBox(250, 450, bottom, bottom + 100);
        Assert.Equal(shift, ImpulseFeedbackBlockWidget.ClearShift(box, placed, 8, highest, last), 0.01f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        ImpulseFeedbackBlockWidget.ClearShift(box, placed, 8, highest, last);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static void Strike(PawnChassis pawn)
    {
        pawn.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 12, 1, ImpulseFeedbackStyle.DefaultScary),
            pawn.AsTref
        );
        pawn.ImpulseFeedback.Do(
            new ImpulseFeedbackString(Poise, "Poise Broken", 1, ImpulseFeedbackStyle.DefaultNeutral),
            pawn.AsTref
        );
    }

    private static ScreenBox BoxOnScreen(ImpulseFeedbackBlockWidget block)
    {
        var box = new ScreenBox(float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
        foreach (var line in block.GetAllInChildren<ImpulseFeedbackContentWidget>())
            line.CoverOnScreen(Camera.Main!, ref box);
        return box;
    }
}
