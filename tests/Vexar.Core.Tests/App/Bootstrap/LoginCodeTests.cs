using System.Reflection;
using System.Runtime;

namespace Vexar.Core.Tests;

public sealed class LoginCodeTests
{
    // Renamed or removed methods, and the classes that the compiler names after their place in a file, fall out of the
    // list one by one, and the log-in then compiles them in its frames; most of the list must still name a method, or
    // it is recorded again with the workbench, and the test warns of any that are gone.
    private const double MostGone = 0.1;

    [Theory]
    [InlineData(LoginCode.ListName)]
    [InlineData(LoginCode.WayInListName)]
    [InlineData(LoginCode.PlainListName)]
    [InlineData(LoginCode.ReleaseListName)]
    [InlineData(LoginCode.ReleaseWayInListName)]
    public void TheLogInsListNamesMethodsThatCompile(string list)
    {
        // The lists begin with the program's first work, which starts the game's server too.
        HashSet<string> loaded = [];
        LoadWithWhatItNames(typeof(Vexar.Assets.BodyRig).Assembly, loaded);
        LoadWithWhatItNames(typeof(Vexar.Server.GameServer).Assembly, loaded);
        // The program itself, the window's library and what it binds are the program's, which the game's tests do not
        // load; a line over one of their classes may name it among its classes' arguments.
        var lines = LoginCode
            .Lines(list)
            .Where(line =>
                !ProgramsOwn.Any(own => line.Contains(own, StringComparison.Ordinal)) && !LoginCode.NamesFileLocal(line)
            )
            .ToList();

        Assert.True(lines.Count > 40, $"only {lines.Count} methods listed");
        var gone = lines.Where(line => !LoginCode.Names(line)).ToList();
        var goneText = $"{list}: no longer name a method: {string.Join(", ", gone)}";
        Assert.True(gone.Count <= MostGone * lines.Count, goneText);
        if (gone is not [])
            TestContext.Current.AddWarning(goneText);
        Assert.True(lines.Count(LoginCode.Compile) >= lines.Count - gone.Count);
    }

    private static readonly string[] ProgramsOwn = ["Vexar.Desktop.", "Vexar.Engine.Sdl.", "SDL.", "Silk.NET."];

    private static void LoadWithWhatItNames(Assembly assembly, HashSet<string> loaded)
    {
        foreach (var name in assembly.GetReferencedAssemblies())
            if (loaded.Add(name.FullName))
                LoadWithWhatItNames(Assembly.Load(name), loaded);
    }

    [Theory]
    [InlineData(
        "Vexar.Core.Ui.UiSystem",
        "Do",
        "instance void  (class System.String,int32)",
        "Vexar.Core.Ui.UiSystem\tDo\t2"
    )]
    [InlineData(
        "System.Collections.Generic.List`1[[System.Int32, System.Private.CoreLib]]",
        "get_Count",
        "instance int32  ()",
        "System.Collections.Generic.List`1[[System.Int32, System.Private.CoreLib]]\tget_Count\t0"
    )]
    [InlineData(
        "Vexar.Utilities.PipeHandle`2[System.__Canon,System.Int32]",
        "Run",
        "instance void  (pMT: 0x7f<pMT: 0x7f,pMT: 0x7f>,class System.Object[])",
        "Vexar.Utilities.PipeHandle`2[System.__Canon,System.Int32]\tRun\t2"
    )]
    [InlineData("dynamicClass", "CreateList", "class System.Object  ()", null)]
    [InlineData("<PrivateImplementationDetails>", "ComputeStringHash", "uint32  (class System.String)", null)]
    [InlineData("System.SZArrayHelper", "get_Count", "instance generic int32  ()", null)]
    [InlineData(
        "System.Text.RegularExpressions.Generated.<RegexGenerator_g>F6B6500CF88E__Uniform_0",
        ".ctor",
        "instance void  ()",
        null
    )]
    public void AReportedMethodIsListedByItsClassNameAndParametersUnlessANameCannotSayWhichItIs(
        string owner,
        string name,
        string signature,
        string? listed
    ) => Assert.Equal(listed, LoginCode.LineFor(owner, name, signature));

    [Fact]
    public void CodeSharedByAllClassesIsNamedOverTheRuntimesStandInOrAClassWhereAValueTypeTakesNoStandIn()
    {
        // Shared by every list of classes, as the runtime names it.
        Assert.NotEmpty(LoginCode.Methods("System.Collections.Generic.List`1[System.__Canon]\tget_Count\t0"));
        // A value type over a class is compiled over a class that its constraints take.
        var overAValue = "System.Collections.Generic.KeyValuePair`2[System.__Canon,System.Int32]\tget_Key\t0";
        Assert.NotEmpty(LoginCode.Methods(overAValue, sharedAsObject: true));
        Assert.False(LoginCode.Names("Vexar.Core.NoSuchClass\tRun\t0"));
        Assert.False(LoginCode.Names("System.Collections.Generic.List`1[System.__Canon]\tget_Count\t3"));
    }

    // The runtime compiles a method that implements an interface ahead only once its entry point has been asked for:
    // until then the list's compiling left such methods, most of those listed, to their first calls in the frames.
    [Fact]
    public void AListedMethodThatImplementsAnInterfaceIsCompiledBeforeItsFirstCall()
    {
        ICounted counted = new Counted<Stamp>();
        Assert.True(LoginCode.Compile($"{typeof(Counted<Stamp>).FullName}\t{nameof(ICounted.Count)}\t0"));

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var count = counted.Count();
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.Equal(3, count);
        Assert.Equal(0, compiled);
    }

    // The runtime names a method's own type arguments by where their classes lie, so the recorder reads them off the
    // method's handle: without them, the some hundreds of such methods on the way to the map compiled in its frames.
    [Fact]
    public void AMethodWithTypeArgumentsOfItsOwnIsListedWithThemAndCompiledBeforeItsFirstCall()
    {
        var line = LoginCode.LineFor(
            typeof(Picks).FullName!,
            nameof(Picks.Twice),
            "generic int32  (!!0)",
            [typeof(Stamp)]
        );
        Assert.Equal($"{typeof(Picks).FullName}\t{nameof(Picks.Twice)}\t1\t{typeof(Stamp)}", line);
        Assert.Null(LoginCode.LineFor(typeof(Picks).FullName!, nameof(Picks.Twice), "generic int32  (!!0)"));
        Assert.True(LoginCode.Compile($"{line}\t7"));

        var stamp = new Stamp(3);
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var twice = Picks.Twice(stamp);
        Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        Assert.Equal(6, twice);
    }

    private static class Picks
    {
        public static int Twice<T>(T value)
            where T : struct => value is Stamp ? 6 : 0;
    }

    private interface ICounted
    {
        int Count();
    }

    private sealed class Counted<T> : ICounted
        where T : struct
    {
        public int Count() => 3;
    }

    private readonly record struct Stamp(int Value);
}
