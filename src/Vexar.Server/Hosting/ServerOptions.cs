using System.Net;

namespace Vexar.Server;

/// <summary>How a <see cref="GameServer"/> is run.</summary>
public sealed record ServerOptions
{
    public IPAddress ListenOn { get; init; } = IPAddress.Loopback;

    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>The same seed gives the same town, weather, pins and loot.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Where players start. The town is laid out so that a park and a lake are in view from there.</summary>
    public Place Home { get; init; } = new(BuildSettings.Current.StartLatitude, BuildSettings.Current.StartLongitude);

    /// <summary>The folder of the server's database. Without one, nothing outlives the server.</summary>
    public string? DataFolder { get; init; }

    public ContentFolder Content { get; init; } = ContentFolder.Shipped;

#pragma warning disable RS0030 // The server's one clock, which a test or a scenario replaces.
    public TimeProvider Clock { get; init; } = TimeProvider.System;
#pragma warning restore RS0030

    /// <summary>Accounts made as the server starts, unless their address is already taken.</summary>
    public IReadOnlyList<NewAccount> SeededAccounts { get; init; } = [];

    /// <summary>The connections held at once; those beyond are refused as they come.</summary>
    internal int MostConnections { get; init; } = ConnectionBound.FromFileLimit();

    /// <summary>How long a connection may go without a request, or over the head of one, before it is closed.</summary>
    internal TimeSpan IdleConnection { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// How long, in real time, a push stream stays silent before it sends a keep-alive, looks whether its listener has
    /// lapsed, and, if it has told the game to enrol again, hangs up. Tests and runs in step make it endless, so that no
    /// stream's end depends on how fast the machine is: a lapse is then noticed at the next event.
    /// </summary>
    public TimeSpan QuietSpell { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// After each change that names the parts of the player's document it may change, writes the whole document as
    /// well and fails the change if any other part differs: for tests and scenarios, as it costs what naming the parts
    /// saves.
    /// </summary>
    public bool ChecksEveryPart { get; init; }

    /// <summary>Adds the places that the server's log goes to; by default there are none.</summary>
    public Action<ILoggingBuilder>? Logging { get; init; }
}
