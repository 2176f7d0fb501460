namespace Vexar.Core.Map;

/// <summary>Reads a tile's heights from a picture whose colours encode them.</summary>
public sealed class ElevationInstaller(MapMasterParams mapParams, bool showLog)
    : RasterInstaller(showLog),
        IElevationInstaller
{
    private readonly PixelTexture _wTex = new(mapParams.Pull.PullRasterSize, mapParams.Pull.PullRasterSize);

    // The picture's bytes, read afresh for each tile: a copy of their own for each, as the map is crossed fast, was
    // half of what the map allocated, and brought on collections that aged the other tiles' data on its way out.
    private byte[] _bytes = [];

    protected override string UnreadableText => "encountered unreadable elevation image, skipping";
    protected override string LoadingText => "loading elevation texture data";
    protected override string NotReadableText => "raw elevation image is not readable";

    protected override PixelTexture TextureFor(RawDozurTile raw) => raw.ElevationImage | _wTex;

    protected override string LoadFailureLine(RawDozurTile raw, Exception e) =>
        Line(raw, string.Format("failed loading elevation texture, e: '{0}'", e));

    // Heights half written are worse than none.
    protected override void OnFailed(RawDozurTile raw) => Array.Clear(raw.Elevation.Data);

    protected override void Sample(PixelTexture picture, RawDozurTile raw)
    {
        var (side, samples) = (mapParams.Pull.RawRasterSize, raw.MeshAxisSize);
        if (picture.Width != side || picture.Height != side)
            throw new InvalidDataException($"The picture is {picture.Width}x{picture.Height}, not {side}x{side}.");
        if (_bytes.Length != side * side * 4)
            _bytes = new byte[side * side * 4];
        picture.CopyArgbBytes(_bytes);
        raw.Elevation.Set(
            MoreMapSdkConversions.RgbBytesToHeightFloats(_bytes, side, side, samples, samples, Axis.X, Axis.X)
        );
    }

    protected override void Record(RawDozurTile raw, RawTileStatus status, Option<TileFetchFailure> failure) =>
        (raw.ElevationStatus, raw.ElevationFailure) = (status, failure);
}
