namespace Zibbies.Engine.Scenes;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (except objects kept across loads) first.</summary>
    Single,

    /// <summary>Loads on top of the scenes already loaded.</summary>
    Additive,
}
