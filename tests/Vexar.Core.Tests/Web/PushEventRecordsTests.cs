using System.Reflection;
using Vexar.Core.Web;

namespace Vexar.Core.Tests;

public sealed class PushEventRecordsTests
{
    private static T Parse<T>(string data)
        where T : IReraririEvent =>
        JsonConvert.DeserializeObject<VexarApiReraririEventEnvelope<T>>(data, AppConsts.DefaultJsonSettings)!.Payload;

    [Theory]
    [InlineData("""{"event_type":5,"payload":{}}""", "UpdatePins null Pins")]
    [InlineData("""{"event_type":5,"payload":{"pins":[]}}""", "UpdatePins empty Pins")]
    [InlineData(
        """{"event_type":5,"payload":{"pins":[{"admin_console_display_name":"a"},{"admin_console_display_name":"b"}]}}""",
        "UpdatePins a, b"
    )]
    public void APinUpdateNamesItsPinsInOrderOrSaysThatItHasNone(string data, string text)
    {
        var update = Parse<PinUpdateEvent>(data);

        Assert.Equal(text, update.ToString());
        Assert.Equal(text, update.Some().ToString());
    }

    // Each of these is dropped by the channel, because its record cannot be read.
    [Fact]
    public void ARecordWithoutWhatItRequiresDoesNotParse()
    {
        Assert.ThrowsAny<JsonException>(() => Parse<NewMailEvent>("""{"event_type":6,"payload":{}}"""));
        Assert.ThrowsAny<JsonException>(() => Parse<ServerHeartbeatEvent>("""{"event_type":2}"""));
        Assert.ThrowsAny<JsonException>(() => Parse<PinUpdateEvent>("""{"payload":{"pins":[]}}"""));
    }

    [Fact]
    public void AnEmptyPayloadIsEnoughForTheEventsThatCarryNothingAndTheFirstReadingIsOnlyAKind()
    {
        Parse<ServerHeartbeatEvent>("""{"event_type":"ServerHeartbeat","payload":{}}""");
        Parse<EnrollmentExpiredEvent>("""{"event_type":1,"payload":{}}""");
        var typeOnly = JsonConvert.DeserializeObject<VexarApiReraririEventEnvelope>(
            """{"event_type":4,"payload":{"anything":1}}""",
            AppConsts.DefaultJsonSettings
        )!;
        Assert.Equal(ReraririEventType.NewDailyQuests, typeOnly.Type);
        // Only the envelope that carries a record stands for an event; the first reading is a kind and nothing more.
        Assert.Empty(typeof(VexarApiReraririEventEnvelope).GetInterfaces());
        Assert.Equal(
            [typeof(IVexarApiReraririEventEnvelope)],
            typeof(VexarApiReraririEventEnvelope<PinUpdateEvent>).GetInterfaces()
        );
    }

    // The tag is what the channel hands a message to a record by, and its number is the one on the wire.
    [Theory]
    [InlineData(typeof(EnrollmentExpiredEvent), 1)]
    [InlineData(typeof(ServerHeartbeatEvent), 2)]
    [InlineData(typeof(ForceLogoutEvent), 3)]
    [InlineData(typeof(NewDailyQuestsEvent), 4)]
    [InlineData(typeof(PinUpdateEvent), 5)]
    [InlineData(typeof(NewMailEvent), 6)]
    [InlineData(typeof(NewNotificationEvent), 7)]
    public void EachRecordIsTaggedWithTheNumberItsMessagesCarry(Type record, int eventType)
    {
        Assert.Equal(eventType, (int)record.GetCustomAttribute<HasReraririEventTypeAttribute>()!.Type);
        var usage = typeof(HasReraririEventTypeAttribute).GetCustomAttribute<AttributeUsageAttribute>()!;
        Assert.Equal((AttributeTargets.Struct, false, false), (usage.ValidOn, usage.AllowMultiple, usage.Inherited));
        // A record's members, like the tag, are fields that only the constructor sets.
        Assert.Empty(record.GetProperties());
        Assert.All(record.GetFields(), field => Assert.True(field.IsInitOnly, field.Name));
        Assert.True(
            typeof(HasReraririEventTypeAttribute).GetField(nameof(HasReraririEventTypeAttribute.Type))!.IsInitOnly
        );
    }
}
