/*
 * Builds a quad in local space and keeps it between submissions. Submit rebuilds it only when the
 * sprite or colour differs from the pair in _built. Transform and texture go with each draw, so
 * movement alone needs no rebuild.
 */
namespace Vexar.Engine;

/// <summary>Draws a sprite in the world, in its object's x-y plane.</summary>
public sealed class SpriteRenderer : Renderer
{
    [NotCopied]
    private Geometry? _quad;

    [NotCopied]
    private (Sprite? Sprite, Color Color) _built;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds =>
        new Bounds(new Vector3(LocalRect.Center, 0), new Vector3(LocalRect.Size, 0)).Transformed(
            Transform.LocalToWorld
        );

    private Rect LocalRect
    {
        get
        {
            if (Sprite is null)
                return default;
            var size = Sprite.Size / Sprite.PixelsPerUnit;
            // The pivot, a fraction of the size, lands on the object's origin: 2 by 1 units with
            // pivot (0.5, 0.5) start at (-1, -0.5).
            return new Rect(-size.X * Sprite.Pivot.X, -size.Y * Sprite.Pivot.Y, size.X, size.Y);
        }
    }

    public override void Submit(DrawList list)
    {
        var material = Materials is [{ } first, ..] ? first : Material.Ui;
        if (Sprite is null || !list.CanSee(this, Bounds, material))
            return;
        if (_quad is null || _built != (Sprite, Color))
        {
            _built = (Sprite, Color);
            (_quad ??= new Geometry()).Clear();
            _quad.AddRect(LocalRect, Sprite.UvRect, Color);
        }
        // Sorting uses the object's origin, and so the pivot, rather than the centre of the
        // bounds.
        list.Add(
            NewDraw(_quad, material, Transform.Position) with
            {
                LocalToWorld = Transform.LocalToWorld,
                Texture = Sprite.Texture,
            }
        );
    }
}
