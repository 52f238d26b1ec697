/*
 * Filters trigger contacts by tag and passes them on to callback lists. Each handler tests its own
 * flag first, then the tag of the other collider's object, and invokes its list only when both
 * hold.
 */
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Game.Framework.Events;

/// <summary>Invokes callback lists when a collider with the given tag enters, stays in or leaves this object's trigger.</summary>
public sealed class ColliderEvents : Component, ITriggerEnter2D, ITriggerStay2D, ITriggerExit2D
{
    public string collisionTag = "Untagged";
    /// <summary>
    /// Only enter is on by default: callbacks added to the exit or stay list do not run until that
    /// list's flag is set.
    /// </summary>
    public bool shouldTriggerEnterEvent = true;
    public bool shouldTriggerExitEvent;
    public bool shouldTriggerStayEvent;
    public CallbackList onTriggerEnter = new();
    public CallbackList onTriggerExit = new();
    public CallbackList onTriggerStay = new();

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (shouldTriggerEnterEvent && other.GameObject.CompareTag(collisionTag)) onTriggerEnter.Invoke();
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (shouldTriggerStayEvent && other.GameObject.CompareTag(collisionTag)) onTriggerStay.Invoke();
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (shouldTriggerExitEvent && other.GameObject.CompareTag(collisionTag)) onTriggerExit.Invoke();
    }
}
