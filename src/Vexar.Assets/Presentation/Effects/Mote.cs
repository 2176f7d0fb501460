/*
 * Paints the particle sprites from vector outlines. Solid fills an outline and edges it, Drawn
 * only strokes a line, and Glow paints a gradient; all go through Paint, which sets up the brush
 * and scales the canvas. Coordinates and stroke widths are thus on a scale of 100, whatever the
 * pixel size. The sprites are created once, when the class is initialised, and the painting itself
 * is left to a callback given to each sprite.
 */
using SkiaSharp;

namespace Vexar.Assets;

/// <summary>The pictures that particles are made of. All are white, to be tinted.</summary>
public static class Mote
{
    /// <summary>
    /// A circle of radius 44 about (50, 50), drawn as one long arc from (50, 6). An SVG arc that
    /// ends exactly where it starts draws nothing, so it stops 0.01 to the side and Z closes the
    /// gap. The round holes and rings below use the same trick.
    /// </summary>
    private const string Circle = "M50 6a44 44 0 1 0 .01 0Z";

    /// <summary>
    /// Effect compares its mote with this property to choose the additive material, so it must go
    /// on giving the same sprite each time.
    /// </summary>
    public static Sprite Glow { get; } =
        Paint(
            "glow",
            64,
            (canvas, paint) =>
            {
                // The alpha falls from full to 90 of 255 at 20 units from the centre, and to
                // nothing at 50. Reaching zero at the rim keeps the edge of the square from
                // showing.
                paint.Shader = SKShader.CreateRadialGradient(
                    new(50, 50),
                    50,
                    [SKColors.White, SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)],
                    [0, 0.4f, 1],
                    SKShaderTileMode.Clamp
                );
                canvas.DrawCircle(50, 50, 50, paint);
            }
        );

    public static Sprite Dot { get; } = Solid("dot", Circle);
    public static Sprite Streak { get; } = Solid("streak", "M50 4L68 50 50 96 32 50Z");
    public static Sprite Twinkle { get; } = Solid("twinkle", "M50 4Q55 45 96 50Q55 55 50 96Q45 55 4 50Q45 45 50 4Z");
    public static Sprite Star { get; } = Solid("star", "M50 6L63 36 95 39 71 60 78 92 50 75 22 92 29 60 5 39 37 36Z");
    public static Sprite Bang { get; } =
        Solid(
            "bang",
            "M50 4L59 31 82 16 70 42 96 50 70 59 84 84 58 70 50 96 41 70 17 83 30 58 4 50 30 41 16 16 42 30Z",
            128
        );
    public static Sprite Cloud { get; } =
        Solid(
            "cloud",
            "M24 74a18 18 0 0 1-2-35a20 20 0 0 1 34-14a18 18 0 0 1 24 20a17 17 0 0 1-8 31a20 20 0 0 1-26 4a16 16 0 0 1-22-6Z",
            96
        );
    public static Sprite Flame { get; } =
        Solid("flame", "M52 4C56 30 82 40 80 66A30 29 0 0 1 20 66C20 54 26 46 32 38Q36 48 42 48C38 30 44 16 52 4Z");
    public static Sprite Drop { get; } = Solid("drop", "M50 6C60 30 77 46 77 66A27 27 0 0 1 23 66C23 46 40 30 50 6Z");
    public static Sprite Bolt { get; } = Solid("bolt", "M62 4L22 56H45L36 96 78 40H54Z");
    public static Sprite Shard { get; } = Solid("shard", "M56 4L74 52 44 96 28 38Z");
    public static Sprite Chunk { get; } = Solid("chunk", "M30 14L72 10 90 48 66 88 22 80 10 42Z");
    public static Sprite Square { get; } = Solid("square", "M14 14H86V86H14Z");
    public static Sprite Leaf { get; } = Solid("leaf", "M14 86Q6 16 86 14Q94 84 14 86Z");
    public static Sprite Heart { get; } = Solid("heart", "M50 90C-14 46 16-8 50 28C84-8 114 46 50 90Z");
    public static Sprite Plus { get; } = Solid("plus", "M37 10H63V37H90V63H63V90H37V63H10V37H37Z");
    public static Sprite Shield { get; } = Solid("shield", "M50 6L86 18Q88 74 50 94Q12 74 14 18Z");
    public static Sprite Moon { get; } = Solid("moon", "M62 8A43 43 0 1 0 90 68A36 36 0 0 1 62 8Z");
    /// <summary>
    /// The rectangle lies inside the circle, so the even-odd fill cuts it out as a slot 12 wide and
    /// 44 high.
    /// </summary>
    public static Sprite Coin { get; } = Solid("coin", Circle + "M44 28H56V72H44Z");
    public static Sprite Bone { get; } =
        Solid("bone", "M28 43H72a11 11 0 1 1 16 7a11 11 0 1 1-16 7H28a11 11 0 1 1-16-7a11 11 0 1 1 16-7Z");
    public static Sprite Skull { get; } =
        Solid(
            "skull",
            "M30 72A38 36 0 1 1 70 72V92H30ZM35 36a9 10 0 1 0 .01 0ZM65 36a9 10 0 1 0 .01 0ZM50 60l5 10H45Z"
        );
    public static Sprite Ghost { get; } =
        Solid(
            "ghost",
            "M18 92V40A32 32 0 0 1 82 40V92L66 78 50 92 34 78ZM38 32a6 9 0 1 0 .01 0ZM62 32a6 9 0 1 0 .01 0Z"
        );
    /// <summary>
    /// Three shapes about (50, 50): the almond is filled, the circle of 18 inside it is a hole, and
    /// the circle of 7 inside that is filled again.
    /// </summary>
    public static Sprite Eye { get; } =
        Solid("eye", "M4 50Q50-2 96 50Q50 102 4 50ZM50 32a18 18 0 1 0 .01 0ZM50 43a7 7 0 1 0 .01 0Z", 96);
    public static Sprite Bird { get; } = Solid("bird", "M4 40Q30 24 50 52Q70 24 96 40Q68 40 50 68Q32 40 4 40Z");
    /// <summary>
    /// The stroke reaches 2 units past the radius of 44, so the ring spans 4 to 96 and is not cut
    /// off. At 192 pixels its line is 7.68 pixels wide.
    /// </summary>
    public static Sprite Ring { get; } = Drawn("ring", Circle, 4, 192);
    public static Sprite Bubble { get; } = Drawn("bubble", Circle + "M28 46A24 24 0 0 1 46 27", 8);
    public static Sprite Hexagon { get; } = Drawn("hexagon", "M50 6L88 28V72L50 94 12 72V28Z", 6, 128);
    public static Sprite Triangle { get; } = Drawn("triangle", "M50 10L88 76H12Z", 7, 128);
    public static Sprite Reticle { get; } =
        Drawn("reticle", "M50 16a34 34 0 1 0 .01 0ZM50 4V30M50 70V96M4 50H30M70 50H96", 5, 128);
    public static Sprite Up { get; } = Drawn("up", "M16 66L50 30 84 66", 18);
    /// <summary>
    /// The same line as Up with each height taken from 100, so 66 becomes 34 and 30 becomes 70.
    /// </summary>
    public static Sprite Down { get; } = Drawn("down", "M16 34L50 70 84 34", 18);
    public static Sprite Cross { get; } = Drawn("cross", "M20 20L80 80M80 20L20 80", 18);
    public static Sprite Snore { get; } = Drawn("snore", "M22 20H78L22 80H78", 15);
    /// <summary>
    /// The last stroke is one unit long; the round caps swell it into the dot, about as wide as the
    /// line.
    /// </summary>
    public static Sprite Query { get; } = Drawn("query", "M28 32C28 4 76 6 72 34C70 48 50 46 50 64M50 86v1", 14);
    /// <summary>
    /// Half circles of radius 6, 14, 22 and 30, joined end to end on alternate sides; each is 8
    /// wider than the last, which spaces the turns evenly. A shorter arc of radius 38 finishes it.
    /// </summary>
    public static Sprite Spiral { get; } =
        Drawn(
            "spiral",
            "M50 50a6 6 0 0 1 12 0a14 14 0 0 1-28 0a22 22 0 0 1 44 0a30 30 0 0 1-60 0a38 38 0 0 1 62-30",
            6,
            160
        );
    public static Sprite Flake { get; } =
        Drawn("flake", "M50 8V92M14 29L86 71M86 29L14 71M38 14L50 26 62 14M38 86L50 74 62 86", 8);
    public static Sprite Crack { get; } =
        Drawn("crack", "M56 6L40 34 60 52 42 70 50 94M60 52L84 60M40 34L18 30", 7, 96);
    public static Sprite Slash { get; } = Drawn("slash", "M62 8L14 66M80 16L26 84M90 38L48 90", 8, 96);
    public static Sprite Vine { get; } =
        Drawn("vine", "M46 94C20 64 76 54 56 24C48 10 30 18 38 30M52 58L74 62M42 72L24 62", 9, 96);
    public static Sprite Anger { get; } =
        Drawn("anger", "M38 12Q38 38 12 38M62 12Q62 38 88 38M38 88Q38 62 12 62M62 88Q62 62 88 62", 12);

    /// <summary>A magic circle. It looks the same after a sixth of a turn.</summary>
    public static Sprite Sigil { get; } =
        Drawn(
            "sigil",
            Circle
                + "M50 13a37 37 0 1 0 .01 0ZM50 13L82 31.5V68.5L50 87 18 68.5V31.5ZM50 13V37M50 87V63M82 31.5L61.3 43.5M18 68.5L38.7 56.5M82 68.5L61.3 56.5M18 31.5L38.7 43.5M50 37a13 13 0 1 0 .01 0Z",
            2.2f,
            256
        );

    // The grey edge takes the tint too, and keeps a pale mote readable against pale ground.
    private static Sprite Solid(string name, string outline, int size = 64) =>
        Paint(
            name,
            size,
            (canvas, paint) =>
            {
                using var path = SKPath.ParseSvgPathData(outline);
                // With even-odd filling a shape inside another becomes a hole, whichever way it is
                // drawn. The skull's eyes and nose depend on this.
                path.FillType = SKPathFillType.EvenOdd;
                // The fill must come first, because the next step turns the same paint into a grey
                // stroke. That stroke is 4 wide and centred on the outline, so it covers the inner
                // 2 units of the fill and adds 2 outside: Dot's radius grows from 44 to 46.
                canvas.DrawPath(path, paint);
                (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, 4, new SKColor(200, 195, 215));
                canvas.DrawPath(path, paint);
            }
        );

    /// <summary>
    /// Strokes the line without filling it or adding a grey edge, so open shapes stay open. The
    /// width is in units of the 100 square, and half of it falls outside the line, so the line
    /// needs that much room to the border.
    /// </summary>
    private static Sprite Drawn(string name, string line, float width, int size = 64) =>
        Paint(
            name,
            size,
            (canvas, paint) =>
            {
                using var path = SKPath.ParseSvgPathData(line);
                (paint.IsStroke, paint.StrokeWidth) = (true, width);
                canvas.DrawPath(path, paint);
            }
        );

    /// <summary>Paints on a square of 100 by 100.</summary>
    private static Sprite Paint(string name, int size, Action<SKCanvas, SKPaint> draw) =>
        new(
            $"mote_{name}",
            size,
            size,
            canvas =>
            {
                // Each painting gets its own brush, so the callbacks may change its colour, shader
                // or stroke without touching another mote.
                using var paint = new SKPaint
                {
                    IsAntialias = true,
                    Color = SKColors.White,
                    StrokeCap = SKStrokeCap.Round,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                // Scaling has to come before drawing. At 64 pixels the factor is 0.64: the centre
                // at 50 lands on pixel 32, and a stroke of 4 becomes 2.56 pixels. A larger size
                // sharpens the picture without changing its shape.
                canvas.Scale(size / 100f);
                draw(canvas, paint);
            }
        );
}
