namespace Vexar.Core.Tests;

public sealed class LocalizationFieldTests
{
    // An identifier, an affix and a note are plain values: each member is a field that only its constructor sets,
    // in the order the constructor takes them, so that a note still reads its text through the interface.
    public static TheoryData<Type, string[]> Values =>
        new()
        {
            { typeof(LocId), ["Code", "Type"] },
            { typeof(LocalizedAffix), ["AffixText", "Description", "Type", "Color", "Priority"] },
            { typeof(RangeAnnotatedLoc), ["Loc", "Min", "Max", "IsPositiveValueDesirable"] },
            { typeof(ValueAnnotatedLoc), ["Loc", "Value", "IsPositiveValueDesirable"] },
            { typeof(EnigmaticAnnotatedLoc), ["Loc", "Color"] },
        };

    [Theory]
    [MemberData(nameof(Values))]
    public void Each_value_is_its_read_only_fields_in_order(Type type, string[] fields) =>
        Assert.Equal(fields.Select(field => (field, true)), OpenFields.Of(type));

    [Fact]
    public void A_note_gives_its_text_through_the_interface_and_reads_back_from_json()
    {
        IAnnotatedLoc note = new RangeAnnotatedLoc(new("range_note"), -1.5f, 3, false);
        Assert.Equal(new LocId("range_note"), note.Loc);

        var json = JsonConvert.SerializeObject(note, AppConsts.DefaultJsonSettings);
        Assert.Equal(note, JsonConvert.DeserializeObject<IAnnotatedLoc>(json, AppConsts.DefaultJsonSettings));
    }
}
