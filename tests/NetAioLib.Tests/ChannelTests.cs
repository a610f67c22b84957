using Errors;

namespace NetAioLib.Tests;

public sealed class ChannelTests : SocketTest
{
    [Fact]
    public void Each_update_replays_one_event_with_bytes_of_its_own()
    {
        var (aio, _) = Open();
        var (channel, shared, error) = (new NetEventChannel(Handler), new byte[] { 1, 2, 3 }, new Error("refused"));
        channel.OnConnect(aio);
        channel.OnRead(aio, shared, 3);
        shared[0] = 9;
        channel.OnRead(aio, shared, 2);
        channel.OnDisconnect(aio);
        channel.OnError(error);

        Recorder.Heard Replay(ENetEventType type)
        {
            Assert.Equal(0, Handler.Count);
            channel.Update();
            return Handler.Next(type);
        }

        Assert.Same(aio, Replay(ENetEventType.Connect).Aio);
        Assert.Equal([1, 2, 3], Replay(ENetEventType.Read).Bytes);
        Assert.Equal(2, Replay(ENetEventType.Read).ArrayLength);
        Assert.Same(aio, Replay(ENetEventType.Disconnect).Aio);
        Assert.Same(error, Replay(ENetEventType.Error).Error);
        channel.Update();
        Assert.Equal(0, Handler.Count);
    }

    [Fact]
    public void A_handlers_exception_passes_out_of_update_and_leaves_the_connection_open()
    {
        var channel = new NetEventChannel(Handler);
        Handler.OnConnectEventHandler = _ => throw new InvalidOperationException();
        var peer = Dial(Serve(channel));
        void UpdateUntilHeard() => Patience.Until(
            () =>
            {
                channel.Update();
                return Handler.Count > 0;
            },
            "Nothing was replayed.");

        Assert.Throws<InvalidOperationException>(UpdateUntilHeard);
        Handler.Next(ENetEventType.Connect);
        peer.Send([1]);
        UpdateUntilHeard();
        Assert.False(Handler.Next(ENetEventType.Read).Aio.Closed);
    }
}
