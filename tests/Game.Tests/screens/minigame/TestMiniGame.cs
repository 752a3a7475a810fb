using Game.Screens;

namespace Game.Tests.screens.minigame;

/// <summary>
/// A three-level mini-game that plugs into the shell as a real one does: it builds its level object "Level{n}" a
/// frame after each start (so the start is asynchronous, as a loaded level is), fits the camera to it and opens the
/// HUD; it removes the level on reset, gives a hint (the level's picture) while <see cref="GivesHints"/> holds, and
/// wins when told.
/// </summary>
public abstract class TestMiniGame : MiniGameBaseModule
{
    public const int Levels = 3;

    public bool GivesHints { get; set; } = true;
    public int HintsGiven { get; private set; }
    public GameObject? Level { get; private set; }

    /// <summary>Three levels, configured as levels 0, 10 and 25, so their hint pictures lie in three folders.</summary>
    public static readonly List<int> ConfiguredLevels = [0, 10, 25];

    public override int CurLevelIndex => Level is { } level && level.IsAlive() ? int.Parse(level.name["Level".Length..]) - 1 : base.CurLevelIndex;

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        this.RegHandler(EGameLife.OnGameReset, _ => RemoveLevel());
        this.RegHandler(MiniGameHint.OnClickHintBtn, OnClickHintBtn);
    }

    public override void OnGameStart(ITuple? obj)
    {
        base.OnGameStart(obj);
        int index = (int)obj![0]!;
        this.After(0, () =>
        {
            RemoveLevel();
            Level = new GameObject("Level" + (index + 1));
            Level.AddComponent<LevelEditor>().cameraSize = 10 + index;
            FitCameraTo(Level);
            UIMgr.Current.OnOpen<MiniGameUI>();
        });
    }

    public void Win() => EventMgr.Notify(EGameLife.OnGameWin);

    private void OnClickHintBtn(ITuple? tuple)
    {
        if (!GivesHints) return;
        HintsGiven++;
        UIMgr.Current.OnOpen<HintUI>();
        ((Action)tuple![0]!)();
    }

    private void RemoveLevel()
    {
        if (Level.IsAlive()) EngineObject.DestroyImmediate(Level!);
        Level = null;
    }
}

/// <summary>The test game on the box-packing rule: one paid hint a level.</summary>
[Module("StorageStory", ModuleType.MiniGame)]
public sealed class TestBoxGame : TestMiniGame;

/// <summary>The test game on the pair-packing rule: every hint paid.</summary>
[Module("BaleGame", ModuleType.MiniGame)]
public sealed class TestPairGame : TestMiniGame;
