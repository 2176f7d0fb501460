using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class PooledBehaviourTests : PoolTestBase
{
    [Fact]
    public void AnIdentityEqualsAnotherOfTheSameThreeNumbersAndReadsAsThem()
    {
        Assert.Equal(new PoolId(1, 2, 3), new PoolId(1, 2, 3));
        Assert.Equal(32770, new PoolId(1, 2, 3).GetHashCode());
        Assert.Equal(32674, new PoolId(0, 0, 0).Hash);
        // The hash is not compared: a zeroed identity, whose hash was never worked out, is still the loan (0, 0, 0).
        Assert.True(default(PoolId) == new PoolId(0, 0, 0) && default(PoolId).Equals(new PoolId(0, 0, 0)));
        Assert.True(new PoolId(1, 2, 3) != new PoolId(1, 2, 4));
        Assert.NotEqual(new PoolId(1, 2, 3), new PoolId(1, 2, 4));
        Assert.False(new PoolId(1, 2, 3).Equals("1_2_3"));
        Assert.Equal(("-1_-1_-1", 32611), ($"{PoolId.Empty}", PoolId.Empty.Hash));
        Assert.Equal((PoolId.Empty, false), (PoolResult<Token>.Invalid.Id, PoolResult<Token>.Invalid.IsValid));
        // A loan reads as the type lent, the instance and its identity.
        Assert.Equal("String 'lamp' #1_2_3", new PoolResult<string>(new(1, 2, 3), "lamp", true).ToString());

        // Seen as a wider type, a loan keeps its identity, its instance and whether it is valid.
        var token = new SceneObject("token").Add<Token>();
        Assert.Equal(
            new PoolResult<Behaviour>(new(1, 2, 3), token, false),
            new PoolResult<Token>(new(1, 2, 3), token, false).Ambiguify<Token, Behaviour>()
        );
    }

    [Fact]
    public void AMarkerNumbersItsLoansFromTheSmallestOrOnFromTheOneItWasGiven()
    {
        var fresh = new SceneObject("fresh").Add<PooledBehaviour>();
        Assert.Equal(
            [new PoolId(0, 0, int.MinValue), new PoolId(0, 0, int.MinValue + 1)],
            [fresh.GetAndAssignFreshId(), fresh.GetAndAssignFreshId()]
        );

        // A given loan is followed by fresh ones that count on from its request number.
        var given = new SceneObject("given").Add<PooledBehaviour>();
        given.SourceId = 5;
        given.AssignId(new PoolId(5, 7, 0));
        Assert.Equal((true, 7), (given.HasAssignedInstanceId, given.InstanceId));
        Assert.Equal(new PoolId(5, 7, 0), given.Id.Val);
        Assert.Equal(
            [new PoolId(5, 7, 1), new PoolId(5, 7, 2)],
            [given.GetAndAssignFreshId(), given.GetAndAssignFreshId()]
        );
        // A filed marker given another pool number says so, naming the game's components on it (a plain one as well as
        // one that takes part in the frame, but not the engine's own), and takes the identity all the same.
        given.SceneObject.Add<Tag>();
        given.AssignId(new PoolId(5, 8, 0));
        Assert.Equal(8, given.InstanceId);
        Assert.Equal(
            "mismatched instance for given (PooledBehaviour, Tag) id @ poolId '5_8_0'",
            Assert.Single(Host.Errors).Message
        );
    }

    // A marker's state, an identity's numbers and a loan's three parts are open fields. A copy of a template that
    // carries a marker starts with the template's flag and numbers, but with no loan, subject, pool or clean-up subject.
    [Fact]
    public void AMarkerIdentityAndLoanHoldTheirStateInFieldsAndACopyInheritsOnlyTheNumbers()
    {
        Assert.Equal(
            [
                ("Id", false),
                ("HasAssignedInstanceId", false),
                ("InstanceId", false),
                ("PoolRequestIndex", false),
                ("CastSubject", false),
                ("SourceId", false),
                ("Source", false),
            ],
            OpenFields.Of(typeof(PooledBehaviour))
        );
        // The flag and the numbers are stored with the template and shown, not authored.
        Assert.All(
            ["HasAssignedInstanceId", "InstanceId", "PoolRequestIndex", "SourceId"],
            name => Assert.NotNull(typeof(PooledBehaviour).GetField(name)!.GetCustomAttribute<ShowOnlyAttribute>())
        );
        Assert.Equal(
            [("PoolSource", true), ("SubjectInstance", true), ("PoolRequestInstance", true), ("Hash", true)],
            OpenFields.Of(typeof(PoolId))
        );
        Assert.Equal([("Id", true), ("Fab", true), ("IsValid", true)], OpenFields.Of(typeof(PoolResult<Token>)));

        var template = new SceneObject("jar");
        var ender = template.Add<Ender>();
        var marker = template.Add<PooledCanEndBehaviour>();
        (marker.CleanUpSubject, marker.CastSubject, marker.SourceId) = (ender, ender, 5);
        marker.AssignId(new PoolId(5, 7, 0));

        var copy = template.Instantiate().Get<PooledCanEndBehaviour>()!;
        Assert.Equal((true, 7, 5), (copy.HasAssignedInstanceId, copy.InstanceId, copy.SourceId));
        Assert.Equal(marker.PoolRequestIndex, copy.PoolRequestIndex);
        Assert.True((copy.Id.HasVal, copy.CastSubject, copy.CleanUpSubject) is (false, null, null));
    }

    private sealed class Ender : Component, ICanEnd
    {
        public void End() { }
    }

    [Fact]
    public void AMarkerThatEndsItsSubjectNamesItsParentAndItselfWhenItHasNone()
    {
        var parent = new SceneObject("shelf");
        var marker = new SceneObject("jar").Add<PooledCanEndBehaviour>();
        marker.Transform.SetParent(new SceneObject("room").Transform);
        marker.Transform.Parent!.SetParent(parent.Transform);

        marker.DoSubjectCleanUp();
        new SceneObject("alone").Add<PooledCanEndBehaviour>().DoSubjectCleanUp();

        Assert.Equal(
            [
                "PooledCanEndBehaviour 'room/jar' has no CleanUpSubject",
                "PooledCanEndBehaviour 'alone' has no CleanUpSubject",
            ],
            Host.Errors.Select(error => error.Message)
        );
        Assert.Null(new PreexistingPooledResolver().ResolvePooledBehaviour(new SceneObject("bare")));
    }

    [Fact]
    public void AnInstanceGivesItselfBackUnderItsLoanAndThenHasNoneToGiveBack()
    {
        var template = new SceneObject("returner");
        template.Add<LoanWatcher>();
        var loan = Stage.Pool.Get(template);
        var marker = loan.Fab.Get<PooledBehaviour>()!;

        marker.ReturnToPool();
        marker.ReturnToPool();

        // What the instance runs as it is put away still sees the loan it is going back under.
        Assert.Equal(loan.Id, loan.Fab.Get<LoanWatcher>()!.SeenAsPutAway);
        Assert.True(marker.Id.IsNone);
        Assert.Equal("unpooled", Assert.Single(Host.Logged, entry => entry.Message == "unpooled").Message);
        Assert.Same(loan.Fab, Stage.Pool.Get(template).Fab);
        Assert.Empty(Host.Errors);
    }

    private sealed class LoanWatcher : Behaviour
    {
        public PoolId? SeenAsPutAway { get; private set; }

        protected override void OnDisable() =>
            SeenAsPutAway = SceneObject.Get<PooledBehaviour>()?.Id.ValOr(PoolId.Empty);
    }

    private sealed class Tag : Component;
}
