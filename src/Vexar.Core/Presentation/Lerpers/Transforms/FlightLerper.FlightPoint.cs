namespace Vexar.Core.Presentation;

public sealed partial class FlightLerper
{
    /// <summary>A vantage point: where to stand, what to look at, and where in the viewport that should appear.</summary>
    /// <param name="LookAtFov">The horizontal and vertical angles that turn the viewport offset into a rotation.</param>
    public readonly record struct FlightPoint(ITref Home, ITref LookAt, Vector2 LookAtScreenCenter, Vector2 LookAtFov)
    {
        public FlightPoint(ITref home, ITref lookAt)
            : this(home, lookAt, VectorMore.ViewportCenter, new(90)) { }

        internal Quaternion Facing => Quaternion.Facing(LookAt.Position - Home.Position);

        public override string ToString() =>
            $"{Home?.Position} @ {LookAt?.Position}" + (IsCentered ? "" : $" center: {LookAtScreenCenter}");

        // Within the tolerance of the game's vector equality.
        private bool IsCentered => Vector2.DistanceSquared(LookAtScreenCenter, VectorMore.ViewportCenter) < 1e-10f;
    }
}
