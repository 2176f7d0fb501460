namespace Vexar.Core.Tests;

public sealed class FeedbackBlockPlaceTests : BattleTest
{
    private static readonly ImpulseFeedbackKey Poise = new("poise");

    private readonly Eye _eye;

    public FeedbackBlockPlaceTests()
        : this(new Eye()) { }

    private FeedbackBlockPlaceTests(Eye eye)
        : base(Stub.Of<ICamMaster>(("Main", Stub.Of<IMainCamRig>(("Position", () => eye.At)))), new CamDofSystem()) =>
        _eye = eye;

    // Each pawn's numbers and words stand over it, where its own block follows, however near its neighbours stand
    // and whichever was struck first.
    [Fact]
    public void EachPawnsNumbersAndWordsStandOverItWhateverItsNeighboursShow()
    {
        // The view from behind the player's rows that a fight has, down the board.
        _eye.At = new(-8.6f, 4.2f, 0);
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

    // The block faces the main rig and grows with its distance from it: not at all up to 5 units, then up to two and
    // a half times at 20 units and beyond.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(12.5f, 1.75f)]
    [InlineData(30, 2.5f)]
    public void TheBlockFacesTheMainRigAndGrowsWithItsDistance(float distance, float scale)
    {
        var pawn = Stage.SpawnBaddy();
        Strike(pawn);
        Host.Step();
        var block = Scenes.FindAll<ImpulseFeedbackBlockWidget>().Single();
        _eye.At = block.Transform.Position + new Vector3(0, 0, -distance);
        Host.Step();

        var grown = block.Transform.LocalScale;
        Assert.All(new[] { grown.X, grown.Y, grown.Z }, axis => Assert.Equal(scale, axis, 0.001f));
        var toEye = (_eye.At - block.Transform.Position).Normalized;
        Assert.True(Vector3.Dot(block.Transform.Forward, toEye) > 0.999f, $"{block.Transform.Forward}");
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

    private sealed class Eye
    {
        public Vector3 At { get; set; }
    }
}
