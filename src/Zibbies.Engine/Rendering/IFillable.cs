namespace Zibbies.Engine.Rendering;

/// <summary>Anything shown partly filled, from 0 (empty) to 1 (full): bars, rings, radial images.</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
