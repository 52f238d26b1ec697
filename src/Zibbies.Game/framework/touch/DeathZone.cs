using Zibbies.Engine;
using Zibbies.Engine.Diagnostics;
using Zibbies.Engine.Physics;

namespace Zibbies.Game.Framework.Touch;

/// <summary>
/// A trigger that takes away what falls into it: objects carrying one of <see cref="tagsToDestroy"/> are
/// destroyed, moved to <see cref="teleportPoint"/>, or switched off.
/// </summary>
public class DeathZone : Component, ITriggerEnter2D
{
    public bool shouldDestroy = true;
    public bool shouldTranslate;
    public GameObject? teleportPoint;
    public string[] tagsToDestroy = [];

    // Engine pieces (colliders, renderers, bodies) come from the engine assembly; game scripts do not.
    private static readonly System.Reflection.Assembly EngineAssembly = typeof(Component).Assembly;

    protected override void OnEnable()
    {
        // A zone with nothing to take away would only cost contact checks.
        if (tagsToDestroy.Length == 0) GameObject.Destroy(this);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var entering = other.GameObject;
        foreach (var tag in tagsToDestroy)
        {
            if (!entering.CompareTag(tag)) continue;
            FirstScript(entering)?.StopAllRoutines();
            if (shouldDestroy) GameObject.Destroy(entering);
            else if (shouldTranslate) Teleport(entering);
            else entering.SetActive(false);
            return;
        }
    }

    private void Teleport(GameObject entering)
    {
        if (teleportPoint != null) entering.Transform.Position = teleportPoint.Transform.Position;
        else Log.Warning($"DeathZone '{Name}' should move '{entering.Name}' but has no teleport point.");
    }

    private static Component? FirstScript(GameObject target)
    {
        foreach (var component in target.Components)
        {
            if (component.GetType().Assembly != EngineAssembly) return component;
        }
        return null;
    }
}
