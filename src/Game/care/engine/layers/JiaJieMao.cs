/*
 * Keeps right and left names in separate lists, each created empty, so names can be added without
 * a null check.
 */
namespace Game.Care.Engine.Layers;

/// <summary>Layer names of the false lashes.</summary>
public sealed class JiaJieMao
{
    public List<string> shangbanzhengRight = [];
    public List<string> shangbanzhengLeft = [];
    public List<string> shangzhengRight = [];
    public List<string> shangzhengLeft = [];
    public List<string> sbiRight = [];
    public List<string> sbiLeft = [];
    public List<string> xiaRight = [];
    public List<string> xiaLeft = [];
}
