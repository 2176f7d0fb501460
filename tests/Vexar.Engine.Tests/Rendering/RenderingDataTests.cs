using System.Runtime;
using System.Runtime.CompilerServices;
using Vexar.Engine.Sdl;

namespace Vexar.Engine.Tests;

public sealed class RenderingDataTests
{
    [Fact]
    public void APictureOfTheSameSizeIsLoadedIntoTheSameMemory()
    {
        var texture = new PixelTexture(0, 0);
        Assert.True(texture.TryLoad(PixelTexture.FromFunction(8, 8, _ => Color.Red).EncodePng()));
        ref readonly var memory = ref texture.Pixels[0];
        Assert.True(texture.TryLoad(PixelTexture.FromFunction(8, 8, _ => Color.Blue).EncodePng()));
        Assert.True(Unsafe.AreSame(in memory, in texture.Pixels[0]));
        Assert.Equal(Color.Blue, texture.GetPixel(3, 3));
    }

    [Fact]
    public void PicturesLeftToTheDeviceGiveTheirMemoryToTheNextAndComeBackWholeWhenRead()
    {
        var red = PixelTexture.FromFunction(16, 16, _ => Color.Red);
        var tile = Kept();
        Assert.True(tile.TryLoad(red.EncodePng()));
        LeaveToDevice(tile);
        Assert.True(tile.IsOnDeviceOnly);

        // The next picture may be handed the memory the first let go of, and must not show what it held.
        Assert.Equal(Color.Clear, Kept().GetPixel(5, 5));

        // Once the spare memory is let go of, as on the way into a level, the next picture gets memory of its own; a size
        // that no other picture has keeps the memory its own.
        var spare = new PixelTexture(23, 19) { KeepsPixelsOnDevice = true };
        ref readonly var spareMemory = ref spare.Pixels[0];
        LeaveToDevice(spare);
        PixelTexture.LetGoOfSpare();
        Assert.False(Unsafe.AreSame(in spareMemory, in new PixelTexture(23, 19).Pixels[0]));

        tile.SetPixel(1, 1, Color.Blue);
        Assert.Equal((Color.Blue, Color.Red), (tile.GetPixel(1, 1), tile.GetPixel(5, 5)));
        Assert.False(tile.IsOnDeviceOnly);

        static PixelTexture Kept() => new(16, 16) { KeepsPixelsOnDevice = true };

        static void LeaveToDevice(PixelTexture texture)
        {
            var held = texture.Pixels.ToArray();
            texture.ClearChanged();
            texture.LeaveToDevice(() => held);
        }
    }

    [Fact]
    public void SmallBlocksWaitingForTheDeviceShareMemoryThatTheNextOnesReuseAndLandWhereTheyWereWritten()
    {
        var page = new PixelTexture(256, 256) { KeepsPixelsOnDevice = true };
        var held = page.Pixels.ToArray();
        page.ClearChanged();
        page.LeaveToDevice(() => held);

        // Enough blocks that their buffer grows under those already waiting, and a large one that waits on its own.
        void Write(Color color)
        {
            for (var i = 0; i < 12; i++)
                page.SetPixels(20 * i, 0, 10, 10, Enumerable.Repeat(Pixel.From(color), 100).ToArray());
            page.SetPixels(0, 100, 150, 150, new Pixel[150 * 150]);
        }
        Write(Color.Red);
        Assert.Equal(13, page.Unsent.Count);
        Assert.Equal(12, page.Unsent.Count(block => block.Rows == page.Unsent[0].Rows));
        var shared = page.Unsent[0].Rows;
        page.ClearUnsent();

        Write(Color.Blue);
        Assert.Same(shared, page.Unsent[5].Rows);
        Assert.Equal(
            (Color.Blue, Color.Blue, Color.Clear),
            (page.GetPixel(0, 0), page.GetPixel(229, 9), page.GetPixel(15, 5))
        );
        Assert.Empty(page.Unsent);
    }

    [Fact]
    public void BlocksChangedApartAreKeptApartTillThereAreTooMany()
    {
        var texture = new PixelTexture(256, 256);
        texture.ClearChanged();
        texture.SetPixels(0, 0, 4, 4, new Pixel[16]);
        texture.SetPixels(200, 200, 4, 4, new Pixel[16]);
        // Touching the first, so sent with it.
        texture.SetPixels(4, 0, 4, 4, new Pixel[16]);
        Assert.Equal([(0, 0, 8, 4), (200, 200, 204, 204)], texture.ChangedBlocks.Order());
        Assert.Equal((0, 0, 204, 204), texture.Changed);

        for (var i = 0; i < 20; i++)
            texture.SetPixel(10 * i, 100, Color.White);
        Assert.Equal([(0, 0, 204, 204)], texture.ChangedBlocks);

        texture.ClearChanged();
        Assert.Empty(texture.ChangedBlocks);
    }

    [Fact]
    public void APngKeepsItsBottomRowFirstAndABrokenOneChangesNothing()
    {
        var original = PixelTexture.FromFunction(
            3,
            40,
            uv => uv.Y < 0.5f ? Color.FromBytes(10, 20, 30, 40) : Color.Red
        );
        var png = original.EncodePng();
        using (var topDown = SkiaSharp.SKBitmap.Decode(png))
            Assert.Equal(SkiaSharp.SKColors.Red, topDown.GetPixel(0, 0));

        var texture = PixelTexture.Decode(png);
        Assert.Equal([40, 10, 20, 30], texture.GetArgbBytes()[..4]);
        Assert.All(
            [
                [],
                [1, 2, 3],
                png[..^24],
            ],
            (byte[] broken) => Assert.False(texture.TryLoad(broken))
        );
        Assert.Equal(original.Pixels, texture.Pixels);
        Assert.Throws<InvalidDataException>(() => PixelTexture.Decode([1, 2, 3]));
    }

    [Fact]
    public async Task APictureDecodedOnAnotherThreadIsTakenWholeAndOnlyOnce()
    {
        var original = PixelTexture.FromFunction(5, 7, uv => new Color(uv.X, uv.Y, 0.5f));
        var png = original.EncodePng();
        var picture = (await Task.Run(() => DecodedPicture.TryDecode(png)))!;
        Assert.Null(DecodedPicture.TryDecode(png[..^24]));

        var texture = new PixelTexture(0, 0);
        texture.Load(picture);
        Assert.Equal(original.Pixels, texture.Pixels);
        Assert.Equal((5, 7), DecodedPicture.SizeOf(png));

        picture.Dispose();
        picture.Dispose();
        Assert.Throws<ObjectDisposedException>(() => texture.Load(picture));
    }

    [Fact]
    public void AtlasRegionsKeepTheirPixelsAcrossPages()
    {
        var atlas = new TextureAtlas();
        var stored = Enumerable
            .Range(1, 200)
            .Select(i => (Pixel: new Pixel((byte)i, 0, 0), Side: i * 37 % 400 + 1))
            .Select(item =>
                (
                    item.Pixel,
                    Region: atlas.Add(item.Side, item.Side, [.. Enumerable.Repeat(item.Pixel, item.Side * item.Side)])
                )
            )
            .ToList();

        Assert.True(stored.DistinctBy(item => item.Region.Texture).Count() > 1);
        foreach (var (pixel, (texture, uv)) in stored)
        foreach (var corner in new[] { uv.Min * texture.Width, uv.Max * texture.Width })
            Assert.Equal(pixel.ToColor(), ((PixelTexture)texture).GetPixel((int)corner.X, (int)corner.Y));
    }

    [Fact]
    public void AtlasFillsAPageWithPicturesOfManySizesBeforeOpeningAnother()
    {
        // Icons of many sizes, each met with a few lines of text in many sizes, as a screen brings them: two thirds of
        // a page in all.
        int[] iconSides = [.. Enumerable.Repeat(128, 16), .. Enumerable.Repeat(64, 6), 256, 256, 256, 192, 192, 96, 96];
        iconSides = [.. iconSides, 512, 68, 160, 80, 112, .. iconSides, 512, 68, 160, 80, 112];
        var atlas = new TextureAtlas();
        var pages = new HashSet<Texture>();
        foreach (var (side, i) in iconSides.Select((side, i) => (side, i)))
        {
            pages.Add(atlas.Add(side, side, []).Texture);
            for (var glyph = 0; glyph < 10; glyph++)
            {
                var size = 16 + (i * 7 + glyph * 5) % 30;
                pages.Add(atlas.Add(size * 6 / 10, size * 12 / 10, []).Texture);
            }
        }
        Assert.Single(pages);
    }

    [Fact]
    public void AGlyphShownAtItsSizeIsKeptApartByOnePixelOfItsOwnEdgeAndLeavesRoomForAnEveningOfThem()
    {
        // Twelve thousand glyphs of small text fit on the first page, where with the margin of a picture drawn smaller
        // they did not: the glyphs met over an evening outgrew their page and started afresh on another.
        var atlas = new TextureAtlas();
        var glyphs = Enumerable
            .Range(0, 12_000)
            .Select(i => new Pixel((byte)i, (byte)(i >> 8), 7, 255))
            .Select(ink => (Ink: ink, Region: atlas.Add(10, 14, [.. Enumerable.Repeat(ink, 140)], isShownAtSize: true)))
            .ToList();
        var page = Assert.Single(glyphs.Select(glyph => glyph.Region.Texture).Distinct());
        var wide = new TextureAtlas();
        Assert.True(Enumerable.Range(0, 12_000).Select(_ => wide.Add(10, 14, []).Texture).Distinct().Count() > 1);

        // The pixel past each side is the glyph's own, so filtering never reaches a neighbour.
        var pixels = ((PixelTexture)page).Pixels;
        foreach (var (ink, (_, uv)) in glyphs.Where((_, i) => i % 97 == 0))
        {
            var (x0, y0) = ((int)MathF.Round(uv.X * page.Width), (int)MathF.Round(uv.Y * page.Height));
            Assert.Equal(
                (10, 14),
                ((int)MathF.Round(uv.Width * page.Width), (int)MathF.Round(uv.Height * page.Height))
            );
            foreach (var (x, y) in new[] { (x0 - 1, y0 - 1), (x0 + 10, y0 + 5), (x0 + 3, y0 + 14), (x0 + 10, y0 + 14) })
                Assert.Equal(ink, pixels[y * page.Width + x]);
        }
    }

    [Fact]
    public void OtherPicturesLeaveTheRoomOnTheGlyphsPageToThemWhileAnotherPageHasRoom()
    {
        var atlas = new TextureAtlas();
        var glyphs = atlas.Add(10, 14, [], onPage: PixelTexture.White, isShownAtSize: true).Texture;
        var pages = Enumerable.Range(0, 17).Select(_ => atlas.Add(500, 500, []).Texture).ToList();
        var icons = pages[^1];
        Assert.Equal([glyphs, icons], pages.Distinct());

        // The strip beside the first page's large pictures is left to the glyphs while the second page has room, and
        // taken only once that is full, before a new page opens.
        Assert.Same(icons, atlas.Add(6, 6, []).Texture);
        Assert.Same(glyphs, atlas.Add(10, 14, [], onPage: glyphs, isShownAtSize: true).Texture);
        var next = icons;
        for (var i = 0; i < 10_000 && next == icons; i++)
            next = atlas.Add(6, 6, []).Texture;
        Assert.Same(glyphs, next);
    }

    [Fact]
    public void AtlasOpensAPageOnlyWhenNoPageHasRoomUnlessAPictureKeepsToAFullOne()
    {
        var atlas = new TextureAtlas();
        // Sixteen large pictures leave the first page a strip too narrow for another of them, but not for small ones.
        var first = atlas.Add(500, 500, []).Texture;
        for (var i = 1; i < 16; i++)
            Assert.Same(first, atlas.Add(500, 500, []).Texture);

        var second = atlas.Add(400, 400, []).Texture;
        Assert.NotSame(first, second);
        // The next ones go on the oldest page with room, and none opens a third page: small ones in the first page's
        // strip, large ones on the second, which a picture that keeps to it also takes while it has room.
        Assert.Equal([first], Enumerable.Range(0, 200).Select(_ => atlas.Add(6, 6, []).Texture).ToHashSet());
        Assert.Same(second, atlas.Add(400, 400, []).Texture);
        Assert.Same(second, atlas.Add(6, 6, [], onPage: second).Texture);

        // One that keeps to a full page gets a new page, which the others come to only when the older are full.
        var third = atlas.Add(400, 400, [], onPage: first).Texture;
        Assert.NotSame(second, third);
        Assert.Same(second, atlas.Add(200, 200, []).Texture);
        Assert.Same(second, atlas.Add(400, 400, []).Texture);
        Assert.Same(second, atlas.Add(400, 400, []).Texture);
        Assert.Same(third, atlas.Add(400, 400, []).Texture);
    }

    [Fact]
    public void ClockwiseFromAboveFacesUpAndAnEmptyMeshIsHarmless()
    {
        var mesh = new Mesh();
        mesh.ComputeNormals();
        mesh.ComputeTangents();
        mesh.SetVertices([Vector3.Zero, Vector3.UnitZ, Vector3.UnitX]);
        mesh.SetTriangles([0, 1, 2]);
        mesh.ComputeNormals();
        Assert.Equal(Vector3.UnitY, mesh.Normals[0]);
    }

    [Fact]
    public void FlatUvsReplaceTheirChannelWhetherLongerOrShorterThanBefore()
    {
        var mesh = new Mesh();
        mesh.SetUvs(1, [new Vector2(1, 2), new(3, 4), new(5, 6)]);
        mesh.SetUvs(1, [new Vector2(7, 8)]);
        Assert.Equal([new Vector4(7, 8, 0, 0)], mesh.GetUvs(1).ToArray());
        mesh.SetUvs(1, [new Vector2(1, 1), new(2, 2)]);
        Assert.Equal([new Vector4(1, 1, 0, 0), new(2, 2, 0, 0)], mesh.GetUvs(1).ToArray());
        Assert.True(mesh.GetUvs(0).IsEmpty);
    }

    [Fact]
    public void ARibbonPutsAVertexEitherSideOfEachPointAndJoinsEachPairToTheOneBefore()
    {
        var ribbon = new Geometry();
        for (var i = 0; i < 3; i++)
            ribbon.AddRibbonPoint(new(i, 0, 0), Vector3.UnitZ, Color.White, i / 2f, joinsPrevious: i > 0);

        var vertices = ribbon.Vertices.ToArray();
        Assert.Equal(
            [new(0, 0, -1), new(0, 0, 1), new(1, 0, -1), new(1, 0, 1), new(2, 0, -1), new(2, 0, 1)],
            vertices.Select(vertex => vertex.Position)
        );
        Assert.Equal([0, 1, 0, 1, 0, 1], vertices.Select(vertex => vertex.Uv.Y));
        Assert.Equal([0, 0, 0.5f, 0.5f, 1, 1], vertices.Select(vertex => vertex.Uv.X));
        Assert.Equal([0, 1, 3, 0, 3, 2, 2, 3, 5, 2, 5, 4], ribbon.Indices.ToArray());
    }

    [Fact]
    public void AGeometryGivenBackLendsItsBuffersToTheNextThatGrowsAndCanBeFilledAgain()
    {
        static void Fill(Geometry geometry, int quads)
        {
            for (var i = 0; i < quads; i++)
                geometry.AddRect(new Rect(i, 0, 1, 1), new Rect(0, 0, 1, 1), Color.White);
        }

        var first = new Geometry();
        Fill(first, 500);
        var joined = new Geometry();
        Fill(joined, 1);
        joined.Append(first);
        Assert.Equal((2004, 3006), (joined.VertexCount, joined.IndexCount));
        Assert.Equal([4, 5, 6, 4, 6, 7], joined.Indices[6..12].ToArray());
        Assert.Equal(new Vector3(499, 1, 0), joined.Vertices[^3].Position);

        first.Release();
        joined.Release();
        Assert.Equal((0, 0), (first.VertexCount, first.Indices.Length));
        var next = new Geometry();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Fill(next, 500);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Fill(first, 2);
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], first.Indices.ToArray());
    }

    // A pin that comes onto the map builds its meshes in the frame that first draws them. Grown a vertex at a time, the
    // geometry took every size of buffer on the way up, twice what it keeps.
    [Fact]
    public void AMeshBuildsItsGeometryIntoOneBufferOfEachKind()
    {
        const int Count = 20_000;
        var mesh = new Mesh();
        mesh.SetVertices(Enumerable.Range(0, Count).Select(i => new Vector3(i, 0, 0)).ToArray());
        mesh.SetTriangles(Enumerable.Range(0, Count / 3 * 3).ToArray());

        // A collection that another test's allocations set off in the middle would count the rest of this thread's
        // allocation block as allocated too, several kilobytes on a busy run, so none may start while it is measured.
        Assert.True(GC.TryStartNoGCRegion(16_000_000, 8_000_000));
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(Count, mesh.Geometry.VertexCount);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();

        var kept =
            (long)Unsafe.SizeOf<Vertex>() * BitOperations.RoundUpToPowerOf2(Count)
            + 4 * BitOperations.RoundUpToPowerOf2(Count);
        Assert.InRange(allocated, 0, kept + 4096);
    }

    [Fact]
    public void BuffersLaidByLetTheGeometriesOfANewScreenGrowWithoutAllocating()
    {
        Geometry.LayBy();
        var geometries = Enumerable.Range(0, 16).Select(_ => new Geometry()).ToArray();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var geometry in geometries)
            for (var i = 0; i < 30; i++)
                geometry.AddRect(new Rect(i, 0, 1, 1), new Rect(0, 0, 1, 1), Color.White);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Array.ForEach(geometries, geometry => geometry.Release());
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void OwnMaterialsAndMeshesAreSharedWithNobodyNotEvenACopy()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Shader.Flat);
        var first = new SceneObject().Add<MeshRenderer>(renderer => renderer.SharedMaterial = shared);
        first.OwnMaterial.Color = Color.Red;
        var mesh = first.OwnMesh;
        var second = Template.Instantiate(first);
        second.OwnMaterial.Color = Color.Blue;

        Assert.Equal((Color.White, Color.Red), (shared.Color, first.OwnMaterial.Color));
        Assert.Same(mesh, first.OwnMesh);
        Assert.NotSame(mesh, second.OwnMesh);
    }

    [Fact]
    public void AKeywordIsDefinedWhenEnabledOrWhenOneOfItsFloatsLeavesItsDefault()
    {
        var shader = new Shader(
            "test",
            "#pragma keyword PLAIN\n#pragma keyword FADES _Other _Alpha\nuniform float _Alpha = 1.0;"
        );
        var (material, block) = (new Material(shader), new PropertyBlock());
        block.SetFloat("_Alpha", material.GetFloat("_Alpha"));
        Assert.Empty(shader.KeywordsOf(shader.VariantFor(material, block)));

        block.SetFloat("_Alpha", 0);
        material.Keywords.Enable("PLAIN");
        Assert.Equal(["PLAIN", "FADES"], shader.KeywordsOf(shader.VariantFor(material, block)));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void ScreenAndWorldPointsAgreeWithTheRayThroughThem(bool isOrthographic)
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject().Add<Camera>(camera => camera.IsOrthographic = isOrthographic);
        (camera.Transform.Position, camera.Transform.Euler) = (new(1, 2, 3), new(20, 90, 0));
        var point = camera.Transform.PointToWorld(new(1, 2, 10));

        var pixel = camera.WorldToScreen(point);
        Assert.True(pixel.X > Display.Width / 2 && pixel.Y > Display.Height / 2);
        Assert.Equal(0, Vector3.Distance(point, camera.ScreenToWorld(pixel)), 3);
        var ray = camera.RayThrough(pixel.AsVector2());
        Assert.Equal(0, Vector3.Cross(point - ray.Origin, ray.Direction).Length(), 3);
    }

    [Fact]
    public void CullingFollowsWhereTheShaderPutsAMesh()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject().Add<Camera>();
        var overhead = new SceneObject().Add<MeshRenderer>(renderer => renderer.SharedMaterial = Material.Ui);
        overhead.OwnMesh.SetVertices([new(0, 50, 10), new(0, 51, 10), new(1, 50, 10)]);
        overhead.OwnMesh.SetTriangles([0, 1, 2]);
        var list = new DrawList();
        list.Collect(camera);
        Assert.Equal(0, list.Count);

        overhead.SharedMaterial = new(
            new Shader("sinking", "") { Displace = box => box with { Center = box.Center with { Y = 0 } } }
        );
        list.Collect(camera);
        Assert.Equal(1, list.Count);
    }

    [Fact]
    public void AMaterialStandsAsideOnlyFromAPerspectiveCamera()
    {
        using var host = new HeadlessHost();
        var camera = new SceneObject().Add<Camera>();
        var ahead = new SceneObject().Add<MeshRenderer>(renderer =>
            renderer.SharedMaterial = new(Shader.Flat)
            {
                StandsAside = (_, box, eye) => box.Crosses(eye, Vector3.UnitZ * 20),
            }
        );
        ahead.OwnMesh.SetVertices([new(-1, -1, 10), new(0, 1, 10), new(1, -1, 10)]);
        ahead.OwnMesh.SetTriangles([0, 1, 2]);
        var list = new DrawList();

        list.Collect(camera);
        Assert.Equal(0, list.Count);

        camera.IsOrthographic = true;
        list.Collect(camera);
        Assert.Equal(1, list.Count);
    }

    [Theory]
    [InlineData(1080, 960, 270, 960, 0, 0)]
    [InlineData(270, 960, 270, 240, 270, 480)]
    public void TheLetterboxMapsWindowPixelsIntoThePicture(
        int width,
        int height,
        int x,
        int y,
        int pictureX,
        int pictureY
    ) =>
        Assert.Equal(
            new Vector2(pictureX, pictureY),
            Letterbox.Fit(width, height, 9f / 16).ToPicture(new Vector2(x, y))
        );

    // A landscape window holds a portrait picture in its middle, the whole height and no wider than its proportions
    // allow; a window of the picture's own proportions is all picture.
    [Fact]
    public void ALandscapeWindowCentresThePortraitPicture()
    {
        Assert.Equal(new Letterbox(656, 0, 608, 1080, 1080), Letterbox.Fit(1920, 1080, 9f / 16));
        Assert.Equal(new Letterbox(0, 0, 1080, 1920, 1920), Letterbox.Fit(1080, 1920, 9f / 16));
    }
}
