namespace Vexar.Core.Character;

/// <summary>Something that the Zedoz announces.</summary>
public interface IZedozNotification
{
    /// <summary>Seconds on screen; none leaves it to the view.</summary>
    Option<float> LifeTime { get; }
}

/// <summary>A new message from a contact, with a preview of its text.</summary>
public sealed record NewMessageZedozNotification(
    IAssetRef<Texture> Avatar,
    string ContactName,
    Id<ZedozContact> ContactId,
    string Message,
    Option<float> LifeTime,
    Action OnSelectMessage,
    Action OnSelectAvatar
) : IZedozNotification;
