using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Services.Anti;

#pragma warning disable CS8981 // named as the service names its reply
/// <summary>The identity-check reply: "code" "6000" means the service answered the check, "records" holds the verdict; its message text is not read.</summary>
public sealed class result
#pragma warning restore CS8981
{
    public const string AnsweredCode = "6000";

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public string? code;
    public records? records;

    /// <summary>True when the service answered and the name and number match.</summary>
    public bool IsValid => code == AnsweredCode && records is { valid: 1 };

    /// <summary>The reply in <paramref name="text"/>; null when it is no such object.</summary>
    public static result? Read(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<result>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            return null;
        }
    }
}
