using System.Reflection;

namespace Foyer.Engine;

/// <summary>Calls of component methods that wait for their game time. They outlast deactivation.</summary>
internal sealed class DelayedCalls(FrameClock clock)
{
    // A binary heap, soonest first and in the order they were made among equals. Each call knows its place in it, so
    // that a cancelled call leaves at once: a timeout pushed back every frame would otherwise pile up for its hour.
    private readonly List<Call> waiting = [];
    private readonly List<Call> due = [];
    private long scheduled;

    public long NextDue => waiting.Count > 0 ? waiting[0].Due : FrameClock.Never;

    public Call Add(Behaviour target, MethodInfo method, float seconds)
    {
        var call = new Call(this, target, NamedMethods.Callable(method), clock.After(seconds), scheduled++);
        waiting.Add(call);
        MoveUp(call, waiting.Count - 1);
        return call;
    }

    public void RunDue()
    {
        // Taken out first, so that a method which schedules itself without delay waits for the next frame.
        while (NextDue <= clock.Ticks)
        {
            var call = waiting[0];
            Remove(call);
            due.Add(call);
        }

        foreach (var call in due)
            call.Run();
        due.Clear();
    }

    private void Remove(Call call)
    {
        var last = waiting[^1];
        waiting.RemoveAt(waiting.Count - 1);
        var place = call.Place;
        call.Place = -1;
        if (last == call)
            return;

        // The last call fills the gap, and moves whichever way its time sends it.
        MoveUp(last, place);
        if (last.Place == place)
            MoveDown(last, place);
    }

    private void MoveUp(Call call, int place)
    {
        while (place > 0)
        {
            var parent = (place - 1) / 2;
            if (!call.IsBefore(waiting[parent]))
                break;

            Put(waiting[parent], place);
            place = parent;
        }

        Put(call, place);
    }

    private void MoveDown(Call call, int place)
    {
        var count = waiting.Count;
        while (2 * place + 1 < count)
        {
            var child = 2 * place + 1;
            if (child + 1 < count && waiting[child + 1].IsBefore(waiting[child]))
                child++;
            if (!waiting[child].IsBefore(call))
                break;

            Put(waiting[child], place);
            place = child;
        }

        Put(call, place);
    }

    private void Put(Call call, int place)
    {
        waiting[place] = call;
        call.Place = place;
    }

    internal sealed class Call(DelayedCalls calls, Behaviour target, NamedMethod method, long due, long number)
    {
        // Let go of once the call is over, so that a cancelled call holds no behaviour alive.
        private Behaviour? target = target;

        public long Due => due;

        /// <summary>The order in which it was made, which settles it among calls due at the same time.</summary>
        public long Number => number;

        public string MethodName => method.Name;

        public bool IsOver => target is null;

        /// <summary>Where the call stands among those that wait; -1 once it is due or cancelled.</summary>
        public int Place { get; set; } = -1;

        public bool IsBefore(Call other) => due != other.Due ? due < other.Due : number < other.Number;

        public void Cancel()
        {
            target = null;
            if (Place >= 0)
                calls.Remove(this);
        }

        /// <summary>
        /// Calls the method with its behaviour's own context current, as the engine's other calls of a behaviour that
        /// come once: what it awaits comes back as the behaviour's, and is dropped if the behaviour is destroyed
        /// meanwhile. A failure is logged against the behaviour.
        /// </summary>
        public void Run()
        {
            var receiver = target;
            target = null;
            if (receiver.Exists())
                Guard.RunAs(receiver, (method, receiver), static it => it.method.Call(it.receiver, null));
        }
    }
}
