namespace Panko.Platform;

/// <summary>What a clip curve drives on the object at its path.</summary>
public enum AnimatedProperty
{
    /// <summary>Local angle about z, degrees.</summary>
    LocalAngle,
    LocalPositionX,
    LocalPositionY,
    LocalScaleX,
    LocalScaleY,
    /// <summary>A float, int or bool field or property of a component (or one channel of a colour member).</summary>
    Member,
}
