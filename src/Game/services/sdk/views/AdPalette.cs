namespace OrvynSDK.Views;

/// <summary>The advert placeholders' own colours, beside the screens' <see cref="Game.Screens.Palette"/>: the video's
/// night backdrop and the dimmed screen under an interstitial.</summary>
static class AdPalette
{
    public static readonly Color Night = Color.FromHex("#1E1420");
    public static readonly Color Dim = Color.FromHex("#2A1A2A").WithAlpha(0.88f);
}
