namespace Vexar.Core.Map;

/// <summary>An installer of a layer that comes as a picture.</summary>
public abstract class RasterInstaller(bool showLog) : TileDataInstaller<RasterTile>(showLog)
{
    /// <summary>What is logged of a texture that cannot take the picture.</summary>
    protected abstract string UnreadableText { get; }

    protected abstract string LoadingText { get; }

    /// <summary>The message of the failure of a picture that cannot be decoded.</summary>
    protected abstract string NotReadableText { get; }

    protected sealed override TileFetchFailure? Decode(RasterTile data, RawDozurTile raw)
    {
        Trace(raw, "checking readability");
        if (TextureFor(raw) is not { IsDestroyed: false } texture)
            return Skip(raw, TileFetchFailure.Cause.UnreadableTex, UnreadableText);

        Trace(raw, LoadingText);
        try
        {
            if (data.Picture is { } picture)
            {
                using (picture)
                    texture.Load(picture);
            }
            else if (!texture.TryLoad(data.Data))
                throw new InvalidDataException(NotReadableText);
        }
        catch (Exception e)
        {
            return Fail(raw, LoadFailureLine(raw, e), e);
        }

        try
        {
            Sample(texture, raw);
        }
        catch (Exception e)
        {
            return Fail(raw, SampleFailureLine(raw, e), e);
        }

        Trace(raw, $"{texture.Width}x{texture.Height} finalizing");
        return null;
    }

    /// <summary>The texture that receives the picture.</summary>
    protected abstract PixelTexture? TextureFor(RawDozurTile raw);

    /// <summary>The error logged when the picture cannot be loaded.</summary>
    protected abstract string LoadFailureLine(RawDozurTile raw, Exception e);

    /// <summary>The error logged when the tile's rasters cannot be read from a picture that was loaded.</summary>
    protected virtual string SampleFailureLine(RawDozurTile raw, Exception e) => LoadFailureLine(raw, e);

    /// <summary>Fills the tile's rasters from the picture, for a layer that has any.</summary>
    protected virtual void Sample(PixelTexture picture, RawDozurTile raw) { }

    /// <summary>Undoes what a failed decoding left half done.</summary>
    protected virtual void OnFailed(RawDozurTile raw) { }

    private TileFetchFailure Fail(RawDozurTile raw, string line, Exception e)
    {
        Log.Error(line);
        OnFailed(raw);
        return new(raw.T.CanonicalTileId, TileFetchFailure.Cause.Exception, e);
    }
}
