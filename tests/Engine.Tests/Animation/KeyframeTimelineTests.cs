namespace Engine.Tests.Animation;

public class KeyframeTimelineTests
{
    private static readonly Curve EaseIn = Curve.Bezier(0.42f, 0, 1, 1);
    private static readonly Curve Overshoot = Curve.Bezier(0.3f, 1.6f, 0.7f, 1.6f);

    public static TheoryData<string, float, float> Cases => new()
    {
        // curve, time, expected value of a key 0 at t=1 going to 10 at t=3
        { "linear", 0f, 0f },     // before the first key it holds the first
        { "linear", 1f, 0f },
        { "linear", 2f, 5f },
        { "linear", 2.5f, 7.5f },
        { "linear", 3f, 10f },
        { "linear", 9f, 10f },    // after the last it holds the last
        { "stepped", 2.99f, 0f },
        { "stepped", 3f, 10f },
        { "easeIn", 2f, 3.1535f }, // CSS ease-in at x=0.5
        { "easeIn", 1.2f, 0.1703f },
        { "overshoot", 2f, 13.25f }, // y control points above 1 overshoot the end value
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Samples_keys_through_their_curve(string curveName, float time, float expected)
    {
        var curve = curveName switch
        {
            "stepped" => Curve.Stepped,
            "easeIn" => EaseIn,
            "overshoot" => Overshoot,
            _ => Curve.Linear,
        };
        var timeline = new AlphaTimeline(0, [new Keyframe<float>(3, 10), new Keyframe<float>(1, 0, curve)]);

        Assert.Equal(expected, timeline.Sample(time), 3);
    }

    [Fact]
    public void Bezier_with_straight_control_points_is_linear()
    {
        var straight = Curve.Bezier(1 / 3f, 1 / 3f, 2 / 3f, 2 / 3f);
        foreach (float x in new[] { 0f, 0.1f, 0.37f, 0.5f, 0.9f, 1f })
            Assert.Equal(x, straight.Evaluate(x), 4);
    }

    [Fact]
    public void Keys_given_out_of_order_are_sorted_by_time_and_keys_at_the_same_time_keep_their_order()
    {
        var timeline = new AttachmentTimeline(0, [new(2, "d"), new(1, "b"), new(0, "a"), new(1, "c"), new(3, "e")]);

        Assert.Equal(["a", "b", "c", "d", "e"], timeline.Keys.Select(k => k.Value));
        Assert.Throws<ArgumentException>(() => new AlphaTimeline(0, [new Keyframe<float>(1, 0), new Keyframe<float>(-1, 0)]));
    }
}
