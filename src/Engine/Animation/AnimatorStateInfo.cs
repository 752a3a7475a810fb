namespace Engine;

/// <summary>What an <see cref="Animator"/> is playing: the state's name, its clip's length and how far through it is (0 to 1).</summary>
public readonly record struct AnimatorStateInfo(string? Name, float length, float normalizedTime)
{
    public bool IsName(string name) => Name == name;
}
