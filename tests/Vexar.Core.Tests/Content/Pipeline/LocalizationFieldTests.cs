using System.Reflection;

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

    // An id may name no text at all: its code, and what its constructors take for it, may be null.
    [Fact]
    public void An_ids_code_may_be_null()
    {
        var context = new NullabilityInfoContext();
        var codes = typeof(LocId)
            .GetConstructors()
            .SelectMany(form => form.GetParameters())
            .Where(p => p.Name is "code" or "Code")
            .Select(context.Create)
            .Append(context.Create(typeof(LocId).GetField(nameof(LocId.Code))!))
            .ToList();

        Assert.Equal(3, codes.Count);
        Assert.All(codes, code => Assert.Equal(NullabilityState.Nullable, code.WriteState));
    }

    [Fact]
    public void A_note_gives_its_text_through_the_interface_and_reads_back_from_json()
    {
        IAnnotatedLoc note = new RangeAnnotatedLoc(new("range_note"), -1.5f, 3, false);
        Assert.Equal(new LocId("range_note"), note.Loc);

        var json = JsonConvert.SerializeObject(note, AppConsts.DefaultJsonSettings);
        Assert.Equal(note, JsonConvert.DeserializeObject<IAnnotatedLoc>(json, AppConsts.DefaultJsonSettings));
    }
}
