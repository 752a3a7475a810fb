namespace OrvynSDK;

/// <summary>The methods a native callback message can name. Messages carry the name, never the number.</summary>
public enum MethodName
{
    Callback,
    ImpressionCallback,
    ReyunAttributionCallback,
    ReyunIdCallback,
    GetIDCallback,
    RewardSecretKeyCallback,
    AttributionObject,
    SetLogLevel,
    AfUaMessageCallback,
    AfIPMessageCallback,
    NetworkStatusCallback,
    TransIdCallback,
}
