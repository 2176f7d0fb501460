namespace Vexar.Server;

/// <summary>The parts of the server that keep the game's state, wired together.</summary>
internal sealed class GameServices : IDisposable
{
    private readonly ServerOptions _options;
    private readonly ServerContent _content;
    private readonly Database _database;
    private readonly PushHub _push;
    private readonly Players _players;

    /// <param name="setsAsideDamage">Whether a damaged database is set aside for a new one, as the server's start does.</param>
    public GameServices(ServerOptions options, bool setsAsideDamage = true)
    {
        Names.MustCompose();
        _options = options;
        _content = ReadContent(options.Content);
        _database = new(options.DataFolder, setsAsideDamage);
        _push = new(options.Clock);
        _players = new(_database, _content, _push, options);
        Accounts = new(_database, _players, _content, options.Clock);
    }

    public Accounts Accounts { get; }

    /// <exception cref="ContentUnusableException">A file of the content is damaged or mistyped.</exception>
    private static ServerContent ReadContent(ContentFolder folder)
    {
        try
        {
            return new(folder);
        }
        catch (InvalidDataException e)
        {
            throw ContentUnusableException.Of(e);
        }
    }

    public PushHub Push => _push;

    public Database Database => _database;

    /// <summary>What the opening of the database found that the operator should hear of; null if all was well.</summary>
    public string? StorageNote => _database.Note;

    /// <inheritdoc cref="Database.SetAsideAs"/>
    public string? SetAsideDatabase => _database.SetAsideAs;

    /// <inheritdoc cref="Players.WarmUp"/>
    public void WarmUp() => _players.WarmUp();

    public ApiRoutes Map(WebApplication app)
    {
        _players.Log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger<Players>();
        var api = new ApiRoutes(app, Accounts, _players, _options.Clock, _options.DataFolder);
        var stock = new SharedStock(_database);
        var store = new Store(stock);
        var spawner = new PinSpawner(_options);
        new AccountEndpoints(Accounts, new(_database, _options.Clock), _players, _push, _options.Clock).Map(api);
        new ContentEndpoints(_content).Map(api);
        new CharacterEndpoints(_database).Map(api);
        CheatEndpoints.Map(api);
        new PlayableEndpoints(store).Map(api);
        new PinEndpoints(spawner).Map(api);
        new PushEndpoints(_push, _players, spawner, _options.QuietSpell, app.Lifetime.ApplicationStopping).Map(api);
        new TradeEndpoints(store, stock, _options.Clock).Map(api);
        return api;
    }

    /// <inheritdoc cref="Players.LetAllGo"/>
    public void LetPlayersGo() => _players.LetAllGo();

    public void Dispose()
    {
        _players.Dispose();
        _database.Dispose();
    }
}
