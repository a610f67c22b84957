namespace Foyer.Engine;

/// <summary>
/// Takes what the player does and shows it to the game frame by frame. A frame sees a key change once at most, and
/// sees it with the pointer where it then was, so that not even the quickest click is lost or misplaced.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<(Vector2 Pointer, InputKey Key, bool IsDown)> changes = new();
    private readonly bool[] held = new bool[Enum.GetValues<InputKey>().Length];
    private readonly bool[] changed = new bool[Enum.GetValues<InputKey>().Length];
    private Vector2 latestPointer;
    private Vector2 pendingWheel;

    internal Vector2 Pointer { get; private set; }

    internal Vector2 Wheel { get; private set; }

    internal bool HasPending => changes.Count > 0 || latestPointer != Pointer || pendingWheel != default;

    /// <summary>The pointer is now at a screen point, in pixels from the bottom left.</summary>
    public void MovePointer(Vector2 position) => latestPointer = position;

    /// <summary>A key or button went down.</summary>
    public void Press(InputKey key) => changes.Enqueue((latestPointer, key, true));

    /// <summary>A key or button went up.</summary>
    public void Release(InputKey key) => changes.Enqueue((latestPointer, key, false));

    /// <summary>The wheel turned, by notches; y is positive away from the player.</summary>
    public void TurnWheel(Vector2 notches) => pendingWheel += notches;

    internal bool IsHeld(InputKey key) => held[(int)key];

    internal bool HasChanged(InputKey key) => changed[(int)key];

    internal void BeginFrame()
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
