namespace Vexar.Utilities;

/// <summary>Gradient noise in three dimensions, from 0 to 1, for coordinates that are not negative.</summary>
public static class Perlin
{
    /// <summary>When above 0, the coordinates are first brought within it; it stays at -1, so they never are.</summary>
    public static readonly int repeat = -1;

    // csharpier-ignore
    private static readonly int[] permutation =
    [
        151, 160, 137, 91, 90, 15, 131, 13, 201, 95, 96, 53, 194, 233, 7, 225, 140, 36, 103, 30, 69, 142, 8, 99, 37,
        240, 21, 10, 23, 190, 6, 148, 247, 120, 234, 75, 0, 26, 197, 62, 94, 252, 219, 203, 117, 35, 11, 32, 57, 177,
        33, 88, 237, 149, 56, 87, 174, 20, 125, 136, 171, 168, 68, 175, 74, 165, 71, 134, 139, 48, 27, 166, 77, 146,
        158, 231, 83, 111, 229, 122, 60, 211, 133, 230, 220, 105, 92, 41, 55, 46, 245, 40, 244, 102, 143, 54, 65, 25,
        63, 161, 1, 216, 80, 73, 209, 76, 132, 187, 208, 89, 18, 169, 200, 196, 135, 130, 116, 188, 159, 86, 164, 100,
        109, 198, 173, 186, 3, 64, 52, 217, 226, 250, 124, 123, 5, 202, 38, 147, 118, 126, 255, 82, 85, 212, 207, 206,
        59, 227, 47, 16, 58, 17, 182, 189, 28, 42, 223, 183, 170, 213, 119, 248, 152, 2, 44, 154, 163, 70, 221, 153,
        101, 155, 167, 43, 172, 9, 129, 22, 39, 253, 19, 98, 108, 110, 79, 113, 224, 232, 178, 185, 112, 104, 218, 246,
        97, 228, 251, 34, 242, 193, 238, 210, 144, 12, 191, 179, 162, 241, 81, 51, 145, 235, 249, 14, 239, 107, 49,
        192, 214, 31, 181, 199, 106, 157, 184, 84, 204, 176, 115, 121, 50, 45, 127, 4, 150, 254, 138, 236, 205, 93,
        222, 114, 67, 29, 24, 72, 243, 141, 128, 195, 78, 66, 215, 61, 156, 180,
    ];

    // The permutation twice over, so that a cell's neighbour one further on needs no wrapping.
    private static readonly int[] p = [.. permutation, .. permutation];

    /// <summary>It is 0.5 wherever all three coordinates are whole.</summary>
    public static double perlin(double x, double y, double z)
    {
        if (repeat > 0)
            (x, y, z) = (x % repeat, y % repeat, z % repeat);
        var (xi, yi, zi) = ((int)x & 255, (int)y & 255, (int)z & 255);
        var (xf, yf, zf) = (x - (int)x, y - (int)y, z - (int)z);
        var (u, v, w) = (fade(xf), fade(yf), fade(zf));

        var (aaa, aba, aab, abb) = (
            Hash(xi, yi, zi),
            Hash(xi, yi + 1, zi),
            Hash(xi, yi, zi + 1),
            Hash(xi, yi + 1, zi + 1)
        );
        var (baa, bba, bab, bbb) = (
            Hash(xi + 1, yi, zi),
            Hash(xi + 1, yi + 1, zi),
            Hash(xi + 1, yi, zi + 1),
            Hash(xi + 1, yi + 1, zi + 1)
        );

        var x1 = lerp(grad(aaa, xf, yf, zf), grad(baa, xf - 1, yf, zf), u);
        var x2 = lerp(grad(aba, xf, yf - 1, zf), grad(bba, xf - 1, yf - 1, zf), u);
        var y1 = lerp(x1, x2, v);
        x1 = lerp(grad(aab, xf, yf, zf - 1), grad(bab, xf - 1, yf, zf - 1), u);
        x2 = lerp(grad(abb, xf, yf - 1, zf - 1), grad(bbb, xf - 1, yf - 1, zf - 1), u);
        var y2 = lerp(x1, x2, v);
        return (lerp(y1, y2, w) + 1) / 2;
    }

    /// <summary>The plain sum of the octaves, which can pass 1.</summary>
    public static double OctavePerlin(double x, double y, double z, int octaves, double persistence)
    {
        var (total, frequency, amplitude) = (0.0, 1.0, 1.0);
        for (var i = 0; i < octaves; i++, frequency *= 2, amplitude *= persistence)
            total += perlin(x * frequency, y * frequency, z * frequency) * amplitude;
        return total;
    }

    /// <summary>6t⁵ - 15t⁴ + 10t³, which eases in and out.</summary>
    public static double fade(double t) => t * t * t * (t * (t * 6 - 15) + 10);

    /// <summary>The dot product of the offset with one of twelve gradients, picked by the hash.</summary>
    public static double grad(int hash, double x, double y, double z)
    {
        var h = hash & 15;
        var a = h < 8 ? x : y;
        var b = h switch
        {
            < 4 => y,
            12 or 14 => x,
            _ => z,
        };
        return ((h & 1) == 0 ? a : -a) + ((h & 2) == 0 ? b : -b);
    }

    public static double lerp(double a, double b, double x) => a + (b - a) * x;

    private static int Hash(int x, int y, int z) => p[p[p[x] + y] + z];
}
