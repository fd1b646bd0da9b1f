using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.InteractableEnvironment;
using Mall.Game.UI;
using Mall.Game.UI.Factories;

namespace Mall.Game.Misc;

/// <summary>
/// Shows a full bar with the shelf's icon over an empty shelf until it is restocked. The bar goes
/// back to its factory when the indicator is switched off or destroyed, so no icon outlives the
/// shelf; switched on again over an empty shelf, it shows again.
/// </summary>
public sealed class ShelfEmptyIndicator : Component
{
    public Sprite sprite = null!;
    public Shelf shelf = null!;
    public Vector3 offset = new(0f, 2f, 0f);

    private ITransformAttachedProgressBarFactory serviceBarFactory = null!;
    private TransformAttachedProgressBar? bar;

    [Inject]
    public void Construct(ITransformAttachedProgressBarFactory serviceBarFactory) => this.serviceBarFactory = serviceBarFactory;

    protected override void OnEnable()
    {
        shelf.Changed += OnChanged;
        if (shelf.Charges == 0) OnChanged(0);
    }

    protected override void OnDisable()
    {
        shelf.Changed -= OnChanged;
        GiveBack();
    }

    private void OnChanged(int charges)
    {
        if (charges != 0)
        {
            GiveBack();
            return;
        }

        if (bar != null) return;
        bar = serviceBarFactory.Get();
        bar.Show(sprite, null, Transform, offset);
        bar.SetProgress(1f);
    }

    private void GiveBack()
    {
        if (bar == null) return;
        var given = bar;
        bar = null;
        // The interface may be torn down first when the whole scene goes.
        if (!given.IsAlive()) return;
        given.SceneObject.SetActive(false);
        serviceBarFactory.TakeBack(given);
    }
}
