namespace Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (but the persistent one) and makes the new scene active.</summary>
    Single,
    /// <summary>Adds the scene beside the loaded ones.</summary>
    Additive,
}
