namespace Vexar.Core.Tests;

public sealed class MovementGoalTests : PresentationTest
{
    // The mark grows in over the normal ease; ended part way, it shrinks back from where it stood and only then
    // lets its caller go on, two thirds of a second later.
    [Fact]
    public void TheMarkGrowsInAndShrinksFromWhereItStandsBeforeItEnds()
    {
        var mark = new SceneObject();
        var scale = Baked<TransformScaleLerper>(mark);
        var goal = Baked<MovementGoalWidget>(mark, goal => goal._scaleLerper = scale);

        goal.Set(new());
        Host.Step();
        Assert.InRange(scale.Value, 0.01f, 0.99f);
        // Half a second in, it is still growing.
        Host.Step();
        var grown = scale.Value;
        Assert.InRange(grown, 0.01f, 0.99f);

        var ends = 0;
        goal.End(() => ends++);
        Host.Step();
        Assert.InRange(scale.Value, 0.01f, grown - 0.01f);
        Host.Step();
        Assert.Equal(0, ends);
        Host.Step();
        Assert.Equal((1, 0f), (ends, scale.Value));
    }

    // Set again while it stands full, the mark grows in afresh from nothing.
    [Fact]
    public void ASetGrowsTheMarkFromNothingWhereverItStands()
    {
        var mark = new SceneObject();
        var scale = Baked<TransformScaleLerper>(mark);
        var goal = Baked<MovementGoalWidget>(mark, goal => goal._scaleLerper = scale);
        goal.Set(new());
        Host.StepFor(1);
        Assert.Equal(1, scale.Value);

        goal.Set(new());
        Host.Step();
        Assert.InRange(scale.Value, 0.01f, 0.99f);
    }
}
