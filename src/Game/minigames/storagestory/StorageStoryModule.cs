namespace Game.MiniGames.StorageStory;

/// <summary>The storage-box tidying game.</summary>
[Module("StorageStory", ModuleType.MiniGame)]
public sealed class StorageStoryModule : MiniGameBaseModule;
