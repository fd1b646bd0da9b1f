namespace Mall.Engine.UI;

/// <summary>
/// The side a fill starts from. Horizontal fills use Left or Right, vertical fills Bottom or Top
/// (Left and Right mean Bottom there); a radial fill starts pointing at the side.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
