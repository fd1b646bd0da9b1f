using System.Numerics;

namespace Mall.Game.Services;

/// <summary>The player's wish to move this frame, written by the input reader and read by the hero's steering.</summary>
public sealed class PlayerInput
{
    /// <summary>The wanted movement on the ground plane (y always 0); shorter than 1 under a tilted camera.</summary>
    public Vector3 WorldSpaceDirection { get; set; }

    /// <summary>Whether the joystick is being used.</summary>
    public bool IsInput { get; set; }
}
