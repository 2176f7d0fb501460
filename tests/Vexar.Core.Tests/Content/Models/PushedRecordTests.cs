/*
 * Checks how the records for mail, notices and social data are read from JSON, written back and
 * shown in the log. Members that the JSON leaves out take the record's defaults, except for the
 * instance id of a mail, without which reading fails.
 */
namespace Vexar.Core.Tests;

public sealed class PushedRecordTests
{
    /// <summary>
    /// Each fragment starts with its own comma because it is spliced in after instance_id. Outcome
    /// 0 is a real one, while -1 counts as none, the same as leaving the member out.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(""", "outcome_id": {"value": -1, "type": "outcome_blueprint_bundle_schema"}""", false)]
    [InlineData(""", "outcome_id": {"value": 0, "type": "outcome_blueprint_bundle_schema"}""", true)]
    public void Mail_is_valid_only_with_an_outcome(string outcome, bool isValid)
    {
        var mail = Json.Read<MailSchema>($$"""{"instance_id": "m1"{{outcome}}}""");

        Assert.Equal(isValid, mail.IsValid);
        // IsValid is worked out from the record and is not part of its JSON.
        Assert.DoesNotContain("is_valid", Json.Write(mail));
    }

    // Both records name themselves in the log by what tells one from another.
    [Fact]
    public void Mail_and_notices_read_in_the_log_by_their_names_and_contents()
    {
        var mail = new MailSchema
        {
            InstanceId = new("m1"),
            Title = new("mail/a"),
            Message = new("mail/b"),
            OutcomeId = new(4, "outcome_blueprint_bundle_schema"),
        };
        var notice = new VexarNotificationFromServerModel
        {
            Message = "Hi",
            Vibe = VexarNotificationFromServerVibe.Error,
        };

        Assert.Equal(
            "'unnamed' @ 'm1' title: 'UseAsCode 'mail/a'', message: 'UseAsCode 'mail/b'', "
                + "outcome: 'outcome_blueprint_bundle_schema 4'",
            mail.ToString()
        );
        // The notice's text is its message, a "v" and the name of its vibe, run together.
        Assert.Equal("HivError", notice.ToString());
    }

    [Fact]
    public void Mail_without_its_instance_is_refused() =>
        Assert.ThrowsAny<JsonException>(() => Json.Read<MailSchema>("""{"title": "mail/a"}"""));

    /// <summary>
    /// A message or list that is left out comes back empty, not null, and the vibe is read from its
    /// number.
    /// </summary>
    [Fact]
    public void Social_records_read_their_lower_case_members()
    {
        var online = Json.Read<OnlineMarkerModel>("""{"character_id": "c9", "is_online": true}""");
        var notice = Json.Read<VexarNotificationFromServerModel>("""{"vibe": 1}""");
        var connections = Json.Read<UserSocialConnectionsModel>("""{"_id": "s1"}""");

        Assert.Equal(("c9", true), (online.CharacterId, online.isOnline));
        Assert.Contains("\"character\":", Json.Write(new AssociateModel()));
        Assert.Equal(("", VexarNotificationFromServerVibe.Alert), (notice.Message, notice.Vibe));
        Assert.Empty(connections.BlockedAssociates);
    }
}
