/*
 * Selecting a card swaps the preview built in the target room; buying one has the room constructed
 * with that business and closes the window. Both destroy the current preview before building, so
 * previews don't pile up. The clean content is only switched off during a preview, because Hide
 * switches the room's current content back on.
 */
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Game.UI;

public sealed partial class BuyRoomWindow
{
    public void OnRoomItemSelected(RoomItem roomItem)
    {
        if (ReferenceEquals(roomItem, lastRoomItemSelected) || target == null) return;
        DestroyPreview();
        lastRoomItemSelected?.SetSelected(false);
        lastRoomItemSelected = roomItem;
        roomItem.SetSelected(true);
        if (target.CurrentContentObject is { } clean && clean.IsAlive()) clean.SceneObject.SetActive(false);

        currentPreviewContent = roomContentFactory.CreateContent(target, target.FormFactor, roomItem.Target.ContentType);
        if (currentPreviewContent == null) return;
        foreach (var part in currentPreviewContent.SceneObject.GetComponentsInChildren<DisableOnPreviewTag>(includeInactive: true))
            part.SceneObject.SetActive(false);
    }

    public void OnRoomItemBuy(RoomItem roomItem)
    {
        if (isBought || target == null || !IsHaveEnoughMoney(roomItem.Target.ContentType)) return;
        DestroyPreview();
        roomsFactory.Construct(target, roomItem.Target.ContentType);
        // Set before Hide, which reads it to report Bought rather than Closed.
        isBought = true;
        Hide();
    }

    private void DestroyPreview()
    {
        if (currentPreviewContent.IsAlive()) currentPreviewContent!.SceneObject.Destroy();
        currentPreviewContent = null;
    }
}
