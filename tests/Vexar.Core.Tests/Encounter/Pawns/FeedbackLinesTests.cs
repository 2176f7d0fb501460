namespace Vexar.Core.Tests;

public sealed class FeedbackLinesTests : BattleTest
{
    // Numbers of one kind add up into one line, and the lines of numbers stand in the order of their kinds' names,
    // whatever order they came in.
    [Fact]
    public void NumbersOfAKindAddUpAndStandInTheOrderOfTheirKinds()
    {
        var baddy = Stage.SpawnBaddy();
        Number(baddy, "zeta", 5);
        Host.Step();
        var block = Scenes.FindAll<ImpulseFeedbackBlockWidget>().Single();
        block.Do(NumberOf("alpha", 1), baddy.AsTref);
        block.Do(NumberOf("zeta", 7), baddy.AsTref);
        Host.StepFor(0.1f);

        var lines = block
            ._numbers.GetAllInChildren<ImpulseFeedbackContentWidget>()
            .OrderBy(line => line.Transform.SiblingIndex)
            .ToList();
        Assert.Equal(["alpha", "zeta"], lines.Select(line => line.FeedbackKey.Key));
        Assert.Contains("12", lines[1]._label.Text);
        Assert.Empty(Host.Errors);
    }

    // A feedback of neither kind shows nothing and says that it could not be shown.
    [Fact]
    public void AFeedbackOfAnUnknownKindIsLoggedAndShowsNothing()
    {
        var baddy = Stage.SpawnBaddy();
        Number(baddy, "zeta", 5);
        Host.Step();
        var block = Scenes.FindAll<ImpulseFeedbackBlockWidget>().Single();
        block.Do(new Odd(), baddy.AsTref);
        Host.StepFor(0.1f);

        Assert.Single(block.GetAllInChildren<ImpulseFeedbackContentWidget>());
        Assert.Contains("could not handle Odd", Host.Errors.Single().Message);
    }

    private static ImpulseFeedbackInt NumberOf(string kind, int value) =>
        new(new(kind), value, 1, ImpulseFeedbackStyle.DefaultScary);

    private static void Number(PawnChassis pawn, string kind, int value) =>
        pawn.ImpulseFeedback.Do(NumberOf(kind, value), pawn.AsTref);

    private sealed class Odd : IImpulseFeedback
    {
        public ImpulseFeedbackKey Key { get; } = new("odd");
        public string Text => "odd";
        public float Magnitude => 1;
        public ImpulseFeedbackStyle Style => ImpulseFeedbackStyle.DefaultNeutral;
        public bool IsValid => true;

        public IImpulseFeedback Add(IImpulseFeedback other) => other;
    }
}
