using System.IO.Pipelines;
using System.Net;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Features;

namespace Vexar.Server;

/// <summary>
/// Takes a connection off the system's queue only while the process has files to spare for it. Every connection taken
/// is a file until it is closed, those that <see cref="ConnectionBound"/> refuses too, and a flood of them can take
/// the last files that the runtime needs for itself (a thread's pipe, the code of a route first called), which ends
/// the process. Beyond the room, connections wait in the system's queue, which holds no file of the process, and those
/// it cannot hold are turned away by the system.
/// </summary>
internal sealed class PacedListenerFactory(IConnectionListenerFactory transport, int room) : IConnectionListenerFactory
{
    // What the runtime may open besides the connections while the server runs: threads, code loaded late, the
    // database's readers and the log.
    private const int Reserve = 96;

    /// <summary>The connections that may be open at once, for a limit of files and the files open now.</summary>
    public static int RoomFor(long limit, long open) => (int)Math.Clamp(limit - open - Reserve, 1, int.MaxValue);

    public async ValueTask<IConnectionListener> BindAsync(
        EndPoint endpoint,
        CancellationToken cancellationToken = default
    ) => new PacedListener(await transport.BindAsync(endpoint, cancellationToken), room);

    private sealed class PacedListener(IConnectionListener inner, int room) : IConnectionListener
    {
        private readonly SemaphoreSlim _open = new(room, room);
        private readonly CancellationTokenSource _unbound = new();

        public EndPoint EndPoint => inner.EndPoint;

        public async ValueTask<ConnectionContext?> AcceptAsync(CancellationToken cancellationToken = default)
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, _unbound.Token);
            try
            {
                await _open.WaitAsync(either.Token);
            }
            catch (OperationCanceledException) when (_unbound.IsCancellationRequested)
            {
                // The server stops taking connections.
                return null;
            }
            ConnectionContext? connection;
            try
            {
                connection = await inner.AcceptAsync(cancellationToken);
            }
            catch
            {
                _open.Release();
                throw;
            }
            if (connection is null)
            {
                _open.Release();
                return null;
            }
            return new Counted(connection, _open);
        }

        public async ValueTask UnbindAsync(CancellationToken cancellationToken = default)
        {
            await _unbound.CancelAsync();
            await inner.UnbindAsync(cancellationToken);
        }

        public async ValueTask DisposeAsync()
        {
            await inner.DisposeAsync();
            _unbound.Dispose();
        }
    }

    /// <summary>A connection that gives its room back once, as it is disposed.</summary>
    private sealed class Counted(ConnectionContext inner, SemaphoreSlim open) : ConnectionContext
    {
        private int _released;

        public override string ConnectionId
        {
            get => inner.ConnectionId;
            set => inner.ConnectionId = value;
        }

        public override IFeatureCollection Features => inner.Features;

        public override IDictionary<object, object?> Items
        {
            get => inner.Items;
            set => inner.Items = value;
        }

        public override IDuplexPipe Transport
        {
            get => inner.Transport;
            set => inner.Transport = value;
        }

        public override CancellationToken ConnectionClosed
        {
            get => inner.ConnectionClosed;
            set => inner.ConnectionClosed = value;
        }

        public override EndPoint? LocalEndPoint
        {
            get => inner.LocalEndPoint;
            set => inner.LocalEndPoint = value;
        }

        public override EndPoint? RemoteEndPoint
        {
            get => inner.RemoteEndPoint;
            set => inner.RemoteEndPoint = value;
        }

        public override void Abort(ConnectionAbortedException abortReason) => inner.Abort(abortReason);

        public override void Abort() => inner.Abort();

        public override async ValueTask DisposeAsync()
        {
            try
            {
                await inner.DisposeAsync();
            }
            finally
            {
                if (Interlocked.Exchange(ref _released, 1) == 0)
                    open.Release();
            }
        }
    }
}
