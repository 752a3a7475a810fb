/*
 * Module kinds, on which loading, leaving and unloading a module branch.
 */
namespace Game.Core;

public enum ModuleType
{
    Global = 0,
    Care = 1,
    InCare = 2,
    MiniGame = 3,
}
