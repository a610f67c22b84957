/*
 * Passes each frame's pointer input on to the hover, press, click, drag and wheel targets, found
 * by climbing from the graphic under the pointer. Route is the entry point and fixes the order:
 * hover, then a press or a drag, then the release, then the wheel. Press chooses the press, click
 * and drag targets, which stay in fields until Release clears them, so a drag goes on wherever the
 * pointer moves. Calls go out through Tell, which skips a target that is not a running behaviour.
 */
namespace Foyer.UI;

/// <summary>Turns the pointer's state, frame by frame, into calls to the targets on and above a graphic.</summary>
internal sealed class PointerRouter
{
    // In pixels. A hand that shakes this much still clicks.
    private const float DragThreshold = 6;

    private List<IHoverTarget> hovered = [];
    private List<IHoverTarget> hoveredBefore = [];
    private IPressTarget? pressed;
    private IClickTarget? clicked;
    private IDragTarget? dragged;
    private Vector2 dragPoint;
    private bool isDragging;

    public void Route(Graphic? underPointer)
    {
        var (hit, point) = (underPointer?.Transform, Input.PointerPosition);
        Hover(hit, point);
        if (Input.WasPressed(InputKey.MouseLeft))
            Press(hit, point);
        else if (dragged is not null && point != dragPoint)
            Drag(point);

        // Not an else of the press: when both fall in one frame, the target is pressed, released
        // and clicked within this call.
        if (Input.WasReleased(InputKey.MouseLeft))
            Release(hit, point);
        if (Input.Wheel != default)
            Tell(hit.Nearest<IWheelTarget>(), Input.Wheel, static (target, notches) => target.OnWheel(notches));
    }

    // What is told goes with the call, so that a call made in every frame of a drag needs no closure.
    private static void Tell<T, TWhat>(T? target, TWhat what, Action<T, TWhat> call)
    {
        if (target is Behaviour { IsRunning: true })
            Guard.Run((target, what, call), static it => it.call(it.target, it.what));
    }

    private void Hover(Transform? hit, Vector2 point)
    {
        (hoveredBefore, hovered) = (hovered, hoveredBefore);
        // After the swap this is the list from two calls ago, so it is emptied and filled again
        // instead of allocating one per frame.
        hovered.Clear();
        for (var level = hit; level is not null; level = level.Parent)
        {
            foreach (var target in level.SceneObject.Running<IHoverTarget>())
                hovered.Add(target);
        }

        // Targets are compared between the two lists, so one on a shared parent hears nothing
        // while the pointer moves between its children. Those left are told before those entered.
        foreach (var before in hoveredBefore)
        {
            if (!hovered.Contains(before))
                Tell(before, point, static (target, _) => target.OnPointerLeft());
        }

        foreach (var now in hovered)
        {
            if (!hoveredBefore.Contains(now))
                Tell(now, point, static (target, _) => target.OnPointerEntered());
        }
    }

    private void Press(Transform? hit, Vector2 point)
    {
        // The three are looked up separately and may sit on different objects: a button can take
        // the click while a panel around it takes the drag.
        pressed = hit.Nearest<IPressTarget>();
        clicked = hit.Nearest<IClickTarget>();
        dragged = hit.Nearest<IDragTarget>();
        (dragPoint, isDragging) = (point, false);
        Tell(pressed, point, static (target, at) => target.OnPressed(at));
    }

    private void Drag(Vector2 point)
    {
        var movement = point - dragPoint;
        // Returning early leaves dragPoint at the press, so small movements add up: 4 pixels are
        // held back, 3 more the same way make 7, and the first call reports all 7. After that the
        // threshold no longer applies.
        if (!isDragging && movement.Length() < DragThreshold)
            return;

        (dragPoint, isDragging, clicked) = (point, true, null);
        Tell(dragged, (point, movement), static (target, it) => target.OnDragged(it.point, it.movement));
    }

    private void Release(Transform? hit, Vector2 point)
    {
        Tell(pressed, point, static (target, at) => target.OnReleased(at));
        // A click needs the same target at both ends. A drag has set clicked to null, and Tell
        // ignores null.
        if (clicked == hit.Nearest<IClickTarget>())
            Tell(clicked, point, static (target, at) => target.OnClick(at));
        (pressed, clicked, dragged) = (null, null, null);
    }
}
