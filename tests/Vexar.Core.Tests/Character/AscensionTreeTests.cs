/*
 * Checks how the ascension tree is generated from the shipped content: which tiles hold a place,
 * how places and stars are joined, and which draws decide them. Most tests build a fresh generator
 * over the same content and config and look at what it returns. The expected draws come from a
 * second random generator written out at the end, which has to give the same numbers as the one
 * under test, draw for draw. Changing the order or number of draws, or the hashing of seeds,
 * therefore breaks these tests.
 */
namespace Vexar.Core.Tests;

public sealed class AscensionTreeTests
{
    private static readonly ContentRepo Content = ContentFolder.Shipped.LoadRepo();
    /// <summary>
    /// A root frequency of 0.2 puts a root on each fifth tile, and the edge probability of 0.5 is
    /// the limit the edge test compares its draws with.
    /// </summary>
    private static readonly AscensionTreeConfig Config = new() { EdgeProbablity = 0.5f, RootFromTileTFrequency = 0.2f };

    /// <summary>
    /// Tile coordinates are scaled by 0.2: (10, 15) gives place (2, 3) and (-5, 5) gives (-1, 1).
    /// Both must come out whole, so a 7 or a 14 on either axis gives no place.
    /// </summary>
    [Theory]
    [InlineData(10, 15, "(2, 3)")]
    [InlineData(0, 0, "(0, 0)")]
    [InlineData(-5, 5, "(-1, 1)")]
    [InlineData(7, 15, "none")]
    [InlineData(10, 14, "none")]
    public void A_root_stands_on_every_fifth_tile_each_way(int column, int row, string expected)
    {
        var pos = new AscensionSpace(Config).TryGetPosForTile(column, row);
        Assert.Equal(expected, pos.HasValOut(out var found) ? $"({found.X}, {found.Y})" : "none");
    }

    // A biome is named "default_biome" until its record names it; a cluster or vertex kind has no name until one is
    // given, and a cluster no lists of vertices. The character's allocation starts with no id; since an id reads back
    // only from its text, a none id is left out rather than written as null, and a kept allocation still reads back.
    [Fact]
    public void Records_start_unnamed_and_a_fresh_allocation_reads_back_as_kept()
    {
        Assert.Equal("default_biome", new AscensionBiomeDefinition().KestrumName);
        var cluster = new AscensionClusterDefinition();
        Assert.Equal((null, null, null), (cluster.KestrumName, cluster.MinorVertices, cluster.MajorVertices));
        Assert.Null(new AscensionVertexDefinition().KestrumName);

        var fresh = new CharacterAscensionBlockModel { SeenPos = [new(1, 2)] };
        Assert.Null(fresh.Id.IdStrValue);
        var written = Json.Write(fresh);
        Assert.DoesNotContain("\"id\"", written, StringComparison.Ordinal);
        var read = Json.Read<CharacterAscensionBlockModel>(written);
        Assert.Equal(default, read.Id);
        Assert.Equal([new(1, 2)], read.SeenPos);
        Assert.Equal("a1", Json.Read<CharacterAscensionBlockModel>("""{"id":"a1"}""").Id.IdStrValue);
        Assert.Equal("", Json.Read<CharacterAscensionBlockModel>("""{"id":""}""").Id.IdStrValue);
        Assert.Throws<JsonSerializationException>(() => Json.Read<CharacterAscensionBlockModel>("""{"id":null}"""));
        Assert.DoesNotContain(
            new[] { typeof(CharacterAscensionBlockModel), typeof(AscensionTreeConfig), typeof(AscensionVertexSpawn) },
            type => type.IsSealed
        );
    }

    [Fact]
    public void The_shipped_stars_grow_the_same_chains_from_each_root_on_every_run()
    {
        var pos = new AscensionPos(2, 3);
        // Two separate generators are used, so the match cannot come from something one of them
        // kept between calls.
        var (first, second) = (Generator().GenerateLocation(pos), Generator().GenerateLocation(pos));

        Assert.Equal(Describe(first), Describe(second));
        Assert.NotNull(first.RootVertex.Definition);
        Assert.InRange(first.Clusters.Length, first.Biome.MinClusterCount, first.Biome.MaxClusterCount);
        foreach (var (index, cluster) in first.Clusters.Index())
        {
            Assert.All(cluster.Vertices, star => Assert.NotNull(star.Vertex.Definition));
            // Edges form one chain outward from the root: with three stars they run root to 0, 0
            // to 1 and 1 to 2. The A ends are thus the root and then all stars but the last.
            Assert.Equal(
                [AscensionVertexId.GetRoot(pos), .. cluster.Vertices[..^1].Select(star => star.Vertex.Id)],
                cluster.Edges.Select(edge => edge.A)
            );
            // The B ends are the stars themselves, numbered from 0 within their cluster, so there
            // are as many edges as stars.
            Assert.Equal(
                Enumerable.Range(0, cluster.Vertices.Length).Select(star => new AscensionVertexId(pos, index, star)),
                cluster.Edges.Select(edge => edge.B)
            );
        }
    }

    [Fact]
    public void A_place_is_grown_once_and_joined_to_its_neighbours_by_the_later_one()
    {
        var generator = Generator();
        var tree = generator.InitTree();
        var (here, east) = (new AscensionPos(0, 0), new AscensionPos(1, 0));
        Assert.Contains(east, here.GetAllAdjacent());

        generator.GenerateLocationOnTree(tree, here);
        generator.GenerateLocationOnTree(tree, east);
        // Asking again for a place already on the tree must add neither a second location nor a
        // second edge.
        generator.GenerateLocationOnTree(tree, here);

        Assert.Equal([here, east], tree.Locations.Select(location => location.Pos));
        // The edge is looked up from east, the place added later, and has it as its A end. Either
        // outcome of the draw is accepted, as long as the tree agrees with HasEdge.
        Assert.Equal(generator.HasEdge(east, here) ? [new AscensionLocationEdge(east, here)] : [], tree.Edges);
    }

    // The tree is drawn from the subtractive generator that every device shares, seeded by hashes of the places: an
    // edge is one draw of a hundred, at most half of it, and a place's biome, root, cluster and number of clusters are
    // the first four draws of its own seed.
    [Fact]
    public void Edges_and_places_are_the_draws_of_the_shared_generator_seeded_by_their_places()
    {
        var generator = Generator();
        var biomes = Content.GetAll<AscensionBiomeDefinition>().ToArray();
        // The range takes in negative coordinates, so the hashes and seeds are checked for them
        // too.
        for (var x = -3; x <= 3; x++)
        for (var y = -3; y <= 3; y++)
        {
            var pos = new AscensionPos(x, y);
            foreach (var next in pos.GetAllAdjacent())
            {
                // The seed folds in the asking place first and its neighbour second. The hash is
                // not symmetric, so the direction matters.
                var draw = new Subtractive(Hash(Hash(0, Hash(x, y)), Hash(next.X, next.Y))).Next(0, 100);
                // Draws run from 0 to 99; a 50 still gives an edge and a 51 does not.
                Assert.Equal(0.01f * draw <= 0.5f, generator.HasEdge(pos, next));
            }

            // Each Next moves this generator on, so the four draws below must stay in this order.
            var place = new Subtractive(Hash(0, Hash(x, y)));
            var biome = biomes[place.Next(0, biomes.Length)];
            var root = biome.RootVertices[place.Next(0, biome.RootVertices.Length)].Vertex;
            var cluster = biome.Clusters[place.Next(0, biome.Clusters.Length)].Cluster;
            // The upper bound of Next is exclusive, hence the added 1 to let the largest count be
            // drawn.
            var count = place.Next(biome.MinClusterCount, biome.MaxClusterCount + 1);
            var location = generator.GenerateLocation(pos);
            // Distinct and Single together also require that all clusters of a place come from the
            // same definition.
            Assert.Equal(
                (biome.Id, root, Content.Get(cluster).KestrumName, count),
                (
                    location.Biome.Id,
                    location.RootVertex.Definition.Id,
                    location.Clusters.Select(built => built.BlueprintKestrumName).Distinct().Single(),
                    location.Clusters.Length
                )
            );
        }

        // Overflow wraps instead of throwing. Place (2, 3) hashes to 2 * 31 + 3 + 16337 = 16402,
        // and folding that onto 0 gives the seed 32739.
        static int Hash(int a, int b) => unchecked(a * 31 + b + 16337);
    }

    // A cluster's minor stars are turned about the root by its share of the full turn, read as radians, and its major
    // stars keep to the diagonal; its turn is its share of the circle plus its own draw scaled by that share.
    [Fact]
    public void A_clusters_minor_stars_are_turned_and_its_major_ones_keep_to_the_diagonal()
    {
        var shipped = Content.GetAll<AscensionClusterDefinition>().First();
        // Equal lower and upper bounds leave nothing to chance: the turn is 30, with two minor
        // stars and one major.
        var def = new AscensionClusterDefinition
        {
            KestrumName = "test_cluster",
            MinRotDeg = 30,
            MaxRotDeg = 30,
            MinMinorVertexCount = 2,
            MaxMinorVertexCount = 2,
            MinorVertices = shipped.MinorVertices,
            MinMajorVertexCount = 1,
            MaxMajorVertexCount = 1,
            MajorVertices = shipped.MajorVertices,
        };
        var pos = new AscensionPos(2, 3);

        var cluster = Generator().GenerateCluster(pos, 1, 3, def, 1f / 3, 120, new Random(7));

        // This 180 goes to Rotate as it is, so by radians it is not a half turn.
        var angle = 0.5f * 360;
        // 120 + 30 / 3 gives 130.
        Assert.Equal(120 + 30 * (1f / 3), cluster.Rot, 0.0001f);
        // The three stars stand at 1/3, 2/3 and 1 along the diagonal; only the first two, the
        // minor ones, are turned.
        Assert.Equal(
            [MathMore.Rotate(1f / 3, 1f / 3, 0, 0, angle), MathMore.Rotate(2f / 3, 2f / 3, 0, 0, angle), (1f, 1f)],
            cluster.Vertices.Select(star => (star.XPos, star.YPos))
        );
        // Numbering runs on from the minor stars to the major one, within cluster 1.
        Assert.Equal(
            [new AscensionVertexId(pos, 1, 0), new(pos, 1, 1), new(pos, 1, 2)],
            cluster.Vertices.Select(star => star.Vertex.Id)
        );
    }

    /// <summary>The subtractive generator, written out from its steps.</summary>
    private sealed class Subtractive
    {
        private const int Big = int.MaxValue;
        /// <summary>
        /// Slots 1 to 55 are used; slot 0 stays untouched, which is why indexes wrap to 1.
        /// </summary>
        private readonly int[] _table = new int[56];
        private int _next;
        /// <summary>
        /// Starts 21 slots ahead of _next, and both advance together, so the first draw subtracts
        /// slot 22 from slot 1.
        /// </summary>
        private int _nextP = 21;

        public Subtractive(int seed)
        {
            // int.MinValue has no positive counterpart and Math.Abs would throw on it. A seed and
            // its negative fill the same table.
            var mj = 161803398 - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
            _table[55] = mj;
            var mk = 1;
            for (var i = 1; i < 55; i++)
            {
                // Since 21 and 55 share no factor, this visits each slot from 1 to 54 once,
                // starting 21, 42, 8.
                var k = 21 * i % 55;
                _table[k] = mk;
                mk = mj - mk;
                if (mk < 0)
                    mk += Big;
                mj = _table[k];
            }
            // The passes work in place and in rising order, so later slots subtract values already
            // changed in the same pass.
            for (var round = 0; round < 4; round++)
            for (var i = 1; i < 56; i++)
            {
                _table[i] -= _table[1 + (i + 30) % 55];
                if (_table[i] < 0)
                    _table[i] += Big;
            }
        }

        public int Next(int min, int max)
        {
            _next = _next == 55 ? 1 : _next + 1;
            _nextP = _nextP == 55 ? 1 : _nextP + 1;
            var r = _table[_next] - _table[_nextP];
            // Keeps r below Big, so the fraction taken from it stays under 1 and max is not
            // returned.
            if (r == Big)
                r--;
            if (r < 0)
                r += Big;
            _table[_next] = r;
            // Equal bounds return min but still use up a draw, which keeps later draws in step.
            return min + (int)Math.Floor(r * (1.0 / Big) * (max - min));
        }
    }

    private static AscensionTreeGenerator Generator() => new(Content, new(Config), Config);

    /// <summary>
    /// Turns a location into text so that two separately built ones are compared by their contents.
    /// </summary>
    private static string Describe(BuiltAscensionLocation location) =>
        string.Join(
            "; ",
            location.Clusters.Select(cluster =>
                $"{cluster.Rot}: {string.Join(", ", cluster.Vertices.Select(star => $"{star.Vertex} {star.XPos} {star.YPos}"))}"
            )
        ) + $" from {location.RootVertex}";
}
