namespace Vexar.Core.Presentation;

public sealed partial class FlightLerper
{
    private const float PointMarkRadius = 0.1f;

    /// <summary>
    /// Shows the way the object faces, and, while a flight runs, the four places it flies between, each marked and
    /// labelled, with a line from each home to its look-at; while selected, or always as the switch says.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!isSelected && !AlwaysDrawGizmos)
            return;
        DebugLines.DrawLine(T.Position, T.Position + T.Forward, Color.Cyan, 0);
        var isFlying = _currentLerp.HasVal;
        if (isFlying)
        {
            Mark(_oldPoint.Home, "start home", new(0.5f, 1, 0.5f));
            Mark(_oldPoint.LookAt, "start look at", new(0.1f, 1, 0.1f));
            Mark(_newPoint.Home, "goal home", new(1, 0.5f, 0.5f));
            Mark(_newPoint.LookAt, "goal look at", new(1, 0.1f, 0.1f));
        }
        Join(_oldPoint);
        if (isFlying)
            Join(_newPoint);

        static void Mark(ITref? place, string label, Color color)
        {
            if (place is not { IsValid: true })
                return;
            DebugLines.DrawWireSphere(place.Position, PointMarkRadius, color);
            GizmosMore.DrawString(label, place.Position, color.Some());
        }

        static void Join(FlightPoint point)
        {
            if (point is { Home.IsValid: true, LookAt.IsValid: true })
                DebugLines.DrawLine(point.Home.Position, point.LookAt.Position, Color.White, 0);
        }
    }
}
