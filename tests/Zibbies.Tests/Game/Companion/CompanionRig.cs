/*
 * Sets up the scene the companion tests share: host, camera, pet and controller, with one frame
 * already run. The pet is created but not assigned to the controller, so a test that needs it
 * shown calls AssignZibby itself, after setting any display options. Disposing the rig disposes
 * its host.
 */
using System.Numerics;
using Zibbies.Engine;
using Zibbies.Engine.Rendering;
using Zibbies.Game.Data.Catalogue;
using Zibbies.Game.Data.Pets;
using Zibbies.Game.Data.Profile;
using Zibbies.Game.Framework.Companion;
using Zibbies.Game.Pets.Looks;
using Zibbies.Testing;

namespace Zibbies.Tests.Game.Companion;

/// <summary>A headless scene with a camera and one companion built as games build it, showing a real species.</summary>
internal sealed class CompanionRig : IDisposable
{
    public CompanionRig(Level reached = Level.One, Level shown = Level.One, string species = "bubbo")
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>(c => c.OrthographicSize = 6f);
        Pet = ZibbyRosterLoader.Create(ZibbyLookCatalogue.Get(species), new ObjectDatabase());
        Pet.currentLevel = reached;
        Pet.selectedLevel = shown;
        Controller = ZibbyCompanion.Create(null, new Vector3(-3f, -2f, 7f));
        Host.Step();
    }

    /// <summary>
    /// The initializer runs before the constructor body, so the host exists when the first
    /// GameObject is made.
    /// </summary>
    public HeadlessHost Host { get; } = new();

    public Zibby Pet { get; }

    public ZibbyController Controller { get; }

    /// <summary>
    /// Read from the controller on each use, so it follows a renderer that has been replaced.
    /// </summary>
    public Transform Figure => Controller.skeletonRenderer!.Transform;

    public void Dispose() => Host.Dispose();
}
