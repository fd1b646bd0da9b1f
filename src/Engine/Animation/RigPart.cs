namespace Mall.Engine.Animation;

/// <summary>The named parts of a procedural character rig; clips pose them, a <see cref="Rig"/> maps them to transforms.</summary>
public enum RigPart
{
    Root,
    Body,
    Head,
    ArmL,
    ArmR,
    HandL,
    HandR,
    LegL,
    LegR,
}
