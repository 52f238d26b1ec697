/*
 * Runs one page of play as a cycle of strokes. ConfigureLevel hides the page and schedules
 * InitiateEverything, which deals colours to the pictures and then pairs the tubes with those
 * pictures. StartStroke opens a line, Update lengthens it until the finger lifts or time runs out,
 * and EndDrawing passes it to Match or InvalidPointerUp. The fields canDraw, isInteractable and
 * currentColoringObjectColor, with isClickable on the tubes, decide whether a stroke may start or
 * go on, so a path that leads to another stroke has to restore them. The last match goes to
 * WinPage, which leaves the page closed.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Input;
using Zibbies.Engine.Physics;
using Zibbies.Engine.Rendering;
using Zibbies.Engine.Timing;
using Zibbies.Engine.Tweening;
using Zibbies.Game.Audio;
using Zibbies.Game.Data;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Colours;
using Zibbies.Game.Framework.Game;
using Zibbies.Game.Framework.Tutorial;

namespace Zibbies.Game.Minigames.Drawing;

/// <summary>
/// One page of the colouring book: three paint tubes and three grey pictures. A line drawn from a tube to the
/// picture of its colour colours the picture in; a line that ends anywhere else shrinks back into its tube.
/// Three pictures coloured win the page.
/// </summary>
public sealed class DrawLevel : GameLevel
{
    public const int ColoursPerPage = 3;
    public const float ShrinkSeconds = 1f;
    public const int HintPollMilliseconds = 200;

    public ColorDatabase? colorDatabase;
    public Transform? brushHolder;
    public Transform? coloringColorsParent;
    public Transform? coloringObjectsParent;
    /// <summary>
    /// Least distance in world units between two points of a line; smaller moves add nothing.
    /// </summary>
    public float tolerance = 0.12f;
    /// <summary>
    /// Seconds a stroke may last. The tubes receive the same number in InitiateColor, so a change
    /// here reaches both the stroke and its tube.
    /// </summary>
    public float drawTimeLimit = 4f;
    public float brushWidth = 0.34f;
    public int brushSortingOrder = 40;
    public bool canDraw;
    public LineRenderer? currentLineRenderer;
    public ColorID dragColor_Id;
    public Vector2 lastPos;
    public Vector2 touchPos;
    public int levelCounter;
    public float drawingStartedTime;
    /// <summary>
    /// The tube whose stroke is being drawn or is shrinking back. Null means no stroke is under
    /// way, which DrawScripted and the tutorial hint both test.
    /// </summary>
    public ColoringObject? currentColoringObjectColor;
    public bool isInteractable = true;
    /// <summary>
    /// Grows by one with each stroke, so a newer line is drawn over the older ones left on the
    /// page.
    /// </summary>
    public int lineRendererSortOrderOffset;
    public ColoringObject[] coloringObjects = [];
    public ColoringObject[] coloringColors = [];
    public List<LineRenderer> allLineRenderers = [];

    private Vector2 lastTouchScreen;
    /// <summary>
    /// Set to the number of pictures in play by InitiateAllObjects, so a page with fewer than three
    /// colours can still be won.
    /// </summary>
    private int matchesNeeded = ColoursPerPage;

    public float DrawTimeLimit => drawTimeLimit;

    public ColoringObject? CurrentColoringObjectColor => currentColoringObjectColor;

    public bool IsInteractable => isInteractable;

    public Vector2 LastLineRendererPosition => currentLineRenderer is { PositionCount: > 0 } line ? line.Positions[^1].XY() : lastPos;

    /// <summary>The page's tubes and pictures are on the page and can be played.</summary>
    public bool IsReady { get; private set; }

    public bool IsWon => IsReady && levelCounter >= matchesNeeded;

    private DrawController? Controller => progressionGameController as DrawController;

    public override void ConfigureLevel()
    {
        allLineRenderers = [];
        levelCounter = 0;
        IsReady = false;
        isInteractable = true;
        coloringColorsParent?.GameObject.SetActive(false);
        coloringObjectsParent?.GameObject.SetActive(false);
        // Twice the controller's flip time, the same span as its PageFlipTime: with 1 the page
        // appears after 2 seconds. Tubes and pictures shown earlier would lie over a turning
        // paper.
        var wait = 2f * (Controller?.pageFlipTime ?? 1f);
        Schedule(nameof(InitiateEverything), wait, InitiateEverything);
    }

    public void InitiateEverything()
    {
        colorDatabase ??= ObjectDatabase.Instance.colorDatabase;
        var colours = DrawColors.Playable(colorDatabase);
        colours.Shuffle();
        // Cutting after the shuffle gives a random choice of colours; cutting first would give the
        // same three on each page.
        if (colours.Count > ColoursPerPage) colours.RemoveRange(ColoursPerPage, colours.Count - ColoursPerPage);
        coloringColorsParent?.GameObject.SetActive(true);
        coloringObjectsParent?.GameObject.SetActive(true);
        // Pictures come before tubes, because InitiateAllColors builds its pairs from the
        // coloringObjects array filled here. IsReady follows last, so the hint does not read a
        // half-dealt page.
        InitiateAllObjects(colours);
        InitiateAllColors();
        IsReady = true;
    }

    public void InitiateAllObjects(List<ColorID> colorIDs)
    {
        var objects = coloringObjectsParent?.GameObject.GetComponentsInChildren<ColoringObject>(includeInactive: true) ?? [];
        if (objects.Length != colorIDs.Count) Log.Error("Mismatch!");
        // With three pictures and two colours, two pictures are dealt and the third is switched
        // off. The mismatch is logged and play goes on with the pairs there are.
        var pairs = Math.Min(objects.Length, colorIDs.Count);
        for (var i = 0; i < objects.Length; i++)
        {
            if (i < pairs) objects[i].InitiateObject(colorIDs[i], colorDatabase!);
            else objects[i].GameObject.SetActive(false);
        }
        coloringObjects = objects[..pairs];
        matchesNeeded = pairs;
    }

    public void InitiateAllColors()
    {
        var tubes = coloringColorsParent?.GameObject.GetComponentsInChildren<ColoringObject>(includeInactive: true) ?? [];
        // Shuffles a copy, so the tubes stand in another order than the pictures and the row does
        // not give the answer away, while coloringObjects keeps its own order.
        var order = coloringObjects.ToList();
        order.Shuffle();
        var pairs = Math.Min(tubes.Length, order.Count);
        for (var i = 0; i < tubes.Length; i++)
        {
            if (i < pairs) tubes[i].InitiateColor(order[i], drawTimeLimit);
            else tubes[i].GameObject.SetActive(false);
        }
        coloringColors = tubes[..pairs];
    }

    /// <summary>A finger went down on a tube that may be pressed: the stroke begins at the tube's nozzle.</summary>
    public void StartStroke(ColoringObject tube, PointerEventData data)
    {
        _ = data;
        tube.StopTutorialEvent.Invoke();
        // Comes before the touch check, so the colour's sound is asked for even when no stroke
        // follows.
        AudioManager.Instance?.PlayColorSound(tube.colorId.colorNameId.ToString());
        // Without a finger on the screen there is no stroke, and a tube without its stroke does not drain.
        if (Runtime.Current.Input.Touches.Count == 0) return;
        CreateBrush(tube, tube.NozzlePosition.XY());
        tube.StartEmptying();
    }

    public void CreateBrush(ColoringObject coloringObject, Vector2 brushPosition)
    {
        currentColoringObjectColor = coloringObject;
        canDraw = true;
        dragColor_Id = coloringObject.colorId;
        drawingStartedTime = GameObject.Runtime.Clock.Time;
        // Both points start at the nozzle. A finger lifted without moving is therefore judged
        // there, not at the end of the previous stroke.
        lastPos = brushPosition;
        touchPos = brushPosition;
        // Remembers where the finger already is, so Update does not take the press itself for a
        // movement.
        if (Runtime.Current.Input.Touches.Count > 0) lastTouchScreen = ExtensionMethods.GetClosestTouch(brushPosition).Position;
        var brush = new GameObject("Stroke", brushHolder ?? Transform);
        currentLineRenderer = brush.AddComponent<LineRenderer>(l =>
        {
            l.Width = brushWidth;
            l.Color = dragColor_Id.realColor;
            l.RoundCaps = true;
            l.SortingOrder = brushSortingOrder + lineRendererSortOrderOffset;
        });
        lineRendererSortOrderOffset++;
        // Two points on the same spot give the line a start and an end before the finger has
        // moved.
        currentLineRenderer.Positions.Add(new Vector3(brushPosition, 0f));
        currentLineRenderer.Positions.Add(new Vector3(brushPosition, 0f));
    }

    protected override void Update()
    {
        // Between strokes canDraw is false, so a finished line still held in currentLineRenderer
        // gains no more points.
        if (!isInteractable || !canDraw || currentLineRenderer == null) return;
        var touches = Runtime.Current.Input.Touches;
        var timeUp = GameObject.Runtime.Clock.Time - drawingStartedTime >= drawTimeLimit;
        if (touches.Count > 0)
        {
            var touch = ExtensionMethods.GetClosestTouch(lastPos);
            // Compares screen positions, so a resting finger costs no conversion. touchPos follows
            // each movement, while a point is added only from the tolerance on: with 0.12, a move
            // of 0.05 shifts the place of release but not the line.
            if (touch.Position != lastTouchScreen)
            {
                lastTouchScreen = touch.Position;
                touchPos = PointToTouchPosition(touch.Position);
                if (Vector2.Distance(touchPos, lastPos) >= tolerance) AddPoint(touchPos);
            }
            // The stroke goes on only while a finger is down and time is left. With no touch at
            // all the block is skipped and the stroke ends at the last known touchPos.
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled) && !timeUp) return;
        }
        // The finger was lifted, or the tube ran dry: the stroke ends where the finger is.
        isInteractable = false;
        // Bars new strokes while this one is judged. Match and FinishShrinking open the tubes
        // again whose pictures are still grey.
        foreach (var tube in coloringColors) tube.isClickable = false;
        EndDrawing(null);
    }

    /// <summary>Draws a whole line from the tube to <paramref name="end"/> and lets go there, as a finger would (for scripted plays).</summary>
    public void DrawScripted(ColoringObject tube, Vector2 end)
    {
        // Refuses under the same flags that close the page to a finger, so a script cannot start a
        // second stroke over a running one.
        if (!tube.isClickable || !isInteractable || currentColoringObjectColor != null) return;
        var start = tube.NozzlePosition.XY();
        CreateBrush(tube, start);
        tube.StartEmptying();
        for (var i = 1; i <= 12; i++)
        {
            var t = i / 12f;
            // Twelve points along a shallow arc: halfway, at i = 6, the line is lifted by the full
            // 0.8, and at i = 12 the sine is practically zero, so it lands on the end.
            AddPoint(Vector2.Lerp(start, end, t) + new Vector2(0f, MathF.Sin(t * MathF.PI) * 0.8f));
        }
        // EndDrawing looks for the picture under touchPos, which CreateBrush left at the nozzle.
        touchPos = end;
        isInteractable = false;
        EndDrawing(null);
    }

    /// <summary>
    /// Asks the camera manager first and then the main camera; with neither, the screen position is
    /// returned unconverted.
    /// </summary>
    public Vector2 PointToTouchPosition(Vector2 screen) =>
        Framework.Loading.CameraManager.Instance?.GetWorldMousePosition(screen) ?? Camera.Main?.ScreenToWorldPoint(screen).XY() ?? screen;

    public void AddPoint(Vector2 pointPos)
    {
        Controller?.StartDrawingSound();
        currentLineRenderer?.Positions.Add(new Vector3(pointPos, 0f));
        lastPos = pointPos;
    }

    public void EndDrawing(ColoringObject? coloringObject)
    {
        // The line is listed before the verdict, so WinPage can fade it; a wrong one is taken out
        // again in FinishShrinking.
        if (currentLineRenderer != null && !allLineRenderers.Contains(currentLineRenderer)) allLineRenderers.Add(currentLineRenderer);
        var tube = currentColoringObjectColor;
        if (tube == null) return;
        canDraw = false;
        isInteractable = false;
        Controller?.StopDrawingSound();
        // A target handed in wins over the lookup; both callers here pass null and so rely on
        // touchPos.
        var target = coloringObject ?? ObjectUnder(touchPos);
        if (target == null)
        {
            InvalidPointerUp(tube);
            return;
        }
        // Tubes have colliders too, so the target may be a tube. That, a picture already coloured
        // and a wrong colour all count as mistakes, while a release over nothing returns the line
        // without the mistake sounds.
        if (target.ColoringObjectType != ColoringObjectType.Object || target.IsMatched || !IsEqualColorID(target.colorId))
        {
            AudioManager.Instance?.PlayMistakeClip(1f);
            Controller?.PlayWrongSound();
            InvalidPointerUp(tube);
            return;
        }
        Match(tube, target);
    }

    /// <summary>What lies under the finger, looking straight into the page.</summary>
    private static ColoringObject? ObjectUnder(Vector2 point) => Physics2D.OverlapPoint(point)?.GetComponent<ColoringObject>();

    public bool IsEqualColorID(ColorID otherColorID) => otherColorID.colorNameId == dragColor_Id.colorNameId;

    private void Match(ColoringObject tube, ColoringObject picture)
    {
        picture.ColourIn();
        tube.StopDraining();
        tube.isClickable = false;
        levelCounter++;
        Controller?.PlayCorrectCombinationSound();
        currentColoringObjectColor = null;
        // With three pairs, the first and second match reopen the page and the third goes on to
        // WinPage. isInteractable has to be set again because EndDrawing cleared it.
        if (levelCounter < matchesNeeded)
        {
            isInteractable = true;
            // Every tube still waiting for its picture may start a stroke again.
            foreach (var other in coloringColors)
            {
                if (other.otherColoringObject is { IsMatched: false }) other.isClickable = true;
            }
            return;
        }
        WinPage();
    }

    private void WinPage()
    {
        // Stays false from here on, so no stroke can start while the page fades. Times count from
        // the win: pictures fade at 1.2 seconds, confetti and praise come at 1.5, and LevelPassed
        // at 2.5.
        isInteractable = false;
        Controller?.PlaySplashSound();
        foreach (var tube in coloringColors) tube.FadeOut();
        foreach (var picture in coloringObjects) picture.Schedule(nameof(ColoringObject.FadeOut), 1.2f, picture.FadeOut);
        foreach (var line in allLineRenderers) FadeOutRenderer(line);
        Controller?.GainStar();
        Schedule(nameof(PlayMotivationalClip), 1.5f, PlayMotivationalClip);
        Schedule(nameof(LevelPassed), 2.5f, LevelPassed);
    }

    public void PlayMotivationalClip()
    {
        Controller?.PlayConfetti();
        AudioManager.Instance?.PlayMotivationalClipShort(1f);
    }

    /// <summary>The line shrinks back into its tube, the tube fills up again and the page takes strokes again.</summary>
    public void InvalidPointerUp(ColoringObject coloringObject)
    {
        coloringObject.StartFilling();
        var line = currentLineRenderer;
        // The pictures cannot be hit while the line withdraws; FinishShrinking enables them again,
        // also when there was no line to shrink.
        DisableColoringColliders();
        if (line == null)
        {
            FinishShrinking(coloringObject, null);
            return;
        }
        // Counts down from the number of points at a steady rate, so each line takes one second
        // whatever its length: of 40 points, about 20 are left after half a second.
        var from = line.PositionCount;
        Tween.Float(from, 0f, ShrinkSeconds, v => RevertLineRenderer(line, v))
            .AttachTo(line)
            .Ease(Ease.Linear)
            .OnComplete(() => FinishShrinking(coloringObject, line));
    }

    /// <summary>Keeps the first <paramref name="count"/> points of the line, so it withdraws towards the tube.</summary>
    public static void RevertLineRenderer(LineRenderer line, float count)
    {
        // Rounding up keeps a partly counted point: 4.2 keeps five points and 0 keeps none. Points
        // are only removed from the far end, never added.
        var keep = Math.Max(0, (int)MathF.Ceiling(count));
        if (line.PositionCount > keep) line.Positions.RemoveRange(keep, line.PositionCount - keep);
    }

    private void FinishShrinking(ColoringObject tube, LineRenderer? line)
    {
        if (line != null)
        {
            allLineRenderers.Remove(line);
            GameObject.Destroy(line.GameObject);
        }
        // Cleared only if it still refers to this line, so a different current line would be left
        // alone.
        if (currentLineRenderer == line) currentLineRenderer = null;
        currentColoringObjectColor = null;
        EnableColoringColliders();
        // The page opens only now, after the colliders are back, so a new stroke finds its
        // pictures again.
        isInteractable = true;
        foreach (var other in coloringColors)
        {
            if (other.otherColoringObject is { IsMatched: false }) other.isClickable = true;
        }
        _ = tube;
    }

    public void DisableColoringColliders()
    {
        // Touches the pictures alone; tubes are held back by isClickable instead.
        foreach (var picture in coloringObjects)
        {
            if (picture.coloringObjectCollider2D != null) picture.coloringObjectCollider2D.Enabled = false;
        }
    }

    /// <summary>Switches back on the pictures still to colour; a coloured one keeps taking no strokes.</summary>
    public void EnableColoringColliders()
    {
        foreach (var picture in coloringObjects)
        {
            if (picture.coloringObjectCollider2D != null && !picture.IsMatched) picture.coloringObjectCollider2D.Enabled = true;
        }
    }

    public static void FadeOutRenderer(LineRenderer lineRenderer) =>
        Tween.To(() => lineRenderer.Color.A, a => lineRenderer.Color = lineRenderer.Color with { A = a }, 0f, ColoringObject.FadeSeconds)
            .AttachTo(lineRenderer);

    /// <summary>A drag from the tube of the first picture still grey to that picture, once the page takes strokes.</summary>
    public override async Task<TutorialInstruction> GetTutorialInstruction(CancellationToken token)
    {
        while (!token.IsCancellationRequested && !IsDestroyed)
        {
            // Once all pictures are coloured there is nothing left to show, so the wait ends with
            // an empty instruction.
            if (IsReady && coloringObjects.All(o => o.IsMatched)) return default;
            // Waits out a stroke or a shrinking line, so the hint does not point at a tube that
            // cannot be pressed. If the tube is not clickable yet, the loop simply tries again
            // after the poll delay.
            if (IsReady && isInteractable && currentColoringObjectColor == null)
            {
                var picture = coloringObjects.FirstOrDefault(o => !o.IsMatched);
                var tube = picture?.otherColoringObject;
                if (picture != null && tube is { isClickable: true }) return new TutorialInstruction(tube.NozzlePosition, picture.Transform.Position, 1f);
            }
            try
            {
                await GameTasks.Delay(HintPollMilliseconds, token);
            }
            catch (OperationCanceledException)
            {
                // Cancelling is an ordinary end for a hint, so the caller gets an empty
                // instruction instead of an exception.
                return default;
            }
        }
        return default;
    }
}
