/*
 * Sends a short and a long message to the echo server, with a reconnection between them, and waits
 * for each to come back.
 */
namespace Foyer.Client.Tests;

public sealed class EchoPageTests
{
    [Fact]
    public async Task Packets_come_back_whole_also_on_a_second_connection()
    {
        await using var sample = await HostedSample.StartAsync();
        sample.ReachMain();

        sample.Click("网络");
        sample.WaitForText("已连接到 127.0.0.1");
        sample.Click("发送问候");
        sample.WaitForText("收到</color>　你好！这是第 1 条消息。");

        sample.Click("断开连接");
        sample.Click("重新连接");
        // The button offers to disconnect again once the new connection stands.
        sample.WaitForText("断开连接");
        sample.Click("发送长文");
        sample.WaitForText("收到</color>　山高水长山高水长山高水长山高水长…（6000 字节）");
        // The counts run on across both connections.
        Assert.Contains("2 / 2", HostedSample.Texts);
        Assert.Empty(sample.Host.Log.Failures);
    }
}
