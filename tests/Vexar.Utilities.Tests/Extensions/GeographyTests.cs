/*
 * Checks the map code: distances and bearings, reading and writing coordinates as text and
 * GeoJSON, mesh mounting and elevation sampling. Much of it guards conventions that are easy to
 * swap unnoticed, such as latitude or longitude first, kilometres or metres, and which axis runs
 * first. Some expected values are exact floats, so even reordering the arithmetic can fail a test.
 * Tests that change the current culture hold the old one and restore it in a finally block, since
 * other code on the thread reads it too.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vexar.Utilities.Tests;

public class GeographyTests
{
    [Fact]
    public void DistancesAndBearingsAgree()
    {
        // One degree along the equator is about 111.19 kilometres, so distances come back in
        // kilometres. GetWithRangeAndBearingDelta takes metres: the 5000 given below is read back
        // as 5.
        Assert.Equal(111.19f, Coordinate.Zero.DistanceOnGlobe(new(0, 1)), 0.01f);
        Assert.Equal(0, new Coordinate(12.5f, -7).DistanceOnGlobe(new(12.5f, -7)));
        // The longitude's sine is squared before it is weighed by the cosines; in turn it would end 237.59796.
        Assert.Equal(237.59799f, VectorMore.DistanceOnGlobe(-79.75f, 0, -78.25f, 8));
        // Degrees are multiplied by pi before the division, which rounds ten degrees one step higher than the other way.
        Assert.Equal(0.17453294f, VectorMore.DegreesToRadians(10));
        // Between opposite places rounding may carry the haversine past one; the way is still half round the globe.
        Assert.All(
            Enumerable.Range(-89, 179),
            latitude => Assert.Equal(20015.09f, new Coordinate(latitude, 0).DistanceOnGlobe(new(-latitude, 180)), 5f)
        );
        var start = new Coordinate(51.5f, -0.12f);
        var northEast = start.GetWithRangeAndBearingDelta(5000, 45);
        Assert.Equal(5, start.DistanceOnGlobe(northEast), 0.01f);
        // Bearing 45 splits the 5 km evenly between north and east, about 3.54 km each. That is
        // 0.0318 degrees of latitude but 0.0511 of longitude, because meridians lie closer
        // together at 51.5 degrees north.
        Assert.Equal(51.53178f, northEast.Latitude, 0.00001f);
        Assert.Equal(-0.068888f, northEast.Longitude, 0.00001f);
        // 111195 metres is about one degree here, so going east from 179.5 reaches 180.5, which is
        // wrapped to -179.5.
        Assert.Equal(-179.5f, new Coordinate(0, 179.5f).GetWithRangeAndBearingDelta(111195, 90).Longitude, 0.001f);
        // Going west over the antimeridian is not wrapped round.
        Assert.Equal(-180.5f, new Coordinate(0, -179.5f).GetWithRangeAndBearingDelta(111195, 270).Longitude, 0.001f);
    }

    /// <summary>
    /// A row marked false expects an empty option, not an exception. Text around the brackets is
    /// passed over, but the brackets themselves are required, and so is a number on either side of
    /// the comma. An exponent is accepted, while NaN and -1e39, which lies beyond the range of a
    /// float, are refused.
    /// </summary>
    [Theory]
    [InlineData("(1.5, -2.5)", true)]
    [InlineData("(1.5,-2.5)", true)]
    [InlineData("at ( 1.5 ,  -2.5 ) now", true)]
    [InlineData("1.5, -2.5", false)]
    [InlineData("(,2)", false)]
    [InlineData(")1,2(", false)]
    [InlineData("(NaN, 2)", false)]
    [InlineData("(1.5, -2.5e0)", true)]
    [InlineData("(1.5, -1e39)", false)]
    public void InputIsReadWithOrWithoutBlanks(string text, bool isValid) =>
        Assert.Equal(new Coordinate(1.5f, -2.5f).SomeIf(isValid), CoordinateMore.TryParseInput(text));

    [Fact]
    public void AnInputFieldShowsTheNumbersAsThePlayerWritesThem()
    {
        var held = CultureInfo.CurrentCulture;
        try
        {
            // The invariant culture is read-only, so a clone is changed instead.
            var decimalComma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            decimalComma.NumberFormat.NumberDecimalSeparator = ",";
            decimalComma.NumberFormat.NegativeSign = "~";
            CultureInfo.CurrentCulture = decimalComma;
            // The comma is both the decimal mark and the separator here: of the three in "(1,5,
            // ~2,5)" only the middle one parts the numbers, and the reader has to find it.
            Assert.Equal("(1,5, ~2,5)", new Coordinate(1.5f, -2.5f).ToInputString());
            Assert.Equal(new Coordinate(1.5f, -2.5f).Some(), CoordinateMore.TryParseInput("(1,5, ~2,5)"));
            // The field is read back in the same culture it was written in.
            var tildeMinus = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            tildeMinus.NumberFormat.NegativeSign = "~";
            CultureInfo.CurrentCulture = tildeMinus;
            Assert.Equal(
                new Coordinate(1.5f, -2.5f).Some(),
                CoordinateMore.TryParseInput(new Coordinate(1.5f, -2.5f).ToInputString())
            );
            // The same round trip is made once more in whatever culture the machine runs the tests
            // with.
            CultureInfo.CurrentCulture = held;
            Assert.Equal(
                new Coordinate(1.5f, -2.5f).Some(),
                CoordinateMore.TryParseInput(new Coordinate(1.5f, -2.5f).ToInputString())
            );
        }
        finally
        {
            CultureInfo.CurrentCulture = held;
        }
    }

    [Fact]
    public void AServerPointReadsAndWritesAsGeoJson()
    {
        // GeoJSON puts longitude first, so 1.5 is the longitude. ToVector puts latitude first and
        // so swaps the pair, while getX and getY keep the stored order. Writing must give the same
        // text back, which also rules out extra members.
        const string Json = """{"type":"Point","coordinates":[1.5,2.5]}""";
        var point = JsonConvert.DeserializeObject<MongoCoordinate>(Json)!;
        Assert.Equal(new Vector2(2.5f, 1.5f), point.ToVector());
        Assert.Equal((1.5f, 2.5f), (point.getX(), point.getY()));
        Assert.Equal(Json, JsonConvert.SerializeObject(point));
    }

    [Fact]
    public void ACoordinateMovesByPlainDegreesAndPrintsFiveDecimals()
    {
        Assert.Equal(new Coordinate(11, 9), new Coordinate(10, 10).GetWithDelta(1, -1));
        // Nothing is clamped or wrapped: 89 + 6 gives a latitude of 95, and -179 - 21 a longitude
        // of -200.
        Assert.Equal(new Coordinate(95, -200), new Coordinate(89, -179).GetWithDelta(6, -21));
        Assert.Equal("lat: 0.00000, lon: 0.00000", Coordinate.Zero.ToString());

        // The text is written in the device's own number format.
        var held = CultureInfo.CurrentCulture;
        try
        {
            var decimalComma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            decimalComma.NumberFormat.NumberDecimalSeparator = ",";
            CultureInfo.CurrentCulture = decimalComma;
            Assert.Equal("lat: 1,50000, lon: -2,25000", new Coordinate(1.5f, -2.25f).ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = held;
        }
    }

    [Fact]
    public void ALerpStopsAtItsEndsAndEachServerPointFormReadsBackItsOwnOrder()
    {
        var (a, b) = (new Coordinate(10, 20), new Coordinate(20, 40));
        // The fraction is held between 0 and 1, so 2 gives the end b and -1 gives the start a.
        Assert.Equal([new(15, 30), b, a], new[] { a.Lerp(b, 0.5f), a.Lerp(b, 2), a.Lerp(b, -1) });

        // The two forms store opposite orders: a vector is swapped on the way in, a coordinate is
        // not. Each has to be read back by its own counterpart, since ToVector on the point made
        // from the coordinate would give (2, 1).
        var fromVector = new Vector2(1, 2).ToMongoCoord();
        var fromCoordinate = new Coordinate(1, 2).ToMongoCoord();
        Assert.Equal([2f, 1f], fromVector.coordinates);
        Assert.Equal([1f, 2f], fromCoordinate.coordinates);
        Assert.Equal(new Vector2(1, 2), fromVector.ToVector());
        Assert.Equal(new Coordinate(1, 2), fromCoordinate.ToCoordinate());

        // A random place draws its latitude first, each from whole degrees short of the upper bound.
        var (drawn, same) = (new Random(11), new Random(11));
        // Generators with equal seeds yield equal sequences, so this fails if the helper draws
        // longitude first or draws an extra number. The upper bound of Next is exclusive, so
        // latitudes run from -90 to 89 and longitudes from -180 to 179.
        Assert.All(
            Enumerable.Range(0, 50),
            _ => Assert.Equal(new(same.Next(-90, 90), same.Next(-180, 180)), CoordinateMore.SimpleRandom(drawn))
        );
    }

    /// <summary>
    /// The mesh has three vertices, so in each row one list fits and the other is an entry short.
    /// The short list is left out without failing the mount or affecting the other.
    /// </summary>
    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void AMeshTakesOnlyTheListsThatHaveOneEntryForEachVertex(int normals, int tangents)
    {
        var data = new MeshData();
        data.Vertices.AddRange([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        data.Normals.AddRange(Enumerable.Repeat(Vector3.UnitZ, normals));
        data.Tangents.AddRange(Enumerable.Repeat(Vector4.UnitX, tangents));
        data.Triangles.AddRange([
            [0, 1, 2],
            [2, 1, 0],
        ]);
        data.Uvs[0].AddRange([Vector2.Zero, Vector2.UnitX, Vector2.UnitY]);
        // This second list has one entry for three vertices, so it is not mounted, but it has to
        // exist because there are two submeshes.
        data.Uvs.Add([Vector2.Zero]);
        var mesh = new Mesh();

        Assert.True(mesh.MountMeshDataToMesh(data));

        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal([2, 1, 0], mesh.GetTriangles(1).ToArray());
        Assert.Equal(3, mesh.Vertices.Length);
        Assert.Equal(normals == 3 ? 3 : 0, mesh.Normals.Length);
        Assert.Equal(tangents == 3 ? 3 : 0, mesh.Tangents.Length);
        // Texture coordinates come back with four components, the two missing ones filled with
        // zero.
        Assert.Equal(new Vector4(0, 1, 0, 0), mesh.GetUvs(0)[2]);
        Assert.True(mesh.GetUvs(1).IsEmpty);

        // Each submesh takes the coordinates of its own index, so they must be there.
        data.Uvs.RemoveAt(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Mesh().MountMeshDataToMesh(data));
    }

    [Fact]
    public void ElevationIsSampledFromTheCornerOfEachStepAlongEitherAxis()
    {
        // A 4 x 4 tile whose pixel n stands n tenths of a metre above the sea; the first byte of each is not read.
        var bytes = Enumerable.Range(0, 16).SelectMany(n => new byte[] { 9, 1, 134, (byte)(160 + n) }).ToArray();
        // Heights are rounded to one decimal because float arithmetic around 10000 does not give
        // exact tenths.
        float[] Heights(Axis raw, Axis result) =>
            [
                .. MoreMapSdkConversions
                    .RgbBytesToHeightFloats(bytes, 4, 4, 2, 2, raw, result)
                    .Select(h => MathF.Round(h, 1)),
            ];

        // Taking 2 x 2 samples from 4 x 4 pixels means a step of 2, and each sample is the pixel
        // at the step's corner, not an average. Those are pixels 0, 2, 8 and 10, hence 0, 0.2, 0.8
        // and 1. Changing either one of the axes to Y swaps the middle two.
        Assert.Equal([0, 0.2f, 0.8f, 1], Heights(Axis.X, Axis.X));
        Assert.Equal([0, 0.8f, 0.2f, 1], Heights(Axis.X, Axis.Y));
        Assert.Equal([0, 0.8f, 0.2f, 1], Heights(Axis.Y, Axis.X));
        // A pixel of zeros stands at -10000 metres, the base from which tenths are counted. Pixel
        // 0 of the tile above holds 1, 134, 160, that is 65536 + 34304 + 160 = 100000 tenths,
        // which brings it up to 0.
        Assert.Equal([-10000f], MoreMapSdkConversions.RgbBytesToHeightFloats(new byte[4], 1, 1, 1, 1, Axis.X, Axis.X));
    }
}
