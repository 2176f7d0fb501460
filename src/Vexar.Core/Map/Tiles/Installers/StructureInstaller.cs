namespace Vexar.Core.Map;

/// <summary>Loads the roads and buildings into the texture that is laid over the tile.</summary>
public sealed class StructureInstaller : RasterInstaller, IStructureInstaller
{
    /// <summary>Takes the map's parameters as every installer does, though the picture needs none of them.</summary>
    public StructureInstaller(MapMasterParams mapParams, bool showLog)
        : base(showLog) { }

    protected override string UnreadableText => "encountered unreadable structure image, skipping";
    protected override string LoadingText => "loading structure texture data";
    protected override string NotReadableText => "raw structure image is not readable";

    protected override string LoadFailureLine(RawDozurTile raw, Exception e) =>
        Line(raw, string.Format("failed loading structure working texture e: '{0}'", e));

    protected override PixelTexture? TextureFor(RawDozurTile raw) => raw.StructureImage;

    protected override void Record(RawDozurTile raw, RawTileStatus status, Option<TileFetchFailure> failure) =>
        (raw.StructureStatus, raw.StructureFailure) = (status, failure);
}
