/*
 * Reads NPC references from content JSON and checks which NPC id each resolves to, if any. Every
 * row goes through Json.Read, which picks the concrete reference by its "type", and then through
 * TryResolve with one shared context.
 */
namespace Vexar.Core.Tests;

public sealed class NpcRefTests
{
    /// <summary>
    /// The character stub answers nothing in particular, so no row can depend on the character's
    /// own data to find its NPC.
    /// </summary>
    private static readonly NpcRefResolveContext Context = new(Stub.Of<ICharacter>());

    private static string Npc(int id) => $$"""{"value": {{id}}, "type": "npc_definition"}""";

    /// <summary>
    /// A null expectation means the reference resolves to nobody. The dynamic reference takes the
    /// first entry that resolves: the missing one is passed over, 5 is taken and 6 is not reached.
    /// Without any "refs" it gives nobody, and an empty "prereqs" list lets NPC 7 through.
    /// </summary>
    public static TheoryData<string, int?> References =>
        new()
        {
            { $$"""{"type": "const_npc_ref", "npc_id": {{Npc(4)}}}""", 4 },
            { """{"type": "missing_npc_ref"}""", null },
            {
                $$"""{"type": "dynamic_npc_ref", "refs": [{"type": "missing_npc_ref"}, {"type": "const_npc_ref", "npc_id": {{Npc(5)}}}, {"type": "const_npc_ref", "npc_id": {{Npc(6)}}}]}""",
                5
            },
            { """{"type": "dynamic_npc_ref"}""", null },
            { $$"""{"type": "prereq_npc_ref", "npc_id": {{Npc(7)}}, "prereqs": []}""", 7 },
            { """{"type": "record_npc_ref", "record_key": [{"value": 1, "type": "content_keyword"}]}""", null },
        };

    [Theory]
    [MemberData(nameof(References))]
    public void AReferenceFromContentNamesItsNpcOrNobody(string json, int? expected)
    {
        var reference = Json.Read<INpcRef>(json);
        var resolved = reference.TryResolve(Context);
        Assert.Equal(expected, resolved.HasValOut(out var id) ? id.Value : null);
    }
}
