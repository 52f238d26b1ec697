using Zibbies.Engine;
using Zibbies.Engine.Physics;

namespace Zibbies.Game.Minigames.Sort;

/// <summary>
/// One of the three areas of a level (a basket on each side, the heap between them): a trigger that keeps a list
/// of the objects lying in it.
/// </summary>
public sealed class SortStack : Component, ITriggerEnter2D, ITriggerExit2D
{
    public List<SortDraggable> itemsInside = [];
    public SortLevel? sortLevel;

    public void InitiateNewStack(SortLevel level)
    {
        sortLevel = level;
        itemsInside = [];
    }

    public bool IsEmpty() => itemsInside.Count == 0;

    public bool IsFilledWithOneSortType()
    {
        if (itemsInside.Count == 0) return true;
        var first = itemsInside[0].sortType;
        foreach (var item in itemsInside)
        {
            if (item.sortType != first) return false;
        }
        return true;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var item = other.GameObject.GetComponent<SortDraggable>();
        if (item == null || item.sortLevel != sortLevel) return;
        item.otherDraggablesInStack = itemsInside;
        if (!itemsInside.Contains(item)) itemsInside.Add(item);
        if (item.isDragging) item.DisableCollisionWithOtherDraggables();
        else sortLevel?.CheckGameState();
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        var item = other.GameObject.GetComponent<SortDraggable>();
        if (item != null) itemsInside.Remove(item);
    }
}
