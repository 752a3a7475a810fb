namespace Logic.Level2;

/// <summary>The dog's coat as the grooming goes: scruffy and muddy at first, sleek and wet after the water, fluffy at the end.</summary>
public enum DogLook
{
    Dirty,
    Wet,
    Dry,
}
