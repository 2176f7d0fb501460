namespace Vexar.Assets;

/// <summary>
/// The face of a mask: a shell a little wider than the avatar's head, over its front, so that the mask covers the face
/// from every side rather than floating before it as a plate would.
/// </summary>
internal static class MaskShell
{
    // The avatar's head is a ball of about these radii about this point, looking along +z.
    private static readonly Vector3 Head = new(0, 1.29f, 0);
    private static readonly Vector3 Radii = new(0.35f, 0.33f, 0.355f);

    // How far round the head the shell reaches, in degrees from the front: short of the ears.
    private const float Reach = 72;

    /// <summary>The point of the shell that lies this far right of and above the middle of the head.</summary>
    public static Vector3 At(float x, float y)
    {
        var across = (x / Radii.X) * (x / Radii.X) + (y / Radii.Y) * (y / Radii.Y);
        return Head + new Vector3(x, y, Radii.Z * MathF.Sqrt(MathF.Max(0, 1 - across)));
    }

    /// <summary>The shell, shut at the back by a flat disc that lies inside the head.</summary>
    public static MeshBuilder Cover(MeshBuilder m, Paint paint)
    {
        var outline = new Vector2[7];
        var edge = Reach * MathF.PI / 180;
        outline[0] = new(0, MathF.Cos(edge));
        for (var i = 1; i < outline.Length; i++)
        {
            var angle = edge * (outline.Length - 1 - i) / (outline.Length - 2);
            outline[i] = new(MathF.Sin(angle), MathF.Cos(angle));
        }
        // The turned outline stands along y; a quarter turn about x points it forward, along the face.
        return m.Group(shell =>
            shell.At(Head, new(90, 0, 0), new(Radii.X, Radii.Z, Radii.Y)).Lathe(outline, 12, paint)
        );
    }
}
