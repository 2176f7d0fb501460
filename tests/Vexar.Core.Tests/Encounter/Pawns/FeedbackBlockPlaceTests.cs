namespace Vexar.Core.Tests;

public sealed class FeedbackBlockPlaceTests : BattleTest
{
    private static readonly ImpulseFeedbackKey Poise = new("poise");

    // The view from behind the player's rows that a fight has, down the board.
    public FeedbackBlockPlaceTests() =>
        Stage.Assets.World.Child<Camera>("camera", camera => camera.IsMain = true).At(-8.6f, 4.2f, 0).Turned(24, 90, 0);

    // Each pawn's numbers and words stand over it, where its own block follows, however near its neighbours stand
    // and whichever was struck first.
    [Fact]
    public void EachPawnsNumbersAndWordsStandOverItWhateverItsNeighboursShow()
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

        var over = blocks.Select((block, i) => block.Transform.Position - pawns[i].AsTref.Position).ToList();
        Assert.All(
            over,
            offset => Assert.True(Vector3.Distance(offset, over[0]) < 0.001f, $"{offset} against {over[0]}")
        );
        Assert.Empty(Host.Errors);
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
}
