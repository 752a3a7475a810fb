using System.Globalization;

namespace Game.MakeUp.Tools;

/// <summary>
/// Names the icon of each card of a step from the names of the step's layers, card i being layer i. Theme layers
/// ("ty", "sd") take their icons from the theme atlases; the first theme layer whose switch is off ends the cards,
/// so no later card can show another layer's icon.
/// </summary>
public static class MakeUpCardIcons
{
    public static List<CardIcon> Gather(IEnumerable<string> layerNames, string step, string role, int sjbSwitch, int sdSwitch)
    {
        var roleTag = RoleTag(role);
        var icons = new List<CardIcon>();
        int position = 0;
        foreach (var name in layerNames)
        {
            if (Has(name, "ty") && !Has(name, "ty_nv") && !Has(name, "sd"))
            {
                if (sjbSwitch == 0 && Has(name, "sjb")) break;
                icons.Add(new(CardIconAtlas.Ty, roleTag is null ? name : name.Replace(roleTag, "ty_", StringComparison.Ordinal)));
            }
            else if (Has(name, "sd"))
            {
                if (sdSwitch == 0) break;
                icons.Add(new(CardIconAtlas.SD, roleTag is null ? name : name.Replace(roleTag, "", StringComparison.Ordinal)));
            }
            else
            {
                icons.Add(new(CardIconAtlas.Native, NativeName(step, position)));
            }
            position++;
        }
        return icons;
    }

    /// <summary>The client's own icon of card <paramref name="position"/> of a step ("saihong0").</summary>
    public static string NativeName(string step, int position) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}", step.ToLowerInvariant(), position);

    /// <summary>The client's number inside theme layer names: "ty_16_" for "juese_16"; none for a name without a number.</summary>
    private static string? RoleTag(string role)
    {
        var parts = role.Split('_');
        return parts.Length > 1 && parts[1].Length > 0 ? "ty_" + parts[1] + "_" : null;
    }

    private static bool Has(string name, string part) => name.Contains(part, StringComparison.Ordinal);
}
