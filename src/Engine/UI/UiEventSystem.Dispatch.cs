/*
 * Carries one pointer gesture from press to release by calling handler components. Process
 * refreshes the hovered graphic and the shared pointer data first, then calls Press, Hold or
 * Release. Press picks the target objects, which stay fixed until Release clears them, so a drag
 * keeps its target when the pointer leaves it.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Microsoft.Extensions.Logging;

namespace Mall.Engine.UI;

public sealed partial class UiEventSystem
{
    private void Press(Vector2 position)
    {
        // A press arriving while another is active ends the old one first, so its target gets its
        // pointer-up before the targets are overwritten.
        if (pressActive) Release();
        pressActive = true;
        pressedOnUi = hover != null;
        eligibleForClick = true;
        pointer.PressPosition = position;
        pointer.IsDragging = false;
        pointer.Delta = Vector2.Zero;
        if (hover == null)
        {
            // A press off the interface still counts as active, but null targets make Hold and
            // Release send nothing.
            pressTarget = clickTarget = dragTarget = null;
            return;
        }

        var hit = hover.SceneObject;
        clickTarget = HandlerObject<IPointerClickHandler>(hit);
        pressTarget = HandlerObject<IPointerDownHandler>(hit) ?? clickTarget;
        dragTarget = HandlerObject<IDragHandler>(hit);
        Send<IPointerDownHandler>(pressTarget, static (h, e) => h.OnPointerDown(e));
    }

    private void Hold(Vector2 position)
    {
        if (dragTarget == null) return;
        // Distance is measured from the press, not per frame: at a threshold of 10, moving 4
        // pixels a frame starts the drag on the third frame.
        if (!pointer.IsDragging && Vector2.Distance(position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.IsDragging = true;
            eligibleForClick = false;
            Send<IBeginDragHandler>(dragTarget, static (h, e) => h.OnBeginDrag(e));
        }

        if (pointer.IsDragging && pointer.Delta != Vector2.Zero) Send<IDragHandler>(dragTarget, static (h, e) => h.OnDrag(e));
    }

    private void Release()
    {
        pressActive = false;
        Send<IPointerUpHandler>(pressTarget, static (h, e) => h.OnPointerUp(e));
        // Looked up afresh from what is hovered now, so releasing over another child of the same
        // click handler still clicks.
        var releasedOn = hover == null ? null : HandlerObject<IPointerClickHandler>(hover.SceneObject);
        if (eligibleForClick && clickTarget != null && releasedOn == clickTarget)
            Send<IPointerClickHandler>(clickTarget, static (h, e) => h.OnPointerClick(e));
        // IsDragging is reset only after this, so the pointer-up and end-drag handlers still see
        // it true.
        if (pointer.IsDragging) Send<IEndDragHandler>(dragTarget, static (h, e) => h.OnEndDrag(e));
        pointer.IsDragging = false;
        pressTarget = clickTarget = dragTarget = null;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with a live component handling <typeparamref name="T"/>.</summary>
    private static SceneObject? HandlerObject<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return t.SceneObject;
        }

        return null;
    }

    /// <summary>Sends an event to every live handler on <paramref name="target"/>; a failing handler is logged and the rest still run.</summary>
    private void Send<T>(SceneObject? target, Action<T, PointerEventData> send) where T : class
    {
        // Targets are kept between frames, so one may have been destroyed or deactivated since the
        // press; its event is then dropped.
        if (!target.IsAlive() || !target!.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                send(handler, pointer);
            }
            catch (Exception e)
            {
                world.Log.LogError(e, "{Event} of {Component} failed", typeof(T).Name, components[i]);
            }
        }
    }
}
