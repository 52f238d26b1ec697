using Zibbies.Engine;
using Zibbies.Game.Framework.Companion;

namespace Zibbies.Game.Minigames.WayBuilder;

/// <summary>Runs the pet along the finished track once, facing the way it goes, and reports the end of the track once.</summary>
public sealed class WayBuilderPathFollower : Component
{
    public float speed = 5f;
    public TrackPath? pathCreator;
    public float distanceTravelled;
    public bool active;
    public CallbackList OnEndOfPathReached = new();

    private ZibbyController? pet;

    public void Initialize(TrackPath path)
    {
        pathCreator = path;
        pet ??= GetComponent<ZibbyController>();
        distanceTravelled = 0f;
        Place(path.PointAt(0f));
        active = true;
    }

    protected override void Update()
    {
        if (!active || pathCreator == null) return;
        var before = pathCreator.PointAt(distanceTravelled);
        distanceTravelled += speed * GameObject.Runtime.Clock.DeltaTime;
        var done = distanceTravelled >= pathCreator.Length;
        var at = pathCreator.PointAt(done ? pathCreator.Length : distanceTravelled);
        if (MathF.Abs(at.X - before.X) > 0.001f) pet?.FlipZibby(at.X > before.X);
        Place(at);
        if (!done) return;
        active = false;
        // Runs once: the list is emptied before it runs, since passing the level wires up the next level's end.
        var reached = OnEndOfPathReached;
        OnEndOfPathReached = new CallbackList();
        reached.Invoke();
    }

    private void Place(System.Numerics.Vector3 point)
    {
        if (pet != null) pet.SetZibbyPosition(point);
        else Transform.Position = point;
    }
}
