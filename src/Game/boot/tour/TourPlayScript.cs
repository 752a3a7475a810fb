using Game.Care.Engine.Autoplay;

namespace Game.Boot.Tour;

/// <summary>"--play Tour" from a new player's empty data folder, "--play TourReturning" from a returning player's.</summary>
public static class TourPlayScript
{
    public const string NewPlayer = "Tour";
    public const string Returning = "TourReturning";

    [PlayScript(NewPlayer)]
    private static PlayScript NewPlayerTour() =>
        new(NewPlayer, [], (hands, report) => new TourPlayer(hands, report).PlayAsNewPlayer(), FromFirstScreen: true);

    [PlayScript(Returning)]
    private static PlayScript ReturningTour() =>
        new(Returning, [], (hands, report) => new TourPlayer(hands, report).PlayAsReturningPlayer(), FromFirstScreen: true, PrepareData: ReturningPlayerData.Write);
}
