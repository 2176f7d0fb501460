namespace Vexar.Basics;

/// <summary>
/// A kind of loadable asset. An asset's identifier takes its usual folder from its kind, so that code without scenes,
/// such as a record that the server reads too, can name an asset of the engine's classes by a kind instead.
/// </summary>
public interface IAssetKind;

/// <summary>An object with its components, made from a template.</summary>
public interface IPrefabKind : IAssetKind;

/// <summary>A hand-made set of values, such as a manifest.</summary>
public interface IDataKind : IAssetKind;

/// <summary>A picture cut from a texture, as the interface draws it.</summary>
public interface ISpriteKind : IAssetKind;

/// <summary>A whole picture.</summary>
public interface ITextureKind : IAssetKind;

/// <summary>A sound to play.</summary>
public interface ISoundKind : IAssetKind;

/// <summary>A shader with its values.</summary>
public interface IMaterialKind : IAssetKind;
