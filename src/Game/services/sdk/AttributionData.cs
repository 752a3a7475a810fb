namespace OrvynSDK;

/// <summary>A structured install-attribution record; members named as in its JSON, absent ones empty.</summary>
public sealed class AttributionData
{
    public string att_network { get; set; } = "";
    public string att_campaign { get; set; } = "";
    public string att_adgroup { get; set; } = "";
    public string att_creative { get; set; } = "";
    public string att_tracker { get; set; } = "";
}
