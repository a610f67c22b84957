/*
 * Talks to an echo listener and keeps a transcript. Connect asks the game server for the
 * listener's address and then opens a connection with a channel, which OnFrame updates and which
 * is tied to the INetEventHandler methods here. The connection field is set by OnConnect and
 * cleared by OnDisconnect, and ShowState derives the buttons from it. Send frames each packet by
 * hand, while a PacketQueue puts together what comes back.
 */
using System.Buffers.Binary;
using System.Text;
using Drevan;
using Errors;
using NetAioLib;

namespace Pimbury;

/// <summary>Sends framed packets to the echo listener, and shows what comes back.</summary>
internal sealed class EchoPage : Page, INetEventHandler
{
    private const int LongestPacket = 16 * 1024;
    private const int LongestQuote = 16;
    private const int VisibleLines = 13;

    private readonly Queue<string> lines = new();
    private readonly NetEventChannel channel;
    private PacketQueue packets = null!;
    private INetConnector? connector;
    private INetAio? connection;
    private (int Sent, int Echoed, int Reads) counts;

    /// <summary>
    /// The channel is made here because a field initializer cannot refer to this object.
    /// </summary>
    public EchoPage() => channel = new NetEventChannel(this);

    public Fact State { get; set; } = null!;

    public Fact Packets { get; set; } = null!;

    public Fact Reads { get; set; } = null!;

    public Label Transcript { get; set; } = null!;

    public ActionButton[] Senders { get; set; } = [];

    public ActionButton Switch { get; set; } = null!;

    public void SendGreeting() => Send($"你好！这是第 {counts.Sent + 1} 条消息。");

    /// <summary>A packet of several receives, which the queue has to put together.</summary>
    public void SendLongText() => Send(string.Concat(Enumerable.Repeat("山高水长", 500)));

    public void ConnectOrClose()
    {
        // Closing does not clear the field; OnDisconnect does that.
        if (connection is null)
            StartTask(Connect());
        else
            connection.Close();
    }

    /// <summary>
    /// Each connection gets a new queue, so half a packet left from the last one cannot spoil the
    /// first packet of the next.
    /// </summary>
    void INetEventHandler.OnConnect(INetAio aio)
    {
        (connection, packets) = (aio, new PacketQueue(LongestPacket));
        ShowState("已连接", $"已连接到 {aio.RemoteEndPoint}");
    }

    void INetEventHandler.OnDisconnect(INetAio aio)
    {
        // The field is cleared before ShowState, which reads it to choose the button's text and to
        // disable the senders.
        connection = null;
        ShowState("未连接", $"与 {aio.RemoteEndPoint} 的连接已断开");
    }

    void INetEventHandler.OnRead(INetAio aio, byte[] data, int size)
    {
        // Reads counts receives and Echoed counts whole packets, so the two can differ: a long
        // packet may take several receives.
        counts.Reads++;
        if (packets.AppendBytes(data, size) is { } error)
        {
            Log.Warning($"[EchoPage] {error.Message}");
            aio.Close();
        }

        // The loop also runs after an error, so packets that are already complete are still quoted
        // and counted.
        for (; packets.Count > 0; counts.Echoed++)
            Quote("<color=#f0b45a>收到</color>", packets.Dequeue());
        ShowCounts();
    }

    void INetEventHandler.OnError(Error err) => Fail(err.Message);

    protected override void OnStart()
    {
        ShowCounts();
        ConnectOrClose();
    }

    protected override void OnFrame() => channel.Update();

    protected override void OnDestroyed() => connector?.Close();

    private IEnumerable<Wait> Connect()
    {
        State.Value = "正在连接…";
        // The buttons stay disabled until ShowState sets them again, so no second attempt can be
        // started from the switch meanwhile.
        Array.ForEach([Switch, .. Senders], static button => button.Interactable = false);
        using var request = GameServer.AskForEchoAddress();
        yield return Wait.For(request.Send());

        if (request.Error is { } reason)
        {
            Fail(reason);
            yield break;
        }

        (connector, var error) = NetAio.Connect(request.Text, channel);
        if (error is not null)
            Fail(error.Message);
    }

    private void Send(string text)
    {
        // The library reads frames and writes none.
        var body = Encoding.UTF8.GetBytes(text);
        byte[] packet = [0, 0, 0, 0, .. body];
        // The prefix holds the length of the body without its own four bytes: "你好" is 6 bytes in
        // UTF-8, so the packet is 06 00 00 00 and the body, 10 bytes in all.
        BinaryPrimitives.WriteInt32LittleEndian(packet, body.Length);
        // The senders are enabled only while there is a connection, which this line depends on.
        connection!.Write(packet);

        counts.Sent++;
        Quote("发出", body);
        ShowCounts();
    }

    private void Fail(string reason)
    {
        Log.Warning($"[EchoPage] {reason}");
        // The connector is still null when the first request for the address fails.
        connector?.Close();
        ShowState("连接失败", "无法连接到服务器，请稍后再试");
    }

    private void ShowState(string state, string line)
    {
        State.Value = state;
        (Switch.Text, Switch.Interactable) = (connection is null ? "重新连接" : "断开连接", true);
        Array.ForEach(Senders, sender => sender.Interactable = connection is not null);
        Append($"<color=#98a2b8>{line}</color>");
    }

    private void ShowCounts() => (Packets.Value, Reads.Value) = ($"{counts.Sent} / {counts.Echoed}", $"{counts.Reads}");

    private void Quote(string verb, byte[] body)
    {
        // The quote is cut by characters but the size is that of the whole body: the long text has
        // 2000 characters, of which 16 are shown, and 6000 bytes.
        var text = Encoding.UTF8.GetString(body);
        Append($"{verb}　{(text.Length > LongestQuote ? text[..LongestQuote] + "…" : text)}（{body.Length} 字节）");
    }

    private void Append(string line)
    {
        lines.Enqueue(line);
        if (lines.Count > VisibleLines)
            lines.Dequeue();
        Transcript.Text = string.Join('\n', lines);
    }
}
