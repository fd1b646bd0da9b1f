namespace Mall.Engine.UI;

/// <summary>Told when the pointer moves during a drag that began on it (the nearest handler at or above the hit graphic receives it).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData pointer);
}
