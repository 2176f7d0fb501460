namespace Vexar.Core.Encounter;

/// <summary>Impulses sent together, and what has become of them on the way.</summary>
public sealed class EncounterHit : IEncounterHitKind
{
    private Type[] _kinds = [];

    public EncounterHit(HitConfig config, params IEncounterImpulse[] impulses)
    {
        Config = config;
        Payload = [.. impulses];
        RefreshMetadata();
    }

    public HitConfig Config { get; set; }
    public HitCrit Crit { get; set; }
    public HitGraze Graze { get; set; }

    /// <summary>The impulses in sending order; after the send, as they were applied.</summary>
    public List<IEncounterImpulse> Payload { get; }

    /// <summary>The summed scale of the scalable impulses.</summary>
    public float Scale { get; set; }
    public bool IsCancelled { get; private set; }
    public Option<AvoidanceQuality> WasDodged { get; private set; }
    public Option<AvoidanceQuality> WasBlocked { get; private set; }
    public Option<AvoidanceQuality> WasWarded { get; private set; }
    public bool WasAvoided => Succeeded(WasDodged) || Succeeded(WasBlocked);

    /// <summary>Whether the receiver stood in the way, which only a dodge prevents.</summary>
    public bool WasOccluded => !Succeeded(WasDodged);

    /// <summary>The kinds of the impulses, and every interface they implement.</summary>
    public IEnumerable<Type> ImpulseTypes => _kinds.SelectMany(kind => kind.GetInterfaces().Prepend(kind)).Distinct();

    /// <summary>Whether the hit carries an impulse of a kind, or one with a capability.</summary>
    public bool Carries<T>() => Array.Exists(_kinds, static kind => kind.IsAssignableTo(typeof(T)));

    /// <summary>To be called by whoever changes the payload.</summary>
    public void RefreshMetadata()
    {
        Scale = 0;
        _kinds = new Type[Payload.Count];
        for (var i = 0; i < Payload.Count; i++)
        {
            _kinds[i] = Payload[i].GetType();
            if (Payload[i] is IScaledImpulse { IsScalable: true } scaled)
                Scale += scaled.GetScale();
        }
    }

    /// <summary>A dodge that does not fail cancels the hit for good.</summary>
    public void SetWasDodged(AvoidanceQuality quality)
    {
        WasDodged = Best(WasDodged, quality);
        IsCancelled = Succeeded(WasDodged);
    }

    public void SetWasBlocked(AvoidanceQuality quality) => WasBlocked = Best(WasBlocked, quality);

    public void SetWasWarded(AvoidanceQuality quality) => WasWarded = Best(WasWarded, quality);

    public override string ToString() =>
        $"hit x{Scale}{(IsCancelled ? " (Cancelled)" : "")}{(WasAvoided ? " (Avoided)" : "")}"
        + $"{Mark("Dodged", WasDodged)}{Mark("Blocked", WasBlocked)}{Mark("Warded", WasWarded)}"
        + $" config: '{Config}', imp: '{Payload.ToGroceryList()}'";

    private static bool Succeeded(Option<AvoidanceQuality> quality) =>
        quality.HasVal && quality.Val > AvoidanceQuality.Failure;

    private static Option<AvoidanceQuality> Best(Option<AvoidanceQuality> held, AvoidanceQuality quality) =>
        held.HasVal && held.Val >= quality ? held : quality.Some();

    private static string Mark(string how, Option<AvoidanceQuality> quality) =>
        quality.HasVal ? $" ({how} {quality})" : "";
}
