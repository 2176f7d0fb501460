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

    // A creature's thought is a plate drawn over the world's interface: the words of the pawn behind it, which rise to
    // the thought's band of the screen, went under the plate. They keep clear of it, and the words under the thought's
    // own pawn keep their place.
    [Fact]
    public void NumbersAndWordsKeepClearOfAnotherPawnsThought()
    {
        var (behind, before) = (Spawn(new(0, 5), "behind"), Spawn(new(0, 3), "before"));
        var thoughts = Stage.Assets.Pools.GetForScene(
            Stage.Assets.Resources.Widgets.BaddyThoughtCollection.Id,
            Stage.Assets.World,
            new BaddyThoughtCollectionWidget.Model(before.Some<IPawnChassis>())
        );
        Strike(before);
        Host.StepFor(0.3f);
        thoughts.Fab.Val.AddThought("Smells like sewer in here. Nice.", default);
        Host.StepFor(1);
        Strike(behind);
        Host.StepFor(0.3f);

        Assert.True(thoughts.Fab.Val.BoxOnScreen(Camera.Main!, out var thought));
        var blocks = Scenes.FindAll<ImpulseFeedbackBlockWidget>();
        Assert.Equal(2, blocks.Length);
        foreach (var block in blocks)
            Assert.False(
                BoxOnScreen(block).Overlaps(thought, 0, 0),
                $"words at {BoxOnScreen(block)} lie under the thought at {thought}"
            );
        Assert.Contains(blocks, block => block.GivenWay == Vector3.Zero);
        thoughts.Dispose();
        Assert.Empty(Host.Errors);
    }

    private PawnChassis Spawn(BoardPos cell, string label) =>
        Stage.Spawn(BattleStage.Dummy(), new() { Label = label, BsPos = cell });

    // A box that meets those placed before it takes a step beside, over or under one of them, or two where one finds
    // no room: of such places, the one nearest to where it stood in the last frame.
    [Theory]
    [InlineData(410, 0, 0, 1000, 0, 0)] // clear of them all where it stands, by the gap
    [InlineData(470, 0, 0, 1000, -58, 0)] // against the second: beside it, rather than as far under it
    [InlineData(330, 0, 0, 1000, 0, 78)] // against the first, with the third beside it: over the first
    [InlineData(330, 0, 82, 1000, 0, 82)] // still clear where it stood in the last frame: it stays there
    [InlineData(330, 0, 0, 450, 0, -138)] // no room a step over, beside or under: two steps under the first
    public void ABoxTakesTheClearPlaceNearestToWhereItStood(
        float bottom,
        float lastX,
        float lastY,
        float highest,
        float x,
        float y
    )
    {
        List<ScreenBox> placed = [new(100, 300, 300, 400), new(400, 600, 520, 600), new(470, 700, 250, 420)];
        var (box, last) = (new ScreenBox(250, 450, bottom, bottom + 100), new Vector2(lastX, lastY));
        var shift = ImpulseFeedbackBlockWidget.ClearShift(box, placed, 8, highest, last);
        Assert.Equal(new Vector2(x, y), shift);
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
