namespace Vexar.Core.Tests;

public sealed class ExitNodeTests
{
    private static readonly RecordKey Kills = new(new Id<ContentKeyword>(1), new Id<ContentKeyword>(2));

    // The fight's record changes add to the progress or replace it; a protocol the game does not know changes nothing.
    [Theory]
    [InlineData(RecordKeyChangeProtocol.Delta, 8)]
    [InlineData(RecordKeyChangeProtocol.Set, 3)]
    [InlineData((RecordKeyChangeProtocol)7, 5)]
    public void TheFightsRecordChangesAreBookedByTheirProtocol(RecordKeyChangeProtocol protocol, int expected)
    {
        var records = new CharacterRecordsBlock(new("me"), new(), ContentFolder.Shipped.LoadRepo());
        records.Set(Kills, 5);
        var character = Stub.Of<ICharacter>(("Records", records));
        var rewards = new RewardAwarenessStatValue(0, [], 0, [], [], new() { [Kills] = new(Kills, 3, protocol) });

        ExitGraphEfgNode.ApplyRewards(character, rewards);

        Assert.Equal(expected, records.GetProgress(Kills, 0));
    }
}
