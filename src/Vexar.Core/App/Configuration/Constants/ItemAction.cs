/*
 * Builds a fixed set of inspect actions by reflection, so a public static property is itself the
 * declaration of an action. The static constructor fills the properties, the list and the
 * dictionary in one pass before any member is first used.
 */
using System.Reflection;

namespace Vexar.Core.App;

/// <summary>The actions offered when an item is inspected, each labelled by its property's name in snake_case.</summary>
public static class ItemAction
{
    private static readonly List<InspectItemActionKey> AllList = [];
    private static readonly Dictionary<string, InspectItemActionKey> AllDict = [];

    /// <summary>
    /// Field initializers run before this body, so both collections already exist here. Renaming a
    /// property changes its label: LinkToStore gives link_to_store.
    /// </summary>
    static ItemAction() =>
        ReflectionMore.AssignDefinitions(
            typeof(ItemAction).GetProperties(BindingFlags.Public | BindingFlags.Static).InDeclarationOrder(),
            AllList,
            AllDict
        );

    public static InspectItemActionKey Equip { get; private set; }
    public static InspectItemActionKey LinkToStore { get; private set; }
    public static InspectItemActionKey PurchaseInStore { get; private set; }
    public static InspectItemActionKey CraftUpgrade { get; private set; }
    public static InspectItemActionKey Delete { get; private set; }
    public static InspectItemActionKey Consume { get; private set; }

    public static IReadOnlyList<InspectItemActionKey> All => AllList;

    public static IReadOnlyDictionary<string, InspectItemActionKey> AllAsDict => AllDict;
}
