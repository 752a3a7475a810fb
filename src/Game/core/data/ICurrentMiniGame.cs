namespace Game.Core;

/// <summary>What the mini-game progress keys need of the running mini-game module.</summary>
public interface ICurrentMiniGame
{
    /// <summary>The module's scene name, which begins every progress key of that game.</summary>
    string SceneName { get; }

    /// <summary>The number of configured levels.</summary>
    int LevelCount { get; }

    /// <summary>The 0-based position of the level being played.</summary>
    int CurLevelIndex { get; }
}
