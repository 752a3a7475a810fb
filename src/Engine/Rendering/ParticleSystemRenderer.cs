namespace Engine;

/// <summary>Draws the particles of the <see cref="ParticleSystem"/> on its object, each an upright sprite of its current size.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    private ParticleSystem? System => GetComponent<ParticleSystem>();

    public override Bounds bounds
    {
        get
        {
            var system = System;
            if (system is null || system.particleCount == 0) return new Bounds(transform.position, Vector3.zero);
            var particles = system.Particles;
            var box = new Bounds(new Vector3(particles[0].position.x, particles[0].position.y, transform.position.z), Vector3.zero);
            float pad = 0;
            foreach (var p in particles)
            {
                box = box.Encapsulate(new Vector3(p.position.x, p.position.y, box.center.z));
                pad = MathF.Max(pad, system.SizeAt(p.age / p.lifetime));
            }
            return new Bounds(box.center, new Vector3(box.size.x + pad, box.size.y + pad, 0));
        }
    }

    internal override bool HasContent => System is { particleCount: > 0 };

    /// <summary>Particles live in the world: the emitter's own scale does not hide them.</summary>
    internal override bool IsCollapsed => false;

    internal override void Emit(DrawList list, in Matrix2D worldToTarget)
    {
        var system = System!;
        var sprite = system.sprite;
        Texture2D texture = sprite?.texture ?? BuiltinTextures.SoftDot;
        var source = sprite?.pixelRect ?? new RectInt(0, 0, texture.width, texture.height);
        var material = sharedMaterial;
        foreach (var p in system.Particles)
        {
            float life = p.age / p.lifetime;
            float size = system.SizeAt(life);
            if (size <= 0) continue;
            // quad space (source pixels, y down) onto a world square of the particle's size centred on it
            float sx = size / source.width, sy = size / source.height;
            var quadToWorld = new Matrix2D(sx, 0, 0, -sy, p.position.x - size / 2, p.position.y + size / 2);
            list.Add(new DrawCommand(texture, source, worldToTarget * quadToWorld, new Vector2(source.width, source.height),
                system.ColorAt(life), material));
        }
    }
}
