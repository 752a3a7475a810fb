/*
 * Checks each listed ease at 0, 0.5 and 1, and that a tween given no ease uses OutQuad.
 */
namespace Engine.Tests.Tweening;

public class EaseCurveTests
{
    /// <summary>
    /// In and Out forms mirror each other, so their midpoints add up to 1: InQuad 0.5 * 0.5 = 0.25
    /// and OutQuad 0.75. The Back eases overshoot, which puts their midpoints below 0 and above 1.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InSine, 1 - MathF.Cos(MathF.PI / 4) },
        { Ease.OutSine, MathF.Sin(MathF.PI / 4) },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.OutBounce, 0.765625f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Every_ease_starts_at_0_ends_at_1_and_has_its_midpoint(Ease ease, float atHalf)
    {
        // The ends are compared exactly; only the midpoint is rounded, to 4 decimals.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        Assert.Equal(atHalf, EaseCurves.Evaluate(ease, 0.5f), 4);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        using var host = new HeadlessHost();
        float v = 0;
        Assert.Equal(Ease.OutQuad, Tween.To(() => v, x => v = x, 1, 1).EaseType);
    }
}
