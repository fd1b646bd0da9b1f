using Mall.Engine.Scenes;

namespace Mall.Game.GameInfrastructure;

/// <summary>Shows and hides the whole interface.</summary>
public sealed class HudToggler(SceneObject interfaceRoot)
{
    public void SetVisible(bool isVisible) => interfaceRoot.SetActive(isVisible);
}
