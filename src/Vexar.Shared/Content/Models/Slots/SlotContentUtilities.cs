/*
 * Returns the first match in Slots.All, so Charm gives CharmSlot.First, None gives an empty option
 * and an undefined enum value throws.
 */
namespace Vexar.Core.Content;

/// <summary>Finds slots by what they accept.</summary>
public static class SlotContentUtilities
{
    public static Option<IMannequinSlot> GetFirstPossibleSlot(this SlotContent content) =>
        !Enum.IsDefined(content) ? throw new UnhandledCaseException<SlotContent>(content)
        : Slots.All.FirstOrDefault(slot => slot.AllowedContent == content) is { } first ? first.Some()
        : default;
}
