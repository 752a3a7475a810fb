namespace Game.MiniGames.MaoZhan.StandIn;

/// <summary>One part of a stand-in figure: its name, how its mesh is made (given the detail), where it sits and turns, and whether it is felted from a shell.</summary>
public readonly record struct FeltPart(string name, Func<int, Mesh> make, Vector3 at, Vector3 turn, bool felted);
