namespace Mall.Engine.UI;

/// <summary>Told when the pointer that was pressed on it is released, wherever it is (the nearest handler at or above the hit graphic receives it).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData pointer);
}
