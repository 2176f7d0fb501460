/*
 * Pins the texts, text ids and public shape of the game's exception kinds. Most tests construct an
 * exception and compare its whole Message, so a change of wording or argument order fails here.
 * The last test uses reflection instead, through the Forms and Fields helpers, to fix the
 * constructors and public fields that other code relies on. The tests share no state and can run
 * in any order.
 */
using System.Reflection;

namespace Vexar.Utilities.Tests;

/// <summary>The game's failure kinds and the texts that they build.</summary>
public sealed class FailureKindTests
{
    [Fact]
    public void Only_a_failure_given_a_text_id_has_one()
    {
        var id = "alert/saved/message".ToEngineLocKey();

        Assert.Equal(id, new VexarException("m", id).TryGetLoc().Val);
        Assert.Equal(id, new VexarException("m", id, new Exception("c")).TryGetLoc().Val);
        // A cause alone does not supply a text id; the result is then empty rather than an
        // exception.
        Assert.False(new VexarException("m").TryGetLoc().HasVal);
        Assert.False(new VexarException("m", new Exception("c")).TryGetLoc().HasVal);
    }

    [Fact]
    public void Any_failure_becomes_a_game_failure_that_keeps_it_as_its_cause()
    {
        Exception thrown;
        try
        {
            // Really thrown, not just constructed, because StackTrace is null until an exception
            // is thrown and the debug details below must contain it.
            throw new InvalidOperationException("m");
        }
        catch (Exception e)
        {
            thrown = e;
        }
        var already = new UnexpectedNullVexarException("pin", typeof(string));

        var made = thrown.ToVexarE();

        // A failure that is already a game kind comes back as the same instance, so converting
        // twice does not nest it.
        Assert.Same(already, already.ToVexarE());
        Assert.Equal("m", made.Message);
        Assert.Same(thrown, made.InnerException);
        Assert.Equal($"m\n\nexception\nm\n\nstacktrace\n{thrown.StackTrace}", made.GetDebugDetails());
        // With no cause to describe, the details are the message alone, without the exception and
        // stack trace sections.
        Assert.Equal("pin : String is null", already.GetDebugDetails());
    }

    [Fact]
    public void Each_kind_builds_its_message()
    {
        Assert.Equal(
            "'level' : 'Scene' @ 'scenes'",
            new FailedToFindObjectVexarException("level", "Scene", "scenes").Message
        );
        // The actual type is passed before the expected one; swapping them would still compile but
        // reverse the sentence.
        Assert.Equal(
            "'cast' : 'Int32' was not expected type 'String'",
            new UnexpectedTypeVexarException("cast", typeof(int), typeof(string)).Message
        );
        var dummy = new DummyFeatureException(typeof(FailureKindTests), "Fly");
        Assert.Equal("FailureKindTests cannot Fly as it is a dummy", dummy.Message);
        Assert.Equal(typeof(FailureKindTests), dummy.Type);
        Assert.Equal("{\"warnings\":[]}", new VexarApiResponseHasWarningsException("{\"warnings\":[]}").Message);
    }

    [Fact]
    public void An_unhandled_type_names_the_value_and_what_could_be_handled()
    {
        // The generic list shows that type arguments are written out too, as List`1<String>.
        Type[] handled = [typeof(int), typeof(List<string>)];

        Assert.Equal("unhandled null", new UnhandledTypeException(null).Message);
        // The type name comes from the value itself: 5L is boxed as a long, so the text says
        // Int64.
        Assert.Equal("unhandled Int64 '5'", new UnhandledTypeException(5L).Message);
        Assert.Equal(
            "unhandled Int64 '5' (can handle: 'Int32, List`1<String>')",
            new UnhandledTypeException(5L, handled).Message
        );
        Assert.Equal(
            "unhandled null (can handle: 'Int32, List`1<String>')",
            new UnhandledTypeException(null, false, handled).Message
        );
        // The flag says whether null counts as handled: true puts "null" at the head of the list,
        // false leaves it out.
        Assert.Equal(
            "unhandled null (can handle: 'null, Int32, List`1<String>')",
            new UnhandledTypeException(null, true, handled).Message
        );
        Assert.Equal("unhandled null (can handle: 'null, ')", new UnhandledTypeException(null, true, []).Message);
    }

    [Fact]
    public void An_unhandled_case_names_its_type_and_value()
    {
        // DayOfWeek runs from 0 to 6, so 9 has no name and is printed as its number.
        Assert.Equal("unhandled DayOfWeek 9", new UnhandledCaseException<DayOfWeek>((DayOfWeek)9).Message);
        // A null value has no runtime type, so the name must come from the type argument.
        Assert.Equal("unhandled List`1<Int32> null", new UnhandledCaseException<List<int>?>(null).Message);
    }

    // Callers build the base kind in four ways, and handlers read the kinds' values as fields. Forms are the names of
    // each constructor's parameter types.
    [Fact]
    public void The_kinds_offer_their_construction_forms_and_read_their_values_as_fields()
    {
        // The expected forms are in ordinal order because Forms sorts them, so the order of
        // declaration does not matter here.
        Assert.Equal(
            ["String", "String Exception", "String LocId", "String LocId Exception"],
            Forms(typeof(VexarException))
        );
        Assert.Equal(["SceneOperation"], Forms(typeof(AsyncHandleFailedVexarException)));
        // Fields leaves out inherited fields, so this list covers only what VexarException itself
        // declares, and the derived kinds below do not repeat these two.
        Assert.Equal(["VexarExceptionMessage", "LocOverride"], Fields(typeof(VexarException)));
        Assert.Equal(["Type", "DummyFunction"], Fields(typeof(DummyFeatureException)));
        Assert.Equal(["Name", "ExpectedType", "ActualType"], Fields(typeof(UnexpectedTypeVexarException)));
    }

    /// <summary>
    /// Sees public constructors only. One taking a string and an Exception becomes "String
    /// Exception"; one without parameters would become an empty string.
    /// </summary>
    private static string[] Forms(Type kind) =>
        [
            .. kind.GetConstructors()
                .Select(form =>
                    string.Join(" ", form.GetParameters().Select(parameter => parameter.ParameterType.Name))
                )
                .Order(StringComparer.Ordinal),
        ];

    // Every open field in the order the kind declares it; one that could be written after construction fails here.
    private static string[] Fields(Type kind) =>
        [
            .. kind.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(field => field.MetadataToken)
                .Select(field => field.IsInitOnly ? field.Name : $"{field.Name} (writable)"),
        ];
}
