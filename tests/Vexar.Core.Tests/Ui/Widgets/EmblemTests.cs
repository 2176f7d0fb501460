namespace Vexar.Core.Tests;

public sealed class EmblemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // A rectangle anchored at a point is given the parent's origin as the anchors have it, and each placing puts its
    // scale and turn back, whatever the emblem was left with.
    [Fact]
    public void PlacingAnEmblemSitsItAtTheParentsOriginAtItsOwnSizeAndUprightEachTime()
    {
        var first = UiTransform.Create("first");
        first.SizeDelta = new(400, 300);
        var second = UiTransform.Create("second");
        second.SizeDelta = new(200, 100);
        var rect = UiTransform.Create("emblem");
        var emblem = rect.SceneObject.Add<EmblemStaticWidget>(widget => widget.Rect = rect);

        foreach (var root in new[] { first, second })
        {
            UiTransform.Create("before", root);
            (rect.LocalScale, rect.LocalRotation) = (new Vector3(3), Quaternion.FromEuler(0, 0, 45));
            emblem.SetRoot(root, 0);
            Assert.Same(root, rect.Parent);
            Assert.Equal(0, rect.SiblingIndex);
            Assert.Equal((Vector3.One, Quaternion.Identity), (rect.LocalScale, rect.LocalRotation));
            Assert.Equal(root.Size.X / 2, rect.Size.X, 3);
            Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        }
    }

    // The picture keeps its proportions and sweeps along its long side only while the emblem is shown with a model,
    // taking up the phase where it stopped; its hidden picture is switched on as it first moves.
    [Fact]
    public void APanningPictureSweepsOnlyWhileShownAndFromWhereItStopped()
    {
        var (emblem, picture) = PanningEmblem(200, 100);
        picture.SceneObject.SetActive(false);
        emblem.Show();
        _host.Step(3);
        Assert.Equal((1f, false), (emblem.PanProgress, picture.SceneObject.IsActive));

        emblem.Hide();
        emblem.Set(new(10, 0, 2));
        _host.Step(3);
        Assert.Equal((0f, false), (emblem.PanProgress, picture.SceneObject.IsActive));
        // Switched on without being shown, as a template may leave it, it still waits to be shown.
        emblem.SceneObject.SetActive(true);
        _host.Step(3);
        Assert.Equal((0f, false), (emblem.PanProgress, picture.SceneObject.IsActive));

        emblem.Show();
        _host.Step();
        Assert.True(picture.SceneObject.IsActive);
        // Two seconds to the radian.
        var phase = emblem.PanProgress;
        Assert.Equal(_host.FrameLength / 2, phase, 5);
        var r = 0.5f + 0.5f * MathF.Sin(phase);
        Assert.Equal(new Vector2(140, 70), picture.Size);
        Assert.Equal(r * new Vector2(120 - 140 - 20, 20), picture.AnchoredPosition);

        emblem.Hide();
        Assert.Equal((false, false), (emblem.IsVisible, emblem.SceneObject.IsActive));
        _host.Step(3);
        Assert.Equal(phase, emblem.PanProgress);
        emblem.Show();
        _host.Step();
        Assert.Equal(2 * phase, emblem.PanProgress, 4);

        // Whether it is shown and where its sweep stands are open fields of the emblem and of its kind.
        Assert.Equal([("IsVisible", false)], OpenFields.Of(typeof(EmblemWidget<>)));
        Assert.Equal([("PanProgress", false)], OpenFields.Of(typeof(EmblemPanningSceneWidget)));
    }

    // A picture wider than tall covers the padded rectangle's height and sweeps across, over its overhang and the
    // padding; one taller than wide covers its width and sweeps down, over its overhang and back over the padding.
    [Theory]
    [InlineData(200, 100, 140, 70, -40, 20)]
    [InlineData(100, 200, 120, 240, -20, 190)]
    public void APanningPictureKeepsItsProportionsAndSweepsAlongItsLongSide(
        float sceneWidth,
        float sceneHeight,
        float width,
        float height,
        float sweepX,
        float sweepY
    )
    {
        var (emblem, picture) = PanningEmblem(sceneWidth, sceneHeight);
        emblem.Set(new(10, 0, 2));
        emblem.Show();
        _host.Step();

        var r = 0.5f + 0.5f * MathF.Sin(emblem.PanProgress);
        Assert.Equal(new Vector2(width, height), picture.Size);
        Assert.Equal(r * new Vector2(sweepX, sweepY), picture.AnchoredPosition);
    }

    // A panning emblem of 100 by 50 whose picture, of the given size, lies in a rectangle of its own.
    private static (EmblemPanningSceneWidget Emblem, UiTransform Picture) PanningEmblem(
        float sceneWidth,
        float sceneHeight
    )
    {
        var rect = UiTransform.Create("emblem");
        rect.SizeDelta = new(100, 50);
        var picture = UiTransform.Create("picture", rect);
        var raw = picture.SceneObject.Add<RawImage>();
        var emblem = rect.SceneObject.Add<EmblemPanningSceneWidget>(widget =>
            (
                widget.Rect,
                widget._transform,
                widget._image,
                widget._imageRect,
                widget._sceneWidth,
                widget._sceneHeight
            ) = (rect, rect, raw, picture, sceneWidth, sceneHeight)
        );
        return (emblem, picture);
    }

    // A sprite on its way leaves the emblem clear until it comes, then shows it in the model's colour; one already
    // loaded shows within the setting. An emblem ended before its sprite came is left white and empty, and the late
    // sprite does not touch it.
    [Fact]
    public void ASpriteEmblemIsClearUntilItsSpriteComesAndIsLeftAloneByOneThatComesAfterItsEnd()
    {
        var rect = UiTransform.Create("emblem");
        var image = rect.SceneObject.Add<Image>();
        var emblem = rect.SceneObject.Add<EmblemSpriteWidget>(widget => (widget.Rect, widget._image) = (rect, image));
        var (first, second) = (new LateAsset<Sprite>(), new LateAsset<Sprite>());
        var dot = new Sprite("dot", 2, 2, _ => { });

        emblem.Set(new(first, Color.Red));
        Assert.Equal(((Sprite?)null, Color.Clear), (image.Sprite, image.Color));
        first.Load(dot);
        Assert.Equal((dot, Color.Red), (image.Sprite, image.Color));

        emblem.End();
        Assert.Equal(((Sprite?)null, Color.White), (image.Sprite, image.Color));
        emblem.Set(new(second, Color.Blue));
        emblem.End();
        second.Load(dot);
        Assert.Equal(((Sprite?)null, Color.White), (image.Sprite, image.Color));

        emblem.Set(new(first, Color.Green));
        Assert.Equal((dot, Color.Green), (image.Sprite, image.Color));
    }
}
