namespace Game.Screens.Art;

/// <summary>One part's keys for one property, in time order; smoothed (or straight) between keys, held outside them.</summary>
internal sealed record CanvasKeys(Transform Part, CanvasProperty Property, (float Time, float Value)[] Keys, bool Smooth = true)
{
    public float Sample(float time)
    {
        if (time <= Keys[0].Time) return Keys[0].Value;
        for (int i = 1; i < Keys.Length; i++)
        {
            var (t1, v1) = Keys[i];
            if (time > t1) continue;
            var (t0, v0) = Keys[i - 1];
            float f = t1 > t0 ? (time - t0) / (t1 - t0) : 1;
            if (Smooth) f = f * f * (3 - 2 * f);
            return v0 + (v1 - v0) * f;
        }
        return Keys[^1].Value;
    }
}
