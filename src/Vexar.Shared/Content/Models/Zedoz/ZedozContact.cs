namespace Vexar.Core.Content;

/// <summary>Someone in the directory of the Zedoz, the character's phone.</summary>
public sealed class ZedozContact : ContentRecord<ZedozContact>
{
    public ZedozContact() { }

    /// <summary>A contact as the directory shows it; its identifier and what a call brings are left unset.</summary>
    public ZedozContact(
        AssetId<ITextureKind> avatar,
        string kestrumName,
        LocId title,
        LocId bio,
        LocId dialVerb,
        bool hasCallSequence,
        ZedozKabbalahNodeType[] callSequence
    )
    {
        (Avatar, KestrumName, Title, Bio, DialVerb) = (avatar, kestrumName, title, bio, dialVerb);
        (HasCallSequence, CallSequence) = (hasCallSequence, callSequence);
    }

    // A contact authored without a name has none, rather than an empty one.
    [JsonProperty("admin_console_display_name")]
    public override string KestrumName { get; set; } = null!;

    public AssetId<ITextureKind> Avatar { get; set; } = MissingAssetKind.Texture;
    public LocId Title { get; set; } = LocId.Missing;
    public LocId Bio { get; set; } = LocId.Missing;
    public LocId DialVerb { get; set; } = LocId.Missing;
    public bool HasCallSequence { get; set; }
    public ZedozKabbalahNodeType[] CallSequence { get; set; } = [];
    public bool CallResponseExists { get; set; }
    public LocalMapStatePin? CallResponsePin { get; set; }

    public override string ToString() => $"contact '{Title}' avatar: '{Avatar}'";
}
