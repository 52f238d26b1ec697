/*
 * Compares the host's raw sample with the state kept from the last frame to derive touch phases
 * and key presses and releases. BeginFrame does all the work and replaces the kept state at its
 * end, so it should run once per frame, before PointerEventSystem.Process reads the touches.
 */
using System.Numerics;

namespace Zibbies.Engine.Input;

/// <summary>Touches, keys and text of the current frame, derived from the host's samples.</summary>
public sealed class InputState(Runtime runtime)
{
    /// <summary>
    /// Positions of the fingers that were down in the last frame; a finger found here has moved or
    /// stayed, any other has just begun.
    /// </summary>
    private readonly Dictionary<int, Vector2> previous = [];
    private readonly Dictionary<int, Vector2> currentPositions = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> down = [];
    private readonly HashSet<Key> pressed = [];
    private readonly HashSet<Key> released = [];
    private readonly Runtime owner = runtime;

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>Fingers on the screen this frame (touches that began, moved or stayed).</summary>
    public int TouchCount { get; private set; }

    public Vector2 MousePosition { get; private set; }

    public string TypedText { get; private set; } = "";

    public float Wheel { get; private set; }

    public bool IsKeyDown(Key key) => down.Contains(key);

    public bool WasKeyPressed(Key key) => pressed.Contains(key);

    public bool WasKeyReleased(Key key) => released.Contains(key);

    public bool AnyFingerDown => TouchCount > 0;

    public bool AnyKeyDown => down.Count > 0;

    public Runtime Runtime => owner;

    internal void BeginFrame(InputFrame frame)
    {
        touches.Clear();
        currentPositions.Clear();
        foreach (var sample in frame.Pointers)
        {
            // A sample without contact starts no touch.
            if (!sample.Down) continue;
            currentPositions[sample.FingerId] = sample.Position;
            if (previous.TryGetValue(sample.FingerId, out var last))
            {
                var delta = sample.Position - last;
                touches.Add(new Touch(sample.FingerId, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, sample.Position, delta));
            }
            else
            {
                touches.Add(new Touch(sample.FingerId, TouchPhase.Began, sample.Position, Vector2.Zero));
            }
        }
        // Counted before the ended touches are added, so a finger lifted this frame is in Touches
        // but not in TouchCount.
        TouchCount = touches.Count;
        foreach (var (finger, last) in previous)
        {
            if (currentPositions.ContainsKey(finger)) continue;
            var ended = frame.Pointers.FirstOrDefault(p => p.FingerId == finger);
            var position = ended.FingerId == finger && !ended.Down ? ended.Position : last;
            touches.Add(new Touch(finger, TouchPhase.Ended, position, position - last));
        }
        // Lifted fingers drop out here, so each reports Ended in one frame only.
        previous.Clear();
        foreach (var (finger, position) in currentPositions) previous[finger] = position;

        // A reported mouse position wins over finger 0; with neither, the last position stays.
        if (frame.MousePosition is { } mouse) MousePosition = mouse;
        else if (currentPositions.TryGetValue(0, out var finger0)) MousePosition = finger0;

        // Both sets need the old content of down, so it is replaced only afterwards. A key held
        // for three frames counts as pressed in the first and released in the fourth.
        pressed.Clear();
        released.Clear();
        foreach (var key in frame.KeysDown)
        {
            if (!down.Contains(key)) pressed.Add(key);
        }
        foreach (var key in down)
        {
            if (!frame.KeysDown.Contains(key)) released.Add(key);
        }
        down.Clear();
        // Key by key: a set handed over as a sequence boxes its enumerator, every frame a key is held.
        foreach (var key in frame.KeysDown) down.Add(key);
        TypedText = frame.TypedText;
        Wheel = frame.Wheel;
    }

    /// <summary>
    /// Also finds a touch that ended this frame, so check its phase before treating the finger as
    /// down.
    /// </summary>
    public Touch? GetTouch(int fingerId)
    {
        foreach (var touch in touches)
        {
            if (touch.FingerId == fingerId) return touch;
        }
        return null;
    }
}
