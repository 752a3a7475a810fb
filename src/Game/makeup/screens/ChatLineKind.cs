/*
 * Sets how a ChatLine is shown and what its Number refers to.
 */
namespace Game.MakeUp;

public enum ChatLineKind
{
    System,
    Client,
    Photo,
}
