using System.Reflection;
using System.Security.Cryptography;
using Game.Care.Engine.Autoplay;

namespace Game.Tests.care.engine.art;

/// <summary>
/// A developer's check that a change of code leaves every painted picture as it was: with SALON_PICTURE_DUMP naming a
/// folder, every "--play" target is played and each picture the game asked for on the way is written there, one line
/// per picture (its key, size and a digest of its pixels) in "pictures.txt", and as a PNG when SALON_PICTURE_PNG is
/// set. Run it before and after the change and compare the two lists. Without the variable it does nothing.
/// </summary>
public class PictureDump
{
    [Fact]
    public void Every_picture_the_plays_ask_for_is_written_to_the_dump_folder()
    {
        if (Environment.GetEnvironmentVariable("SALON_PICTURE_DUMP") is not { Length: > 0 } folder) return;
        bool pngs = Environment.GetEnvironmentVariable("SALON_PICTURE_PNG") is { Length: > 0 };
        Directory.CreateDirectory(folder);
        foreach (var target in PlayScripts.SceneNames())
        {
            var script = PlayScripts.Find(target)!;
            using var game = new GameTestHost(runStartup: true, beforeStart: script.PrepareData);
            if (!script.FromFirstScreen) Assert.True(ModuleLauncher.Launch(target));
            var result = new ScriptedPlayer(game.Host).Play(target);
            Assert.True(result.Finished, $"{target}: {result.Message}");
        }
        var sprites = (Dictionary<string, Sprite>)typeof(ProceduralSpriteCache)
            .GetField("Sprites", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
        var lines = new List<string>();
        foreach (var (key, sprite) in sprites.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var texture = sprite.texture;
            var pixels = System.Runtime.InteropServices.MemoryMarshal.AsBytes(texture.RawPixels).ToArray();
            lines.Add($"{key}\t{texture.width}x{texture.height}\t{sprite.rect}\t{sprite.pivot}\t{Convert.ToHexString(SHA256.HashData(pixels))[..24]}");
            if (pngs) File.WriteAllBytes(Path.Combine(folder, string.Concat(key.Select(c => char.IsLetterOrDigit(c) ? c : '_')) + ".png"), texture.EncodeToPNG());
        }
        File.WriteAllLines(Path.Combine(folder, "pictures.txt"), lines);
    }
}
