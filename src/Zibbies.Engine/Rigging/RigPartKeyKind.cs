namespace Zibbies.Engine.Rigging;

public enum RigPartKeyKind : byte
{
    /// <summary>Shows the part with its main visual, or with the named alternative.</summary>
    Show,
    Hide,

    /// <summary>Stops overriding: the part shows whatever the tracks below decided.</summary>
    Release,
}
