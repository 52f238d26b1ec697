/*
 * Routes contact events to the handler interfaces that components implement. ContactTracker first
 * asks HasReceiver while it collects pairs, so no event or collision data is prepared when nobody
 * could listen. After the step it passes each queued event to Deliver, which visits the collider's
 * object and then its body's object. Handles picks the interface for a phase and trigger flag, and
 * Invoke must stay in agreement with it.
 */
using Zibbies.Engine.Diagnostics;

namespace Zibbies.Engine.Physics;

/// <summary>
/// Calls the contact handlers of every enabled component on a collider's object and on its body's object.
/// An exception in one handler is logged and the others still run.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly List<Component> receivers = [];

    public static bool HasReceiver(Collider2D self, Rigidbody2D? body, ContactPhase phase, bool isTrigger) =>
        HasReceiver(self.GameObject, phase, isTrigger)
        || (body != null && body.GameObject != self.GameObject && HasReceiver(body.GameObject, phase, isTrigger));

    /// <summary>
    /// Exit skips the enabled check because switching a collider off is itself a way for a contact
    /// to end, and the partner still has to hear of it.
    /// </summary>
    public void Deliver(in ContactEvent contact)
    {
        // A handler earlier in this batch may have switched one of the two off; it no longer touches anything.
        if (contact.Phase != ContactPhase.Exit && (!contact.Self.IsActiveAndEnabled || !contact.Other.IsActiveAndEnabled)) return;
        DeliverTo(contact.Self.GameObject, contact);
        // This is the body recorded when the pair was found, so an exit still reaches it after the
        // collider has moved to another body. The object comparison prevents calling the same
        // handlers twice.
        var body = contact.SelfBody;
        if (body != null && body.GameObject != contact.Self.GameObject) DeliverTo(body.GameObject, contact);
    }

    private void DeliverTo(GameObject target, in ContactEvent contact)
    {
        if (target.IsDestroyed) return;
        receivers.Clear();
        // Iterates over a copy, since a handler may add or remove components, which would break
        // enumeration of the live list.
        receivers.AddRange(target.Components);
        foreach (var component in receivers)
        {
            // Checked per component just before its call, so one disabled by an earlier handler is
            // skipped.
            if (!component.IsActiveAndEnabled || !Handles(component, contact.Phase, contact.IsTrigger)) continue;
            try
            {
                Invoke(component, contact);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{component}.{HandlerName(contact.Phase, contact.IsTrigger)}");
            }
        }
        receivers.Clear();
    }

    private static bool HasReceiver(GameObject target, ContactPhase phase, bool isTrigger)
    {
        if (target.IsDestroyed) return false;
        // Indexed, because enumerating the read-only list would box its enumerator on every contact.
        var components = target.Components;
        // Ignores whether a component is enabled; that is decided at delivery, as it may change in
        // between.
        for (var i = 0; i < components.Count; i++)
        {
            if (Handles(components[i], phase, isTrigger)) return true;
        }
        return false;
    }

    private static bool Handles(Component component, ContactPhase phase, bool isTrigger) => (isTrigger, phase) switch
    {
        (true, ContactPhase.Enter) => component is ITriggerEnter2D,
        (true, ContactPhase.Stay) => component is ITriggerStay2D,
        (true, _) => component is ITriggerExit2D,
        (false, ContactPhase.Enter) => component is ICollisionEnter2D,
        (false, ContactPhase.Stay) => component is ICollisionStay2D,
        _ => component is ICollisionExit2D,
    };

    private static void Invoke(Component component, in ContactEvent contact)
    {
        switch (component)
        {
            // The guards matter because one component may implement several of these interfaces;
            // without them the first matching type would win whatever the phase.
            case ITriggerEnter2D enter when contact is { IsTrigger: true, Phase: ContactPhase.Enter }:
                enter.OnTriggerEnter2D(contact.Other);
                break;
            case ITriggerStay2D stay when contact is { IsTrigger: true, Phase: ContactPhase.Stay }:
                stay.OnTriggerStay2D(contact.Other);
                break;
            case ITriggerExit2D exit when contact is { IsTrigger: true, Phase: ContactPhase.Exit }:
                exit.OnTriggerExit2D(contact.Other);
                break;
            case ICollisionEnter2D enter when contact is { IsTrigger: false, Phase: ContactPhase.Enter }:
                enter.OnCollisionEnter2D(contact.Collision!);
                break;
            case ICollisionStay2D stay when contact is { IsTrigger: false, Phase: ContactPhase.Stay }:
                stay.OnCollisionStay2D(contact.Collision!);
                break;
            case ICollisionExit2D exit when contact is { IsTrigger: false, Phase: ContactPhase.Exit }:
                exit.OnCollisionExit2D(contact.Collision!);
                break;
        }
    }

    /// <summary>
    /// Builds the log name from the enum member's name, e.g. a trigger's Enter gives
    /// OnTriggerEnter2D, so renaming a phase changes the logged text.
    /// </summary>
    private static string HandlerName(ContactPhase phase, bool isTrigger) => (isTrigger ? "OnTrigger" : "OnCollision") + phase + "2D";
}
