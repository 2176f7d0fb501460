/*
 * Checks the game's pictures in two ways. The first test reads the pixels behind each named sprite
 * and demands that it is neither blank nor the same as an earlier one; the second starts the
 * resource stage and demands a value in the sprite, material and texture repositories, apart from
 * a list of optional names.
 */
namespace Vexar.Core.Tests;

public sealed class SpriteTests
{
    [Fact]
    public void EverySpriteDrawsAPictureOfItsOwn()
    {
        Dictionary<int, string> seen = [];
        foreach (var name in Sprites.Names)
        {
            var sprite = Sprites.Get(name);
            var texture = (PixelTexture)sprite.Texture;
            // UvRect.Min is a fraction of the texture, so scaling it by width and height gives the
            // sprite's corner in pixels.
            var corner = sprite.UvRect.Min * new Vector2(texture.Width, texture.Height);
            var (picture, ink) = (new HashCode(), 0f);
            // Takes one pixel in four, so pictures that differ only in the skipped ones count as
            // alike.
            for (var y = 0; y < sprite.Size.Y; y += 2)
            for (var x = 0; x < sprite.Size.X; x += 2)
            {
                var pixel = texture.GetPixel((int)corner.X + x, (int)corner.Y + y);
                picture.Add(pixel);
                ink += pixel.A;
            }
            var print = picture.ToHashCode();
            Assert.True(ink > 20, $"{name} is blank");
            // The message is built even on success; TryAdd runs first, so seen[print] already has
            // an entry.
            Assert.True(seen.TryAdd(print, name), $"{name} looks like {seen[print]}");
        }
    }

    [Fact]
    public void EverySpriteMaterialAndTextureOfTheGameIsInstalled()
    {
        using var host = new HeadlessHost();
        var resources = new ResourceStage(host).Resources;

        string[] empty =
        [
            .. EmptyIn(resources.Sprites),
            .. EmptyIn(resources.Materials),
            .. EmptyIn(resources.Textures),
        ];

        Assert.Empty(empty.Except(Manifests.Optional));
        // The go-back icons and the anatomy group's icon have no manifest entry, and keep the empty sprite.
        Assert.All(
            new[]
            {
                resources.Sprites.GoBackExitIcon,
                resources.Sprites.GoBackBackIcon,
                resources.Sprites.IconStatGroupAnatomy,
            },
            sprite => Assert.Equal(AppSprite.Empty, sprite)
        );

        // A property whose type has no HasVal yields null, which is not false, and so is passed
        // over.
        static IEnumerable<string> EmptyIn<T>(T repository) =>
            from property in typeof(T).GetProperties()
            where property.PropertyType.GetProperty("HasVal")?.GetValue(property.GetValue(repository)) is false
            select property.Name;
    }
}
