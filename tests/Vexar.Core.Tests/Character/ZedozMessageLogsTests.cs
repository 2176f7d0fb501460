/*
 * Drives one conversation log block through new messages, reads and syncs. Each test starts from a
 * fresh block in which Dozur's conversation exists and is unread, and Mira's does not exist yet.
 * The constructor subscribes before a test acts, so reads are recorded together with the upload
 * flag as it stood when the event was raised.
 */
namespace Vexar.Core.Tests;

/// <summary>The device's conversations: which are unread, and when the unread set must go to the server again.</summary>
public sealed class ZedozMessageLogsTests
{
    private static readonly (Id<ZedozContact> Dozur, Id<ZedozContact> Mira) Contacts = (new(1), new(2));
    private static readonly DateTime Noon = new(2025, 6, 2, 12, 0, 0, DateTimeKind.Utc);

    private readonly CharacterZedozMessageLogsBlock _logs = new(
        new("c"),
        new([new(Contacts.Dozur, [new(10)], Noon)], [Contacts.Dozur])
    );
    private readonly List<string> _read = [];

    public ZedozMessageLogsTests() =>
        _logs.OnConversationRead.Subscribe(id => _read.Add($"{id.Value} {_logs.HasDirtyUnreadLogs}"));

    [Fact]
    public void ANewMessageOpensItsConversationUnreadAndReadingItAsksForAnUpload()
    {
        Assert.True(_logs.HasUnreadLog.Now);
        Assert.False(_logs.HasDirtyUnreadLogs);

        _logs.AddMessage(new(20), Contacts.Mira, Noon.AddHours(1));
        _logs.AddMessage(new(21), Contacts.Mira, Noon.AddHours(2));
        var mira = _logs.Logs.Single(log => log.Contact == Contacts.Mira);
        Assert.Equal([new(20), new(21)], mira.Messages);
        Assert.True(_logs.IsConversationUnread(Contacts.Mira) && _logs.HasDirtyUnreadLogs);

        // After this sync, the True heard next comes from the read itself.
        Assert.False(_logs.MarkUnreadLogsSynced());
        _logs.MarkLogAsRead(Contacts.Dozur);
        // Reading a conversation that is already read raises no second event.
        _logs.MarkLogAsRead(Contacts.Dozur);
        // Raised once, after the set and the flag have changed.
        Assert.Equal(["1 True"], _read);
        Assert.True(_logs.HasUnreadLog.Now);

        _logs.MarkAllAsRead();
        Assert.Equal(["1 True", "2 True"], _read);
        Assert.False(_logs.HasUnreadLog.Now);
        // Reading empties the unread set only; both conversations stay in the model.
        var model = _logs.GetBlockModel();
        Assert.Empty(model.Unread);
        Assert.Equal(2, model.Logs.Length);
    }

    [Fact]
    public void MarkingNothingReadLeavesTheUploadAsItWas()
    {
        _logs.MarkAllAsRead();
        _logs.MarkUnreadLogsSynced();

        _logs.MarkAllAsRead();
        _logs.MarkLogAsRead(Contacts.Mira);

        Assert.False(_logs.HasDirtyUnreadLogs);
        // MarkAllAsRead raised its event while the flag was still false, unlike MarkLogAsRead
        // above.
        Assert.Equal(["1 False"], _read);
    }
}
