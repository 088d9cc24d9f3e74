/*
 * Moves a ScrollView's offset with the mouse once a press has travelled far enough to be a drag.
 * OnPointerDown notes the start and listens on the elements from the pressed one up to the scroll
 * view. OnPointerMove starts the drag, captures the pointer and scrolls. A release or the loss of
 * the capture leads to EndGesture, which also runs before a new press and on detach.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Scrolls by a drag of the left mouse button. A press that hardly moves stays a click.</summary>
public sealed class MouseDragScrollManipulator : Manipulator
{
    private const float DragThresholdPx = 8;
    private const float LeastRange = 1;

    private readonly List<Element> _pressed = [];
    private ScrollView? _scroll;
    /// <summary>
    /// NoPointer between gestures, so that the id tests in the handlers turn away events that
    /// belong to no press.
    /// </summary>
    private int _pointerId = PointerEvent.NoPointer;
    private Vector2 _startPointer;
    private Vector2 _startOffset;
    private bool _dragging;

    protected override void OnAttach(Element target)
    {
        _scroll = target as ScrollView;
        if (_scroll is null)
        {
            CrashLog.Error(
                $"[MouseDragScrollManipulator] illegal state: target is {target.GetType().Name}, not a ScrollView");
            return;
        }
        target.On<PointerDownEvent>(OnPointerDown, EventPhase.TrickleDown);
        Listen(target, EventPhase.TrickleDown);
    }

    protected override void OnDetach(Element target)
    {
        target.Off<PointerDownEvent>(OnPointerDown, EventPhase.TrickleDown);
        StopListening(target, EventPhase.TrickleDown);
        EndGesture();
    }

    private static bool CanMove(Scroller scroller) => scroller.High - scroller.Low > LeastRange;

    private void OnPointerDown(PointerDownEvent e)
    {
        if (_scroll is null || !e.IsMouse || !e.IsPrimary)
        {
            return;
        }
        // Clears what an unfinished gesture left behind; its elements would otherwise stay in
        // _pressed and keep their listeners.
        EndGesture();
        (_pointerId, _startPointer, _startOffset) = (e.PointerId, e.Position, _scroll.ScrollOffset);

        // A child that captures the pointer keeps its moves from the scroll view.
        for (var element = e.Target; element is not null && element != _scroll; element = element.Parent)
        {
            Listen(element, EventPhase.Bubble);
            _pressed.Add(element);
        }
    }

    private void OnPointerMove(PointerMoveEvent e)
    {
        if (_scroll is null || e.PointerId != _pointerId)
        {
            return;
        }
        var delta = e.Position - _startPointer;
        if (!_dragging)
        {
            // The distance is taken in a straight line: a move of (5, 6), about 7.8, stays a
            // click, while (6, 6), about 8.5, starts a drag. With no axis that can scroll, no drag
            // starts and the event passes on.
            if (delta.Length() < DragThresholdPx || !(CanMove(_scroll.Vertical) || CanMove(_scroll.Horizontal)))
            {
                return;
            }
            _dragging = true;
            _scroll.CapturePointer(_pointerId);
        }
        // Counted from the start of the press, not from the last move, so clamping at an end adds
        // up no error. A start offset of 100 and a delta of -30 give 130, before the clamp.
        var offset = _startOffset - delta;
        _scroll.ScrollOffset = new Vector2(_scroll.Horizontal.Clamp(offset.X), _scroll.Vertical.Clamp(offset.Y));
        e.StopPropagation();
    }

    private void OnPointerUp(PointerUpEvent e)
    {
        if (e.PointerId != _pointerId)
        {
            return;
        }
        if (_dragging)
        {
            _scroll?.ReleasePointer(_pointerId);
            // Stopped after a drag only, so the release of a plain press still reaches the pressed
            // child.
            e.StopPropagation();
        }
        EndGesture();
    }

    private void OnCaptureLost(CaptureLostEvent e)
    {
        // A child may lose its capture just because the drag takes the pointer over. Only the
        // scroll view's own loss ends the gesture.
        if (e.PointerId == _pointerId && e.Target == _scroll)
        {
            EndGesture();
        }
    }

    private void EndGesture()
    {
        foreach (var element in _pressed)
        {
            StopListening(element, EventPhase.Bubble);
        }
        _pressed.Clear();
        _dragging = false;
        _pointerId = PointerEvent.NoPointer;
    }

    private void Listen(Element element, EventPhase phase)
    {
        element.On<PointerMoveEvent>(OnPointerMove, phase);
        element.On<PointerUpEvent>(OnPointerUp, phase);
        element.On<CaptureLostEvent>(OnCaptureLost);
    }

    private void StopListening(Element element, EventPhase phase)
    {
        element.Off<PointerMoveEvent>(OnPointerMove, phase);
        element.Off<PointerUpEvent>(OnPointerUp, phase);
        element.Off<CaptureLostEvent>(OnCaptureLost);
    }
}
