namespace NetAioLib;

/// <summary>The writes of one connection that wait for its send loop, and whether that loop is running.</summary>
internal sealed class SendQueue
{
    private readonly Lock gate = new();
    private readonly Queue<ArraySegment<byte>> waiting = new();
    private bool isSending;

    /// <summary>Queues a write behind the running loop. False if none runs: the caller is now to run it.</summary>
    public bool TryWait(ArraySegment<byte> bytes)
    {
        lock (gate)
        {
            if (isSending)
            {
                waiting.Enqueue(bytes);
                return true;
            }

            isSending = true;
            return false;
        }
    }

    /// <summary>Gives the loop its next write. False if there is none: the loop has then ended.</summary>
    public bool TryTakeNext(out ArraySegment<byte> bytes)
    {
        lock (gate)
            return isSending = waiting.TryDequeue(out bytes);
    }

    public void Clear()
    {
        lock (gate)
            waiting.Clear();
    }
}
