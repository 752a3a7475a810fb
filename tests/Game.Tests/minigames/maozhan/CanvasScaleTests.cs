/*
 * Checks that CanvasScale.Fit matches the canvas to the height on wide screens and to the width on
 * narrow ones, and that the resulting scale factor follows the chosen side.
 */
using Game.MiniGames.MaoZhan;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class CanvasScaleTests : IDisposable
{
    private readonly GameTestHost _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The change comes at a width of 0.7 times the height: 700 by 1000 already follows the height,
    /// 699 by 1000 still the width.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(700, 1000, 1f)]
    [InlineData(699, 1000, 0f)]
    [InlineData(Screen.ReferenceWidth, Screen.ReferenceHeight, 0f)]
    public void A_wide_screen_makes_the_felt_canvas_follow_the_height_and_a_phone_keeps_the_width(int width, int height, float match)
    {
        var canvas = UIKit.Canvas("Felt", null, 0);
        var scale = canvas.AddComponent<CanvasScale>();
        scale.Fit(width, height);
        Assert.Equal(match, canvas.GetComponent<CanvasScaler>()!.matchWidthOrHeight);
        // the layout then spans the wider screen at the phone's size rather than shrinking into its middle
        Assert.Equal(match == 1f ? height / (float)Screen.ReferenceHeight : width / (float)Screen.ReferenceWidth,
            canvas.GetComponent<CanvasScaler>()!.ScaleFactorFor(width, height), 3);
    }
}
