namespace Vexar.Core.Presentation;

/// <summary>The bend of the world as the shaders draw it, and casts that hit what the player sees there.</summary>
public static class SuperOstrelHorizonSpace
{
    public const float HorizonRaycastStepDistance = 10;

    /// <summary>How long the casts' lines stay up for whoever watches them.</summary>
    public const float DebugDuration = 1;

    private static readonly ShaderGlobal DoHorizon = new("_OstrelDoHorizon");
    private static readonly ShaderGlobal Origin = new("_OstrelHorizonOrigin");
    private static readonly ShaderGlobal Start = new("_OstrelHorizonStart");
    private static readonly ShaderGlobal HeightScale = new("_OstrelHorizonHeightScale");
    private static readonly ShaderGlobal HeightPow = new("_OstrelHorizonHeightPow");

    public static Vector3 GetDeltaForWorldPos(HorizonParams horizon, Vector3 horizonOrigin, Vector3 worldPos) =>
        new(0, GetDeltaYForWorldPos(horizon, horizonOrigin, worldPos), 0);

    public static float GetDeltaYForWorldPos(HorizonParams horizon, Vector3 horizonOrigin, Vector3 worldPos)
    {
        var reach = MathF.Max(worldPos.DistanceFlat(horizonOrigin) * horizon.HeightScale, 0);
        return -MathF.Max(MathF.Pow(reach, horizon.HeightPow) - horizon.DepthStart, 0) * horizon.DoHorizonAsFloat;
    }

    // The hits of one step, nearest first; casts are made on the main thread alone.
    private static readonly RayHit[] StepHits = new RayHit[64];

    /// <summary>
    /// The hit's distance counts from the start of the step that found it. A collider that <paramref name="seeThrough"/>
    /// names is passed as if it were not there, as a shape that has faded out of sight.
    /// </summary>
    public static bool Raycast(
        Ray wsRay,
        out RayHit hitInfo,
        float maxDistance,
        int layerMask,
        HorizonParams horizon,
        Vector3 horizonOrigin,
        Func<Collider, bool>? seeThrough = null
    )
    {
        DebugMore.DrawX(wsRay.Origin, Color.Yellow, DebugDuration, 1);
        for (var distance = 0f; distance < maxDistance; distance += HorizonRaycastStepDistance)
        {
            // A bent step is longer than a straight one, and casting less than all of it would leave gaps.
            var (step, length) = StepAt(wsRay, distance, horizon, horizonOrigin);
            var count = Physics.CastRay(step, StepHits, MathF.Max(length, HorizonRaycastStepDistance), layerMask);
            for (var i = 0; i < count; i++)
                if (seeThrough is null || !seeThrough(StepHits[i].Collider))
                {
                    hitInfo = StepHits[i];
                    StepHits.AsSpan(0, count).Clear();
                    return true;
                }
            StepHits.AsSpan(0, count).Clear();
        }
        hitInfo = default;
        return false;
    }

    /// <summary>The distance counts from the start of the first step that heads for the plane.</summary>
    public static bool RaycastPlane(
        Ray wsRay,
        Plane plane,
        out float hitDistance,
        float maxDistance,
        HorizonParams horizon,
        Vector3 horizonOrigin
    )
    {
        DebugMore.DrawPlane(
            -plane.Normal * plane.D,
            plane.Normal,
            HorizonRaycastStepDistance,
            Color.Yellow,
            DebugDuration
        );
        for (var distance = 0f; distance < maxDistance; distance += HorizonRaycastStepDistance)
        {
            var (step, _) = StepAt(wsRay, distance, horizon, horizonOrigin);
            hitDistance = -Plane.DotCoordinate(plane, step.Origin) / Plane.DotNormal(plane, step.Direction);
            if (hitDistance > 0 && float.IsFinite(hitDistance))
                return true;
        }
        hitDistance = -1;
        return false;
    }

    internal static void Push(HorizonParams horizon)
    {
        DoHorizon.Set(horizon.DoHorizonAsFloat);
        Start.Set(horizon.DepthStart);
        HeightScale.Set(horizon.HeightScale);
        HeightPow.Set(horizon.HeightPow);
    }

    internal static void PushOrigin(Vector3 origin) => Origin.Set(origin);

    internal static void PushDoHorizon(float doHorizon) => DoHorizon.Set(doHorizon);

    internal static void PushStart(float depthStart) => Start.Set(depthStart);

    internal static void PushHeightScale(float heightScale) => HeightScale.Set(heightScale);

    internal static void PushHeightPow(float heightPow) => HeightPow.Set(heightPow);

    internal static float ReadDoHorizon() => ShaderGlobals.Values.GetFloat("_OstrelDoHorizon");

    internal static Vector4 ReadOrigin() => ShaderGlobals.Values.GetVector("_OstrelHorizonOrigin");

    private static (Ray Step, float Length) StepAt(Ray ray, float distance, HorizonParams horizon, Vector3 origin)
    {
        var (a, b) = (ray.PointAt(distance), ray.PointAt(distance + HorizonRaycastStepDistance));
        var (from, to) = (a - GetDeltaForWorldPos(horizon, origin, a), b - GetDeltaForWorldPos(horizon, origin, b));
        // The straight ray as cast, and the bent one that the picture shows.
        DebugLines.DrawLine(a, b, Color.Yellow, DebugDuration);
        DebugLines.DrawLine(from, to, Color.Green, DebugDuration);
        return (new(from, to - from), Vector3.Distance(from, to));
    }
}
