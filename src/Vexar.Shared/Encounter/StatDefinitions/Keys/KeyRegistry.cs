using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>The keys of one family by label, gathered from the classes that declare them.</summary>
internal sealed class KeyRegistry<TKey>(Func<Type, string, TKey> createKey, params Type[] definitionClasses)
{
    private readonly Lock _gate = new();
    private readonly List<TKey> _list = [];
    private readonly Dictionary<string, TKey> _byLabel = [];

    /// <summary>The classes that declare the keys, which set them by reflection as each is first touched.</summary>
    public IReadOnlyList<Type> DefinitionClasses => definitionClasses;

    public IReadOnlyList<TKey> List => Complete()._list;
    public IReadOnlyDictionary<string, TKey> ByLabel => Complete()._byLabel;

    /// <summary>
    /// Gives each key of a class the label of its own name, whether the class declares its keys as accessors or, as
    /// the event classes do, as read-only fields.
    /// </summary>
    public void Define(Type definitionClass)
    {
        // Content is parsed on worker threads, any of which can be the first to touch a class.
        lock (_gate)
        {
            ReflectionMore.AssignDefinitions(
                definitionClass.GetProperties().InDeclarationOrder(),
                _list.Some(),
                _byLabel.Some(),
                createKey
            );
            ReflectionMore.AssignDefinitions(
                definitionClass.GetFields(BindingFlags.Public | BindingFlags.Static).InDeclarationOrder(),
                _list.Some(),
                _byLabel.Some(),
                createKey
            );
        }
    }

    private KeyRegistry<TKey> Complete()
    {
        foreach (var definitionClass in definitionClasses)
            RuntimeHelpers.RunClassConstructor(definitionClass.TypeHandle);
        return this;
    }
}
