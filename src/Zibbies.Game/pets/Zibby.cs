namespace Zibbies.Game.Pets;

/// <summary>
/// A pet species of the roster. For now only what the catalogue needs to list it: its id and its name.
/// Stages, experience and badges are added with the pet model.
/// </summary>
public sealed class Zibby
{
    public string zibbyID = "";

    public string levelOneName = "";

    public string ZibbyID => zibbyID;

    public string ZibbyName => levelOneName;

    public override string ToString() => zibbyID;
}
