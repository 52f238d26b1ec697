namespace Zibbies.Host.Raylib.Input;

/// <summary>
/// Gives each real touch point a small finger number that stays the same while it is down. The mouse is finger 0,
/// so touches start at 1; a lifted finger's number is reused by the next new touch.
/// </summary>
internal sealed class TouchFingers
{
    private readonly Dictionary<int, int> fingerByTouch = [];
    private readonly HashSet<int> seen = [];
    private readonly List<int> stale = [];

    public int Count => fingerByTouch.Count;

    public void BeginFrame() => seen.Clear();

    public int FingerFor(int touchId)
    {
        seen.Add(touchId);
        if (fingerByTouch.TryGetValue(touchId, out var finger)) return finger;
        finger = 1;
        while (IsTaken(finger)) finger++;
        fingerByTouch[touchId] = finger;
        return finger;
    }

    /// <summary>Forgets touches that were not reported this frame.</summary>
    public void EndFrame()
    {
        stale.Clear();
        foreach (var touchId in fingerByTouch.Keys)
        {
            if (!seen.Contains(touchId)) stale.Add(touchId);
        }
        foreach (var touchId in stale) fingerByTouch.Remove(touchId);
    }

    private bool IsTaken(int finger)
    {
        foreach (var taken in fingerByTouch.Values)
        {
            if (taken == finger) return true;
        }
        return false;
    }
}
