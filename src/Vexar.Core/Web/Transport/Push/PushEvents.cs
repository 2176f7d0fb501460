using System.Runtime.CompilerServices;

namespace Vexar.Core.Web;

/// <summary>
/// Compiles the events that each kind of pushed message is raised with, on a thread beside the frames of a build whose
/// code comes compiled ahead. Those events are generic over the message, which is a value, so they are compiled for each
/// kind alone, and the compiler ahead leaves them out: the log-in otherwise compiled them in the frame that registered
/// for the messages. So it also compiles the registering, which takes the message as a type argument of its own and is
/// called through the connection's interface.
/// </summary>
internal static class PushEvents
{
    /// <summary>Compiles the events over each kind of message; given <paramref name="named"/>, it only lists them there.</summary>
    internal static void NameEach(List<Type>? named)
    {
        Name<EnrollmentExpiredEvent>(named);
        Name<ForceLogoutEvent>(named);
        Name<NewDailyQuestsEvent>(named);
        Name<NewMailEvent>(named);
        Name<NewNotificationEvent>(named);
        Name<PinUpdateEvent>(named);
        Name<ServerHeartbeatEvent>(named);
    }

    // On an event of its own, which nothing else ever holds.
    private static void Name<T>(List<Type>? named)
        where T : struct, IReraririEvent
    {
        if (named is not null)
        {
            named.Add(typeof(T));
            return;
        }
        var raised = new SubEvent<T>();
        var token = raised.Subscribe(static (T _) => { });
        raised.Invoke(default);
        token.Cancel();
        RuntimeHelpers.PrepareMethod(
            typeof(ReraririConnectionSystem)
                .GetMethod(nameof(ReraririConnectionSystem.Register))!
                .MakeGenericMethod(typeof(T))
                .MethodHandle
        );
    }
}
