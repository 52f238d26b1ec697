/*
 * Moves the pen along the figure as one finger leads it. A press on the pen stores the grab
 * offset, each drag frame then turns the finger into a target and passes points until a step is
 * refused, and lifting resets the drag. Steps advance geometryIndex and pointIndex at once but
 * only propose a candidate position, which the caller writes to the brush afterwards. Points to
 * reveal gather in drawPositions and are flushed to the painter before the frame's handling ends.
 * Where strokes do not join, the drag ends and BrushMover, if there is one, carries the pen over
 * the gap.
 */
using System.Numerics;
using Zibbies.Engine;

namespace Zibbies.Game.Tracing;

public sealed partial class TraceInput
{
    /// <summary>A finger lands: only on the pen does it start a drag.</summary>
    private void OnDown()
    {
        if (TracePainter == null || Brush == null) return;
        var size = TracePainter.BrushBoundsSize + TracePainter.BrushExtraBounds;
        if (!OnBrush(clickPosition, TracePainter.BrushRectTransform, size)) return;
        if (!HasSegments)
        {
            LogNoSegments();
            return;
        }
        if (!finished) OnGeometryStart?.Invoke(Geometry);
        dragStarted = true;
        // Kept so the pen does not jump under the finger: grabbed 0.3 right of its position, a
        // finger later at x = 2.3 gives a target of x = 2.0.
        dragOffset = clickPosition - Brush.Position.XY();
        if (UpdateOnDown)
        {
            previousMousePosition = mousePosition.XY();
            // The point is doubled because the painter ignores a path of fewer than two points.
            TracePainter.AddToRenderQueue([clickPosition, clickPosition]);
            TracePainter.UpdateOnce = true;
        }
        if (Geometry.CurveType == Geometry.Type.Dot) SetDot();
    }

    /// <summary>
    /// A dot is finished by the touch itself. Its two points coincide, so one step reaches its end whatever the
    /// target; the target is the touch in the figure's own units all the same.
    /// </summary>
    private void SetDot()
    {
        var candidate = Brush!.Position;
        var target = new Vector3(clickPosition, 0f);
        if (MoveDirection == Move.Forward)
        {
            if (!IsAllFiguresFinished) TryMoveForward(target, ref candidate);
        }
        else
        {
            TryMoveBack(target, ref candidate);
        }
        UpdateOnce(candidate);
    }

    private void UpdateOnce(Vector3 position)
    {
        Brush!.Position = new Vector3(position.X, position.Y, Brush.Position.Z);
        OnProgress?.Invoke(GetProgress());
        // A step that passed a point has queued one already; this second one makes the path long
        // enough to be flushed.
        drawPositions.Add(position.XY());
        FlushDrawPositions();
        OnUp();
        TracePainter!.UpdateOnce = true;
    }

    /// <summary>One frame of dragging: the pen goes as far along the path as the finger leads it.</summary>
    private void OnPress()
    {
        if (!HasSegments)
        {
            LogNoSegments();
            return;
        }
        var brush = Brush!;
        var candidate = brush.Position;
        // Measured from the finger itself, without dragOffset, so the grab offset counts towards
        // the range.
        if (BreakRange != -1f && Vector2.Distance(clickPosition, brush.Position.XY()) > BreakRange)
        {
            OnBrake?.Invoke();
            dragStarted = false;
            return;
        }
        // Starting at the pen's old place joins this frame's path to the last one.
        drawPositions.Add(brush.Position.XY());
        var target = new Vector3(clickPosition - dragOffset, 0f);
        // Each pass crosses at most one point, so a fast finger can cross several in a frame; the
        // cap bounds the work.
        for (var i = 0; i < MaxIterationsCount && CheckTracePath(target, ref candidate); i++)
        {
        }
        // A busy mover owns the pen, so the candidate is dropped; the flush below still paints up
        // to the stroke's end.
        if (BrushMover is not { IsBusy: true })
        {
            // A step that ended the drag may have put the candidate on the next stroke's start;
            // adding it would paint across the gap.
            if (dragStarted && Vector3.DistanceSquared(candidate, brush.Position) >= Moved) drawPositions.Add(candidate.XY());
            brush.Position = new Vector3(candidate.X, candidate.Y, brush.Position.Z);
            UpdateAngle();
            OnProgress?.Invoke(GetProgress());
        }
        FlushDrawPositions();
        previousMousePosition = mousePosition.XY();
    }

    /// <summary>
    /// Leaves geometryIndex and pointIndex alone, so the next grab resumes from the point reached.
    /// </summary>
    private void OnUp()
    {
        if (!finished && HasSegments) OnGeometryCancel?.Invoke(Geometry);
        previousMousePosition = new Vector2(-1f, -1f);
        dragStarted = false;
        dragOffset = Vector2.Zero;
    }

    /// <summary>
    /// Hands over a copy, since the painter converts the array in place and holds it until it
    /// draws, while this list is cleared at once.
    /// </summary>
    private void FlushDrawPositions()
    {
        if (drawPositions.Count >= 2) TracePainter?.AddToRenderQueue([.. drawPositions]);
        drawPositions.Clear();
    }

    /// <summary>True when one more point was passed; the caller asks again with the same target.</summary>
    private bool CheckTracePath(Vector3 target, ref Vector3 candidate)
    {
        var current = CurrentPoint.XY();
        var target2 = target.XY();
        if (MoveDirection == Move.Forward)
        {
            var edge = MathHelper.GetPerpendiculars(current, NextPoint.XY());
            return !IsAllFiguresFinished && MathHelper.HalfSpace(edge[0], edge[1], target2) && TryMoveForward(target, ref candidate);
        }
        var back = MathHelper.GetPerpendiculars(current, PreviousPoint.XY());
        return MathHelper.HalfSpace(back[0], back[1], target2) && TryMoveBack(target, ref candidate);
    }

    private bool TryMoveForward(Vector3 target, ref Vector3 candidate)
    {
        var c = CurrentPoint;
        var n = NextPoint;
        var p = PreviousPoint;
        Vector3 reach;
        if (MathHelper.NearestPointOnLine(c, c - n, target) < ConnectRadius)
        {
            var q = MathHelper.NearestPointOnFiniteLine(c, n, target);
            // The pen never slides back along the segment it is on.
            if (Vector3.Distance(q, n) < Vector3.Distance(candidate, n)) candidate = q;
            reach = q;
        }
        else
        {
            // Off the line the pen gains nothing: the previous point is tested instead, which
            // passes only if it lies within ConnectRadius of the next.
            reach = p;
        }
        if (MathHelper.PlanarDistance(reach, n) >= ConnectRadius) return false;

        pointIndex++;
        // With three points LastPointIndex is 2: going from 0 to 1 stays on the stroke, going from
        // 1 to 2 completes it.
        if (pointIndex < LastPointIndex)
        {
            candidate = CurrentPoint;
            drawPositions.Add(candidate.XY());
            return true;
        }
        if (IsAllFiguresFinished)
        {
            candidate = Segments[LastGeometryIndex].Points[^1];
            drawPositions.Add(candidate.XY());
            finished = true;
            dragStarted = false;
            OnGeometryFinish?.Invoke(Geometry);
            OnAllGeometryFinish?.Invoke(Geometry);
            return false;
        }
        var completed = Segments[geometryIndex];
        OnGeometryFinish?.Invoke(completed.Object);
        geometryIndex++;
        pointIndex = 0;
        // Read after both indices moved, so it is the new stroke that decides whether the drag
        // runs on.
        dragStarted = Geometry.ShouldContinue;
        if (dragStarted)
        {
            candidate = CurrentPoint;
            drawPositions.Add(candidate.XY());
            return true;
        }
        var z = Brush!.Position.Z;
        var strokeEnd = completed.Points[^1];
        if (BrushMover != null)
        {
            BrushMover.StartMove(completed, strokeEnd with { Z = z }, Segments[geometryIndex], CurrentPoint with { Z = z });
            fingerId = -1;
        }
        else
        {
            candidate = CurrentPoint;
        }
        drawPositions.Add(strokeEnd.XY());
        dragStarted = false;
        return false;
    }

    /// <summary>
    /// Mirrors the forward step towards PreviousPoint; a stroke is left when pointIndex falls to 0,
    /// and the first stroke's start finishes the figure.
    /// </summary>
    private bool TryMoveBack(Vector3 target, ref Vector3 candidate)
    {
        var c = CurrentPoint;
        var p = PreviousPoint;
        var n = NextPoint;
        Vector3 reach;
        if (MathHelper.NearestPointOnLine(c, c - p, target) < ConnectRadius)
        {
            candidate = MathHelper.NearestPointOnFiniteLine(c, p, target);
            reach = candidate;
        }
        else
        {
            reach = n;
        }
        if (MathHelper.PlanarDistance(reach, p) >= ConnectRadius) return false;

        // Read before the indices change: it belongs to the stroke being left, whose start is the
        // join being crossed.
        var continues = Geometry.ShouldContinue;
        pointIndex--;
        if (pointIndex > 0)
        {
            candidate = CurrentPoint;
            if (!continues) drawPositions.Add(candidate.XY());
            return dragStarted;
        }
        if (!continues)
        {
            OnGeometryCancel?.Invoke(Geometry);
            dragStarted = false;
        }
        OnGeometryFinish?.Invoke(Geometry);
        var left = Segments[geometryIndex];
        geometryIndex--;
        if (geometryIndex < 0)
        {
            geometryIndex = 0;
            pointIndex = 0;
            finished = true;
            candidate = CurrentPoint;
            OnAllGeometryFinish?.Invoke(Geometry);
            return false;
        }
        // LastPointIndex depends on geometryIndex, so this must follow the decrement; the pen
        // enters the earlier stroke at its end.
        pointIndex = LastPointIndex;
        if (continues)
        {
            candidate = CurrentPoint;
            return dragStarted;
        }
        var z = Brush!.Position.Z;
        if (BrushMover != null)
        {
            BrushMover.StartMove(left, left.Points[0] with { Z = z }, Segments[geometryIndex], CurrentPoint with { Z = z });
            fingerId = -1;
        }
        else
        {
            candidate = CurrentPoint;
        }
        drawPositions.Add(left.Points[0].XY());
        OnGeometryCancel?.Invoke(Geometry);
        dragStarted = false;
        return false;
    }
}
