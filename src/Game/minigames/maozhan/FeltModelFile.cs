/*
 * Converts felt models between meshes and JSON text, keeping no state between calls. Write
 * flattens each mesh into plain number lists, passing coordinates and colours through Round. Read
 * parses the text and hands each child to ReadPart, which checks its lists through Numbers and
 * signals bad data by throwing; Read turns those exceptions into log entries, so one bad part does
 * not cost the others. Neither direction sorts or merges anything, because a model and its shell
 * are matched by part and vertex order.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// A felt model as text: <c>{"children":[{"name":"body","vertices":[x,y,z,...],"indices":[...],"color":[r,g,b]}]}</c>,
/// one child per part, vertices in the model's space, colour components 0 to 1. A finished model and its shell are
/// two such files whose same-numbered parts have the same vertices in the same order.
/// </summary>
public static class FeltModelFile
{
    public static string Write(IEnumerable<(string name, Mesh mesh)> parts)
    {
        var children = new JsonArray();
        foreach (var (name, mesh) in parts)
        {
            var vertices = new JsonArray();
            foreach (var v in mesh.vertices)
            {
                vertices.Add(Round(v.x));
                vertices.Add(Round(v.y));
                vertices.Add(Round(v.z));
            }
            var indices = new JsonArray();
            foreach (int i in mesh.triangles) indices.Add(i);
            // The format has one colour per part, so the first vertex speaks for the whole mesh; a
            // mesh without vertices has none to read and gets white.
            var c = mesh.vertexCount > 0 ? mesh.colors[0] : Color.white;
            children.Add(new JsonObject
            {
                ["name"] = name,
                ["vertices"] = vertices,
                ["indices"] = indices,
                ["color"] = new JsonArray(Round(c.r), Round(c.g), Round(c.b)),
            });
        }
        return new JsonObject { ["children"] = children }.ToJsonString();
    }

    /// <summary>The parts of a model file in order; a part that does not make a mesh is logged and left out.</summary>
    public static List<(string name, Mesh mesh)> Read(string text, string source)
    {
        var parts = new List<(string, Mesh)>();
        JsonArray? children;
        try
        {
            // A missing "children" or one of another type gives null here, which the check below
            // reports; malformed JSON throws instead.
            children = JsonNode.Parse(text)?["children"] as JsonArray;
        }
        catch (JsonException e)
        {
            Debug.LogError($"The felt model {source} is not readable: {e.Message}");
            return parts;
        }
        if (children is null)
        {
            Debug.LogError($"The felt model {source} has no \"children\" list.");
            return parts;
        }
        for (int i = 0; i < children.Count; i++)
        {
            try
            {
                // A part that throws is never added, so later parts move up: if part 1 fails, part
                // 2 of the file is returned at index 1, while the log gives the file's own number.
                parts.Add(ReadPart(children[i] as JsonObject ?? throw new FormatException("a part is not an object")));
            }
            catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException or JsonException)
            {
                Debug.LogError($"Part {i} of the felt model {source} was left out: {e.Message}");
            }
        }
        return parts;
    }

    private static (string, Mesh) ReadPart(JsonObject part)
    {
        string name = part["name"]?.GetValue<string>() ?? throw new FormatException("no name");
        var numbers = Numbers(part["vertices"], "vertices");
        if (numbers.Length % 3 != 0) throw new FormatException($"\"{name}\": the vertices are not in threes");
        var vertices = new Vector3[numbers.Length / 3];
        // Vertex v takes numbers v*3 to v*3+2, so six numbers make two vertices and the second
        // reads entries 3 to 5.
        for (int v = 0; v < vertices.Length; v++) vertices[v] = new Vector3(numbers[v * 3], numbers[v * 3 + 1], numbers[v * 3 + 2]);
        var indices = (part["indices"] as JsonArray ?? throw new FormatException($"\"{name}\": no indices")).Select(n => n!.GetValue<int>()).ToArray();
        var rgb = Numbers(part["color"], "color");
        if (rgb.Length != 3) throw new FormatException($"\"{name}\": the colour is not r, g, b");
        var color = new Color(Mathf.Clamp01(rgb[0]), Mathf.Clamp01(rgb[1]), Mathf.Clamp01(rgb[2]));
        // Every vertex gets the same colour, which lets Write recover it from the first one.
        return (name, new Mesh(vertices, indices, Enumerable.Repeat(color, vertices.Length).ToArray()) { name = name });
    }

    private static float[] Numbers(JsonNode? node, string what)
    {
        var array = node as JsonArray ?? throw new FormatException($"no {what}");
        var numbers = new float[array.Count];
        for (int i = 0; i < numbers.Length; i++)
        {
            numbers[i] = array[i]?.GetValue<float>() ?? throw new FormatException($"a {what} entry is empty");
            // A number too large for a float can be read as infinity, which would spoil the mesh's
            // geometry.
            if (!float.IsFinite(numbers[i])) throw new FormatException($"a {what} entry is not a number");
        }
        return numbers;
    }

    /// <summary>
    /// Keeps at most five decimals. Going through text avoids the extra digits a direct widening to
    /// double would show: 0.1f is written as 0.1, not 0.10000000149011612.
    /// </summary>
    private static double Round(float v) => double.Parse(v.ToString("0.#####", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
