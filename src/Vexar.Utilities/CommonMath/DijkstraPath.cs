namespace Vexar.Utilities;

/// <summary>Shortest distances over an adjacency matrix, in which 0 means no edge.</summary>
public static class DijkstraPath
{
    public const int Unreached = int.MaxValue;

    public static int[] DijkstraAlgo(int[,] graph, int sourceIndex, int verticesCount)
    {
        var distance = new int[verticesCount];
        var isSettled = new bool[verticesCount];
        Array.Fill(distance, Unreached);
        distance[sourceIndex] = 0;
        for (var round = 1; round < verticesCount; round++)
        {
            var nearest = MinimumDistance(distance, isSettled, verticesCount);
            if (distance[nearest] == Unreached)
                break;
            isSettled[nearest] = true;
            for (var other = 0; other < verticesCount; other++)
                if (!isSettled[other] && graph[nearest, other] != 0)
                    distance[other] = Math.Min(distance[other], distance[nearest] + graph[nearest, other]);
        }
        Print(distance, verticesCount);
        return distance;
    }

    /// <summary>The nearest vertex that is not settled; of equals, the last.</summary>
    public static int MinimumDistance(int[] distance, bool[] shortestPathTreeSet, int verticesCount) =>
        Enumerable.Range(0, verticesCount).Reverse().Where(i => !shortestPathTreeSet[i]).MinBy(i => distance[i]);

    /// <summary>
    /// Readies a search from a node toward the first that passes <paramref name="isTarget"/>: every node unvisited
    /// and unreached but the source. The search itself is not written yet, so nothing comes back.
    /// </summary>
    public static void DistanceToTarget<TNode>(IReadOnlyList<TNode> graph, int sourceIndex, Func<TNode, bool> isTarget)
    {
        var visited = new bool[graph.Count];
        var distance = new int[graph.Count];
        Array.Fill(distance, int.MaxValue);
        distance[sourceIndex] = 0;
    }

    /// <summary>Runs the search from the first vertex of a sample of nine, and prints what it found.</summary>
    public static void Main(string[] args)
    {
        int[,] graph =
        {
            { 0, 6, 0, 0, 0, 0, 0, 9, 0 },
            { 6, 0, 9, 0, 0, 0, 0, 11, 0 },
            { 0, 9, 0, 5, 0, 6, 0, 0, 2 },
            { 0, 0, 5, 0, 9, 16, 0, 0, 0 },
            { 0, 0, 0, 9, 0, 10, 0, 0, 0 },
            { 0, 0, 6, 0, 10, 0, 2, 0, 0 },
            { 0, 0, 0, 16, 0, 2, 0, 1, 6 },
            { 9, 11, 0, 0, 0, 0, 1, 0, 5 },
            { 0, 0, 2, 0, 0, 0, 6, 5, 0 },
        };
        DijkstraAlgo(graph, 0, 9);
    }

    public static void Print(int[] distance, int verticesCount)
    {
        Console.WriteLine("Vertex    Distance from source");
        for (var i = 0; i < verticesCount; i++)
            Console.WriteLine($"{i}\t  {distance[i]}");
    }
}
