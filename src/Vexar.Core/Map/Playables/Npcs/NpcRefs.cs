namespace Vexar.Core.Map;

/// <summary>What an NPC reference is resolved against.</summary>
public readonly record struct NpcRefResolveContext(ICharacter Character);

/// <summary>Content that names an NPC: directly, through alternatives, or not at all.</summary>
[SerializationRequiresSpecifiedType]
public interface INpcRef
{
    Option<Id<NpcDefinition>> TryResolve(NpcRefResolveContext context);
}

[SerializationRequiresSpecifiedType]
public sealed class ConstNpcRef : INpcRef
{
    public Id<NpcDefinition> NpcId { get; set; }

    public Option<Id<NpcDefinition>> TryResolve(NpcRefResolveContext context) => NpcId.Some();
}

/// <summary>The first of its references that names someone.</summary>
[SerializationRequiresSpecifiedType]
public sealed class DynamicNpcRef : INpcRef
{
    public INpcRef[] Refs { get; set; } = [];

    public Option<Id<NpcDefinition>> TryResolve(NpcRefResolveContext context)
    {
        foreach (var reference in Refs)
            if (reference.TryResolve(context).HasValOut(out var id))
                return id.Some();
        return default;
    }
}

[SerializationRequiresSpecifiedType]
public sealed class MissingNpcRef : INpcRef
{
    public Option<Id<NpcDefinition>> TryResolve(NpcRefResolveContext context) => default;
}

/// <summary>An NPC with the conditions under which content means them; resolving does not weigh the conditions.</summary>
[SerializationRequiresSpecifiedType]
public sealed class PrereqNpcRef : INpcRef
{
    public Id<NpcDefinition> NpcId { get; set; }
    public IMapPinPrereq[] Prereqs { get; set; } = [];

    public Option<Id<NpcDefinition>> TryResolve(NpcRefResolveContext context) => NpcId.Some();
}

/// <summary>An NPC kept under a record; it names nobody yet.</summary>
[SerializationRequiresSpecifiedType]
public sealed class RecordNpcRef : INpcRef
{
    public Id<ContentKeyword>[] RecordKey { get; set; } = [];

    public Option<Id<NpcDefinition>> TryResolve(NpcRefResolveContext context) => default;
}
