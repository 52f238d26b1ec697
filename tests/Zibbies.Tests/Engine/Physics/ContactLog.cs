/*
 * Records contact callbacks as strings in a list that several objects can share, so a test can
 * compare one ordered journal. The four callbacks all pass through Add, which applies the tag
 * filter and builds the text.
 */
using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Tests.Engine.Physics;

/// <summary>Writes the contacts its object hears about into a shared journal, optionally only for one tag.</summary>
internal sealed class ContactLog : Component, ITriggerEnter2D, ITriggerExit2D, ICollisionEnter2D, ICollisionExit2D
{
    public List<string> Events { get; set; } = [];

    public string? OnlyTag { get; set; }

    public Collision2D? FirstCollision { get; private set; }

    public void OnTriggerEnter2D(Collider2D other) => Add("enter", other);

    public void OnTriggerExit2D(Collider2D other) => Add("exit", other);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // Only the first collision is kept; later ones still reach the journal.
        FirstCollision ??= collision;
        Add("hit", collision.Collider);
    }

    public void OnCollisionExit2D(Collision2D collision) => Add("left", collision.Collider);

    private void Add(string what, Collider2D other)
    {
        // A null OnlyTag lets every visitor through. The owner's name comes first, as in
        // "zone.enter:pet".
        if (OnlyTag == null || other.GameObject.CompareTag(OnlyTag)) Events.Add($"{Name}.{what}:{other.Name}");
    }
}
