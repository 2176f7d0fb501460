/*
 * Checks the queue of claims that are tried again later, driving its clock by hand through the
 * seconds passed to each update. Each claim is a callback given a request; the tests keep that
 * request, so they decide when and how a try is answered.
 */
namespace Vexar.Core.Tests;

public sealed class LateClaimsTests
{
    private static ICharacter Character(string id) =>
        new CharacterBlocks(
            new CharacterModel { Id = new(id) }.Whole(),
            ContentFolder.Shipped.LoadRepo()
        ).AssembleMinimal(new UserBlock(new()));

    [Fact]
    public void EachIsTriedAgainInTurnOnAnIdleMapUntilItIsAnswered()
    {
        var claims = new LateClaimsSystem();
        var me = Character("me");
        var tries = new List<(string What, IFailableRequest Request)>();
        claims.Add(me.Id, "loot", request => tries.Add(("loot", request)));
        claims.Add(me.Id, "purchase", request => tries.Add(("purchase", request)));

        void Idle(float seconds) => claims.Update_Retry(me, seconds);

        Idle(LateClaimsSystem.RetrySeconds - 1);
        Assert.Empty(tries);
        // This brings the idle time to exactly the retry interval; the full interval after it
        // passes with the first try still unanswered.
        Idle(1);
        Idle(LateClaimsSystem.RetrySeconds);
        // One at a time: the next waits for the answer of the first.
        Assert.Equal(["loot"], tries.Select(t => t.What));

        tries[0].Request.Respond(new VexarException("still down"));
        Idle(1);
        Assert.Single(tries);
        Idle(LateClaimsSystem.RetrySeconds);
        Assert.Equal(["loot", "loot"], tries.Select(t => t.What));

        tries[1].Request.Respond();
        Assert.Equal(1, claims.Count);
        // A success needs no new wait: the next claim goes out on an update of zero seconds,
        // whereas a failure starts the interval again.
        Idle(0);
        Assert.Equal(["loot", "loot", "purchase"], tries.Select(t => t.What));
        tries[2].Request.Respond();
        Assert.Equal(0, claims.Count);
    }

    [Fact]
    public void AnotherCharactersAreDroppedUntried()
    {
        var claims = new LateClaimsSystem();
        var tried = 0;
        claims.Add(Character("before").Id, "loot", _ => tried++);
        var now = Character("now");
        for (var frame = 0; frame < 3; frame++)
            claims.Update_Retry(now, LateClaimsSystem.RetrySeconds);
        Assert.Equal((0, 0), (tried, claims.Count));
    }
}
