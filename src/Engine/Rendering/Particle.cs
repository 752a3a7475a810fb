namespace Engine;

/// <summary>One live particle, in world space.</summary>
internal struct Particle
{
    public Vector2 position;
    public Vector2 velocity;
    public float age;
    public float lifetime;
    public float z;
}
