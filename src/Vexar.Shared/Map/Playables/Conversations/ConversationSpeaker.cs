namespace Vexar.Core.Map;

/// <summary>Who says a line.</summary>
public sealed class ConversationSpeaker
{
    public ConversationSpeaker() { }

    public ConversationSpeaker(LocId name, AssetId<ITextureKind> portrait, string localLabel) =>
        (Name, Portrait, LocalLabel) = (name, portrait, localLabel);

    public LocId Name { get; set; } = LocId.Missing;
    public AssetId<ITextureKind> Portrait { get; set; } = MissingAssetKind.Texture;

    /// <summary>The label of the pawn or prop that plays the speaker's emotes.</summary>
    public string LocalLabel { get; set; } = "speaker";
}
