namespace Vexar.Core.Map;

/// <summary>Loads the roads and buildings into the texture that is laid over the tile.</summary>
public sealed class StructureInstaller(bool showLog) : RasterInstaller(showLog), IStructureInstaller
{
    protected override string UnreadableText => "encountered unreadable structure image, skipping";
    protected override string LoadingText => "loading structure texture data";
    protected override string NotReadableText => "raw structure image is not readable";

    protected override string LoadFailureText(Exception e) => $"failed loading structure working texture e: '{e}'";

    protected override PixelTexture? TextureFor(RawDozurTile raw) => raw.StructureImage;

    protected override void Record(RawDozurTile raw, RawTileStatus status, Option<TileFetchFailure> failure) =>
        (raw.StructureStatus, raw.StructureFailure) = (status, failure);
}
