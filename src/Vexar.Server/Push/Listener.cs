using System.Threading.Channels;

namespace Vexar.Server;

/// <summary>One enrolment in the push channel. It holds events until its stream takes them.</summary>
internal sealed class Listener(OId<UserModel> user, DateTime now)
{
    private const int MaxWaiting = 256;

    public EnrollmentInfo Info { get; } =
        new()
        {
            UserId = user,
            ListenerId = new(Wire.NewId()),
            EnrolledAt = now,
            LastHeartbeatAt = now,
        };

    public Channel<string> Events { get; } =
        Channel.CreateBounded<string>(
            new BoundedChannelOptions(MaxWaiting) { FullMode = BoundedChannelFullMode.DropOldest }
        );
}
