namespace Mall.Engine.UI;

/// <summary>Told when a press on it moves past the drag threshold (the nearest handler at or above the hit graphic receives it).</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData pointer);
}
