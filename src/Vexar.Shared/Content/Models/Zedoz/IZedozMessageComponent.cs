/*
 * Models the parts a message is built from: words, a picture or symbols to dial. The shared
 * interface has no members, so code that reads a message must test for the concrete class, as
 * ZedozMessage does to find its text. Each class can be made empty and filled afterwards, or
 * filled by its constructor.
 */
namespace Vexar.Core.Content;

/// <summary>One part of a Zedoz message.</summary>
[SerializationRequiresSpecifiedType]
public interface IZedozMessageComponent;

/// <summary>Words in a message.</summary>
[SerializationRequiresSpecifiedType]
public sealed class ZedozTextMessageComponent : IZedozMessageComponent
{
    public ZedozTextMessageComponent() { }

    public ZedozTextMessageComponent(LocId text) => Text = text;

    public LocId Text { get; set; }

    /// <summary>
    /// Gives the localisation identifier, not the words a player reads, which take an ILocRepo to
    /// find.
    /// </summary>
    public override string ToString() => Text.ToString();
}

/// <summary>A picture in a message.</summary>
[SerializationRequiresSpecifiedType]
public sealed class ZedozImageMessageComponent : IZedozMessageComponent
{
    public ZedozImageMessageComponent() { }

    public ZedozImageMessageComponent(AssetId<ITextureKind> imageId) => ImageId = imageId;

    public AssetId<ITextureKind> ImageId { get; set; }

    public override string ToString() => ImageId.ToString();
}

/// <summary>Symbols to dial, in a message.</summary>
[SerializationRequiresSpecifiedType]
public sealed class ZedozDialSequenceMessageComponent : IZedozMessageComponent
{
    public ZedozKabbalahNodeType[] DialSequence = [];

    public ZedozDialSequenceMessageComponent() { }

    /// <summary>
    /// Keeps the caller's own array, so a later change to its elements shows in the message.
    /// </summary>
    public ZedozDialSequenceMessageComponent(ZedozKabbalahNodeType[] dialSequence) => DialSequence = dialSequence;
}
