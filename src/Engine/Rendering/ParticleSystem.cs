namespace Engine;

/// <summary>
/// A simple emitter: while playing it emits <see cref="emissionRate"/> particles a second from its position, each
/// flying off at <see cref="startSpeed"/> in a direction within <see cref="spreadAngle"/> degrees around the object's
/// up, pulled down by <see cref="gravity"/>, for <see cref="startLifetime"/> seconds, fading from
/// <see cref="startColor"/> to <see cref="endColor"/>. Particles move in world space on scaled time and are drawn as
/// sprites by the <see cref="ParticleSystemRenderer"/> it adds to its object.
/// </summary>
public sealed class ParticleSystem : MonoBehaviour
{
    private readonly List<Particle> _particles = new();
    private float _emitDebt;
    private float _playedFor;

    public float emissionRate { get; set; } = 10f;
    public float startLifetime { get; set; } = 1f;
    public float startSpeed { get; set; } = 2f;
    public float startSize { get; set; } = 0.3f;
    public float endSize { get; set; } = 0.3f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white.WithAlpha(0f);

    /// <summary>World units per second squared, downwards.</summary>
    public float gravity { get; set; }

    /// <summary>Width of the emission cone in degrees; 360 sprays all around.</summary>
    public float spreadAngle { get; set; } = 360f;

    /// <summary>How long one emission cycle lasts; without <see cref="loop"/> the system stops emitting after it.</summary>
    public float duration { get; set; } = 5f;
    public bool loop { get; set; } = true;
    public bool playOnAwake { get; set; } = true;
    public int maxParticles { get; set; } = 1000;

    /// <summary>The picture of each particle; a soft round dot when none is set.</summary>
    public Sprite? sprite { get; set; }

    public bool isPlaying { get; private set; }
    public int particleCount => _particles.Count;

    internal IReadOnlyList<Particle> Particles => _particles;

    public void Play()
    {
        isPlaying = true;
        _playedFor = 0;
    }

    /// <summary>Stops emitting; the particles in flight live out their time.</summary>
    public void Stop() => isPlaying = false;

    public void Clear() => _particles.Clear();

    /// <summary>Emits a burst at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && _particles.Count < maxParticles; i++) Spawn();
    }

    /// <summary>Size of a particle at a point of its life (0 born, 1 gone).</summary>
    internal float SizeAt(float life) => Mathf.LerpUnclamped(startSize, endSize, life);

    internal Color ColorAt(float life) => Color.Lerp(startColor, endColor, life);

    protected override void Awake()
    {
        gameObject.GetOrAddComponent<ParticleSystemRenderer>();
        if (playOnAwake) Play();
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        Advance(dt);
        if (!isPlaying) return;
        _playedFor += dt;
        if (!loop && _playedFor >= duration)
        {
            isPlaying = false;
            return;
        }
        _emitDebt += emissionRate * dt;
        int due = (int)_emitDebt;
        _emitDebt -= due;
        Emit(due);
    }

    private void Advance(float dt)
    {
        int kept = 0;
        for (int i = 0; i < _particles.Count; i++)
        {
            var p = _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime) continue;
            p.velocity = new Vector2(p.velocity.x, p.velocity.y - gravity * dt);
            p.position += p.velocity * dt;
            _particles[kept++] = p;
        }
        _particles.RemoveRange(kept, _particles.Count - kept);
    }

    private void Spawn()
    {
        float angle = (transform.rotation + 90f + Rand.Range(-spreadAngle / 2f, spreadAngle / 2f)) * Mathf.Deg2Rad;
        var position = transform.position;
        _particles.Add(new Particle
        {
            position = new Vector2(position.x, position.y),
            velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * startSpeed,
            lifetime = MathF.Max(1e-3f, startLifetime),
            z = position.z,
        });
    }
}
