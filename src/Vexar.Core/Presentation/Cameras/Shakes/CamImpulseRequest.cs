namespace Vexar.Core.Presentation;

/// <summary>A shake, and the one that follows if it runs its course.</summary>
public sealed record CamImpulseRequest(
    ShakeDefinition Def,
    ITref Tref,
    Vector3 Velocity,
    Option<CamImpulseRequest> NextImpulse = default
)
{
    public const string Label = "null_def_request";

    public CamImpulseRequest(ShakeDefinition def, ITref tref, Vector3 velocity, CamImpulseRequest next)
        : this(def, tref, velocity, next.Some()) { }
}
