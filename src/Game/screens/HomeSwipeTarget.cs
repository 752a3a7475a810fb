/*
 * The two directions HomeSwipe.Classify can return; no swipe is null, not a member here.
 */
namespace Game.Screens;

public enum HomeSwipeTarget
{
    Home,
    GameList,
}
