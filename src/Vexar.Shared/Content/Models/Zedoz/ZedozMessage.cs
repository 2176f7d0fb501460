/*
 * Holds a message as an ordered array of components and turns its text into words only when a
 * preview is asked for.
 */
namespace Vexar.Core.Content;

/// <summary>A message from a contact.</summary>
public sealed class ZedozMessage : ContentRecord<ZedozMessage>
{
    public ZedozMessage() { }

    public ZedozMessage(IZedozMessageComponent[] components) => Components = components;

    [AllowDuplicate]
    public IZedozMessageComponent[] Components { get; set; } = [];

    /// <summary>
    /// Only the first text component counts: an image followed by texts A and B previews as A.
    /// </summary>
    public string GetPreviewText(ILocRepo locRepo) =>
        Components.OfType<ZedozTextMessageComponent>().FirstOrDefault() is { } first
            ? locRepo.Get(first.Text, [])
            : "no text";

    public override string ToString() => Components.ToGroceryList();
}
