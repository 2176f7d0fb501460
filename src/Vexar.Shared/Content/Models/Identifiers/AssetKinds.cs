namespace Vexar.Core.Content;

// Kinds of the game's own prefabs, for a shared record that names one by its asset identifier. The game's class of
// that kind implements it, and the game names the same asset as that class.

/// <summary>An effect that plays once.</summary>
public interface IImpulseFxKind : IPrefabKind;

/// <summary>An effect that plays until it is stopped.</summary>
public interface ISustainedFxKind : IPrefabKind;

/// <summary>The model of an item or a currency, as it is shown in a slot, in the hand and in the world.</summary>
public interface IItemAnatomyKind : IPrefabKind;

/// <summary>The banner that the store shows a bundle with.</summary>
public interface IStoreBannerKind : IPrefabKind;

/// <summary>Placeholders for optional references to prefabs of a kind. None of them is valid.</summary>
public static class MissingAssetKind
{
    public static readonly AssetId<IImpulseFxKind> ImpulseFx = new("", Folders.Prefab.Some());
    public static readonly AssetId<ISustainedFxKind> SustainedFx = new("", Folders.Prefab.Some());
    public static readonly AssetId<ISpriteKind> Sprite = new("", Folders.Sprite.Some());
    public static readonly AssetId<ITextureKind> Texture = new("", Folders.Texture.Some());
    public static readonly AssetId<IItemAnatomyKind> ItemAnatomy = new("", Folders.Prefab.Some());
}
