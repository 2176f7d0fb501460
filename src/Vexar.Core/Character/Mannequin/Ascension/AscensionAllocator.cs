/*
 * Tests a star id against a built location, cluster index first and star index second. A miss is
 * reported only in the error log: the caller gets no result, and the location is left as it was.
 */
namespace Vexar.Core.Character;

/// <summary>Checks that an id names a star of a place's clusters. The choice itself is the ascension block's.</summary>
public sealed class AscensionAllocator
{
    public void AllocateVertexAtLocation(BuiltAscensionLocation subject, AscensionVertexId target)
    {
        const string Where = $"{nameof(AscensionAllocator)}::AllocateVertexAtLocation ";
        var clusters = subject.Clusters;
        if (target.ClusterIndex < 0 || target.ClusterIndex >= clusters.Length)
        {
            Log.Error(
                $"{Where}target cluster index {target.ClusterIndex} is not in location cluster array bounds 0-{clusters.Length - 1}"
            );
            return;
        }
        // Reached only with a cluster index in range, which is what makes this lookup possible.
        var vertices = clusters[target.ClusterIndex].Vertices;
        if (target.VertexIndex < 0 || target.VertexIndex >= vertices.Length)
            Log.Error(
                $"{Where}target vertex index {target.VertexIndex} is not in cluster vertex array bounds 0-{vertices.Length - 1}"
            );
    }
}
