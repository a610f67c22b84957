namespace Foyer.Engine;

/// <summary>
/// Takes what the player does and shows it to the game frame by frame. A frame sees a key change once at most, and
/// sees it with the pointer where it then was, so that not even the quickest click is lost or misplaced. A window may
/// feed it from any thread, even from a callback of its own, while the main thread reads it.
/// </summary>
public sealed class InputFeed
{
    // What arrives is kept under this lock until a frame takes it; what a frame shows is the main thread's alone.
    private readonly Lock arrivals = new();
    private readonly Queue<(Vector2 Pointer, InputKey Key, bool IsDown)> changes = new();
    private readonly bool[] held = new bool[Enum.GetValues<InputKey>().Length];
    private readonly bool[] changed = new bool[Enum.GetValues<InputKey>().Length];
    private Vector2 latestPointer;
    private Vector2 pendingWheel;

    internal Vector2 Pointer { get; private set; }

    internal Vector2 Wheel { get; private set; }

    internal bool HasPending
    {
        get
        {
            lock (arrivals)
                return changes.Count > 0 || latestPointer != Pointer || pendingWheel != default;
        }
    }

    /// <summary>The pointer is now at a screen point, in pixels from the bottom left.</summary>
    public void MovePointer(Vector2 position)
    {
        lock (arrivals)
            latestPointer = position;
    }

    /// <summary>A key or button went down.</summary>
    public void Press(InputKey key) => Change(key, isDown: true);

    /// <summary>A key or button went up.</summary>
    public void Release(InputKey key) => Change(key, isDown: false);

    /// <summary>The wheel turned, by notches; y is positive away from the player.</summary>
    public void TurnWheel(Vector2 notches)
    {
        lock (arrivals)
            pendingWheel += notches;
    }

    internal bool IsHeld(InputKey key) => held[(int)key];

    internal bool HasChanged(InputKey key) => changed[(int)key];

    internal void BeginFrame()
    {
        lock (arrivals)
            TakeArrivals();
    }

    private void Change(InputKey key, bool isDown)
    {
        lock (arrivals)
            changes.Enqueue((latestPointer, key, isDown));
    }

    private void TakeArrivals()
    {
        Array.Clear(changed);
        (Wheel, pendingWheel) = (pendingWheel, default);
        Pointer = changes.TryPeek(out var first) ? first.Pointer : latestPointer;
        while (changes.TryPeek(out var next) && next.Pointer == Pointer && !HasChanged(next.Key))
        {
            changes.Dequeue();
            changed[(int)next.Key] = IsHeld(next.Key) != next.IsDown;
            held[(int)next.Key] = next.IsDown;
        }
    }
}
