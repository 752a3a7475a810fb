namespace Game.Screens;

/// <summary>One photo of the gallery's grid: the photo's file and its thumbnail's.</summary>
public sealed record MyGridItemModel(string maxImagePath, string minImagePath);
