namespace Mall.Engine.UI;

/// <summary>Told when the pointer is pressed on it (the nearest handler at or above the hit graphic receives it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData pointer);
}
