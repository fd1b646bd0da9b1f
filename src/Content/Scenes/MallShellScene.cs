using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Content.Scenes;

/// <summary>
/// The mall's world: floors, corridors, walls with their doorways, the atrium, the entrance and
/// the rooms with their volumes, entrances and queues, seen through the follow camera's high
/// three-quarter view.
/// </summary>
public static class MallShellScene
{
    public const string Name = "MallShell";

    /// <summary>Pitch of the follow camera below the horizon, in degrees.</summary>
    public const float CameraPitch = 52f;

    public const float CameraDistance = 15.5f;

    public const float CameraFieldOfView = 40f;

    public static void Build(Scene scene)
    {
        var sun = AddLight(scene);
        AddCamera(scene, MallLayout.HeroStart);
        var shell = Kit.Root(scene, "Shell");
        ShellFloor.Build(shell);
        ShellWalls.Build(shell, sun.Direction);
        ShellAtrium.Build(shell);
        ShellEntrance.Build(shell);
        ShellDecor.Build(shell);
        MallSurroundings.Build(shell);
        MallRooms.Build(scene);
    }

    private static void AddCamera(Scene scene, Vector3 focus)
    {
        var obj = scene.Create("MainCamera");
        obj.Tag = Tags.MainCamera;
        var rotation = EulerAngles.ToQuaternion(CameraPitch, 0f, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        obj.Transform.SetPositionAndRotation(focus - forward * CameraDistance, rotation);
        obj.AddComponent(new Camera { FieldOfView = CameraFieldOfView, NearClip = 0.5f, FarClip = 200f, Background = Palette.Sky });
    }

    private static SceneLight AddLight(Scene scene)
    {
        var obj = scene.Create("Sun");
        // From the upper left and a little behind the camera, so fronts and left faces read bright
        // and right faces fall into a soft shade.
        obj.Transform.LocalRotation = EulerAngles.ToQuaternion(50f, 35f, 0f);
        return obj.AddComponent(new SceneLight { Color = Palette.LightColor, Ambient = Palette.Ambient });
    }
}
