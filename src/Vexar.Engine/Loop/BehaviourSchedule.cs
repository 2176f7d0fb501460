using System.Reflection;

namespace Vexar.Engine;

/// <summary>Lists the live behaviours under each callback that they override, so that idle ones cost nothing.</summary>
internal static class BehaviourSchedule
{
    private static readonly BehaviourCall[] Calls = Enum.GetValues<BehaviourCall>();
    private static readonly LiveList<Behaviour>[] Listeners = [.. Calls.Select(_ => new LiveList<Behaviour>())];
    private static readonly Dictionary<Type, BehaviourCall[]> CallsByType = [];

    public static void Update(Behaviour behaviour)
    {
        foreach (var call in CallsOf(behaviour.GetType()))
        {
            if (!behaviour.IsLive)
                Listeners[(int)call].Remove(behaviour);
            else if (call != BehaviourCall.Start || !behaviour.HasStarted)
                Listeners[(int)call].Add(behaviour);
        }
    }

    /// <summary>Admits the behaviours that became live since the last frame began.</summary>
    public static void BeginFrame()
    {
        foreach (var listeners in Listeners)
            listeners.Admit();
    }

    /// <summary>Sends a call to the behaviours admitted to this frame.</summary>
    public static void Send(BehaviourCall call)
    {
        var listeners = Listeners[(int)call];
        foreach (var behaviour in listeners.Admitted)
        {
            if (call == BehaviourCall.Start)
                listeners.Remove(behaviour);
            Deliver(behaviour, call);
        }
    }

    /// <summary>Sends a call to every live behaviour, however new.</summary>
    public static void Broadcast(BehaviourCall call)
    {
        foreach (var behaviour in Listeners[(int)call])
            Deliver(behaviour, call);
    }

    private static void Deliver(Behaviour behaviour, BehaviourCall call)
    {
        var begun = PhaseTimes.CallBegins();
        try
        {
            behaviour.Receive(call);
        }
        catch (Exception exception)
        {
            Guard.Report(behaviour, exception);
        }
        if (PhaseTimes.IsSlow(begun, out var milliseconds))
            PhaseTimes.AddSlow($"{behaviour.GetType().Name}.On{call}", milliseconds);
    }

    /// <summary>
    /// Reads which callbacks a class overrides, if no object of it has been made before. A behaviour does so as it is
    /// made, so that for a template's class it happens as the template is built, and a copy that wakes in play later
    /// does no reflection.
    /// </summary>
    public static void Learn(Type type) => _ = CallsOf(type);

    /// <summary>The callbacks read for a class so far, or null while none of its objects has been made.</summary>
    internal static BehaviourCall[]? KnownCallsOf(Type type) => CallsByType.GetValueOrDefault(type);

    private static BehaviourCall[] CallsOf(Type type)
    {
        if (!CallsByType.TryGetValue(type, out var calls))
            CallsByType[type] = calls = FindOverrides(type);
        return calls;
    }

    private static BehaviourCall[] FindOverrides(Type type)
    {
        var overridden = type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Where(method =>
                method.DeclaringType != typeof(Behaviour)
                && method.GetBaseDefinition().DeclaringType == typeof(Behaviour)
            )
            .Select(method => method.Name)
            .ToHashSet();
        return Array.FindAll(Calls, call => overridden.Contains($"On{call}"));
    }
}
