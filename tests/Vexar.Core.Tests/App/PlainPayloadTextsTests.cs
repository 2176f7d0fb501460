namespace Vexar.Core.Tests.App;

public class PlainPayloadTextsTests
{
    // These records have no text of their own, so a log line that prints one in an option shows what it is, not its
    // fields; two different values print alike.
    [Fact]
    public void AnOptionOverARecordWithoutATextOfItsOwnPrintsTheRecordsTypeName()
    {
        object[] payloads =
        [
            new ElementAndIndex<HexLoadoutStatValue.Element>(default, 3),
            new AssetLoadKey(7, false, true),
            new CompletedQuest(new Id<QuestModel>(4), DateTime.UnixEpoch),
            FxiIdSet.Empty,
            HexAimGyroInput.Empty,
            new FxSessionId(9),
            new HighlightInfo(null, null),
            new EnrollmentExpiredEvent(),
            new ServerHeartbeatEvent(),
            new ForceLogoutEvent("gone"),
            new NewDailyQuestsEvent(null),
            new NewNotificationEvent(null),
            AppKabbalahNode.Empty,
        ];
        Assert.All(payloads, payload => Assert.Equal(payload.GetType().ToString(), payload.ToString()));

        Assert.Equal(typeof(FxSessionId).FullName, new FxSessionId(1).Some().ToString());
        Assert.Equal(new FxSessionId(1).Some().ToString(), new FxSessionId(2).Some().ToString());
        Assert.Equal(typeof(AssetLoadKey).FullName, new AssetLoadKey(1, false, false).Some().ToString());
    }
}
