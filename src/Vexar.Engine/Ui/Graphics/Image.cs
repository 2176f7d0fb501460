namespace Vexar.Engine;

/// <summary>A tinted sprite, or plain colour without one. A sprite with a border is cut in nine and keeps its corners.</summary>
public sealed class Image : Graphic
{
    private static readonly Geometry Whole = new();

    public Sprite? Sprite
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Canvas units for each pixel of a sliced sprite's border.</summary>
    public float BorderScale
    {
        get;
        set => Restyle(ref field, value);
    } = 1;

    /// <summary>Whether the sprite is fitted into the middle of the rectangle instead of being stretched over it.</summary>
    public bool KeepsAspect
    {
        get;
        set => Restyle(ref field, value);
    }

    public ImageFill Fill
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>How much a filled image shows, held to 0..1. What is not a number shows nothing.</summary>
    public float FillAmount
    {
        get;
        set => Restyle(ref field, float.IsNaN(value) ? 0 : Maths.Clamp01(value));
    } = 1;

    private protected override Texture Build(Geometry geometry, Rect rect)
    {
        // A shader that paints a bare image by itself needs coordinates that run across it.
        var (texture, uv) =
            Sprite is { } sprite ? new(sprite.Texture, sprite.UvRect)
            : Material is null ? TextureAtlas.Shared.White
            : new TextureRegion(Material.MainTexture ?? PixelTexture.White, new(0, 0, 1, 1));
        if (rect.IsEmpty || (Fill != ImageFill.None && FillAmount <= 0))
            return texture;
        if (KeepsAspect && Sprite is { Size: var size })
        {
            size *= MathF.Min(rect.Width / size.X, rect.Height / size.Y);
            rect = new(rect.Center - size / 2, size);
        }

        var isPartial = Fill != ImageFill.None && FillAmount < 1;
        var target = isPartial ? Whole : geometry;
        target.Clear();
        if (Sprite is { } sliced && sliced.Border != default)
            AddSlices(target, rect, uv, sliced);
        else
            target.AddRect(rect, uv, Color);
        if (isPartial)
            AddFilledPart(geometry, rect);
        return texture;
    }

    private void AddSlices(Geometry geometry, Rect rect, Rect uv, Sprite sprite)
    {
        // Corners that do not fit shrink on both axes alike, so that they stay round.
        var border = sprite.Border * BorderScale;
        border *= MathF.Min(1, MathF.Min(rect.Width / (border.X + border.Z), rect.Height / (border.Y + border.W)));
        var texel = uv.Size / sprite.Size;
        var uvBorder = sprite.Border * new Vector4(texel, texel.X, texel.Y);

        ReadOnlySpan<Vector2> cuts =
        [
            rect.Min,
            rect.Min + new Vector2(border.X, border.Y),
            rect.Max - new Vector2(border.Z, border.W),
            rect.Max,
        ];
        ReadOnlySpan<Vector2> uvCuts =
        [
            uv.Min,
            uv.Min + new Vector2(uvBorder.X, uvBorder.Y),
            uv.Max - new Vector2(uvBorder.Z, uvBorder.W),
            uv.Max,
        ];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            if (Cell(cuts, column, row) is { IsEmpty: false } cell)
                geometry.AddRect(cell, Cell(uvCuts, column, row), Color);

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            Rect.FromCorners(new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y));
    }

    private void AddFilledPart(Geometry geometry, Rect rect)
    {
        if (Fill is not (ImageFill.Clockwise or ImageFill.Anticlockwise))
        {
            var growth = Fill switch
            {
                ImageFill.FromLeft => Vector2.Right,
                ImageFill.FromRight => Vector2.Left,
                ImageFill.FromBottom => Vector2.Up,
                _ => Vector2.Down,
            };
            geometry.AddInside(Whole, [new(rect.Center + growth * rect.Size * (FillAmount - 0.5f), -growth)]);
            return;
        }

        // A wedge of more than half a turn is not convex, so each half of the image is cut by itself.
        var firstHalf = Fill == ImageFill.Clockwise ? Vector2.Right : Vector2.Left;
        var (sin, cos) = MathF.SinCos(FillAmount * MathF.Tau);
        var behindHand = new HalfPlane(rect.Center, Vector2.Up * sin - firstHalf * cos);
        if (FillAmount > 0.5f)
            geometry.AddInside(Whole, [new(rect.Center, firstHalf)]);
        geometry.AddInside(Whole, [new(rect.Center, FillAmount > 0.5f ? -firstHalf : firstHalf), behindHand]);
    }
}
