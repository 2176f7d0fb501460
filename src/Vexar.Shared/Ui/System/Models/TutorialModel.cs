/*
 * Holds the texts, keyword and emblem sprite of one tutorial pop-up as plain data; an entry counts
 * as valid unless IsValid is set to false.
 */
namespace Vexar.Core.Ui;

/// <summary>One tutorial pop-up.</summary>
public sealed class TutorialModel : ContentRecord<TutorialModel>
{
    public bool IsValid { get; set; } = true;
    public LocId TitleLoc { get; set; }
    public LocId BodyLoc { get; set; }
    public LocId ContinueLoc { get; set; }
    public Id<ContentKeyword> TutorialKeyword { get; set; }
    public AssetId<ISpriteKind> EmblemSpriteId { get; set; }
}
