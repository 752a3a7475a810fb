/*
 * Checks the built-in materials and the copying of a material. One test looks materials up by name
 * and expects the same shared instance on a second lookup. The other copies the shared mask
 * material, changes only the copy, and then reads both to show that neither the values nor the
 * texture reached the shared one.
 */
namespace Engine.Tests.Graphics;

public class MaterialTests
{
    [Theory]
    [InlineData("Sprites-Default", ShaderKind.Default, "_Color")]
    [InlineData("SpriteMask", ShaderKind.SpriteMask, "_MaskReverse")]
    [InlineData("Pen", ShaderKind.Pen, "_Alpha")]
    [InlineData("DotLine", ShaderKind.DotLine, "_DotDensity")]
    [InlineData("ScreenWarp", ShaderKind.ScreenWarp, "_RangeTex")]
    public void BuiltinsAreFoundByNameWithTheirDeclaredProperties(string name, ShaderKind kind, string property)
    {
        var material = BuiltinMaterials.Find(name);

        Assert.NotNull(material);
        Assert.Equal(kind, material.shaderKind);
        Assert.True(material.HasProperty(property));
        Assert.Same(material, BuiltinMaterials.Find(name));
        Assert.Null(BuiltinMaterials.Find("Missing"));
    }

    [Fact]
    public void CopyStartsEqualAndThenGoesItsOwnWay()
    {
        var shared = BuiltinMaterials.Find(BuiltinMaterials.SpriteMask)!;
        var mask = new AlphaMask(2, 2);
        var copy = new Material(shared);
        copy.SetTexture("_MaskTex", mask);
        copy.SetInt("_MaskReverse", 1);
        copy.SetColor("_Color", Color.red);

        // A value set as an int reads back as a float too.
        Assert.Equal((ShaderKind.SpriteMask, 1, 1f), (copy.shaderKind, copy.GetInt("_MaskReverse"), copy.GetFloat("_MaskReverse")));
        Assert.Same(mask, copy.GetTexture("_MaskTex"));
        Assert.Equal(0, shared.GetInt("_MaskReverse"));
        Assert.Null(shared.GetTexture("_MaskTex"));
        Assert.Equal(Color.white, shared.color);
        // A property that HasProperty denies reads as 0 instead of throwing.
        Assert.False(copy.HasProperty("_XEdgeAlpha"));
        Assert.Equal(0f, copy.GetFloat("_XEdgeAlpha"));
    }
}
