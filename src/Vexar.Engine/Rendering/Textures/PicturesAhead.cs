namespace Vexar.Engine;

/// <summary>
/// The painted pictures of a screen that is yet to show: they are painted on other threads, and then placed in the atlas
/// and sent to the device in a frame that has room, so that the frame that first draws the screen does neither.
/// </summary>
public sealed class PicturesAhead
{
    private readonly List<Sprite> _sprites;

    /// <summary>Starts painting, on other threads, the sprites of a template or a scene object and of all under it.</summary>
    public PicturesAhead(SceneObject root)
    {
        _sprites = [];
        AddShownUnder(root, [], _sprites);
        foreach (var sprite in _sprites)
            sprite.PaintAhead();
    }

    /// <summary>Whether they have all been placed.</summary>
    public bool IsPlaced { get; private set; }

    /// <summary>
    /// Once every one is painted, places them in the atlas in the order found, and has the window send their textures
    /// before it next draws. It waits for none: until all are painted it does nothing, and says so.
    /// </summary>
    public bool TryPlace()
    {
        if (IsPlaced)
            return true;
        if (!_sprites.TrueForAll(sprite => sprite.IsReadyToPlace))
            return false;
        var sent = new HashSet<Texture>();
        foreach (var sprite in _sprites)
            if (sprite.Texture is PixelTexture texture && sent.Add(texture))
                Drawing.Prepare(texture);
        IsPlaced = true;
        return true;
    }

    /// <summary>Adds each sprite that an object or one under it shows, active or not, once, in the order found.</summary>
    public static void AddShownUnder(SceneObject root, HashSet<Sprite> found, List<Sprite> shown)
    {
        foreach (var image in root.GetAllInChildren<Image>(includeInactive: true))
            Add(image.Sprite, found, shown);
        foreach (var particles in root.GetAllInChildren<ParticleRenderer>(includeInactive: true))
            Add(particles.Sprite, found, shown);
        foreach (var renderer in root.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            Add(renderer.Sprite, found, shown);
    }

    /// <summary>Adds a sprite once.</summary>
    public static void Add(Sprite? sprite, HashSet<Sprite> found, List<Sprite> shown)
    {
        if (sprite is not null && found.Add(sprite))
            shown.Add(sprite);
    }
}
