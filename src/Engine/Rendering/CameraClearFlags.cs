namespace Engine;

/// <summary>What a camera does with its target before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fills the target with the camera's background colour.</summary>
    SolidColor,

    /// <summary>Draws over what is there, as a second camera over the first.</summary>
    Nothing,
}
