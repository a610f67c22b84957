using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Errors;

namespace NetAioLib.Tests;

/// <summary>A handler that keeps its events for a test to take in order, and then passes them to its actions.</summary>
public sealed class Recorder : NetEventHandler, INetEventHandler
{
    private readonly ConcurrentQueue<Heard> events = new();

    public int Count => events.Count;

    /// <summary>Waits for the next event, which must be of this type.</summary>
    public Heard Next(ENetEventType type)
    {
        Assert.True(SpinWait.SpinUntil(() => !events.IsEmpty, Patience.Limit), $"No {type} came.");
        events.TryDequeue(out var heard);
        Assert.Equal(type, heard!.Type);
        return heard;
    }

    /// <summary>Takes the next event, of any type, if one has come.</summary>
    public bool TryTake([NotNullWhen(true)] out Heard? heard) => events.TryDequeue(out heard);

    /// <summary>Gives an event that must not come the chance to.</summary>
    public void AssertNoMore()
    {
        Thread.Sleep(100);
        Assert.Empty(events);
    }

    void INetEventHandler.OnConnect(INetAio aio)
    {
        events.Enqueue(new(ENetEventType.Connect, aio));
        OnConnect(aio);
    }

    void INetEventHandler.OnDisconnect(INetAio aio)
    {
        events.Enqueue(new(ENetEventType.Disconnect, aio));
        OnDisconnect(aio);
    }

    void INetEventHandler.OnRead(INetAio aio, byte[] data, int size)
    {
        events.Enqueue(new(ENetEventType.Read, aio) { Bytes = data[..size], ArrayLength = data.Length });
        OnRead(aio, data, size);
    }

    void INetEventHandler.OnError(Error err)
    {
        events.Enqueue(new(ENetEventType.Error, null!) { Error = err });
        OnError(err);
    }

    public sealed record Heard(ENetEventType Type, INetAio Aio)
    {
        public byte[] Bytes { get; init; } = [];

        public int ArrayLength { get; init; }

        public Error? Error { get; init; }
    }
}
