using System.Reflection;

namespace Foyer.Engine;

/// <summary>Calls of component methods that wait for their game time. They outlast deactivation.</summary>
internal sealed class DelayedCalls(FrameClock clock)
{
    private readonly PriorityQueue<Call, (long Due, long Number)> queue = new();
    private readonly List<Call> due = [];
    private long scheduled;

    public long NextDue => queue.TryPeek(out _, out var key) ? key.Due : FrameClock.Never;

    public Call Add(Behaviour target, MethodInfo method, float seconds)
    {
        var call = new Call(target, method);
        queue.Enqueue(call, (clock.After(seconds), scheduled++));
        return call;
    }

    public void RunDue()
    {
        // Taken out first, so that a method which schedules itself without delay waits for the next frame.
        while (NextDue <= clock.Ticks)
            due.Add(queue.Dequeue());
        foreach (var call in due)
            Guard.Run(call, static call => call.Run());
        due.Clear();
    }

    internal sealed class Call(Behaviour target, MethodInfo method)
    {
        // Let go of once the call is over, so that a cancelled call, however far off, holds no behaviour alive.
        private Behaviour? target = target;

        public string MethodName => method.Name;

        public bool IsOver => target is null;

        public void Cancel() => target = null;

        public void Run()
        {
            var receiver = target;
            target = null;
            if (receiver.Exists())
                NamedMethods.Call(method, receiver, null);
        }
    }
}
