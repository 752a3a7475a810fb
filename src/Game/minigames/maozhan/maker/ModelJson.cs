using System.Text.Json;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The model list, "GameConfigs/MaoZhan/models_cn.json": <c>{"order":{"mainModelName":[...]},"models":[{"mainModelName",
/// "shellModelName","meshList":[{"meshName","shellMeshName"}]}]}</c>. Missing keys keep their defaults.
/// </summary>
public sealed class ModelJson
{
    public Order order = new();
    public List<ModelInfo> models = [];

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The list, or null (logged) when the text is not one.</summary>
    public static ModelJson? Read(string text)
    {
        try
        {
            var list = JsonSerializer.Deserialize<ModelJson>(text, Options);
            if (list is null) Debug.LogError("MaoZhan: the model list is empty.");
            else
            {
                list.order ??= new Order();
                list.order.mainModelName = list.order.mainModelName?.Where(n => n is not null).ToList() ?? [];
                list.models = list.models?.Where(m => m is not null).ToList() ?? [];
                foreach (var m in list.models)
                {
                    m.mainModelName ??= "";
                    m.shellModelName ??= "";
                    m.meshList = m.meshList?.Where(p => p is not null).ToList() ?? [];
                    foreach (var p in m.meshList)
                    {
                        p.meshName ??= "";
                        p.shellMeshName ??= "";
                    }
                }
            }
            return list;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            Debug.LogError($"MaoZhan: the model list is not readable: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// What keeps a model from being made, or null when it can be: no parts, a first part without a
    /// shell, or a part the pose file (when given) has no pose for.
    /// </summary>
    public string? Problem(ModelInfo model, PrickInfo? poses = null)
    {
        if (model.mainModelName.Length == 0) return "a model has no name";
        if (model.meshList.Count == 0) return $"the model \"{model.mainModelName}\" has no parts";
        if (!model.meshList[0].Poked) return $"the first part of \"{model.mainModelName}\" has no shell";
        if (poses is not null && model.meshList.FirstOrDefault(p => poses.MeshPose(p.meshName) is null) is { } unposed)
            return $"the pose file of \"{model.mainModelName}\" has no pose for \"{unposed.meshName}\"";
        return null;
    }
}
