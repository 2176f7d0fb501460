namespace Vexar.Core.Map;

/// <summary>An installer of a layer that comes as a picture.</summary>
public abstract class RasterInstaller(string layer, bool showLog) : TileDataInstaller<RasterTile>(showLog)
{
    protected sealed override TileFetchFailure? Decode(RasterTile data, RawDozurTile raw)
    {
        Trace(raw, "checking readability");
        if (TextureFor(raw) is not { IsDestroyed: false } texture)
            return Skip(raw, TileFetchFailure.Cause.UnreadableTex, $"unreadable {layer} image");

        Trace(raw, $"loading {layer} texture data");
        try
        {
            if (data.Picture is { } picture)
            {
                using (picture)
                    texture.Load(picture);
            }
            else if (!texture.TryLoad(data.Data))
                throw new InvalidDataException($"raw {layer} image is not readable");
            Sample(texture, raw);
        }
        catch (InvalidDataException e)
        {
            Log.Error(Line(raw, $"failed loading {layer} texture, e: '{e}'"));
            return new(raw.T.CanonicalTileId, TileFetchFailure.Cause.Exception, e);
        }

        Trace(raw, $"{texture.Width}x{texture.Height} finalizing");
        return null;
    }

    /// <summary>The texture that receives the picture.</summary>
    protected abstract PixelTexture? TextureFor(RawDozurTile raw);

    /// <summary>Fills the tile's rasters from the picture, for a layer that has any.</summary>
    protected virtual void Sample(PixelTexture picture, RawDozurTile raw) { }
}
