using System.Numerics;

namespace Zibbies.Engine.Input;

/// <summary>Finds what lies under a screen point: UI canvases and 2D colliders each provide one.</summary>
public interface IPointerRaycaster
{
    void Raycast(Vector2 screenPoint, List<PointerHit> hits);
}
