/*
 * Tests rays, swept spheres and hulls against a mesh's triangles, held in world space as facets in
 * runs of 32, with one box around each run. Place only marks the facets stale and returns the
 * mesh's transformed bounds. The next query calls BuildRuns, which refills both lists if they are
 * stale, then skips each run whose box is out of reach and tests the facets of the others. A run
 * index therefore holds good only after BuildRuns.
 */
using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>A hollow collider of triangles. Rays hit only their fronts, and two mesh colliders never meet.</summary>
public sealed class MeshCollider : Collider
{
    // Neighbours in a mesh's list tend to be neighbours in space, so a box around each run rules most of them out.
    private const int RunLength = 32;

    [NotCopied]
    private readonly List<Facet> _facets = [];

    [NotCopied]
    private readonly List<Bounds> _runBounds = [];

    [NotCopied]
    private bool _hasFacets;

    /// <summary>Assign it again after changing its triangles.</summary>
    public Mesh? Mesh
    {
        get;
        set => Reshape(ref field, value);
    }

    internal override bool Cast(in Ray ray, out RayHit hit)
    {
        // Infinity stands for no hit yet. Each nearer hit shortens the reach given to Reaches,
        // which rules out more of the later runs, and a distance still infinite at the end means a
        // miss.
        hit = new RayHit { Distance = float.PositiveInfinity };
        for (int run = 0, runs = BuildRuns(); run < runs; run++)
        {
            if (!Intersect.Reaches(ray, 0, hit.Distance, _runBounds[run]))
                continue;
            foreach (ref readonly var facet in Run(run))
            {
                if (facet.Cast(ray, out var distance, out var normal) && distance < hit.Distance)
                    hit = new RayHit(this, ray.PointAt(distance), normal, distance);
            }
        }
        return float.IsFinite(hit.Distance);
    }

    internal override bool Sweep(in Ray ray, float radius, out RayHit hit)
    {
        hit = new RayHit { Distance = float.PositiveInfinity };
        for (int run = 0, runs = BuildRuns(); run < runs; run++)
        {
            if (!Intersect.Reaches(ray, radius, hit.Distance, _runBounds[run]))
                continue;
            foreach (ref readonly var facet in Run(run))
            {
                // The facet's own box is tried first because it is cheaper than the sweep. The
                // resulting touch names no collider; Physics.Cast fills that in.
                if (
                    Intersect.Reaches(ray, radius, hit.Distance, facet.Bounds)
                    && Intersect.Sweep(facet, ray, radius, out var touch)
                    && touch.Distance < hit.Distance
                )
                    hit = touch;
            }
        }
        return float.IsFinite(hit.Distance);
    }

    internal override bool Overlaps(in Hull hull) => Penetrate(hull, out _);

    internal override bool Penetrate(in Hull hull, out Penetration penetration)
    {
        var (bounds, found) = (hull.Bounds, false);
        penetration = default;
        for (int run = 0, runs = BuildRuns(); run < runs; run++)
        {
            if (!_runBounds[run].Overlaps(bounds))
                continue;
            foreach (ref readonly var facet in Run(run))
            {
                // The deepest facet wins. The found flag lets the first one in whatever its depth.
                if (
                    facet.Bounds.Overlaps(bounds)
                    && Intersect.Penetrate(facet, hull, out var next)
                    && (!found || next.Depth > penetration.Depth)
                )
                    (penetration, found) = (next, true);
            }
        }
        return found;
    }

    private protected override Bounds Place()
    {
        // Facets hold world positions, so a new placement outdates them, but a mesh that moves
        // without being queried pays only for its bounds.
        _hasFacets = false;
        return (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
    }

    /// <summary>
    /// The last run may be short: of 70 facets, run 2 covers 64 to 69. The span looks into the
    /// list's own storage, so no facet may be added while it is in use.
    /// </summary>
    private ReadOnlySpan<Facet> Run(int run) =>
        CollectionsMarshal.AsSpan(_facets)[(run * RunLength)..Math.Min((run + 1) * RunLength, _facets.Count)];

    /// <summary>Brings the triangles into the world, which waits until something comes near, and counts the runs.</summary>
    private int BuildRuns()
    {
        // This comes before the flag is read, because Place clears the flag.
        Follow();
        if (_hasFacets)
            return _runBounds.Count;
        _hasFacets = true;
        _facets.Clear();
        _runBounds.Clear();
        for (var subMesh = 0; Mesh.Exists() && subMesh < Mesh.SubMeshCount; subMesh++)
            AddFacets(Mesh.Vertices, Mesh.GetTriangles(subMesh));
        return _runBounds.Count;
    }

    private void AddFacets(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices)
    {
        var matrix = Transform.LocalToWorld;
        // A mirroring transform reverses the winding, which would turn fronts into backs for
        // Facet.Cast. A scale of (-1, 1, 1) has determinant -1, so the second and third corners
        // are swapped.
        var (second, third) = matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var facet = new Facet(
                Vector3.Transform(vertices[indices[i]], matrix),
                Vector3.Transform(vertices[indices[i + second]], matrix),
                Vector3.Transform(vertices[indices[i + third]], matrix)
            );
            // The count is read before the facet is added: facet 0 opens box 0, facets 1 to 31
            // widen it, and facet 32 opens box 1. Runs may cross from one submesh into the next.
            if (_facets.Count % RunLength == 0)
                _runBounds.Add(facet.Bounds);
            else
                _runBounds[^1] = _runBounds[^1].Including(facet.Bounds);
            _facets.Add(facet);
        }
    }
}
