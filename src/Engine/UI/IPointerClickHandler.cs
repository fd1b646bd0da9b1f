namespace Mall.Engine.UI;

/// <summary>Told when the pointer is pressed and released on it without a drag in between (the nearest handler at or above the hit graphic receives it).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData pointer);
}
