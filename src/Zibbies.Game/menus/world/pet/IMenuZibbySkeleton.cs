namespace Zibbies.Game.Menus.World.Pet;

/// <summary>
/// What the running pet needs from its animated figure: play a named motion and face left or right. The
/// stand-in figure implements it now; the rigged pet looks take its place when they are in the game.
/// </summary>
public interface IMenuZibbySkeleton
{
    /// <summary>Plays "idle" or "run" on the figure's first track.</summary>
    void PlayAnimation(string name, bool loop);

    string? CurrentAnimation { get; }

    /// <summary>1 faces right, -1 is the mirror image.</summary>
    float ScaleX { get; set; }
}
