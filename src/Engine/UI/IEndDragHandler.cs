namespace Mall.Engine.UI;

/// <summary>Told when the pointer is released after a drag that began on it (the nearest handler at or above the hit graphic receives it).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData pointer);
}
