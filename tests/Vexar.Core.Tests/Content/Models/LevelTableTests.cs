namespace Vexar.Core.Tests;

public sealed class LevelTableTests
{
    private static readonly LevelTable Table = Json.Read<LevelTable>(
        """{"admin_console_display_name": "levels", "id": 9, "min_level": 5, "max_level": 7, "levels": [{"xp_required": 10}, {"xp_required": 20}, {"xp_required": 30}]}"""
    );

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 30)]
    [InlineData(4, 30)]
    [InlineData(100, 30)]
    public void A_level_outside_the_table_takes_its_nearest_entry(int level, int xpRequired) =>
        Assert.Equal(xpRequired, Table.GetRequirementsForNextLevel(level).XpRequired);

    [Fact]
    public void The_bounds_come_from_the_entries_and_are_never_stored()
    {
        Assert.Equal((1, 3, 0), (Table.MinLevel, Table.MaxLevel, Table.Id.Value));
        Assert.Equal(
            """{"admin_console_display_name":"levels","levels":[{"xp_required":10},{"xp_required":20},{"xp_required":30}]}""",
            Json.Write(Table)
        );
    }

    [Fact]
    public void A_table_whose_content_names_no_levels_has_none()
    {
        Assert.Null(Json.Read<LevelTable>("""{"admin_console_display_name": "levels"}""").Levels);
        Assert.Null(new LevelTable().Levels);
    }

    // The table is a content record like any other, so a kind of record can give its name and identifier its own way.
    [Fact]
    public void Its_name_and_identifier_are_those_that_every_content_record_lets_a_kind_override()
    {
        string[] overridable =
        [
            .. typeof(LevelTable)
                .GetMembers()
                .Where(member => member.DeclaringType != typeof(object))
                .Where(member =>
                    member
                        is System.Reflection.MethodInfo { IsVirtual: true, IsFinal: false, IsSpecialName: false }
                            or System.Reflection.PropertyInfo { GetMethod: { IsVirtual: true, IsFinal: false } }
                )
                .Select(member => member.Name)
                .Distinct()
                .Order(),
        ];
        Assert.Equal(["GetIdVal", "Id", "KestrumName"], overridable);
    }
}
