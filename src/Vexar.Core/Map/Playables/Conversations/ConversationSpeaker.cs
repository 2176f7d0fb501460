namespace Vexar.Core.Map;

/// <summary>Who says a line.</summary>
public sealed class ConversationSpeaker
{
    public ConversationSpeaker() { }

    public ConversationSpeaker(LocId name, AssetId<Texture> portrait, string localLabel) =>
        (Name, Portrait, LocalLabel) = (name, portrait, localLabel);

    public LocId Name { get; set; } = LocId.Missing;
    public AssetId<Texture> Portrait { get; set; } = MissingAssetId.Texture;

    /// <summary>The label of the pawn or prop that plays the speaker's emotes.</summary>
    public string LocalLabel { get; set; } = "speaker";
}
