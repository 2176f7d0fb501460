namespace Vexar.Core.Map;

/// <summary>Loads the roads and buildings into the texture that is laid over the tile.</summary>
public sealed class StructureInstaller(bool showLog) : RasterInstaller("structure", showLog), IStructureInstaller
{
    protected override PixelTexture? TextureFor(RawDozurTile raw) => raw.StructureImage;

    protected override void Record(RawDozurTile raw, RawTileStatus status, Option<TileFetchFailure> failure) =>
        (raw.StructureStatus, raw.StructureFailure) = (status, failure);
}
